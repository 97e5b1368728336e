namespace Tumblebones.Assets;

/// <summary>Level select.</summary>
internal static class LevelSelectScreen
{
    [Template("UI/Normal/SceneUI")]
    private static Node Screen() =>
        Kit.Screen("SceneUI").BackButton().Add<SceneUI>((ui, root) => ui.backBtn = root.Part<UiButton>("Back"));
}
