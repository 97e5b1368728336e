namespace Tumblebones.Game;

/// <summary>The card in level select that leads to the custom maps.</summary>
public sealed class CustomMapSceneItem : Component
{
    public UiButton button = null!;

    protected override void OnCreate() => button.onClick += OpenBrowser;

    private static void OpenBrowser()
    {
        AudioManager.instance.PlaySound(SoundType.Button);
        UIManager.instance.ShowNormalUI("CustomMapUI");
        QJBindSdk.Instance.Analystic_EventCount("af_SceneUI_EditorButton");
    }
}
