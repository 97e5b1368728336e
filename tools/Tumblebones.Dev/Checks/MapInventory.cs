namespace Tumblebones.Dev;

/// <summary>What the built-in maps hold, as dormant nodes.</summary>
public static class MapInventory
{
    public static IEnumerable<MapConfig> Campaign => Library.Load<MapGroup>("Config/MapGroup").GetMaps();

    /// <summary>The scene objects with their stored settings, each named after its template.</summary>
    public static IEnumerable<Node> Objects(MapConfig map) => MapRecords
        .ReadSceneObjects(Library.Load<byte[]>(MapSceneLauncher.SceneDataFolder + map.sceneName))
        .Select(record => Library.Template(PlaceableAttribute.Folder + record.Name).Copy()
            .With(node => node.Get<ISceneEditPreservable>().SetTrustedData(record.PreservedData)));

    /// <summary>The scene, with the pieces that lie in it, and then the scene objects.</summary>
    public static IEnumerable<Node> All(MapConfig map) =>
        Objects(map).Prepend(Library.Load<Node>(Library.SceneFolder + map.sceneName));
}
