namespace Tumblebones.Assets;

/// <summary>The scene behind the menus.</summary>
internal static class MainThemeScene
{
    [Scene(SceneManager.MainTheme)]
    private static Node Scene() =>
        new Node("MainTheme")
            .Child(Library.Template("Round/GameCamera").Copy().At(20, 22))
            .Child(MapScenes.World(MapLayout.Named("City_1")).With(world => world.Get<Map>().bgm = new SoundItem("music/menu")))
            .Child("Launcher", launcher => launcher.Add<MainThemeLauncher>());
}
