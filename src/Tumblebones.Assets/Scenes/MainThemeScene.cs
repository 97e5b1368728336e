namespace Tumblebones.Assets;

/// <summary>The scene behind the menus, in which one rider after another comes to grief.</summary>
internal static class MainThemeScene
{
    [Scene(SceneManager.MainTheme)]
    private static Node Scene() =>
        new Node("MainTheme")
            .Child(Library.Template("Round/GameCamera").Copy())
            .Child(MapScenes.World(MapLayout.Load("Scenes/MainTheme.yaml")).Set<Map>(map => map.mapType = MapType.Display))
            .Child("Launcher", launcher => launcher
                .Add<Preloading>(preloading => preloading.objects = [.. Cast.Select(Library.Template)])
                .Add<MainThemeLauncher>()
                .Add<DisplayScene>());

    /// <summary>Any of them may ride next, and building one then would stall the menu.</summary>
    private static IEnumerable<string> Cast => Library.Paths<Node>("Character/").Concat(Library.Paths<Node>("Vehicle/"));
}
