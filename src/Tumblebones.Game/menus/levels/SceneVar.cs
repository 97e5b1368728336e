namespace Tumblebones.Game;

/// <summary>A plain map button, which shows only while its map is unlocked.</summary>
public sealed class SceneVar : MapButton
{
    public Node but = null!;

    protected override void OnCreate() => but.Get<UiButton>().onClick += EnterBtnOnClick;

    protected override void Show()
    {
        but.Active = isUnlock;
        Node.Active = !(config.tutorial && GameSave.GetBool(TutorialManager.Tutorial));
    }
}
