namespace Tumblebones.Game;

/// <summary>Level select's map button: a locked face, under an unlocked one, under the face of a trial.</summary>
public sealed class SceneTemp : MapButton
{
    public Node notunlocked = null!;
    public Node unlocked = null!;
    public Node tryout = null!;
    public Node newIcon = null!;
    public UiText[] numbers = [];
    public Node[] stars = [];

    protected override void OnCreate()
    {
        unlocked.Get<UiButton>().onClick += EnterBtnOnClick;
        tryout.Get<UiButton>().onClick += EnterBtnOnClick;
    }

    protected override void Show()
    {
        unlocked.Active = isUnlock;
        newIcon.Active = IsNew;
        Node.Active = !config.tutorial || TutorialManager.instance.isInProgress;
        ShowStars(stars);
        foreach (var label in numbers)
        {
            label.Text = config.tutorial ? "?" : $"{Data.GetMapSort(config.id).number}";
        }
    }
}
