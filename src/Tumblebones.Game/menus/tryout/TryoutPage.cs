/*
 * Presents the offers and paces the drawing of their pictures. OnCreate spawns the display, and
 * Show starts Fill and brings the panel in by fading or sliding, as the shared mode says. For each
 * item, Fill draws a locked combination, hands it to SetData and waits until the display has
 * rendered it. Close stops the filling and hides everything, whether the button, a touch or an
 * accepted item calls it.
 */
namespace Tumblebones.Game;

/// <summary>The panel of the in-round screen that offers three combinations which the player does not own yet.</summary>
public sealed class TryoutPage : Component
{
    public const int FadeIn = 0;
    public const int SlideIn = 1;

    private const float Seconds = 1;
    private const float FadeDelay = 0.3f;
    /// <summary>
    /// About 0.29, so the black block dims what lies behind it without hiding it.
    /// </summary>
    private const float BlockAlpha = 75 / 255f;
    private static readonly Vec2 StagePosition = new(-650, 0);
    private static readonly Vec2 Above = new(0, 500);
    private static readonly Vec2 Shown = new(0, 27.5f);

    /// <summary>
    /// Static, so the choice outlasts a single page. Set it before Show, which reads it once;
    /// OnFrame reads it again on each frame.
    /// </summary>
    public static int mode = FadeIn;

    public UiButton closeBtn = null!;
    public UiGroup bg = null!;
    public UiImage block = null!;
    public Node displayTemplate = null!;
    public TryoutItem[] items = [];

    /// <summary>By the value of <see cref="CharacterType"/>, like <see cref="characterSkillEff"/>; either may be empty.</summary>
    public Sprite?[] characterSkillIcons = [];

    public Node?[] characterSkillEff = [];

    [Transient] private TryoutDisplay? display;
    [Transient] private Tween? tween;

    public void Show()
    {
        Node.Active = bg.Node.Active = true;
        // OnCreate must have run by now, since it is what sets display.
        Run(Fill(display!));
        var panel = bg.Node.Get<UiRect>();
        if (mode == SlideIn)
        {
            (bg.Alpha, panel.Position) = (1, Above);
            panel.TweenPosition(Shown, Seconds);
            return;
        }

        (bg.Alpha, block.Colour, block.Node.Active) = (0, Colour.Black.WithAlpha(0), true);
        // The block starts to darken at once, while the panel waits 0.3 seconds and is fully
        // visible after about 1.3.
        tween = bg.TweenAlpha(1, Seconds).Delayed(FadeDelay);
        block.TweenAlpha(BlockAlpha, Seconds);
        panel.TweenPosition(Shown, Seconds).Delayed(FadeDelay);
    }

    public void Close()
    {
        // Without this, Fill would go on activating items after the page has closed. The display
        // runs its drawing routines itself and is closed separately below.
        StopRoutines();
        Node.Active = bg.Node.Active = block.Node.Active = false;
        foreach (var item in items)
        {
            item.Node.Active = false;
        }

        display.OrNull()?.Close();
        tween?.Kill();
    }

    protected override void OnCreate()
    {
        display = Stage.Spawn(displayTemplate, StagePosition, 0).Get<TryoutDisplay>();
        display.Init3Pos();
        closeBtn.onClick += Close;
    }

    protected override void OnFrame()
    {
        // The pattern needs at least one touch and looks only at the first; with no touches it
        // does not match.
        if (mode == FadeIn && !bg.Node.Active && Input.Touches is [{ Phase: TouchPhase.Began }, ..])
        {
            Close();
        }
    }

    /// <summary>Swaps the postures that are never offered for others.</summary>
    private static int Offerable(VehicleType vehicle, int posture) => (vehicle, posture) switch
    {
        (VehicleType.ZombieCar, 4) => Dice.Range(0, 4),
        (VehicleType.ZombieCar, 5) => Dice.Range(6, 8),
        (VehicleType.BombCart, 1) => Dice.Range(2, 8),
        _ => posture,
    };

    private IEnumerator<Wait> Fill(TryoutDisplay stage)
    {
        // All offers share one picture, so it is cleared once, before the first column is drawn.
        yield return Wait.For(stage.Run(stage.ClearRT()));
        // The index is also the column in the display, which has places for 0 to 2. A fourth item
        // would reach past its array.
        foreach (var (index, item) in items.Index())
        {
            var (character, vehicle, drawn) = GameDataManager.instance.RandomCombination(isUnlock: false);
            // The adjusted posture goes to both SetData and Create, so that the picture shows what
            // a press will unlock.
            var posture = Offerable(vehicle, drawn);
            item.Node.Active = true;
            // An array too short for the character yields null, and SetData then hides the icon or
            // skips the effect.
            item.SetData(character, vehicle, posture,
                characterSkillIcons.ElementAtOrDefault((int)character), characterSkillEff.ElementAtOrDefault((int)character));
            // The next figure must wait until this one has been drawn and removed, or both would
            // stand before the camera together.
            yield return Wait.For(stage.Run(stage.Create(character, vehicle, posture, index)));
        }

        stage.Close();
    }
}
