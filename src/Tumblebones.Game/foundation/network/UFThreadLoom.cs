namespace Tumblebones.Game;

/// <summary>The main-thread dispatcher: any thread may queue an action, and the queue is drained once a frame.</summary>
public sealed class UFThreadLoom : Component
{
    public static int maxThreads = 8;

    private static int numThreads;
    private static UFThreadLoom? _current;
    private static bool initialized;

    // A worker can outlive the run that started it. What it queues after that is dropped.
    private static object? run;
    [ThreadStatic] private static object? runOfWorker;
    [KeptBetweenRuns] private static int busyWorkers;

    [Transient] private readonly List<Action> _actions = [];
    [Transient] private readonly List<Action> _currentActions = [];
    [Transient] private readonly List<DelayedQueueItem> _delayed = [];

    /// <summary>How many workers have been started and have not yet ended, whichever run they belong to.</summary>
    public static int BusyWorkers => Volatile.Read(ref busyWorkers);

    /// <summary>The live dispatcher, made on first use; null once it has been switched off.</summary>
    public static UFThreadLoom? Current
    {
        get
        {
            if (runOfWorker is not null)
            {
                return runOfWorker == run ? _current : null;
            }

            Initialize();
            return _current;
        }
    }

    /// <summary>Runs the action on the main thread: in the next drain, or once so many game seconds have passed.</summary>
    public static void QueueOnMainThread(Action action, float time = 0)
    {
        if (Current is not { } loom)
        {
            return;
        }

        if (time == 0)
        {
            lock (loom._actions)
            {
                loom._actions.Add(action);
            }

            return;
        }

        lock (loom._delayed)
        {
            loom._delayed.Add(new DelayedQueueItem(Clock.Time + time, action));
        }
    }

    /// <summary>
    /// Runs the work on a thread of its own, which does not keep the process alive. Only a <see cref="WorkerLane"/> starts one,
    /// so that the network's threads stay within the lanes' widths.
    /// </summary>
    internal static void StartWorker(Action work) => new Thread(AsWorker(work).Invoke) { IsBackground = true }.Start();

    /// <summary>
    /// Runs the action on the thread pool and swallows its errors. Waits while <see cref="maxThreads"/> are busy.
    /// </summary>
    public static void RunAsync(Action action)
    {
        var work = AsWorker(() =>
        {
            try
            {
                action();
            }
            catch (Exception failure)
            {
                Log.Warning(LogFilter.Clean(failure.Message));
            }
            finally
            {
                Interlocked.Decrement(ref numThreads);
            }
        });
        while (Volatile.Read(ref numThreads) >= maxThreads)
        {
            Thread.Sleep(1);
        }

        Interlocked.Increment(ref numThreads);
        ThreadPool.QueueUserWorkItem(_ => work());
    }

    protected override void OnCreate()
    {
        _current = this;
        initialized = true;
    }

    protected override void OnDisable()
    {
        if (_current == this)
        {
            _current = null;
        }
    }

    protected override void OnFrame()
    {
        lock (_actions)
        {
            _currentActions.AddRange(_actions);
            _actions.Clear();
        }

        RunBatch();
        lock (_delayed)
        {
            for (var i = 0; i < _delayed.Count; i++)
            {
                if (_delayed[i].time <= Clock.Time)
                {
                    _currentActions.Add(_delayed[i].action);
                    _delayed.RemoveAt(i--);
                }
            }
        }

        RunBatch();
    }

    private static void Initialize()
    {
        if (!initialized)
        {
            Stage.Add(new Node(nameof(UFThreadLoom)).Add<UFThreadLoom>());
        }
    }

    private static Action AsWorker(Action work)
    {
        var inRun = InRun(work);
        Interlocked.Increment(ref busyWorkers);
        return () =>
        {
            inRun();
            Interlocked.Decrement(ref busyWorkers);
        };
    }

    /// <summary>
    /// The work as part of the run that asks for it now, whichever worker runs it later: what it queues after that run has ended
    /// is dropped. Its errors are logged.
    /// </summary>
    internal static Action InRun(Action work)
    {
        // Only the main thread may make nodes, so the dispatcher has to exist before the worker needs it.
        if (runOfWorker is null)
        {
            Initialize();
        }

        var owner = runOfWorker ?? (run ??= new object());
        return () =>
        {
            var before = runOfWorker;
            runOfWorker = owner;
            Guarded(work);
            runOfWorker = before;
        };
    }

    private static void Guarded(Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            Log.Fault(exception, nameof(UFThreadLoom));
        }
    }

    private void RunBatch()
    {
        foreach (var action in _currentActions)
        {
            Guarded(action);
        }

        _currentActions.Clear();
    }

    private readonly record struct DelayedQueueItem(float time, Action action);
}
