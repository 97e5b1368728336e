/*
 * Holds a reply back, lets the player move on, then lets it through and checks that it changes
 * only what it still applies to. Delay makes the request and returns the action that releases the
 * reply. Where the reply should have a visible result the tests wait for that; where it should
 * have none, they use Deliver, which plays some frames before the checks.
 */
namespace Tumblebones.Tests.Browser;

public sealed class LateReplyTests : BrowserTest
{
    [Fact]
    public void A_list_replaces_the_files_that_were_shown_meanwhile_and_no_file_lands_on_another_tab()
    {
        Files["a"] = Map("new");
        var list = Delay(MapServerPaths.Recommended, () => Driver.EnterBrowser(() =>
        {
            Keep(MapDataType.Hottest, "old");
            Keep(MapDataType.Own, "mine");
        }));
        Assert.True(Screen.loading.Active);
        Driver.OpenTab(MapDataType.Own);
        Driver.OpenTab(MapDataType.Hottest);
        // Until the list comes, the tab shows what its folder already holds.
        Assert.Equal(["old"], Cards);

        // Releasing the list is itself the request given to Delay, so the hold on /a is in place
        // before the browser can ask for that file.
        var file = Delay("/a", list);
        Assert.Equal([""], Cards);
        Driver.OpenTab(MapDataType.Own);
        file();

        // The file still goes to the folder it was meant for, though another tab is open.
        Driver.WaitForWorker(() => Stored(MapDataType.Hottest) is ["new"]);
        Assert.Equal(["mine"], Cards);
    }

    [Theory]
    [InlineData("/a")]
    [InlineData(MapServerPaths.Recommended)]
    public void What_an_earlier_browser_asked_for_leaves_a_newer_list_alone(string path)
    {
        Files["a"] = Map("old");
        var late = Delay(path, () => Driver.EnterBrowser());
        // Going to the editor and back closes the first browser and opens a second, whose list has
        // b alone.
        Driver.BuildMap(MapType.City);
        Files.Clear();
        Files["b"] = Map("new");
        Driver.LeaveEditor();
        Driver.WaitForWorker(() => Cards is ["new"]);

        // Puts the old map back, so that its absence below cannot come from a mere not found
        // reply.
        Files["a"] = Map("old");
        Deliver(late);

        Assert.Equal(["new"], Cards);
        Assert.Equal(["new"], Stored(MapDataType.Hottest));
    }

    [Fact]
    public void Counts_neither_bring_back_a_deleted_map_nor_reach_the_next_map_on_its_card()
    {
        Driver.EnterBrowser(() => Keep(MapDataType.Download, "gone", mapId: "a"));
        var counts = Delay(MapServerPaths.Info, () => Driver.OpenTab(MapDataType.Download));
        // The card is remembered to find out when the pool gives it to another map.
        var card = Screen.mapItems[0];
        Driver.Click(card.deletaBtn.Node);
        Driver.Click("DialogUI/Ok");
        Enumerable.Range(0, 20).ToList().ForEach(name => Keep(MapDataType.Own, $"{name}"));
        Driver.OpenTab(MapDataType.Own);

        // Only the maps in view have cards, and the deleted map's card went back to the end of the pool's queue.
        var centre = Driver.PointOn(Screen.scroll.Node);
        for (var drags = 0; drags < 10 && !Screen.mapItems.Contains(card); drags++)
        {
            Driver.Drag(centre, centre + new Vec2(0, 150));
        }

        Assert.Contains(card, Screen.mapItems);

        Deliver(counts);

        Assert.Empty(Stored(MapDataType.Download));
        // These are the values of a map without counts; the late reply would have made them 9 and
        // 0.75.
        Assert.Equal(("0", 0.5f), (card.joinText.Text, card.valueRateBar.Fill));
    }

    [Fact]
    public void Counts_do_not_undo_a_save_that_was_made_while_they_were_on_their_way()
    {
        Driver.EnterBrowser(() => Keep(MapDataType.Own, "first", mapId: "a"));
        var counts = Delay(MapServerPaths.Info, () => Driver.OpenTab(MapDataType.Own));
        Driver.OpenCard(Screen.mapItems[0]);
        Driver.SaveAs(" and second");

        counts();

        // The save changed the map's name but not its file name. The counts must join the header
        // as it now stands, since writing back the one read at the time of asking would restore
        // "first".
        Driver.WaitForWorker(() => MapFileUtillity.GetEditorMapData("first", MapDataType.Own).join == 9);
        Assert.Equal(["first and second"], Stored(MapDataType.Own));
    }

    [Fact]
    public void Counts_do_not_take_back_a_vote_that_was_cast_while_they_were_on_their_way()
    {
        Files["a"] = Map("shared");
        Driver.EnterBrowser();
        AwaitList();
        Driver.OpenCard(Screen.mapItems[0]);
        var counts = Delay(MapServerPaths.Info, () => Driver.PlaySharedMap());
        var end = Stage.Find<EditorGameEndUI>()!;
        Driver.Click(end.likeBtn.Node);

        Deliver(counts);

        // The server's 3 likes and the player's own make 4; taking the reply as it came would show
        // 3.
        Assert.Equal(("4", "1"), (end.likeText.Text, end.badText.Text));
    }

    [Fact]
    public void Counts_that_come_together_all_reach_their_files()
    {
        const int maps = 6;
        Driver.EnterBrowser(() => Enumerable.Range(0, maps).ToList().ForEach(id => Keep(MapDataType.Own, $"{id}", $"{id}")));
        var release = new TaskCompletionSource();
        // One task holds the requests for counts together, so that their replies arrive at the
        // same moment and compete to rewrite files.
        Listener.HoldOne = _ => release.Task;
        Driver.OpenTab(MapDataType.Own);
        // As many as the workers for counts take on at once; the rest are asked for as soon as these come.
        Driver.WaitForWorker(() => Asked(MapServerPaths.Info) == 4);
        release.SetResult();

        // The files are rewritten off the frames, one at a time.
        Driver.WaitForWorker(() => Rewritten() == maps);
        Assert.Equal(Enumerable.Range(0, maps).Select(id => $"{id}"), Stored(MapDataType.Own));

        // Reads the headers from the folder, where join becomes 9 only once the counts are
        // written.
        static int Rewritten() => MapFileUtillity.GetAllEditorMapData(MapDataType.Own).Count(header => header.join == 9);
    }
}
