/*
 * Checks that text from outside, such as a server's reply, a path, an id or a parameter, reaches
 * the log as one short line with its control characters escaped and known ids masked. The first
 * tests call LogFilter.Clean directly, after Conceal where an id has to be known beforehand. The
 * later ones set Listener.Answer to a forged reply, send requests through the game's own services
 * and wait for them, then examine the lines gathered in Logged.
 */
namespace Tumblebones.Tests.Foundation;

/// <summary>What a server can make of the log.</summary>
public sealed class LogFilterTests : NetworkTest
{
    [Theory]
    [InlineData("ok\nShowing the scene FORGED.", @"ok\nShowing the scene FORGED.")]
    [InlineData("a\u001b[2Jb\0c\r\td\u2028e\u0085", @"a\u001B[2Jb\u0000c\r\td\u2028e\u0085")]
    [InlineData("""{"code":0,"msg":"地图 \/ ok"}""", """{"code":0,"msg":"地图 \/ ok"}""")]
    public void Outside_text_stays_on_one_line(string text, string logged) => Assert.Equal(logged, LogFilter.Clean(text));

    [Theory]
    [InlineData("x")]
    [InlineData("\0")]
    [InlineData("😀")]
    public void Outside_text_is_cut_short(string letter)
    {
        // Each row strains the cut differently: an escaped \0 grows to six characters, and the
        // emoji takes two UTF-16 units, so a cut can fall in its middle.
        var line = LogFilter.Clean(string.Concat(Enumerable.Repeat(letter, 100_000)));

        // The extra character leaves room for the ellipsis.
        Assert.InRange(line.Length, LogFilter.MaxLength, LogFilter.MaxLength + 1);
        Assert.EndsWith("…", line);
        // The character before the ellipsis must not be the first half of a surrogate pair, which
        // would be half an emoji.
        Assert.False(char.IsHighSurrogate(line[^2]));
    }

    [Fact]
    public void Only_an_id_of_a_realistic_length_is_masked()
    {
        // If the one-letter id were masked, every "a" in "banana" would turn into ***. The b after
        // kpUdid= is masked although it was never concealed, so there the name in front decides.
        LogFilter.Conceal("a");
        LogFilter.Conceal("f3c1a9e07b2d4c58");

        Assert.Equal("banana ***, kpUdid=***", LogFilter.Clean("banana f3c1a9e07b2d4c58, kpUdid=b"));
    }

    [Theory]
    [InlineData("resource path")]
    [InlineData("record path")]
    [InlineData("map id")]
    [InlineData("counts")]
    [InlineData("vote")]
    [InlineData("upload")]
    [InlineData("file lookup")]
    [InlineData("login")]
    [InlineData("parameter")]
    public void A_forged_line_stays_inside_the_line_that_logs_it(string place)
    {
        // The line feed is real here. Inside the JSON replies below it is written as backslash and
        // n, because JSON allows no raw line feed in a string, and parsing makes it real again.
        const string forged = "../x\nShowing the scene FORGED.";
        Listener.Answer = request => FakeServer.Ok(place switch
        {
            "resource path" => $$$"""{"version":"2","resource":{"{{{forged.Replace("\n", "\\n")}}}":"1"}}""",
            "parameter" => $$$"""{"dataList":[{"name":"P","value":"{{{forged.Replace("\n", "\\n")}}}"}]}""",
            _ => forged,
        });
        // Only the upload reads this map.
        MapFileUtillity.SaveMap("m", new MapFile(EditorMapData.ForNewMap(MapType.City)).ToBytes(), MapDataType.Own);

        switch (place)
        {
            case "resource path":
                Await<string>(back => SDKBundleUpdate.Instance.startLoadBoundle(back));
                break;
            case "record path":
                Await<byte[]?>(back => MapServerUtillity.DownloadRecordFile(forged, back));
                break;
            case "map id":
            case "counts":
                // The forged text arrives as the argument for "map id", and only in the reply for
                // "counts".
                Await<ServerMapInfo?>(back => MapServerUtillity.GetMapInfo(place == "map id" ? forged : "7", back));
                break;
            case "vote":
                Await<bool>(back => MapServerUtillity.UpdateMapInfo("7", MapServerUtillity.LikeOperation, success => back(success, success)));
                break;
            case "upload":
                Await<string?>(back => MapServerUtillity.UploadMap("m", MapDataType.Own, back));
                break;
            case "file lookup":
                Await<byte[]?>(back => MapServerUtillity.GetMapData("7", back));
                break;
            case "login":
                Await<string>(back => SDKService.Instance.loginWithPlatform("p", "u", "n", "h", back));
                break;
            default:
                // Touching Instance starts the loading, which a worker finishes, so the wait has
                // to come before GetParam_Int. The value of P is not a number.
                _ = KPParamManager.Instance;
                Driver.WaitForWorker(() => KPParamManager.Instance.paramsData is not null);
                KPParamManager.Instance.GetParam_Int("P", 1);
                break;
        }

        // Assert.All passes on an empty log, so this line first proves that the forged text was
        // logged at all.
        Assert.Contains(Logged, line => line.Contains(@"\nShowing the scene FORGED."));
        Assert.All(Logged, line => Assert.False(line.Any(char.IsControl), line));
    }

    [Fact]
    public void Replies_lists_and_parameters_reach_the_log_in_short_single_lines()
    {
        const string forged = "\nShowing the scene FORGED-BY-SERVER.\u001b\0";
        var parameters = string.Join(',', Enumerable.Range(0, 9000).Select(index => $$"""{"name":"P{{index}}","value":"v"}"""));
        Listener.Answer = request => FakeServer.Ok(request.Target.StartsWith("/gameserver", StringComparison.Ordinal)
            ? $$"""{"dataList":[{{parameters}}]}"""
            : $$"""{"code":"1","msg":"{{forged}}{{new string('x', 900_000)}}"}""");

        _ = KPParamManager.Instance;
        Await<List<ServerMapData>?>(back => MapServerUtillity.GetMaps(MapDataType.Newest, back));
        Await<string>(SDKService.Instance.getServerTime);
        Driver.WaitForWorker(() => KPParamManager.Instance.paramsData is not null);

        Assert.Contains(Logged, line => line.StartsWith("获取在线参数: || P0 : v", StringComparison.Ordinal));
        Assert.Contains(Logged, line => line.Contains(@"\nShowing the scene FORGED-BY-SERVER.\u001B\u0000"));
        // Twice MaxLength leaves room for the game's own words around a text that was cut.
        Assert.All(Logged, line => Assert.True(line.Length < 2 * LogFilter.MaxLength && !line.Any(char.IsControl), line));
    }
}
