/*
 * Plays the map browser and the end screen through clicks, then checks what the cards show, what
 * the folders hold and which requests reached the server. Maps go into Files or the folders before
 * the browser asks, since the server looks in Files at each request. Delay holds one reply so that
 * a half-filled list can be examined, and an empty Deliver gives unwanted effects half a second to
 * show.
 */
namespace Tumblebones.Tests.Browser;

public sealed class BrowserTests : BrowserTest
{
    [Fact]
    public void A_list_fills_its_cards_as_files_finish_and_is_fetched_again_only_on_request()
    {
        (Files["a"], Files["b"], Files["c"]) = (Map("slow", "same"), Map("quick", "same"), null);
        // With the reply for a held, b can finish and c can fail first; "stale" plays the leftover
        // of an earlier list.
        var slow = Delay("/a", () => Driver.EnterBrowser(() => Keep(MapDataType.Hottest, "stale")));
        Driver.WaitForWorker(() => Cards.Contains("quick") && Logged.Any(line => line.EndsWith("/c")));
        Deliver(() => { });
        // While a file is on its way, neither a refresh nor a click on its empty card may change
        // the list or the scene.
        Driver.Click("RefreshBtn");
        Driver.Click(Screen.mapItems[2].Node.Position);
        Assert.Equal((3, SceneManager.MainTheme), (Cards.Length, Stage.SceneName));

        slow();
        AwaitList();
        // The files b and c settle in either order, so their two cards are compared sorted; a, let
        // through last, fills the third.
        Assert.Equal(["", "quick", "slow"], [.. Cards[..2].Order(), Cards[2]]);
        // Both files call themselves "same", yet neither overwrites the other, and "stale" is
        // gone.
        Assert.Equal(["quick", "slow"], Stored(MapDataType.Hottest));
        var card = Screen.mapItems[2];
        Driver.WaitForWorker(() => card.joinText.Text == "9");

        // The file takes the counts on a worker, which the next frame waits for.
        Driver.Step();
        // Author and date come from the list's record, as the file has neither, and the 3 likes
        // come from the counts reply.
        var header = MapFileUtillity.GetEditorMapData(card.mapData!.mapFileName, MapDataType.Hottest);
        Assert.Equal(
            ("slow", "a", "Ann", "May", 3), (header.mapName, header.mapId, header.author, header.creationTime, header.like));
        // With 3 likes and 1 dislike the bar fills to 3 / (3 + 1) = 0.75.
        Assert.Equal((0.75f, false), (card.valueRateBar.Fill, card.deletaBtn.Node.Active));

        Driver.OpenTab(MapDataType.Own);
        Driver.OpenTab(MapDataType.Hottest);
        Assert.Equal(["", "quick", "slow"], Cards.Order());
        Assert.Equal(1, Asked(MapServerPaths.Recommended));

        Files.Clear();
        Files["d"] = Map("fresh");
        Driver.Click("RefreshBtn");
        Driver.WaitForWorker(() => Cards is ["fresh"]);
        Assert.Equal(["fresh"], Stored(MapDataType.Hottest));
    }

    [Fact]
    public void Own_maps_are_deleted_after_a_question_and_cards_beyond_the_pool_come_and_go()
    {
        // The names 10 to 32 make 23 maps, three more than the pool's 20 cards.
        Driver.EnterBrowser(() => Enumerable.Range(10, 23).ToList().ForEach(name => Keep(MapDataType.Own, $"{name}")));
        Driver.OpenTab(MapDataType.Own);
        var names = Cards;
        Assert.All(Screen.mapItems, card => Assert.True(card.notUploaded.Active && !card.uploaded.Active));

        // Cancel comes first: if it deleted too, two names would be missing below instead of one.
        foreach (var answer in new[] { "Cancel", "Ok" })
        {
            Driver.Click(Screen.mapItems[1].deletaBtn.Node);
            Driver.Click("DialogUI/" + answer);
        }

        Assert.Equal([names[0], .. names[2..]], Cards);
        Driver.OpenTab(MapDataType.Download);
        Driver.Step();
        Assert.Equal((20, true), (Screen.Node.AllBelow<CustomMapItem>().Count, Screen.empty.Active));
        Driver.OpenTab(MapDataType.Own);
        Assert.Equal([names[0], .. names[2..]], Cards);
        Assert.Equal(Screen.mapItems.Select(card => card.Node), Screen.mapItemContainer.Children);
        // These maps were kept without a map id, so no counts are asked for.
        Assert.Equal(0, Asked(MapServerPaths.Info));
    }

    [Fact]
    public void Closing_leads_back_to_the_screen_that_opened_it()
    {
        Driver.EnterBrowser();
        Driver.Click("CustomMapUI/Back");
        Driver.Click("MapMenuBtn");
        Driver.Click("SceneUI/EditorBtn");
        Driver.Click("CustomMapUI/Back");
        Assert.IsType<SceneUI>(UIManager.instance.curNormalUI);
    }

    [Fact]
    public void The_end_screen_pays_every_try_takes_one_vote_and_admits_a_failed_collection()
    {
        Files["a"] = Map("shared");
        Driver.EnterBrowser();
        AwaitList();
        Driver.OpenCard(Screen.mapItems[0]);

        // The tryout offer holds the screen's buttons until it is put away.
        Driver.Click("TryoutPage/Close");
        Driver.Click(GameplayManager.instance.gameplayUI.pauseBtn.Node);
        Driver.Click("Votes/LikeBtn");
        Driver.Click("ResumeBtn");
        // With the folder emptied, the later click on CollectBtn has to fail and show the prompt.
        MapFileUtillity.ClearDirectory(MapDataType.Hottest);
        var coins = GameDataManager.instance.coin;

        var end = Driver.PlaySharedMap();
        Driver.WaitForWorker(() => end.playCountText.Text == "9");
        Array.ForEach(["DislikeBtn", "CollectBtn"], Driver.Click);
        Assert.Equal((false, true), (end.isCollected, end.promptText.Node.Active));
        Assert.Equal((false, true), (end.badBtn.Graphic!.material is not null, end.likeBtn.Graphic!.material is not null));
        using (var picture = Driver.Capture())
        {
            Assert.Equal((true, false), (IsColoured(picture, end.badBtn), IsColoured(picture, end.likeBtn)));
        }

        Driver.Click(end.restartBtn.Node);
        Driver.PlaySharedMap();
        Array.ForEach(["DislikeBtn", "LikeBtn"], Driver.Click);

        Deliver(() => { });
        // Two tries and two clicks on each vote button still make one request of each kind.
        Assert.Equal((1, 1, 1), (Asked(MapServerPaths.Join), Asked(MapServerPaths.Like), Asked(MapServerPaths.Dislike)));
        Assert.Equal(("3", "2", false), (end.likeText.Text, end.badText.Text, end.promptText.Node.Active));
        Assert.Equal(coins + 2 * 30, GameDataManager.instance.coin);
        Assert.Empty(Stored(MapDataType.Hottest));
    }

    /// <summary>Whether the button's plate is drawn in a colour, beside its icon, rather than in grey.</summary>
    private static bool IsColoured(Picture picture, UiButton button)
    {
        var area = button.Rect.ScreenRect;
        var plate = picture[(int)(area.Left + area.Width * 0.15f), (int)(area.Centre.Y - area.Height * 0.2f)];
        // The spread between the strongest and weakest channel tells colour from grey: (0.9, 0.5,
        // 0.2) gives 0.7 and passes, (0.5, 0.5, 0.5) gives 0.
        return MathF.Max(plate.R, MathF.Max(plate.G, plate.B)) - MathF.Min(plate.R, MathF.Min(plate.G, plate.B)) > 0.25f;
    }
}
