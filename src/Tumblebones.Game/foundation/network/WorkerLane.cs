namespace Tumblebones.Game;

/// <summary>
/// Work that runs on a few workers at most, in the order in which it was started. A list of many downloads then costs a few
/// threads and a queue, rather than a thread each. A lane may also bound its queue: the oldest of the waiting work then gives
/// way to the newest, and is told so.
/// </summary>
public sealed class WorkerLane(int width, int maxWaiting = int.MaxValue, string name = "")
{
    private readonly Queue<(Action Job, Action? Dropped)> waiting = [];
    private int running;

    /// <param name="dropped">Called in place of the work if the work gives way to newer work before its turn.</param>
    public void Start(Action work, Action? dropped = null)
    {
        var job = UFThreadLoom.InRun(work);
        Action? givenWay = null;
        lock (waiting)
        {
            if (running == width)
            {
                if (waiting.Count == maxWaiting)
                {
                    givenWay = waiting.Dequeue().Dropped ?? (() => { });
                }

                waiting.Enqueue((job, dropped));
                if (givenWay is null)
                {
                    return;
                }
            }
            else
            {
                running++;
            }
        }

        if (givenWay is not null)
        {
            Log.Warning($"{name}: {maxWaiting} were waiting for a server that is slow to answer them, so the oldest was dropped.");
            givenWay();
            return;
        }

        UFThreadLoom.StartWorker(() => Drain(job));
    }

    private void Drain(Action job)
    {
        while (true)
        {
            job();
            lock (waiting)
            {
                if (!waiting.TryDequeue(out var next))
                {
                    running--;
                    return;
                }

                job = next.Job;
            }
        }
    }
}
