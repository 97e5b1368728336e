/*
 * Drives the game's map and account clients against a server run in this same process, and checks
 * what it stores, lists, drops and refuses. The constructor starts the server through Restart,
 * which stops the old one, opens the same folder again and points the clients at the new settings,
 * so a test restarts to see what is kept. LogIn comes before uploads that should succeed, as they
 * carry the account it sets. Upload takes the client's whole path, while Send and Publish are its
 * two steps taken singly. Rules about age are tested by moving the clock, not by waiting.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Tumblebones.Server;
using Tumblebones.Tests.MapFiles;
using static Tumblebones.Game.MapServerUtillity;

namespace Tumblebones.Tests.Sharing;

/// <summary>The game's real clients against the real server, over sockets.</summary>
public sealed class StandInServerTests : NetworkTest
{
    private static readonly HttpClient Files = new();

    /// <summary>
    /// Handed to each server that Restart starts, so a moved time still holds after a restart.
    /// </summary>
    private readonly TestServer.TestClock clock = new();
    private StandInServer? server;

    public StandInServerTests() => Restart();

    private static string ServerFolder => Path.Combine(Device.DataFolder, "server");

    /// <summary>
    /// Looked up at each use rather than kept, because LogIn destroys the node of the present
    /// instance.
    /// </summary>
    private static SDKService Service => SDKService.Instance;

    public override void Dispose()
    {
        Stop();
        base.Dispose();
    }

    [Fact]
    public void A_map_is_shared_rated_replaced_by_its_author_alone_and_kept_over_a_restart()
    {
        // The returned device id lets Ann come back to the same account after the restart.
        var ann = LogIn("安 & Co");
        var map = SampleMap.Make();
        var id = Upload(map)!;
        var later = Upload(SampleMap.Make("200"));

        LogIn("Bob");
        // The newest map comes first, so Ann's first upload stands at index 1, behind her second.
        var entry = List(MapDataType.Newest)[1];
        Assert.Equal((id, "地图 A&B=1%", "安 & Co"), (entry.mapid, entry.mapname, entry.author));
        Assert.Equal(map.ToBytes(), Await<byte[]?>(back => DownloadFile(GetFileUrl(entry.mapjson), back)).Value);
        // Two joins, a dislike and two likes end as join 2, like 1, bad 0: joins add up, while an
        // account has one vote, which a like turns over and a second like does not raise.
        Assert.All(
            [JoinOperation, JoinOperation, DislikeOperation, LikeOperation, LikeOperation],
            step => Assert.True(Update(id, step)));
        (map.Header.isUploaded, map.Header.mapId, map.Header.mapName) = (true, id, "second edition");
        // Bob is still logged in and the header now claims Ann's id, so the null shows that
        // knowing an id is not enough to replace a map.
        Assert.Null(Upload(map));

        Restart();
        // The name differs from the one Ann first used, but the device id is the same: authorship
        // follows the account, not the name.
        LogIn("Ann", ann);
        Assert.Equal("join:2,like1,bad0", Await<ServerMapInfo?>(back => GetMapInfo(id, back)).Value!.ToString());
        Assert.Equal(id, Upload(map));
        Assert.Equal(map.ToBytes(), Await<byte[]?>(back => GetMapData(id, back)).Value);
        // The liked map leads here although it is the older one.
        Assert.Equal([id, later], List(MapDataType.Hottest).Select(record => record.mapid));
        // Answers keep the order of the ids asked for: the later map has no like, the first has
        // one.
        Assert.Equal(
            [0, 1], Await<List<ServerMapInfo>?>(back => GetMapsInfo([later!, id], back)).Value!.Select(info => info.like));
        // The later map still comes first in the newest list, so replacing a map does not move it
        // to the front.
        Assert.Equal(
            List(MapDataType.Newest).Select(record => record.mapjson),
            Await<List<string>?>(back => GetMapsDataUrl([later!, id], back)).Value!);
    }

    [Fact]
    public void Overlapping_uploads_each_keep_their_own_state()
    {
        LogIn("Ann");
        var ids = new Dictionary<string, string?>();
        foreach (var name in new[] { "one", "two" })
        {
            MapFileUtillity.SaveMap(name, SampleMap.Make(name, name).ToBytes(), MapDataType.Own);
            // Callbacks come on the test's thread, so none runs before the wait below. Both
            // uploads are thus begun before either reports, and a plain dictionary is enough.
            UploadMap(name, MapDataType.Own, (_, id) => ids.Add(name, id));
        }

        Driver.WaitForWorker(() => ids.Count == 2);

        Assert.Equal(ids, List(MapDataType.Newest).ToDictionary(record => record.mapname, record => (string?)record.mapid));
        // The name inside each stored file must match the name its id was reported under, which
        // fails if the two uploads swapped ids or contents.
        Assert.All(ids, pair =>
            Assert.Equal(pair.Key, MapFile.ReadHeader(Await<byte[]?>(back => GetMapData(pair.Value!, back)).Value!).mapName));
    }

    [Fact]
    public void Strangers_and_bad_requests_get_a_non_zero_code()
    {
        // Nobody has logged in yet, so this upload has no account to belong to.
        Assert.Null(Upload(SampleMap.Make()));
        LogIn("Ann");
        var sound = SampleMap.Make().ToBytes();
        var id = Upload(SampleMap.Make())!;
        var file = List(MapDataType.Newest)[0].mapjson;
        var at = server!.Settings;

        string Post(int port, string path, params (string Name, string Value)[] fields) =>
            HttpUtils.HttpPost_Dic(at.Url(port, path)!, fields.ToDictionary());

        // The unchanged bytes must pass first, so that the refusals below can be put down to what
        // was changed in them.
        Assert.True(JsonTree.Parse(Send(sound)).IsSuccess);
        // The files are one byte short, no map at all, named with a path that climbs out of its
        // folder, and one byte above MaxBytes. The forms lack their fields, name a path outside
        // the uploads, name a file that a map already has, or give an unknown account, map or
        // game. The last request asks for infos without saying which.
        string[] replies =
        [
            Send(sound[..^1]),
            Send("no map"u8.ToArray()),
            Send(SampleMap.Make("../../save").ToBytes()),
            Send([.. sound, .. new byte[MapFile.MaxBytes - sound.Length + 1]]),
            Post(at.MapPort, MapServerPaths.UploadFile),
            Post(at.MapPort, MapServerPaths.UploadMap, ("kpaccount", Service._kpAccount), ("mapjson", "../server.db")),
            Post(at.MapPort, MapServerPaths.UploadMap, ("kpaccount", Service._kpAccount), ("mapjson", file)),
            Post(at.MapPort, MapServerPaths.Like, ("mapid", id), ("kpaccount", "' OR ''='")),
            Post(at.MapPort, MapServerPaths.Join, ("mapid", "unknown"), ("kpaccount", Service._kpAccount)),
            Post(at.AccountPort, ParamsDefine.KPSERVER_URL_REGISTER, ("gameCode", "another game")),
            HttpUtils.HttpGet(at.Url(at.MapPort, MapServerPaths.Infos)!, null),
        ];

        Assert.All(replies, reply => Assert.True(JsonTree.Parse(reply)["code"].Integer > 0, reply));
        // Only Ann's one map is listed: refused requests left none, and the sound file sent alone
        // is no map until it is published.
        Assert.Single(List(MapDataType.Newest));
    }

    [Fact]
    public void An_upload_is_stored_and_listed_with_its_texts_cut_to_what_screens_show_and_the_rest_as_sent()
    {
        LogIn("Ann");
        // This character takes three bytes in UTF-8, so 2^20 of them make 3,145,728 bytes.
        var huge = new string('地', 1 << 20);
        var cut = huge[..OutsideText.MaxLength];

        // One text of 3 MB a file, as a file holds no more than 4 MB; each header carries bytes after its fields, which readers
        // skip and which a later version may have put there.
        Action<EditorMapData>[] spoilers =
        [
            h => h.mapName = huge, h => h.mapId = huge, h => h.author = huge,
            h => h.creationTime = huge, h => h.mapjson = huge, h => h.kpaccount = huge,
        ];
        byte[] beyond = [1, 2, 3, 4, 5, 6, 7, 8];

        // Each is fetched at once, as an account keeps only its newest few uploads that no map names.
        var path = "";
        var honest = StoredHeader.Of(SampleMap.Make().ToBytes());
        // The spoilers stand in the order of StoredHeader's texts, because i picks both the text
        // that is spoiled and the one expected to come back cut. A new spoiler has to keep to that
        // order.
        foreach (var (spoil, i) in spoilers.Select((spoil, i) => (spoil, i)))
        {
            var map = SampleMap.Make();
            spoil(map.Header);
            var sent = StoredHeader.WithBytesAfterFields(map.ToBytes(), beyond);
            // The variable outlives the loop: the last upload's path is the one published below.
            path = JsonTree.Parse(Send(sent))["path"].Text;
            var stored = StoredHeader.Of(Await<byte[]?>(back => DownloadFile(GetFileUrl(path), back)).Value!);
            Assert.Equal(honest.Texts.Select((text, j) => j == i ? cut : text), stored.Texts);
            Assert.Equal(beyond, stored.AfterFields);
            // Cutting a text shortens the header block, but what follows the block must come back
            // byte for byte.
            Assert.Equal(StoredHeader.Of(sent).Rest, stored.Rest);
        }

        // 3 MB in all, which the server takes in: a request holds no more than a map file does.
        var name = new string('x', 3 << 19);
        // The name has 3 << 19 = 1,572,864 characters of one byte each and is sent twice, as map
        // name and as author, which makes 3,145,728 bytes.
        var published = HttpUtils.HttpPost_Dic(
            server!.Settings.Url(server.Settings.MapPort, MapServerPaths.UploadMap)!,
            new Dictionary<string, string>
                { ["kpaccount"] = Service._kpAccount, ["mapjson"] = path, ["mapname"] = name, ["author"] = name });
        Assert.True(JsonTree.Parse(published).IsSuccess, published);
        var entry = Assert.Single(List(MapDataType.Newest));
        Assert.Equal((name[..OutsideText.MaxLength], name[..OutsideText.MaxLength]), (entry.mapname, entry.author));
    }

    /// <summary>
    /// In minutes on the clock, early is sent at 0 and late at 59. At 61 early is past its hour
    /// while late is 2 old, and at 121 late is 62 old and gone as well. The file of the published
    /// map is served throughout.
    /// </summary>
    [Fact]
    public void An_upload_that_no_map_names_is_dropped_after_an_hour_and_a_maps_file_never()
    {
        LogIn("Ann");
        var id = Upload(SampleMap.Make());
        var published = List(MapDataType.Newest)[0].mapjson;
        var early = SendWaiting();
        clock.Now += TimeSpan.FromMinutes(59);
        var late = SendWaiting();
        Assert.True(IsServed(early));

        clock.Now += TimeSpan.FromMinutes(2);
        // The restart shows that the age of a waiting file is kept in the store and does not begin
        // again with the server.
        Restart();
        Assert.Equal([false, true, true], new[] { early, late, published }.Select(IsServed));

        clock.Now += TimeSpan.FromHours(1);
        // The second step of an upload fails once its file has expired, and it makes no map.
        Assert.False(JsonTree.Parse(Publish(late)).IsSuccess);
        Assert.Equal([false, true], new[] { late, published }.Select(IsServed));
        Assert.Equal(id, Assert.Single(List(MapDataType.Newest)).mapid);
    }

    [Fact]
    public void An_account_keeps_only_its_newest_waiting_uploads_and_all_its_maps()
    {
        LogIn("Bob");
        var bobs = SendWaiting();
        LogIn("Ann");
        foreach (var name in new[] { "1", "2", "3", "4", "5" })
        {
            Upload(SampleMap.Make(name));
        }

        var waiting = Enumerable.Range(0, 6).Select(_ => SendWaiting()).ToList();

        // Four waiting uploads are kept for an account, so of Ann's six the two oldest have made
        // way.
        Assert.Equal([false, false, true, true, true, true], waiting.Select(IsServed));
        // Bob's upload is older than all of Ann's and stays, as the limit counts each account by
        // itself.
        Assert.True(IsServed(bobs));
        Assert.Equal(5, List(MapDataType.Newest).Count(record => IsServed(record.mapjson)));
        Assert.True(JsonTree.Parse(Publish(waiting[^1])).IsSuccess);
    }

    [Fact]
    public void A_slow_reader_of_a_large_file_costs_the_server_a_part_of_it_and_gets_it_whole()
    {
        LogIn("Ann");
        var map = SampleMap.Make();
        // Close to the 4 MB a file may hold, so a server that took the whole file into memory
        // would stand out in the count below.
        map.Thumbnail = new byte[3_800_000];
        Random.Shared.NextBytes(map.Thumbnail);
        Upload(map);
        var file = List(MapDataType.Newest)[0].mapjson;

        // A reader that takes a few bytes and waits, as one on a slow line does, while the server does what it does for it.
        using var reader = new Socket(SocketType.Stream, ProtocolType.Tcp) { ReceiveBufferSize = 4096 };
        reader.Connect(IPAddress.Loopback, server!.Settings.FilePort);
        // The count covers the whole process, and so includes the server, which runs in this one.
        var allocated = GC.GetTotalAllocatedBytes(precise: true);
        reader.Send(Encoding.ASCII.GetBytes($"GET /{file} HTTP/1.1\r\nHost: x\r\n\r\n"));
        using var reply = new NetworkStream(reader);
        var head = new List<byte>();
        // Read byte by byte up to the blank line that ends the head, so that nothing of the body
        // is swallowed. The count is checked first because the last four bytes can only be taken
        // once there are four.
        while (head.Count < 4 || !head[^4..].SequenceEqual("\r\n\r\n"u8.ToArray()))
        {
            head.Add((byte)reply.ReadByte());
        }

        var first = new byte[1];
        // The first byte of the body proves that the server has begun on the file before its
        // allocations are measured.
        reply.ReadExactly(first);
        // A quarter of the picture is 950,000 bytes, well below a single copy of the file.
        Assert.InRange(GC.GetTotalAllocatedBytes(precise: true) - allocated, 0, map.Thumbnail.Length / 4);

        // ToBytes makes a full copy in this same process, so it has to come after the measurement.
        var bytes = map.ToBytes();
        var body = new byte[bytes.Length - 1];
        reply.ReadExactly(body);
        Assert.Contains($"Content-Length: {bytes.Length}", Encoding.ASCII.GetString([.. head]), StringComparison.Ordinal);
        Assert.Equal(bytes, (byte[])[.. first, .. body]);
    }

    [Fact]
    public void A_store_that_cannot_write_refuses_registrations_uploads_and_votes_with_a_code_rather_than_a_broken_reply()
    {
        LogIn("Ann");
        var id = Upload(SampleMap.Make())!;
        var at = server!.Settings;

        // As a full or failing disk does: every write fails, and reads go on.
        server.Store.Execute("PRAGMA query_only = ON");
        var map = SampleMap.Make("101");
        // One write of each kind: a registration, the first step of an upload and a vote.
        string[] replies =
        [
            HttpUtils.HttpPost_Dic(
                at.Url(at.AccountPort, ParamsDefine.KPSERVER_URL_REGISTER)!,
                new Dictionary<string, string> { ["gameCode"] = at.GameCode }),
            Send(map.ToBytes()),
            HttpUtils.HttpPost_Dic(
                at.Url(at.MapPort, MapServerPaths.Like)!,
                new Dictionary<string, string> { ["mapid"] = id, ["kpaccount"] = Service._kpAccount }),
        ];

        // Parsing each reply also proves that it is whole JSON, which the client can read, and not
        // a connection cut halfway.
        Assert.All(replies, reply => Assert.Equal(1003, JsonTree.Parse(reply)["code"].Integer));
        // Reading still works, and the refused like has left the count at 0.
        Assert.Equal("join:0,like0,bad0", Await<ServerMapInfo?>(back => GetMapInfo(id, back)).Value!.ToString());
    }

    [Fact]
    public void A_map_whose_bytes_changed_on_the_disk_is_refused_with_its_reason_and_the_others_served()
    {
        LogIn("Ann");
        var maps = Enumerable.Range(0, 3).Select(i =>
        {
            var map = SampleMap.Make($"{i}");
            // Random bytes make the second map's picture findable in the store, as a run of 64 of
            // them will not turn up by chance elsewhere.
            map.Thumbnail = new byte[100_000];
            Random.Shared.NextBytes(map.Thumbnail);
            return map;
        }).ToList();
        var ids = maps.ConvertAll(map => Upload(map)!);
        Stop();

        // A clean stop leaves the store whole in its one file, where one byte of the second map's picture turns.
        var store = Path.Combine(ServerFolder, "server.db");
        Assert.False(File.Exists(store + "-wal"));
        var bytes = File.ReadAllBytes(store);
        // Looks for 64 bytes of the picture from its offset 1000 and goes 10 further, to byte
        // 1010. The run is short because SQLite spreads a large blob over many pages, so the
        // picture does not lie there in one piece.
        var at = bytes.AsSpan().IndexOf(maps[1].Thumbnail.AsSpan(1000, 64)) + 10;
        // The XOR turns a single bit, so the byte is sure to differ and the file keeps its length.
        bytes[at] ^= 0x20;
        File.WriteAllBytes(store, bytes);
        Restart();

        Assert.Equal(
            [maps[0].ToBytes(), null, maps[2].ToBytes()],
            ids.Select(id => Await<byte[]?>(back => GetMapData(id, back)).Value));
        // The path of the damaged map is still given out; only fetching the file fails, and the
        // body of that reply holds the reason.
        var file = Await<List<string>?>(back => GetMapsDataUrl([ids[1]], back)).Value![0];
        var (status, reason) = Fetch(file);
        Assert.Equal(HttpStatusCode.InternalServerError, status);
        Assert.Contains("not those that were stored", reason, StringComparison.Ordinal);
    }

    [Fact]
    public void A_damaged_store_is_refused_at_the_start_with_what_to_do_and_left_as_it_was()
    {
        LogIn("Ann");
        for (var i = 0; i < 20; i++)
        {
            Upload(SampleMap.Make($"{i}"));
        }

        Stop();
        var store = Path.Combine(ServerFolder, "server.db");
        var whole = File.ReadAllBytes(store);
        // An empty file, the first half, and a file of full length with zeros after its first 4096
        // bytes. The last two still begin with a valid SQLite header, so a look at the header
        // alone would accept them.
        byte[][] damages = [[], whole[..(whole.Length / 2)], [.. whole[..4096], .. new byte[whole.Length - 4096]]];
        foreach (var damage in damages)
        {
            File.WriteAllBytes(store, damage);
            // Restart blocks on Result, which wraps the server's failure in an AggregateException.
            var failure = Assert.Throws<AggregateException>(() => Restart()).InnerException;
            Assert.Contains("Restore it from a copy", Assert.IsType<InvalidDataException>(failure).Message, StringComparison.Ordinal);
            // The refused start must not have repaired, replaced or extended the file; even the
            // empty one stays empty.
            Assert.Equal(damage, File.ReadAllBytes(store));
        }

        File.WriteAllBytes(store, whole);
        Restart();
        Assert.Equal(20, server!.MapCount);
    }

    [Fact]
    public void A_body_that_stops_short_is_cut_off_and_frees_its_place_for_the_next()
    {
        // One place, and a least rate of 1 KB in each fifth of a second.
        Restart(new BodyLimits(TimeSpan.FromMilliseconds(200), 1 << 10, TimeSpan.FromSeconds(20), 1, TimeSpan.FromSeconds(20)));
        LogIn("Ann");
        var at = server!.Settings;
        using var stalled = new Socket(SocketType.Stream, ProtocolType.Tcp) { ReceiveTimeout = 20_000 };
        stalled.Connect(IPAddress.Loopback, at.MapPort);
        var part = FilePart();
        stalled.Send(Encoding.ASCII.GetBytes(
            $"POST {MapServerPaths.UploadFile} HTTP/1.1\r\nHost: x\r\nContent-Type: multipart/form-data; boundary=b\r\n"
            + $"Content-Length: {part.Length + 200_000}\r\n\r\n"));
        // 190,000 of the 200,000 bytes announced beyond the part's head arrive at once and then
        // nothing more, so the server is left waiting for the last 10,000.
        stalled.Send([.. part, .. new byte[190_000]]);

        // A fair upload, slow but above the least rate, that waits for the place which the stalled one holds.
        var map = SampleMap.Make();
        map.Thumbnail = new byte[20_000];
        // Runs on another thread because this one waits on the stalled socket. It sends 2 KB every
        // 50 ms, at most about 8 KB in a fifth of a second, against a least rate of 1 KB.
        var fair = Task.Run(() => SlowUpload(at, map.ToBytes(), TimeSpan.FromMilliseconds(50), 2 << 10));
        Assert.True(IsCutOff(stalled));
        var reply = Finished(fair);
        Assert.True(JsonTree.Parse(reply).IsSuccess, reply);
    }

    [Fact]
    public void A_device_from_another_server_is_told_to_register_again()
    {
        Preferences.SetString(SDKService.DeviceIdKey, "from elsewhere");
        Await<string>(Service.startRegister);

        // The refused login also clears the stored id, so the device does not offer it again.
        Assert.False(Await<string>(Service.loginWithGuest).Success);
        Assert.Equal("", Preferences.GetString(SDKService.DeviceIdKey));
    }

    [Fact]
    public void Ranks_time_and_parameters_are_served()
    {
        File.WriteAllText(Path.Combine(ServerFolder, "parameters.json"), """{ "DailyHide": 1 }""");
        // Restarted so that the parameters file is already there when the server starts.
        Restart();
        foreach (var (name, scores) in new[] { ("Ann", new[] { 11.5f, 3 }), ("Bob", [20]) })
        {
            LogIn(name);
            foreach (var score in scores)
            {
                // Cleared so that the wait below is met by this upload's message and not by an
                // earlier one.
                Logged.Clear();
                Service.uploadRankInfo(name, 1, score, "normal");
                Driver.WaitForWorker(() => Logged.Contains("Vorsksdk:上传排行信息成功"));
            }
        }

        // Ann's later 3 does not replace her 11.5, so a board keeps each player's best score,
        // highest first.
        Assert.All(new Action<Action<bool, string>, string>[] { Service.TotalRank, Service.TodayRank }, board => Assert.Equal(
            ["Bob 20", "Ann 11.5"],
            JsonTree.Parse(Await<string>(back => board(back, "normal")).Value)["content"].Items
                .Select(line => $"{line["userName"].Text} {line["userScore"].Text}")));
        Assert.Matches(@"^\d{13}$", Await<string>(Service.getServerTime).Value);
        Driver.WaitForWorker(() => KPParamManager.Instance.paramsData is not null);
        // The default of 0 differs from the 1 in the file, so a parameter that was not served
        // fails here.
        Assert.Equal(1, KPParamManager.Instance.GetParam_Int(KPParamsType.DailyHide, 0));
    }

    /// <summary>Becomes the player of a known device, or of a new one, and returns the device's id.</summary>
    private string LogIn(string name, string deviceId = "")
    {
        Service.Node.DestroyNow();
        Device.Name = name;
        Preferences.SetString(SDKService.DeviceIdKey, deviceId);
        var registration = Await<string>(Service.startRegister);
        Assert.True(Await<string>(Service.loginWithGuest).Success);
        return registration.Value;
    }

    /// <summary>
    /// Saves the map among the player's own under its file name, by which UploadMap then finds it,
    /// and returns the new id, or null when the upload is refused.
    /// </summary>
    private string? Upload(MapFile map)
    {
        MapFileUtillity.SaveMap(map.Header.mapFileName, map.ToBytes(), MapDataType.Own);
        return Await<string?>(back => UploadMap(map.Header.mapFileName!, MapDataType.Own, back)).Value;
    }

    /// <summary>The first step of an upload alone, as the client makes it.</summary>
    private string Send(byte[] bytes)
    {
        var path = Path.Combine(Device.DataFolder, "upload");
        File.WriteAllBytes(path, bytes);
        var url = server!.Settings.Url(server.Settings.MapPort, MapServerPaths.UploadFile);
        // The callback gives only the reply's text, so true is passed on regardless and callers
        // judge by the code in the text.
        return Await<string>(back => HttpUtils.AsyncUploadFile(url, path, Service._kpAccount, text => back(true, text))).Value;
    }

    /// <summary>Uploads a file that no map names yet, and returns its path on the server.</summary>
    private string SendWaiting() => JsonTree.Parse(Send(SampleMap.Make().ToBytes()))["path"].Text;

    /// <summary>The second step of an upload alone: makes a new map of the file.</summary>
    private string Publish(string file) =>
        HttpUtils.HttpPost_Dic(
            server!.Settings.Url(server.Settings.MapPort, MapServerPaths.UploadMap)!,
            new Dictionary<string, string> { ["kpaccount"] = Service._kpAccount, ["mapjson"] = file });

    private bool IsServed(string file)
    {
        using var reply = Files.GetAsync(GetFileUrl(file)).Result;
        return reply.IsSuccessStatusCode;
    }

    private (HttpStatusCode Status, string Body) Fetch(string file)
    {
        using var reply = Files.GetAsync(GetFileUrl(file)).Result;
        return (reply.StatusCode, reply.Content.ReadAsStringAsync().Result);
    }

    /// <summary>The game's callbacks come on this thread, so the test waits here rather than awaiting.</summary>
    private static string Finished(Task<string> upload) => upload.Result;

    private List<ServerMapData> List(MapDataType type) => Await<List<ServerMapData>?>(back => GetMaps(type, back)).Value!;

    /// <summary>
    /// UpdateMapInfo reports success alone, so a 0 fills the value that Await expects beside it.
    /// </summary>
    private bool Update(string id, int operation) =>
        Await<int>(back => UpdateMapInfo(id, operation, success => back(success, 0))).Success;

    /// <summary>
    /// The first step of an upload over a socket of its own, a few bytes at a time with a pause after each, and its reply.
    /// </summary>
    private static string SlowUpload(ServerSettings at, byte[] file, TimeSpan pause, int bytesEachTime)
    {
        // Built whole before the head is sent, as Content-Length has to count the part's head and
        // the closing boundary too.
        byte[] body = [.. FilePart(), .. file, .. "\r\n--b--\r\n"u8];
        using var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { ReceiveTimeout = 60_000 };
        socket.Connect(IPAddress.Loopback, at.MapPort);
        // "Connection: close" makes the server end the connection after its reply; without it
        // ReadToEnd would wait for more until the time-out.
        socket.Send(Encoding.ASCII.GetBytes(
            $"POST {MapServerPaths.UploadFile} HTTP/1.1\r\nHost: x\r\nContent-Type: multipart/form-data; boundary=b\r\n"
            + $"Content-Length: {body.Length}\r\nConnection: close\r\n\r\n"));
        for (var sent = 0; sent < body.Length; sent += bytesEachTime)
        {
            // The last piece is usually shorter, and Min keeps the span within the body.
            socket.Send(body.AsSpan(sent, Math.Min(bytesEachTime, body.Length - sent)));
            Thread.Sleep(pause);
        }

        using var reply = new NetworkStream(socket);
        using var text = new StreamReader(reply);
        var all = text.ReadToEnd();
        // Takes the text from the first brace to the last, which leaves out the reply's head and
        // any chunk sizes around the JSON.
        return all[all.IndexOf('{', StringComparison.Ordinal)..(all.LastIndexOf('}') + 1)];
    }

    /// <summary>The head of an upload's one part, as the game sends it, within the boundary "b".</summary>
    private static byte[] FilePart() => Encoding.ASCII.GetBytes(
        $"--b\r\nContent-Disposition: form-data; name=\"file\"; filename=\"{Service._kpAccount}.map\"\r\n"
        + "Content-Type: application/octet-stream\r\n\r\n");

    /// <summary>Whether the server closed the connection, rather than let it wait until the socket's time-out.</summary>
    private static bool IsCutOff(Socket socket)
    {
        try
        {
            // Receive gives 0 when the other side has closed the connection. A byte that arrives
            // is a reply, and so does not count as cut off; a reset, caught below, does.
            return socket.Receive(new byte[1]) == 0;
        }
        catch (SocketException failure) when (failure.SocketErrorCode == SocketError.ConnectionReset)
        {
            return true;
        }
        catch (SocketException failure) when (failure.SocketErrorCode == SocketError.TimedOut)
        {
            return false;
        }
    }

    private void Restart(BodyLimits? limits = null)
    {
        Stop();
        // Cleared before the start, so that a start that throws leaves no stopped server behind in
        // the field.
        server = null;
        // Started on the thread pool, so that no step of the start needs the thread that is
        // blocked here in Result.
        server = Task.Run(() => TestServer.StartAsync(ServerFolder, clock, limits)).Result;
        Use(server.Settings);
    }

    /// <summary>
    /// Does nothing when there is no server. A test may call Stop and then Restart, which stops the
    /// same server again, so its DisposeAsync has to bear a second call.
    /// </summary>
    private void Stop() => Task.Run(() => server?.DisposeAsync().AsTask() ?? Task.CompletedTask).Wait();
}
