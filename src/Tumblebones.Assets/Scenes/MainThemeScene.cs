namespace Tumblebones.Assets;

/// <summary>The scene behind the menus, in which one rider after another comes to grief.</summary>
internal static class MainThemeScene
{
    [Scene(SceneManager.MainTheme)]
    private static Node Scene() =>
        new Node("MainTheme")
            .Child(Library.Template("Round/GameCamera").Copy())
            .Child(MapScenes.World(MapLayout.Load("Scenes/MainTheme.yaml")).Set<Map>(map => map.mapType = MapType.Display))
            .Child("Launcher", launcher => launcher.Add<MainThemeLauncher>().Add<DisplayScene>());
}
