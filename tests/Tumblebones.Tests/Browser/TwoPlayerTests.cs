/*
 * Plays one story from end to end: ann uploads a map, bob plays, likes and collects it, ann
 * replaces it, and bob plays his stored copy after the server has gone. Each call of Play is one
 * session with a new driver on that player's own data folder. The sessions must run in turn,
 * because the game's state is reached through static instances. What one session leaves to the
 * next lies in the folders, on the server and in mapId.
 */
namespace Tumblebones.Tests.Browser;

/// <summary>The real server and the real game over sockets, played by pointer from two data folders in turn.</summary>
public sealed class TwoPlayerTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tumblebones-");

    private static EditorManager Editor => EditorManager.instance;

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public async Task A_map_is_built_shared_liked_collected_replaced_and_played_without_the_server()
    {
        var server = await TestServer.StartAsync(Path.Combine(folder.FullName, "server"));
        var settings = server.Settings;
        string? mapId = null;
        // The block's end shuts the server down, so the last session has only bob's own folder to
        // draw on.
        await using (server)
        {
            Play("ann", settings, (driver, _) =>
            {
                driver.BuildMap(MapType.Forest);
                driver.DragIn("Ramp", (8, 4));
                driver.SaveAs("森林 & 100%");
                Upload(driver);
                // Read after the upload has been confirmed; ann's second session compares it with
                // the id of the replacement.
                mapId = Editor.editorMapData.mapId;
            });

            Play("bob", settings, (driver, browser) =>
            {
                driver.OpenCard(FindNewest(driver, browser, "森林 & 100%"));
                var end = driver.PlaySharedMap();
                driver.Click(end.likeBtn.Node);
                driver.Click(end.collectionBtn.Node);
                Assert.Equal(("1", true), (end.likeText.Text, end.isCollected));
                driver.Click(end.backBtn.Node);
                driver.WaitFor<CustomMapUI>();
            });

            Play("ann", settings, (driver, browser) =>
            {
                driver.OpenTab(MapDataType.Own);
                var card = Assert.Single(browser.mapItems);
                // Bob's one play and one like. The counts arrive from a worker after the card is
                // already on show, hence the wait.
                driver.WaitForWorker(() => (card.joinText.Text, card.likeText.Text, card.badText.Text) == ("1", "1", "0"));
                driver.OpenCard(card);
                driver.DragIn("Block", (-8, 12));
                // The text is added to the name that is already there, which gives the full name
                // expected below.
                driver.SaveAs(" II");
                Upload(driver);
                driver.Click(GameplayManager.instance.gameplayUI.enterEditBtn.Node);
                // The same id under the new name shows that the upload replaced the map and did
                // not add a second one.
                Assert.Equal(mapId, FindNewest(driver, driver.LeaveEditor(), "森林 & 100% II").mapData!.mapId);
            });
        }

        using var closed = new ClosedPort();
        Play("bob", closed.Settings, logsIn: false, play: (driver, browser) =>
        {
            driver.OpenTab(MapDataType.Download);
            driver.OpenCard(Assert.Single(browser.mapItems));
            // The first version holds the ramp alone and the second a ramp and a block, so one
            // shape means that bob's copy is still the one he collected.
            Assert.Single(Editor.content.shapes.Children);
            var end = driver.PlaySharedMap();
            Assert.Equal(("森林 & 100%", false), (end.mapNameText.Text, end.collectionBtn.Interactable));
        });
    }

    private static void Upload(GameDriver driver)
    {
        // The order matters: the dialog whose Ok starts the upload appears after a finished try of
        // the map.
        driver.Click("SceneEditorUI/Test");
        driver.Charge(0.2f);
        driver.FinishTry();
        driver.Click("DialogUI/Ok");
        driver.WaitForWorker(() => Stage.Find<PromptUI>()?.text is LocalizationText { textKey: "上传成功" });
    }

    private static CustomMapItem FindNewest(GameDriver driver, CustomMapUI browser, string name)
    {
        driver.OpenTab(MapDataType.Newest);
        // Matches exactly one card whose map data has arrived, so a second map on the server would
        // keep the wait from ending.
        driver.WaitForWorker(() => browser.mapItems is [{ mapData: not null }]);
        Assert.Equal(name, browser.mapItems[0].nameText.Text);
        return browser.mapItems[0];
    }

    private void Play(string player, ServerSettings server, Action<GameDriver, CustomMapUI> play, bool logsIn = true)
    {
        var settings = new GameSettings { DataFolder = Path.Combine(folder.FullName, player), Server = server };
        using var driver = new GameDriver(settings);
        var browser = driver.EnterBrowser();
        // Without a server no account would ever arrive, so logsIn set to false makes the
        // condition true at once.
        driver.WaitForWorker(() => !logsIn || SDKService.Instance._kpAccount != "");
        play(driver, browser);
        Assert.Empty(driver.Faults);
    }
}
