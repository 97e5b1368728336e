namespace Tumblebones.Assets;

/// <summary>The main menu.</summary>
internal static class MainMenuScreen
{
    [Template("UI/Normal/MainThemeUI")]
    private static Node Screen() =>
        Kit.Screen("MainThemeUI")
            .Image("Title", "logo/title", Spot.Top(0, 60, 1000, 500))
            .Button("PlayBtn", "Play", Spot.Bottom(0, 200, 460, 140), icon: "play")
            .Add<MainThemeUI>((ui, root) => ui.playBtn = root.Part<UiButton>("PlayBtn"));
}
