/*
 * Opens the map browser against servers that are missing, silent or send nonsense, and checks what
 * the player sees and what stays on disk. The first test walks through the tabs for each kind of
 * failure, and the second offers map files that must be refused. Both store maps locally on
 * entering the browser, so there is something that a bad reply could damage.
 */
namespace Tumblebones.Tests.Browser;

public sealed class BadServerTests : BrowserTest
{
    [Theory]
    [InlineData("no host")]
    [InlineData("down")]
    [InlineData("hangs")]
    [InlineData("<html>")]
    [InlineData("""{"code":0,"content":[]}""")]
    [InlineData("""{"code":0,"content":[{"mapid":[]},7]}""")]
    public void Every_tab_opens_and_own_maps_are_untouched(string server)
    {
        using var closed = new ClosedPort();
        Listener.Answer = _ => FakeServer.Ok(server);
        if (server == "no host")
        {
            Use(new ServerSettings());
        }
        else if (server == "down")
        {
            Use(closed.Settings);
        }
        else if (server == "hangs")
        {
            // This task never completes, so the request stays open for the whole test.
            Listener.Hold = new TaskCompletionSource().Task;
        }

        // Were any frame to wait for the server that hangs, its request would have failed by the time of the check below.
        HttpUtils.DefaultTimeout = 120_000;
        Driver.EnterBrowser(() => Array.ForEach(Enum.GetValues<MapDataType>(), type => Keep(type, $"{type}", mapId: "a")));
        foreach (var type in new[] { MapDataType.Hottest, MapDataType.Newest })
        {
            Driver.OpenTab(type);
            Assert.Equal(server != "no host", Screen.loading.Active);
            // With no host or no answer yet, the button stays disabled. The other servers have
            // failed or replied once AwaitList returns.
            if (server is "no host" or "hangs")
            {
                Assert.False(Screen.changeBtn.Interactable);
            }
            else
            {
                AwaitList();
            }

            Assert.Equal(server == "hangs", Screen.loading.Active && Screen.spinner.Active);
            Assert.Equal(server is not ("no host" or "hangs"), Screen.loading.Active && Screen.noReply.Active);
            if (Screen.noReply.Active)
            {
                // Only the well-formed reply with an empty list ends in "[]}" and counts as "no
                // maps". A page of HTML or malformed entries are treated like no reply.
                var note = server.EndsWith("[]}", StringComparison.Ordinal) ? "Browser_NoMaps" : "Browser_NoReply";
                Assert.Equal(note, Assert.IsType<LocalizationText>(Screen.noReplyText).textKey);
            }
        }

        // On this second visit the two online tabs must show their kept map as well, with the
        // loading panel gone.
        foreach (var type in Enum.GetValues<MapDataType>())
        {
            Driver.OpenTab(type);
            Assert.Equal([$"{type}"], Cards);
            Assert.False(Screen.loading.Active);
        }

        Deliver(() => { });
        Assert.Equal(Map("Own", mapId: "a"), MapFileUtillity.GetMapData("Own", MapDataType.Own));
    }

    [Fact]
    public void Refused_downloads_count_as_failed_and_change_nothing_outside_their_folder()
    {
        Driver.EnterBrowser(() => Keep(MapDataType.Own, "mine"));
        AwaitList();
        // The snapshot is taken before the refresh. The path above the data folder needs its own
        // check, as the snapshot does not reach outside that folder.
        var (above, before) = (Path.Combine(Device.DataFolder, "../save.map"), Everything());
        (Files["a"], Files["b"]) = (Map("escape", "../../save"), Map("overwrite", "../LocalMap/mine"));
        (Files["c"], Files["d"], Files["../e"]) = (Map("cut")[..^3], [1, 2, 3], Map("elsewhere"));

        Driver.Click("RefreshBtn");
        Driver.WaitForWorker(() => Cards.Length > 0);
        AwaitList();

        // Each refused map still has a card, but one without a name.
        Assert.Equal(["", "", "", "", ""], Cards);
        Assert.False(File.Exists(above));
        Assert.Equal(before, Everything());
    }

    /// <summary>
    /// Lists each file's path and full content in a fixed order, so a file that was added, removed
    /// or altered makes two snapshots differ.
    /// </summary>
    private static string[] Everything() =>
    [
        .. Directory.GetFiles(Device.DataFolder, "*", SearchOption.AllDirectories)
            .Order()
            .Select(path => $"{path}: {Convert.ToHexString(File.ReadAllBytes(path))}"),
    ];
}
