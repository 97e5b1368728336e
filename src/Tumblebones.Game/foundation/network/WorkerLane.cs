namespace Tumblebones.Game;

/// <summary>
/// Work that runs on a few workers at most, in the order in which it was started. A list of many downloads then costs a few
/// threads and a queue, rather than a thread each.
/// </summary>
public sealed class WorkerLane(int width)
{
    private readonly Queue<Action> waiting = [];
    private int running;

    public void Start(Action work)
    {
        var job = UFThreadLoom.InRun(work);
        lock (waiting)
        {
            if (running == width)
            {
                waiting.Enqueue(job);
                return;
            }

            running++;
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

                job = next;
            }
        }
    }
}
