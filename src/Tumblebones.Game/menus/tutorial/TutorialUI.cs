/*
 * Lays four walls around a target widget so that only the gap between them stays open, and places
 * the hand and the note relative to its middle. Show picks the target and frames it once, then
 * OnLateFrame frames it again each frame until Close clears the shown step. Popup steps skip all
 * this and only spawn a template.
 */
namespace Tumblebones.Game;

/// <summary>The tutorial's overlay: leaves one widget open to the pointer, points at it and explains it.</summary>
public sealed class TutorialUI : UIBase
{
    public const string PopupPath = "UI/Tutorial/";

    public UiRect tips = null!;
    public UiRect info = null!;
    public UiText infoText = null!;
    public Node block = null!;
    public UiRect left = null!;
    public UiRect bottom = null!;
    public UiRect right = null!;
    public UiRect top = null!;
    public UiImage darkBlock = null!;
    public Node popupContainer = null!;
    private TutorialStepConfig? shown;
    private UiRect target = null!;

    public override bool NeedCache => false;

    public static Rect GetRectTransScreenRect(UiRect target) => target.ScreenRect;

    public void Show(TutorialStepConfig step)
    {
        // Looked up first, so that a path that isn't found throws before the overlay changes.
        target = Find(step.hightLightObjectPath);
        shown = step;
        (tips.Size, tips.Node.LocalScale, tips.Node.Angle) = (step.tipSize, step.tipScale.WithZ(1), step.tipAngle);
        (info.Size, info.Node.LocalScale) = (step.infoSize, step.infoScale);
        infoText.Text = Localization.instance.GetText("Tutor_" + step.key);
        block.Active = tips.Node.Active = info.Node.Active = true;
        darkBlock.Node.Active = step.darkBlock;
        Frame(step);
    }

    public void ShowPopup(TutorialStepConfig step) => Stage.Spawn(PopupPath + step.popupName, popupContainer);

    /// <summary>Takes away the note, the hand and the shade; the walls still hold all but the widget pointed at.</summary>
    public void HideHint() => tips.Node.Active = info.Node.Active = darkBlock.Node.Active = false;

    public void Close()
    {
        shown = null;
        block.Active = tips.Node.Active = info.Node.Active = darkBlock.Node.Active = false;
    }

    protected override void OnCreate() => Close();

    // The widget may still be sliding in, and the window may be resized.
    protected override void OnLateFrame()
    {
        if (shown is not null && target.IsAlive())
        {
            Frame(shown);
        }
    }

    private static UiRect Find(string path)
    {
        var names = path.Split('/');
        // "Shop/Buy" finds the node Shop, then the first node named Buy in its tree; a missing
        // name carries null through to the exception.
        var found = names.Skip(1).Aggregate(
            Stage.FindNode(names[0]), (from, name) => from?.Tree().FirstOrDefault(node => node.Name == name));
        return found?.Get<UiRect>() ?? throw new InvalidOperationException($"The tutorial cannot find \"{path}\".");
    }

    private void Frame(TutorialStepConfig step)
    {
        var hole = GetRectTransScreenRect(target);
        // The walls, hand and note are laid out in canvas units, while the shade's material takes
        // the hole in screen units.
        var (low, high) = (GameUtillity.SceneToCanvasPoint(hole.Min), GameUtillity.SceneToCanvasPoint(hole.Max));
        var canvas = UIManager.instance.canvasSize;
        (left.Width, bottom.Height) = (low.X, low.Y);
        (right.Width, top.Height) = (canvas.X - high.X, canvas.Y - high.Y);
        // With corners (100, 200) and (300, 260), the middle is (200, 230); an anchor of (-0.5, 0)
        // shifts it by (-100, 0) to the left edge, before the step's offset is added.
        tips.Position = (low + high) / 2 + (high - low) * step.tipAnchor + step.tipPosition;
        info.Position = (low + high) / 2 + step.infoPosition;
        darkBlock.material!.Set("_Range", hole.Left, hole.Bottom, hole.Right, hole.Top);
    }
}
