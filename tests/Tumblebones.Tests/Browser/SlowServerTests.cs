/*
 * Runs the browser against a fake server that withholds chosen replies, and checks that lists,
 * refreshes and storing go on without them. Four tests set Listener.HoldOne, which returns a task
 * for each request: the reply waits until that task ends, so a new TaskCompletionSource that
 * nobody completes holds it for good. They then read how many requests are held or were asked. The
 * last test replaces Listener.Answer instead, so that each lookup of counts brings a new number.
 */
using System.Text.Json;

namespace Tumblebones.Tests.Browser;

/// <summary>The browser against a server that keeps the game waiting: what the waits may cost, and what they may hold back.</summary>
public sealed class SlowServerTests : BrowserTest
{
    /// <summary>However the player clicks, the network holds no more threads than this.</summary>
    private const int MostWorkers = 18;

    /// <summary>
    /// Server lists and local folders alternate, so each click leaves one kind for the other.
    /// </summary>
    private static readonly MapDataType[] Tabs = [MapDataType.Newest, MapDataType.Own, MapDataType.Hottest, MapDataType.Download];

    /// <summary>
    /// Relies on the names that List gives out: a map such as m000 has a file target that begins
    /// with /m.
    /// </summary>
    private static bool IsFile(FakeServer.Request request) => request.Target.StartsWith("/m", StringComparison.Ordinal);

    private static bool IsCounts(FakeServer.Request request) =>
        request.Target.StartsWith(MapServerPaths.Info, StringComparison.Ordinal);

    [Fact]
    public void Tabs_clicked_while_every_count_lookup_hangs_keep_the_workers_bounded()
    {
        List(100);
        // Only the count lookups hang; the lists and the map files are still answered.
        Listener.HoldOne = request => IsCounts(request) ? new TaskCompletionSource().Task : Task.CompletedTask;
        Driver.EnterBrowser();
        AwaitList();
        Driver.OpenTab(MapDataType.Newest);
        AwaitList();

        var mostBusy = 0;
        foreach (var click in Enumerable.Range(0, 24))
        {
            Driver.OpenTab(Tabs[click % Tabs.Length]);
            Driver.Play(0.2f);
            // Sampled after each click, because a peak between clicks would be gone by the end.
            mostBusy = Math.Max(mostBusy, UFThreadLoom.BusyWorkers);
        }

        Assert.InRange(mostBusy, 1, MostWorkers);
        Assert.InRange(Listener.Held, 1, 4);
        // Sent equals still waiting: no lookup has come back, and 24 clicks led to at most four of
        // them.
        Assert.Equal(Listener.Held, Asked(MapServerPaths.Info));
    }

    [Fact]
    public void Files_that_never_come_hold_back_neither_the_refresh_nor_the_other_list()
    {
        List(100);
        Listener.HoldOne = request => IsFile(request) ? new TaskCompletionSource().Task : Task.CompletedTask;
        HttpUtils.DefaultTimeout = 2000;
        Driver.EnterBrowser();
        // Four held files mean that the places for downloads are all taken before the list is
        // awaited.
        Driver.WaitForWorker(() => Listener.Held == 4);

        // A hundred files at four a time would keep it grey for fifty time-outs.
        AwaitList();
        var filesBefore = Listener.Requests.Count(IsFile);
        // The list counts as settled long before all hundred files have been tried.
        Assert.InRange(filesBefore, 4, 40);

        // The newer list's files go first: those of the list that it replaced are dropped.
        Driver.Click("RefreshBtn");
        Driver.WaitForWorker(() => Listener.Requests.Count(IsFile) >= filesBefore + 4);

        // The other list's files do not queue behind this one's.
        Listener.HoldOne = request => request.Target.StartsWith("/m0", StringComparison.Ordinal)
            ? new TaskCompletionSource().Task
            : Task.CompletedTask;
        // The new files' targets do not begin with /m0, so they are answered at once, while
        // leftovers of the old list go on hanging.
        Files.Clear();
        (Files["n1"], Files["n2"]) = (Map("n1"), Map("n2"));
        Driver.OpenTab(MapDataType.Newest);
        Driver.WaitForWorker(() => Cards.Order().SequenceEqual(["n1", "n2"]));
    }

    [Fact]
    public void Votes_that_a_server_never_answers_hold_back_no_list_and_only_a_few_wait()
    {
        List(2);
        Listener.HoldOne = request => request.Target.StartsWith(MapServerPaths.Like, StringComparison.Ordinal)
            ? new TaskCompletionSource().Task
            : Task.CompletedTask;
        Driver.EnterBrowser();
        AwaitList();

        foreach (var press in Enumerable.Range(0, 20))
        {
            MapServerUtillity.UpdateMapInfo("m000", MapServerUtillity.LikeOperation);
        }

        // At least one vote must be stuck at the server, or the refresh would have nothing to
        // compete with.
        Driver.WaitForWorker(() => Listener.Held > 0);
        Driver.Click("RefreshBtn");
        AwaitList();
        Driver.OpenTab(MapDataType.Newest);
        AwaitList();

        Assert.Equal(["m000", "m001"], Cards.Order());
        Assert.InRange(Asked(MapServerPaths.Like), 1, 2);
        // Of twenty votes ten are dropped, which leaves ten sent or queued; the line above shows
        // that one or two of these reached the server.
        Assert.Equal(10, Logged.Count(line => line.Contains("the oldest was dropped", StringComparison.Ordinal)));
    }

    [Fact]
    public void Files_are_checked_and_stored_while_no_frame_runs()
    {
        List(3);
        var release = new TaskCompletionSource();
        Listener.HoldOne = request => IsFile(request) ? release.Task : Task.CompletedTask;
        Driver.EnterBrowser();
        // All three downloads are in flight before the frames stop, so starting them needs no
        // further frame.
        Driver.WaitForWorker(() => Listener.Held == 3);

        release.SetResult();
        // SpinUntil polls on the test's thread and does not step the driver, so checking and
        // storing must happen on other threads.
        var isStored = SpinWait.SpinUntil(() => Stored(MapDataType.Hottest).Length == 3, TimeSpan.FromSeconds(30));

        Assert.True(isStored, $"Without frames, {Stored(MapDataType.Hottest).Length} of 3 files were stored.");
        AwaitList();
        Assert.Equal(["m000", "m001", "m002"], Cards.Order());
    }

    [Fact]
    public void Counts_that_change_at_every_lookup_are_written_once_a_visit()
    {
        foreach (var name in new[] { "a", "b", "c" })
        {
            Files[name] = Map(name, mapId: name);
        }

        var lookups = 0;
        var honest = Listener.Answer;
        Listener.Answer = request => IsCounts(request)
            ? FakeServer.Ok(JsonSerializer.Serialize(new
            {
                code = 0,
                content = new { joincount = Interlocked.Increment(ref lookups), likecount = 2, badcount = 1 },
            }))
            : honest(request);
        Driver.EnterBrowser();
        AwaitList();
        Driver.WaitForWorker(() => lookups >= 3);
        // Gives the counts of the first visit time to reach the files before they are read as the
        // starting point.
        Driver.Play(0.5f);
        // Every lookup brings other counts, so every write of a file's counts shows in the file.
        var before = StoredJoins();

        var rewrites = 0;
        foreach (var visit in Enumerable.Range(0, 3))
        {
            // Three maps are looked up on each visit, so three more answers mean that the visit
            // has brought its counts. Going to another tab and back is what starts a visit.
            var asked = lookups;
            Driver.OpenTab(MapDataType.Own);
            Driver.OpenTab(MapDataType.Hottest);
            Driver.WaitForWorker(() => lookups >= asked + 3);
            Driver.Play(0.5f);
            var after = StoredJoins();
            // StoredJoins keeps the order a, b, c, so Zip compares each file with itself.
            rewrites += after.Zip(before).Count(pair => pair.First != pair.Second);
            before = after;
        }

        var bytes = rewrites * new FileInfo(MapFileUtillity.GetMapPath("a", MapDataType.Hottest)).Length;
        Assert.True(rewrites == 0, $"{rewrites} files ({bytes} bytes) were written again in later visits.");
        var shown = Screen.mapItems.Select(card => int.Parse(card.joinText.Text)).ToArray();
        // The cards show the newest answers while the files keep the first. After twelve lookups,
        // for example, the cards show 10 to 12 and the files still hold 1 to 3.
        Assert.All(shown, join => Assert.InRange(join, lookups - 2, lookups));
        Assert.All(before, join => Assert.InRange(join, 1, 3));
    }

    private static int[] StoredJoins() =>
        [.. new[] { "a", "b", "c" }.Select(name => MapFileUtillity.FindEditorMapData(name, MapDataType.Hottest)!.join)];

    private void List(int count)
    {
        foreach (var index in Enumerable.Range(0, count))
        {
            Files[$"m{index:D3}"] = Map($"m{index:D3}", mapId: $"m{index:D3}");
        }
    }
}
