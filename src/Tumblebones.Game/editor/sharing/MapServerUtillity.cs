using System.Text.RegularExpressions;
using Fields = System.Collections.Generic.Dictionary<string, string>;

namespace Tumblebones.Game;

/// <summary>The client of the map server. Nothing throws or retries, and every callback runs once, on the main thread.</summary>
public static class MapServerUtillity
{
    public const int JoinOperation = 0;
    public const int LikeOperation = 1;
    public const int DislikeOperation = 2;

    private const string UploadFailed = "UploadMapData发生错误 : ";
    private const string FileLookupFailed = "GetMapData发生错误 : ";
    private const string BadReply = "Vorsksdk:" + SdkJson.MappingFailed;

    /// <summary>More than a browser shows. The rest of a longer list is never read.</summary>
    private const int MaxListed = 100;

    /// <summary>
    /// The form of a map's id: what goes back to the server with the next upload of the map, and into its file. Servers make
    /// numbers, names and GUIDs; nothing that could end a field or a line gets through (\z, as $ would let a final line
    /// break in).
    /// </summary>
    private static readonly Regex MapId = new(@"\A[0-9A-Za-z._-]{1,64}\z");

    private static ServerSettings Server => GameSettings.Current.Server;

    private static string Account => SDKService.Instance._kpAccount;

    /// <summary>
    /// The address of a record's file; null without a server, or when the path is no plain path on that server.
    /// </summary>
    public static string? GetFileUrl(string mapjson)
    {
        var path = mapjson.StartsWith('/') ? mapjson[1..] : mapjson;
        return SafePath.IsPlainPath(path) ? Server.Url(Server.FilePort, "/" + SafePath.Escape(path)) : null;
    }

    /// <summary>Sends a saved map's file, then its record. The callback gets the map's id on the server.</summary>
    public static void UploadMap(string mapFileName, MapDataType mapDataType, Action<bool, string?>? callback)
    {
        var finish = OnMainThread(reply => reply["content"].Text is var id && IsMapId(id) ? id : null, UploadFailed, callback);
        if (MapFileUtillity.FindEditorMapData(mapFileName, mapDataType) is not { } header)
        {
            finish("");
            return;
        }

        // All that the second request needs is taken now, so uploads can overlap and the worker touches no game state.
        var recordUrl = Url(MapServerPaths.UploadMap);
        var record = new Fields
        {
            ["kpaccount"] = Account,
            ["author"] = SDKService.Instance._kpNikename,
            ["mapid"] = header.isUploaded ? header.mapId ?? "" : "",
            ["mapname"] = header.mapName,
        };
        var path = MapFileUtillity.GetMapPath(mapFileName, mapDataType);
        HttpUtils.AsyncUploadFile(Url(MapServerPaths.UploadFile), path, Account + mapFileName + MapFile.Extension, text =>
        {
            var reply = JsonTree.Parse(text);
            if (!reply.IsSuccess || reply["path"].Text.Length == 0)
            {
                OnMainThread(_ => null, UploadFailed, callback)(text);
                return;
            }

            record["mapjson"] = reply["path"].Text;
            record["imageurl"] = " ";
            HttpUtils.AsyncHttoPost(recordUrl, record, finish);
        });
    }

    /// <summary>Whether a server's id of a map may be kept, and sent back.</summary>
    public static bool IsMapId(string? id) => id is not null && MapId.IsMatch(id);

    public static void GetMapInfo(string? mapId, Action<bool, ServerMapInfo?>? callback) =>
        Ask(
            MapServerPaths.Info,
            [mapId],
            OnMainThread(reply => ReadCounts(reply["content"]), BadReply, callback, " mapid:" + mapId),
            NetworkLanes.Counts);

    /// <summary>Reports a play, a like or a dislike. Any other operation sends nothing and never calls back.</summary>
    public static void UpdateMapInfo(string? mapId, int operation, Action<bool>? callback = null)
    {
        var path = operation switch
        {
            JoinOperation => MapServerPaths.Join,
            LikeOperation => MapServerPaths.Like,
            DislikeOperation => MapServerPaths.Dislike,
            _ => null,
        };
        if (path is null)
        {
            return;
        }

        var fields = new Fields { ["mapid"] = mapId ?? "", ["kpaccount"] = Account };
        HttpUtils.AsyncHttoPost(Url(path), fields, HttpUtils.DefaultTimeout, (_, text) =>
        {
            var reply = JsonTree.Parse(text);
            if (!reply["code"].Exists)
            {
                LogFailure(BadReply + text);
            }

            UFThreadLoom.QueueOnMainThread(() => callback?.Invoke(reply.IsSuccess));
        }, NetworkLanes.Votes);
    }

    /// <summary>
    /// Fetches the newest or the recommended list; an empty list is a failure. Any other type never calls back.
    /// </summary>
    public static void GetMaps(MapDataType type, Action<bool, List<ServerMapData>?>? callback) =>
        GetMapList(type, (maps, _) => callback?.Invoke(maps is not null, maps));

    /// <summary>
    /// As <see cref="GetMaps"/>; a failure also tells whether the server answered with an empty list. A record whose id is not
    /// one that <see cref="IsMapId"/> takes spoils the list, as any other broken record does.
    /// </summary>
    public static void GetMapList(MapDataType type, Action<List<ServerMapData>?, bool> callback)
    {
        if (type is not (MapDataType.Newest or MapDataType.Hottest))
        {
            return;
        }

        HttpUtils.AsyncHttpGet(
            Url(type == MapDataType.Newest ? MapServerPaths.Newest : MapServerPaths.Recommended),
            new Fields { ["kpaccount"] = Account },
            text =>
            {
                var reply = JsonTree.Parse(text);
                var maps = reply.IsSuccess ? ReadList(reply, ReadRecord) : null;
                UFThreadLoom.QueueOnMainThread(() => callback(maps is { Count: > 0 } ? maps : null, maps is { Count: 0 }));
            });
    }

    /// <summary>
    /// Fetches at most a map file's size, in the lane of the list that it belongs to, if any. A null address (see
    /// <see cref="GetFileUrl"/>) fails; so does a download that is cancelled, at once.
    /// </summary>
    public static void DownloadFile(
        string? url, Action<bool, byte[]?>? callback, MapDataType? list = null, CancellationToken cancel = default) =>
        DownloadFile(url, bytes => bytes, bytes => callback?.Invoke(bytes is not null, bytes), list, cancel);

    /// <summary>Fetches the file of a record's path. A path that leads off the map server fails, and is logged as such.</summary>
    public static void DownloadRecordFile(
        string mapjson, Action<bool, byte[]?>? callback, MapDataType? list = null, CancellationToken cancel = default) =>
        DownloadRecordFile(mapjson, bytes => bytes, bytes => callback?.Invoke(bytes is not null, bytes), list, cancel);

    /// <summary>
    /// As the other, but what came is first given to <paramref name="take"/> on the worker that fetched it, so that the work
    /// of a big file is no frame's; the callback gets what that made, or null for a failure.
    /// </summary>
    public static void DownloadRecordFile<T>(
        string mapjson, Func<byte[], T?> take, Action<T?> callback, MapDataType? list, CancellationToken cancel) where T : class
    {
        var url = GetFileUrl(mapjson);
        if (url is null && Server.HasHost)
        {
            Log.Info("url" + LogFilter.Clean(mapjson));
            Log.Error("The map file's path does not name a file on the map server.");
            UFThreadLoom.QueueOnMainThread(() => callback(null));
            return;
        }

        DownloadFile(url, take, callback, list, cancel);
    }

    public static void GetMapData(string mapId, Action<bool, byte[]?>? callback) =>
        Ask(MapServerPaths.Record, [mapId], OnMainThread(reply => ReadFilePath(reply["content"]), FileLookupFailed, (_, path) =>
        {
            if (path is null)
            {
                callback?.Invoke(false, null);
                return;
            }

            DownloadRecordFile(path, callback);
        }));

    public static void GetMapsDataUrl(List<string> mapIds, Action<bool, List<string>?>? callback) =>
        Ask(MapServerPaths.Records, mapIds, OnMainThread(reply => ReadList(reply, ReadFilePath), BadReply, callback));

    public static void GetMapsInfo(List<string> mapIds, Action<bool, List<ServerMapInfo>?>? callback) =>
        Ask(MapServerPaths.Infos, mapIds, OnMainThread(reply => ReadList(reply, ReadCounts), BadReply, callback));

    private static string? Url(string path) => Server.Url(Server.MapPort, path);

    private static void DownloadFile<T>(
        string? url, Func<byte[], T?> take, Action<T?> callback, MapDataType? list, CancellationToken cancel) where T : class =>
        HttpUtils.AsyncDownload(url, MapFile.MaxBytes, (bytes, error) =>
        {
            if (bytes is null)
            {
                Log.Info("url" + LogFilter.Clean(url ?? ""));
                Log.Error(LogFilter.Clean(error));
            }

            // The callback is owed even when the work throws (which is logged as every worker's fault is).
            T? taken = null;
            try
            {
                taken = bytes is null ? null : take(bytes);
            }
            finally
            {
                UFThreadLoom.QueueOnMainThread(() => callback(taken));
            }
        }, list is { } type ? NetworkLanes.FilesOf(type) : null, cancel);

    private static void Ask(string path, IEnumerable<string?> mapIds, Action<string> handle, WorkerLane? lane = null) =>
        HttpUtils.AsyncHttpGet(Url(path), new Fields { ["mapid"] = string.Join(',', mapIds) }, handle, lane);

    /// <summary>A reply handler that reads a successful reply (null for an unusable one) and queues the callback.</summary>
    private static Action<string> OnMainThread<T>(
        Func<JsonTree, T?> read, string? failureLine, Action<bool, T?>? callback, string lineEnd = "") where T : class =>
        text =>
        {
            var reply = JsonTree.Parse(text);
            var result = reply.IsSuccess ? read(reply) : null;
            if (result is null && failureLine is not null)
            {
                LogFailure(failureLine + text + lineEnd);
            }

            UFThreadLoom.QueueOnMainThread(() => callback?.Invoke(result is not null, result));
        };

    private static void LogFailure(string line) => Log.Error(LogFilter.Clean(line));

    private static List<T>? ReadList<T>(JsonTree reply, Func<JsonTree, T?> read) where T : class
    {
        var entries = reply["content"].Items.Take(MaxListed).Select(read).ToList();
        return reply["content"].IsArray && !entries.Contains(null) ? [.. entries.OfType<T>()] : null;
    }

    private static string? ReadFilePath(JsonTree entry) => entry["mapjson"].Exists ? entry["mapjson"].Text : null;

    private static ServerMapInfo? ReadCounts(JsonTree entry) =>
        (entry["joincount"].Integer, entry["likecount"].Integer, entry["badcount"].Integer) is (int join, int like, int bad)
            ? new ServerMapInfo(Math.Max(join, 0), Math.Max(like, 0), Math.Max(bad, 0))
            : null;

    private static ServerMapData? ReadRecord(JsonTree entry)
    {
        var isComplete = true;
        var record = new ServerMapData
        {
            mapid = Text("mapid"),
            mapjson = Whole("mapjson"),
            mapname = Text("mapname"),
            author = Text("author"),
            kpaccount = Text("kpaccount"),
            imageurl = Whole("imageurl"),
            madetime = Text("madetime"),
            retime = entry["retime"].Integer ?? 0,
        };
        return isComplete && entry["retime"].Integer is not null && IsMapId(record.mapid) ? record : null;

        // What is shown is cut to what a screen can show; an address is never shown, and a cut one leads elsewhere. The reply's
        // own bound holds it.
        string Text(string key) => OutsideText.Cut(Whole(key));

        string Whole(string key)
        {
            isComplete &= entry[key].Exists;
            return entry[key].Text;
        }
    }
}
