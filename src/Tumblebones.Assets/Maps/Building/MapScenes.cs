/*
 * Turns map layouts into the resources that the game loads. World builds the fixed part of a map;
 * Scene adds the camera, the map's configuration, an object container and the launcher. Scene
 * objects are not placed in the scene but written separately by SceneData, while MapPictures adds
 * them to World for its pictures. Groups builds the map list, in which Scene finds its own
 * configuration by scene name, so that name must be unique there.
 */
namespace Tumblebones.Assets;

/// <summary>Everything that is made from the map files: scenes, scene data and the map list.</summary>
internal static class MapScenes
{
    /// <summary>
    /// Far below the -200 of ornaments marked "back".
    /// </summary>
    private const int BackdropOrder = -1000;
    private const int MostIcons = 5;
    private const float RoomOverCeiling = 3;

    [ResourceFamily]
    public static IEnumerable<Resource> Resources() => MapLayout.CampaignNames.SelectMany(name => new[]
    {
        Resource.Scene(name, () => Scene(MapLayout.Named(name))),
        Resource.Of(MapSceneLauncher.SceneDataFolder + name, () => SceneData(MapLayout.Named(name))),
    });

    [ResourceFamily]
    public static IEnumerable<Resource> Backdrops() =>
        Theme.All.Select(theme => Resource.Of($"Backdrop/{theme.Type}", () => Backdrop(theme)));

    /// <summary>
    /// Groups follow the order in which each map type first appears in the campaign, and maps keep
    /// their campaign order within a group. The achievements pick their opening maps by this order.
    /// </summary>
    [Resource("Config/MapGroup")]
    public static MapGroup Groups() => new()
    {
        groups =
            [.. MapLayout.Campaign.GroupBy(map => map.Type).Select(maps => new MapGroup { maps = [.. maps.Select(Config)] })],
    };

    /// <summary>The node with the <see cref="Map"/> component and all that is fixed: everything but the scene objects.</summary>
    public static Node World(MapLayout map) => new Node("Map")
        .Child(Backdrop(map.Theme).At(0, map.Bounds.Bottom)
            .Set<Backdrop>(backdrop => backdrop.cover = map.Terrain.Solid.Joined(map.Terrain.Back)))
        .Child(TerrainNodes.Build(map.Terrain, map.Theme))
        .Child(Group("Ornaments", map.Ornaments()))
        .Child(Group("Pieces", map.Pieces()))
        .Child("LeftBottom", corner => corner.At(map.Bounds.Min))
        .Child("RightTop", corner => corner.At(map.Bounds.Max))
        .Child(Marker(map, "start", "CharacterPos"))
        .Child(Marker(map, "vehicle", "VehiclePos"))
        .Add<GravityScaleController>(gravity => gravity.mapType = map.Type)
        .Add<Map>((root, node) =>
        {
            // The component is added after the children because it looks up the corners and
            // markers by node name. Renaming one of those nodes means changing it here too, and in
            // MapPictures for the two markers.
            root.mapType = map.Type;
            (root.leftBottom, root.rightTop) = (node["LeftBottom"], node["RightTop"]);
            (root.characterPosTrans, root.vehiclePosTrans) = (node["CharacterPos"], node["VehiclePos"]);
            // The theme's music plays unless the map file names its own.
            root.bgm = new SoundItem(map.Document.One("music", line => line.Name, map.Theme.Music));
            if (map.HasCeiling)
            {
                root.extraTop = root.extraWatchTop = RoomOverCeiling;
            }
        });

    /// <summary>
    /// Used both as a resource of its own and within World, which moves it to the map's bottom edge
    /// and sets its cover. The theme's sky needs at least two colours, top first.
    /// </summary>
    public static Node Backdrop(Theme theme) => new Node("Backdrop").Add<Backdrop>(backdrop =>
        (backdrop.skyTop, backdrop.skyBottom, backdrop.layers, backdrop.order) =
            (theme.Sky[0], theme.Sky[1], theme.Layers, BackdropOrder));

    public static Node Group(string name, IEnumerable<Node> members) =>
        members.Aggregate(new Node(name), (group, node) => group.Child(node));

    /// <summary>
    /// Only the node's name, transform and preserved data are kept, so anything else set on an
    /// object would be lost. Each object therefore needs a component that is ISceneEditPreservable.
    /// </summary>
    public static byte[] SceneData(MapLayout map) => MapRecords.WriteSceneObjects(map.Objects().Select(node =>
        new MapObjectRecord(node.Name, TransformRecord.Of(node))
        { PreservedData = node.Get<ISceneEditPreservable>().GetPreservedData() }));

    /// <summary>
    /// Single throws if no entry of the map list, or more than one, has this scene's name. The
    /// launcher node also lists one template for each distinct object name, to be preloaded.
    /// </summary>
    private static Node Scene(MapLayout map) => new Node(map.Name)
        .Child(Library.Template("Round/GameCamera").Copy())
        .Child(World(map).With(world => world.Get<Map>().config = Library.Load<MapGroup>("Config/MapGroup").groups
            .SelectMany(group => group.maps).Single(config => config.sceneName == map.Name)))
        .Child(MapSceneLauncher.ContainerName)
        .Child("Launcher", launcher => launcher
            .Add<Preloading>(preloading => preloading.objects = [.. ObjectNames(map).Select(ObjectTemplate)])
            .Add<MapSceneLauncher>());

    /// <summary>
    /// Reads one map's entry for the map list. Stars and tasks must come in threes, as they fill
    /// three numbered members each.
    /// </summary>
    private static MapConfig Config(MapLayout map)
    {
        var file = map.Document;
        var stars = file.Exactly(3, "stars", line => MapLine.Whole(line.Name));
        // A task with exactly one figure takes it as its number; with none, or several, the number
        // is 1.
        var tasks = file.Exactly(3, "tasks", line => new MapTaskItem
        {
            type = Enum.Parse<MapTaskType>(line.Name),
            number = line.Figures is [var number] ? MapLine.Whole(number) : 1,
        });
        // Icons named in the file are all used. Otherwise the first five distinct object names
        // serve, in the order in which the file lists them.
        var icons = file.Has("icons") ? file.All("icons", line => line.Name) : ObjectNames(map).Take(MostIcons);
        var config = new MapConfig
        {
            id = map.Id,
            mapType = map.Type,
            sceneName = map.Name,
            tutorial = map.Switch("tutorial"),
            mapImage = MapPictures.Preview(map),
            sprites = [.. icons.Select(name => MapPictures.Icon(MapContents.ObjectFolder + name))],
        };
        (config.oneStar, config.twoStar, config.threeStar) = (stars[0], stars[1], stars[2]);
        (config.task1, config.task2, config.task3) = (tasks[0], tasks[1], tasks[2]);
        // Without a "time" entry the value that a new MapConfig starts with stays.
        config.gameTime = file.One("time", line => MapLine.Number(line.Name), config.gameTime);
        return config;
    }

    private static IEnumerable<string> ObjectNames(MapLayout map) => map.Lines("objects").Select(line => line.Name).Distinct();

    private static Node ObjectTemplate(string name) => Library.Template(MapContents.ObjectFolder + name);

    /// <summary>
    /// The entry's name is read as a place on the terrain. "flip" mirrors the marker by a
    /// horizontal scale of -1.
    /// </summary>
    private static Node Marker(MapLayout map, string key, string name) => map.Document.One(key, line =>
        new Node(name).At(Place.PointOf(line.Allowing("flip").Name, map.Terrain)).Scaled(line.Has("flip") ? -1 : 1, 1));
}
