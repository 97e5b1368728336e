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
        await using (server)
        {
            Play("ann", settings, (driver, _) =>
            {
                driver.BuildMap(MapType.Forest);
                driver.DragIn("Ramp", (8, 4));
                driver.SaveAs("森林 & 100%");
                Upload(driver);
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
                driver.WaitForWorker(() => (card.joinText.Text, card.likeText.Text, card.badText.Text) == ("1", "1", "0"));
                driver.OpenCard(card);
                driver.DragIn("Block", (-8, 12));
                driver.SaveAs(" II");
                Upload(driver);
                driver.Click(GameplayManager.instance.gameplayUI.enterEditBtn.Node);
                Assert.Equal(mapId, FindNewest(driver, driver.LeaveEditor(), "森林 & 100% II").mapData!.mapId);
            });
        }

        using var closed = new ClosedPort();
        Play("bob", closed.Settings, logsIn: false, play: (driver, browser) =>
        {
            driver.OpenTab(MapDataType.Download);
            driver.OpenCard(Assert.Single(browser.mapItems));
            Assert.Single(Editor.content.shapes.Children);
            var end = driver.PlaySharedMap();
            Assert.Equal(("森林 & 100%", false), (end.mapNameText.Text, end.collectionBtn.Interactable));
        });
    }

    /// <summary>
    /// A player whose server was replaced by an empty one shares at once, without a restart; with no server at all, the
    /// offer to share says so.
    /// </summary>
    [Fact]
    public async Task Sharing_works_at_once_on_a_replaced_server_and_says_when_there_is_none()
    {
        await using (var first = await TestServer.StartAsync(Path.Combine(folder.FullName, "first")))
        {
            Play("ann", first.Settings, (_, _) => { });
        }

        await using (var replaced = await TestServer.StartAsync(Path.Combine(folder.FullName, "replaced")))
        {
            Play("ann", replaced.Settings, (driver, _) =>
            {
                driver.BuildMap(MapType.City);
                driver.SaveAs("again");
                Upload(driver);
            });
        }

        Play("ann", new ServerSettings(), logsIn: false, play: (driver, _) =>
        {
            driver.BuildMap(MapType.City);
            driver.Click("SceneEditorUI/Test");
            driver.Charge(0.2f);
            driver.FinishTry();
            driver.Click("DialogUI/Ok");
            driver.WaitUntil(() => Stage.Find<PromptUI>()?.text is LocalizationText { textKey: "没有设置地图服务器" });
        });
    }

    private static void Upload(GameDriver driver)
    {
        driver.Click("SceneEditorUI/Test");
        driver.Charge(0.2f);
        driver.FinishTry();
        driver.Click("DialogUI/Ok");
        driver.WaitForWorker(() => Stage.Find<PromptUI>()?.text is LocalizationText { textKey: "上传成功" });
    }

    private static CustomMapItem FindNewest(GameDriver driver, CustomMapUI browser, string name)
    {
        driver.OpenTab(MapDataType.Newest);
        driver.WaitForWorker(() => browser.mapItems is [{ mapData: not null }]);
        Assert.Equal(name, browser.mapItems[0].nameText.Text);
        return browser.mapItems[0];
    }

    private void Play(string player, ServerSettings server, Action<GameDriver, CustomMapUI> play, bool logsIn = true)
    {
        var settings = new GameSettings { DataFolder = Path.Combine(folder.FullName, player), Server = server };
        using var driver = new GameDriver(settings);
        var browser = driver.EnterBrowser();
        driver.WaitForWorker(() => !logsIn || SDKService.Instance._kpAccount != "");
        play(driver, browser);
        Assert.Empty(driver.Faults);
    }
}
