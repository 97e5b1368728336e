/*
 * Puts the functions of MapServerUtillity before a fake server that sends malformed, oversized or
 * hostile replies, or none. Each test sets Listener.Answer, or calls Hang for silence, and then
 * awaits a request's callback as a pair of success and value. A failure is expected as false with
 * null, so that callers see no half-read data. The constructor saves a map of the player's own
 * under the name 100, which the upload needs.
 */
using System.Text.Json;
using Tumblebones.Tests.MapFiles;
using static Tumblebones.Game.MapServerUtillity;

namespace Tumblebones.Tests.Sharing;

/// <summary>The map client against servers that misbehave.</summary>
public sealed class MapClientTests : NetworkTest
{
    public MapClientTests() => MapFileUtillity.SaveMap("100", SampleMap.Make().ToBytes(), MapDataType.Own);

    /// <summary>Ids as servers make them, and what no id of a map may hold.</summary>
    public static TheoryData<string, bool> Ids => new()
    {
        { "3f2a1c4e-0b1d-4c1e-9f00-123456789abc", true },
        { "map_17", true },
        { "v1.2", true },
        { "7", true },
        { new string('a', 64), true },
        { new string('a', 65), false },
        { "7\n", false },
        { "\n7", false },
        { "7\r", false },
        { "a\tb", false },
        { "a\u0000b", false },
        { "a b", false },
        { "a,b", false },
        { "a&b", false },
        { "a/b", false },
        { "a\\b", false },
        { "a\"b", false },
        { "ｍａｐ", false },
        { "a\u2028b", false },
    };

    /// <summary>
    /// The rows are an empty body, a page of HTML, a missing code, a code given as text, a success
    /// without content, and a count that is no number. Null stands for a server that does not
    /// reply.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("<html>502</html>")]
    [InlineData("""{"content":"7","path":"p"}""")]
    [InlineData("""{"code":"1","content":"7","path":"p"}""")]
    [InlineData("""{"code":0}""")]
    [InlineData("""{"code":0,"content":[{"mapid":"1","retime":"0","joincount":"x","likecount":1,"badcount":1}]}""")]
    [InlineData(null)]
    public void Rubbish_and_silence_fail_every_request_once(string? reply)
    {
        Listener.Answer = _ => FakeServer.Ok(reply!);
        if (reply is null)
        {
            Hang();
        }

        Assert.Equal((false, null), Await<string?>(back => UploadMap("100", MapDataType.Own, back)));
        Assert.Equal((false, null), Await<ServerMapInfo?>(back => GetMapInfo("1", back)));
        Assert.Equal((false, null), Await<byte[]?>(back => GetMapData("1", back)));
        Assert.Equal((false, null), Await<List<ServerMapData>?>(back => GetMaps(MapDataType.Newest, back)));
        Assert.Equal((false, null), Await<List<string>?>(back => GetMapsDataUrl(["1", "2"], back)));
        Assert.Equal((false, null), Await<List<ServerMapInfo>?>(back => GetMapsInfo(["1", "2"], back)));
        // An upload that fails at its earlier step must not go on to register a map.
        Assert.DoesNotContain(Listener.Requests, request => request.Target == MapServerPaths.UploadMap);
    }

    [Fact]
    public void A_download_fails_when_it_is_missing_too_large_or_never_comes()
    {
        bool Download() => Await<byte[]?>(back => DownloadFile(GetFileUrl("a.map"), back)).Success;

        // No answer has been set yet, so the server has no such file.
        Assert.False(Download());
        // A file of exactly the largest size passes, and one byte more fails.
        Listener.Answer = _ => FakeServer.Ok(new byte[MapFile.MaxBytes]);
        Assert.True(Download());
        Listener.Answer = _ => FakeServer.Ok(new byte[MapFile.MaxBytes + 1]);
        Assert.False(Download());
        Hang();
        Assert.False(Download());
    }

    [Theory]
    [MemberData(nameof(Ids))]
    public void A_listed_map_keeps_only_an_id_of_the_form_that_servers_make(string id, bool isKept)
    {
        var record = new { mapid = id, mapjson = "1.map", mapname = "a", author = "b", kpaccount = "7", imageurl = "", madetime = "", retime = "0" };
        // The serializer escapes control characters, so the id reaches the client as valid JSON
        // and is refused for its content, not for broken syntax.
        Listener.Answer = _ => FakeServer.Ok(JsonSerializer.Serialize(new { code = 0, content = new[] { record } }));

        var (success, maps) = Await<List<ServerMapData>?>(back => GetMaps(MapDataType.Newest, back));

        // A refused id fails the list as a whole instead of dropping out of it, so the maps are
        // null.
        Assert.Equal((isKept, isKept ? id : null), (success, maps?[0].mapid));
    }

    /// <summary>
    /// A leading slash makes no difference. The @ and # are escaped so that they cannot start a
    /// host or a fragment, and the percent sign is escaped again, so that %2e%2e stays a plain name
    /// and does not turn into two dots. Another host, a step upwards or a query gives null.
    /// </summary>
    [Theory]
    [InlineData("maps/a b.map", "http://host:80/maps/a%20b.map")]
    [InlineData("/a.map", "http://host:80/a.map")]
    [InlineData("@elsewhere/%2e%2e#", "http://host:80/%40elsewhere/%252e%252e%23")]
    [InlineData("//elsewhere/a.map", null)]
    [InlineData("http://elsewhere/a.map", null)]
    [InlineData("../admin", null)]
    [InlineData("admin?wipe", null)]
    public void A_record_can_only_name_a_path_on_the_map_server(string mapjson, string? url)
    {
        Use(new ServerSettings { Host = "host" });

        Assert.Equal(url, GetFileUrl(mapjson));
    }

    /// <summary>
    /// A list's texts as long as a reply may be, and texts at the bound, which are kept whole. The addresses are never shown,
    /// and are kept whole within the reply's bound: a cut one would fetch another file.
    /// </summary>
    [Fact]
    public void The_shown_texts_of_a_list_are_cut_to_what_screens_show_and_its_addresses_kept_whole()
    {
        // Six of the first record's texts have 140,000 characters, 840,000 together; the second
        // record's texts lie exactly at the bound and must come through uncut.
        var (huge, bound) = (new string('x', 140_000), new string('y', OutsideText.MaxLength));
        // An id is checked, not cut: a list with a long one fails whole.
        var records = new[] { huge, bound }.Select((text, i) => new Dictionary<string, string>
        {
            ["mapid"] = $"map_{i}",
            ["mapjson"] = text,
            ["mapname"] = text,
            ["author"] = text,
            ["kpaccount"] = text,
            ["imageurl"] = text,
            ["madetime"] = text,
            ["retime"] = "0",
        });
        Listener.Answer = _ => FakeServer.Ok(System.Text.Json.JsonSerializer.Serialize(new { code = 0, content = records }));

        var list = Await<List<ServerMapData>?>(back => GetMaps(MapDataType.Newest, back)).Value!;
        // Distinct folds the eight shown texts into two, one for each record, so a single field
        // cut differently would add a third.
        Assert.Equal(
            [huge[..OutsideText.MaxLength], bound],
            list.SelectMany(record => new[] { record.mapname, record.author, record.kpaccount, record.madetime }).Distinct());
        Assert.Equal([huge, bound], list.SelectMany(record => new[] { record.mapjson, record.imageurl }).Distinct());
    }
}
