using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Tumblebones.Tests.Browser;

/// <summary>The game against a scripted map server, which lists <see cref="Files"/> on both of its tabs.</summary>
public abstract class BrowserTest : NetworkTest
{
    protected BrowserTest() => Listener.Answer = request => request.Target.Split('?')[0] switch
    {
        MapServerPaths.Newest or MapServerPaths.Recommended => Reply(Files.Keys.Order().Select(Record)),
        MapServerPaths.Info => Reply(new { joincount = 9, likecount = 3, badcount = 1 }),
        var path => Files.GetValueOrDefault(path[1..]) is { } file ? FakeServer.Ok(file) : FakeServer.NotFound,
    };

    /// <summary>By their map ids, which are also their paths. A null one is listed but not there.</summary>
    protected ConcurrentDictionary<string, byte[]?> Files { get; } = new();

    protected static CustomMapUI Screen => Stage.Find<CustomMapUI>()!;

    /// <summary>The names of the maps in the list, in order, whether their cards are in view or not; a placeholder's is empty.</summary>
    protected static string[] Cards => [.. Screen.shownMaps.Select(header => header?.mapName ?? "")];

    protected static byte[] Map(string name, string? fileName = null, string? mapId = null)
    {
        var header = new EditorMapData
        {
            mapName = name,
            mapFileName = fileName ?? name,
            mapType = MapType.City,
            characterDir = Vec2.One,
            vehicleDir = Vec2.One,
            isUploaded = mapId is not null,
            mapId = mapId,
        };
        return new MapFile(header).ToBytes();
    }

    protected static void Keep(MapDataType folder, string name, string? mapId = null) =>
        Assert.True(MapFileUtillity.SaveMap(name, Map(name, mapId: mapId), folder));

    protected static string[] Stored(MapDataType folder) =>
        [.. MapFileUtillity.GetAllEditorMapData(folder).Select(header => header.mapName).Order()];

    protected int Asked(string path) => Listener.Requests.Count(request => request.Target.Split('?')[0] == path);

    /// <summary>Makes a request and gives what lets its reply through. Later requests for the path are not held.</summary>
    protected Action Delay(string path, Action request)
    {
        var (release, before) = (new TaskCompletionSource(), Asked(path));
        Listener.HoldOne = asked => asked.Target.Split('?')[0] == path ? release.Task : Task.CompletedTask;
        request();
        Driver.WaitForWorker(() => Asked(path) > before);
        Listener.HoldOne = _ => Task.CompletedTask;
        return release.SetResult;
    }

    /// <summary>Lets a reply through that should change nothing to wait for, and gives it frames to take effect.</summary>
    protected void Deliver(Action release)
    {
        release();
        Driver.Play(0.5f);
    }

    protected void AwaitList() => Driver.WaitForWorker(() => Screen.changeBtn.Interactable);

    private static byte[] Reply(object content) => FakeServer.Ok(JsonSerializer.Serialize(new { code = "0", content }));

    /// <summary>A path that no honest server would make still gets an id of the form that servers make.</summary>
    private static object Record(string id) => new
    {
        mapid = Regex.Replace(id, "[^0-9A-Za-z]", "_")[..Math.Min(id.Length, 64)],
        mapjson = id,
        mapname = id,
        author = "Ann",
        kpaccount = "7",
        imageurl = "",
        madetime = "May",
        retime = 0,
    };
}
