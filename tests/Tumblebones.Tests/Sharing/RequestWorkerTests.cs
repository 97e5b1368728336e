/*
 * Makes one kind of request forty times in a row to a listener that holds its replies back, and
 * checks that the busy workers and the held requests both stay between 1 and 16. The theory runs
 * once for each name in Kinds, which the switch turns into the call to repeat.
 */
using static Tumblebones.Game.MapServerUtillity;

namespace Tumblebones.Tests.Sharing;

/// <summary>Requests against a server that takes them all and answers none: the game's threads for the network stay few.</summary>
public sealed class RequestWorkerTests : NetworkTest
{
    private const int MostWorkers = 16;
    private const int Times = 40;

    public static TheoryData<string> Kinds => ["counts", "votes", "lists", "files", "uploads", "logins", "ranks", "bundles"];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void However_often_a_request_is_made_the_workers_stay_bounded(string kind)
    {
        MapFileUtillity.SaveMap("m", new MapFile(EditorMapData.ForNewMap(MapType.City)).ToBytes(), MapDataType.Own);
        // Nothing completes this source, so its task stays pending for the whole test.
        Listener.Hold = new TaskCompletionSource().Task;
        Action request = kind switch
        {
            "counts" => () => GetMapInfo("7", null),
            "votes" => () => UpdateMapInfo("7", LikeOperation),
            "lists" => () => GetMaps(MapDataType.Newest, null),
            "files" => () => DownloadRecordFile("m.map", null),
            "uploads" => () => UploadMap("m", MapDataType.Own, null),
            "logins" => () => SDKService.Instance.loginWithPlatform("p", "u", "n", "h", (_, _) => { }),
            "ranks" => () => SDKService.Instance.getServerTime((_, _) => { }),
            _ => () => HttpUtils.AsyncDownload(Listener.Settings.Url(Listener.Settings.FilePort, "/r"), 10, (_, _) => { }),
        };

        var mostBusy = 0;
        for (var time = 0; time < Times; time++)
        {
            request();
            // Sampled after each request, because a peak could be over by the time the loop ends.
            mostBusy = Math.Max(mostBusy, UFThreadLoom.BusyWorkers);
        }

        Driver.WaitForWorker(() => Listener.Held > 0);
        RunSeconds(0.5f);
        mostBusy = Math.Max(mostBusy, UFThreadLoom.BusyWorkers);
        // The lower bound of 1 makes the test fail when no request reached a worker at all.
        Assert.InRange(mostBusy, 1, MostWorkers);
        Assert.InRange(Listener.Held, 1, MostWorkers);
    }
}
