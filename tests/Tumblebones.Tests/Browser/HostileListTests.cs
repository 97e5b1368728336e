/*
 * Confronts the browser with overlong lists, files that never arrive, extreme counts, odd paths
 * and broken replies. A test shapes the server through Files, Listener.Answer or Listener.HoldOne
 * before the request in question is made, then compares the cards, the stored headers and the
 * requests. AnswerCounts replaces the counts reply alone and passes other requests to the earlier
 * answer; CardWithCounts builds on it to give a card whose counts have arrived.
 */
using System.Text.Json;

namespace Tumblebones.Tests.Browser;

/// <summary>The browser against lists, files and counts that no honest server sends.</summary>
public sealed class HostileListTests : BrowserTest
{
    /// <summary>
    /// Gives the key of the text, not its translation, so the tests hold in any language; it is
    /// empty when no prompt is up.
    /// </summary>
    private static string Toast => Stage.Find<PromptUI>()?.text is LocalizationText text ? text.textKey : "";

    /// <summary>
    /// Counts file requests by the leading m of the ids that List makes.
    /// </summary>
    private int FilesAsked => Listener.Requests.Count(request => request.Target.StartsWith("/m", StringComparison.Ordinal));

    [Fact]
    public void A_long_list_gives_a_hundred_cards_whose_files_come_a_few_at_a_time()
    {
        List(150);
        var release = new TaskCompletionSource();
        // File requests share one task, while the list itself passes. Completing the task frees
        // those held and lets later ones straight through.
        Listener.HoldOne = request => request.Target.StartsWith("/m", StringComparison.Ordinal) ? release.Task : Task.CompletedTask;

        Driver.EnterBrowser();
        Driver.WaitForWorker(() => Listener.Held >= 4);
        // Four held requests could be the first four of many; the extra second gives a fifth time
        // to show up.
        RunSeconds(1);
        Assert.Equal((4, 4, 100), (Listener.Held, FilesAsked, Cards.Length));

        release.SetResult();
        AwaitList();
        Assert.Equal(100, FilesAsked);
        Assert.Equal(100, Cards.Count(name => name.Length > 0));
        Assert.Equal(100, Stored(MapDataType.Hottest).Length);
    }

    [Fact]
    public void Files_that_never_come_each_time_out_and_the_list_can_be_asked_for_again()
    {
        List(20);
        // Each file request waits on a task that nothing completes, so the client's own timeout is
        // what ends it. The timeout has to be shortened before the browser opens.
        Listener.HoldOne = request =>
            request.Target.StartsWith("/m", StringComparison.Ordinal) ? new TaskCompletionSource().Task : Task.CompletedTask;
        HttpUtils.DefaultTimeout = 200;

        Driver.EnterBrowser();
        AwaitList();
        // The list can be usable again before the last workers are done, so the count is read once
        // none is busy.
        Driver.WaitForWorker(() => FilesAsked == 20 && UFThreadLoom.BusyWorkers == 0);

        Assert.Equal((20, 20), (FilesAsked, Cards.Count(name => name.Length == 0)));
    }

    [Theory]
    [InlineData(-5, 0, 0)]
    [InlineData(int.MinValue, 0, 0)]
    [InlineData(int.MaxValue, int.MaxValue, MapCounts.MaxShown)]
    [InlineData(MapCounts.MaxShown + 1, MapCounts.MaxShown + 1, MapCounts.MaxShown)]
    public void Counts_are_kept_as_they_came_and_shown_within_what_a_card_can_hold(int count, int kept, int held)
    {
        var card = CardWithCounts(count, count, count);

        var texts = new[] { card.joinText, card.likeText, card.badText };
        Assert.All(texts, text => Assert.Equal((held.ToString(), false), (text.Text, text.Overflows)));
        var stored = MapFileUtillity.GetEditorMapData(card.mapData!.mapFileName, MapDataType.Hottest);
        // The limit for display must not reach the file: MaxShown + 1 is stored as it is and shown
        // as MaxShown, while negative counts are stored as 0.
        Assert.Equal((kept, kept, kept), (stored.join, stored.like, stored.bad));
        Assert.InRange(card.valueRateBar.Fill, 0, 1);
    }

    [Theory]
    [InlineData(2_000_000, 1_000_000, 2 / 3f)]
    [InlineData(int.MaxValue, int.MaxValue, 0.5f)]
    [InlineData(0, 0, 0.5f)]
    [InlineData(1, 0, 1f)]
    public void The_rate_bar_weighs_the_counts_that_the_server_sent(int like, int bad, float fill)
    {
        var card = CardWithCounts(1, like, bad);

        // The bar shows like / (like + bad), so 2,000,000 to 1,000,000 gives 2/3. Two counts of
        // int.MaxValue must give 0.5 although their sum does not fit an int, and no votes at all
        // give 0.5 too.
        Assert.Equal(fill, card.valueRateBar.Fill, 0.001f);
        Assert.Equal((like, bad), (card.mapData!.like, card.mapData.bad));
    }

    [Theory]
    [InlineData("2147483648", int.MaxValue)]
    [InlineData("1e308", int.MaxValue)]
    [InlineData("-1e308", 0)]
    [InlineData("1.5", 1)]
    [InlineData("2.0", 2)]
    [InlineData("-0.0", 0)]
    [InlineData("1e3", 1000)]
    [InlineData("\"1e3\"", 1000)]
    [InlineData("\"12\"", 12)]
    public void Counts_in_any_form_of_json_number_are_read_whole_and_held_to_range(string number, int kept)
    {
        var honest = Listener.Answer;
        // The number goes in as raw text, because a serializer would not write forms such as 2.0
        // or 1e3 from an int. With three dollar signs, the single and double braces of the JSON
        // stay literal.
        Listener.Answer = request => request.Target.StartsWith(MapServerPaths.Info, StringComparison.Ordinal)
            ? FakeServer.Ok($$$"""{"code":0,"content":{"joincount":{{{number}}},"likecount":{{{number}}},"badcount":7}}""")
            : honest(request);
        Files["a"] = Map("a");
        Driver.EnterBrowser();
        AwaitList();
        Driver.WaitForWorker(() => Asked(MapServerPaths.Info) > 0);
        Deliver(() => { });

        var stored = MapFileUtillity.GetEditorMapData(Screen.mapItems[0].mapData!.mapFileName, MapDataType.Hottest);
        // Fractions are cut, so 1.5 is kept as 1, and values out of range go to the nearest end, 0
        // or int.MaxValue. The fixed 7 shows that a strange neighbour does not spoil a plain
        // count.
        Assert.Equal((kept, kept, 7), (stored.join, stored.like, stored.bad));
    }

    [Fact]
    public void A_long_path_is_fetched_whole()
    {
        // No part is longer than a file name may be, and the whole is longer than any text that a card shows.
        var path = string.Join('/', Enumerable.Range(0, 4).Select(part => new string((char)('a' + part), 78)));
        Files[path] = Map("far");

        Driver.EnterBrowser();
        AwaitList();

        // Four parts of 78 characters and three slashes make 315; the check keeps the test
        // meaningful should MaxLength grow.
        Assert.True(path.Length > OutsideText.MaxLength);
        Assert.Equal(["far"], Cards);
        Assert.Equal(["far"], Stored(MapDataType.Hottest));
    }

    [Fact]
    public void A_vote_on_the_largest_count_stays_within_what_the_end_screen_can_show()
    {
        AnswerCounts(int.MaxValue);
        Files["a"] = Map("a");
        Driver.EnterBrowser();
        AwaitList();
        Driver.OpenCard(Screen.mapItems[0]);
        Driver.PlaySharedMap();
        Driver.WaitForWorker(() => Asked(MapServerPaths.Info) > 0);
        Deliver(() => { });
        var end = Stage.Find<EditorGameEndUI>()!;

        // One more like on int.MaxValue would wrap round to a negative number if it were simply
        // added as an int.
        Driver.Click(end.likeBtn.Node);

        Assert.Equal((MapCounts.MaxShown.ToString(), false), (end.likeText.Text, end.likeText.Overflows));
    }

    [Theory]
    [InlineData("""{"code":0,"content":[]}""", "Browser_NoMaps")]
    [InlineData("<html>502</html>", "Browser_NoReply")]
    [InlineData("down", "Browser_NoReply")]
    public void A_failed_refresh_still_shows_the_folder_and_says_what_went_wrong(string reply, string note)
    {
        (Files["a"], Files["b"]) = (Map("a"), Map("b"));
        Driver.EnterBrowser();
        AwaitList();
        Driver.WaitForWorker(() => Cards.Order().SequenceEqual(["a", "b"]));

        using var closed = new ClosedPort();
        // The word "down" is a marker, not a reply: the client is pointed at a closed port
        // instead.
        if (reply == "down")
        {
            Use(closed.Settings);
        }
        else
        {
            Listener.Answer = _ => FakeServer.Ok(reply);
        }

        Driver.Click("RefreshBtn");
        AwaitList();

        Assert.Equal(["a", "b"], Cards.Order());
        Assert.Equal((note, false), (Toast, Screen.loading.Active));
        // The cards left after a failed refresh must still open their maps.
        Driver.OpenCard(Screen.mapItems[0]);
        Assert.Equal(EditorManager.SceneName, Stage.SceneName);
    }

    [Fact]
    public void A_path_that_leads_off_the_server_is_logged_as_such()
    {
        (Files["../a"], Files["b"]) = (Map("a"), Map("b"));

        Driver.EnterBrowser();
        AwaitList();

        // The path ../a climbs above the server's root, so its card stays empty, while b is
        // fetched as usual.
        Assert.Equal(["", "b"], Cards.Order());
        Assert.Contains(Logged, line => line.Contains("does not name a file on the map server"));
        Assert.DoesNotContain(Logged, line => line.Contains("No server is set."));
    }

    private void AnswerCounts(int count) => AnswerCounts(count, count, count);

    private void AnswerCounts(int join, int like, int bad)
    {
        // The answer in force is captured first; calling Listener.Answer inside the new one would
        // call itself without end.
        var honest = Listener.Answer;
        Listener.Answer = request => request.Target.StartsWith(MapServerPaths.Info, StringComparison.Ordinal)
            ? FakeServer.Ok(JsonSerializer.Serialize(new { code = 0, content = new { joincount = join, likecount = like, badcount = bad } }))
            : honest(request);
    }

    /// <summary>The card of a listed map, once the server's counts for it have come.</summary>
    private CustomMapItem CardWithCounts(int join, int like, int bad)
    {
        AnswerCounts(join, like, bad);
        Files["a"] = Map("a");
        Driver.EnterBrowser();
        AwaitList();
        Driver.WaitForWorker(() => Asked(MapServerPaths.Info) > 0);
        // The server has seen the request, but the card and the file take the counts some frames
        // later.
        Deliver(() => { });
        return Screen.mapItems[0];
    }

    private void List(int count)
    {
        foreach (var index in Enumerable.Range(0, count))
        {
            // Padding to three digits keeps the server's sorted list in number order, m000, m001
            // and so on.
            Files[$"m{index:D3}"] = Map($"m{index:D3}");
        }
    }
}
