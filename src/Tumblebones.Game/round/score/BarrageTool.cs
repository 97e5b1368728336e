namespace Tumblebones.Game;

/// <summary>The lane through which copies of the counters pass, the faster the more of them wait.</summary>
public sealed class BarrageTool : Component
{
    private const int TagsPerLevel = 10;
    private const int EntriesPerReplay = 10;

    /// <summary>
    /// A level beyond the fastest pace. A tag that waits longer dies of age before it enters, so the oldest waiting tag
    /// makes room for the newest: a heap of hits would otherwise keep a copy for each of them.
    /// </summary>
    public const int MostWaiting = 5 * TagsPerLevel;

    private static readonly (float Enter, float Leave, float Interval)[] Paces =
        [(0.5f, 0.6f, 0.6f), (1, 1, 0.5f), (1.4f, 1.4f, 0.4f), (1.7f, 1.7f, 0.3f), (2, 2, 0.2f)];

    public static Action<Node>? firedBarrage;

    /// <summary>Where a tag enters, where it rests, and where it leaves to.</summary>
    public Node start = null!;
    public Node end = null!;
    public Node del = null!;
    public Node _parent = null!;

    /// <summary>Whether tags travel away from the screen's bottom-left corner, rather than towards it.</summary>
    public bool leftOrRight;

    /// <summary>One for each pace.</summary>
    public Particles[] effects = [];
    public Node? bg;
    private readonly Queue<BarrageChild> enqueue = [];
    private readonly Queue<BarrageChild> dequeue = [];
    private readonly Queue<BarrageChild> deleteItems = [];

    /// <summary>The tags on their way out, oldest first.</summary>
    private readonly List<BarrageChild> leaving = [];
    private float timeing;
    private int x;

    public static BarrageTool? singleton { get; private set; }

    public float enqueueSpeed { get; private set; }

    public float dnqueueSpeed { get; private set; }

    /// <summary>Seconds between entries.</summary>
    public float timeed { get; private set; }

    public void StartFiredBarrage(Node widget)
    {
        bg?.Active = true;
        if (Node.IsRunning)
        {
            Add(widget);
        }
    }

    public void DeleteAllChild()
    {
        Log.Info("已销毁DeleteAllChild");
        Init();
    }

    protected override void OnCreate()
    {
        singleton = this;
        firedBarrage = StartFiredBarrage;
    }

    protected override void OnStart()
    {
        Init();
        Node.Active = !BossManager.Instance.IsAlive();
    }

    protected override void OnFrame()
    {
        timeing += Clock.Delta;
        if (timeing >= timeed)
        {
            timeing = 0;
            ComeIn();
        }
    }

    private void Init()
    {
        enqueue.Clear();
        dequeue.Clear();
        deleteItems.Clear();
        leaving.Clear();
        Array.ForEach(effects, effect => effect.Node.Active = false);
        (enqueueSpeed, dnqueueSpeed, timeed) = Paces[1];
        x = 0;
        bg?.Active = false;
        foreach (var tag in _parent.Children)
        {
            tag.Hidden().Destroy();
        }
    }

    private void Add(Node widget)
    {
        if ((enqueue.Count >= MostWaiting && enqueue.TryDequeue(out var tag)) || deleteItems.TryDequeue(out tag))
        {
            tag.Node.Get<ScoreItem>().Mirror(widget.Get<ScoreItem>());
        }
        else
        {
            var copy = widget.Copy().Hidden();
            copy.Get<ScoreItem>().Enabled = false;
            tag = Stage.Add(copy, _parent).Attach<BarrageChild>();
        }

        tag.Init();
        enqueue.Enqueue(tag);
    }

    private void ComeIn()
    {
        if (!enqueue.TryDequeue(out var tag))
        {
            return;
        }

        tag.Move(start, end, enqueueSpeed, null);
        tag.Node.BringToFront();
        if (dequeue.TryDequeue(out var oldest))
        {
            SendOff(oldest);
        }

        GoOut(tag);
        ShowEffects(enqueue.Count);
    }

    /// <summary>The tag is the next to leave.</summary>
    private void GoOut(BarrageChild tag) => dequeue.Enqueue(tag);

    // A tag that has died of age would flash up once more, and never arrive to be used again.
    private void SendOff(BarrageChild tag)
    {
        if (tag.Node.Active)
        {
            tag.Move(end, del, dnqueueSpeed, Delete);
            KeepApart(tag);
            leaving.Add(tag);
        }
        else
        {
            Delete(tag.Node);
        }
    }

    /// <summary>
    /// Puts each tag on its way out at least a tag's pitch beyond the one that follows it. A tag that left at a slower pace, or
    /// that waited a frame or two to start, would otherwise be run into.
    /// </summary>
    private void KeepApart(BarrageChild newest)
    {
        var pitch = end.LocalPosition - start.LocalPosition;
        var way = (del.LocalPosition - end.LocalPosition).Unit;
        var behind = newest.Node.LocalPosition;
        for (var i = leaving.Count - 1; i >= 0; i--)
        {
            var ahead = leaving[i].Node;
            if (Vec2.Dot(ahead.LocalPosition - behind, way) < pitch.Length)
            {
                ahead.LocalPosition = behind + way * pitch.Length;
            }

            behind = ahead.LocalPosition;
        }
    }

    private void Delete(Node node)
    {
        var tag = node.Hidden().Get<BarrageChild>();
        leaving.Remove(tag);
        deleteItems.Enqueue(tag);
    }

    private void ShowEffects(int waiting)
    {
        var level = Math.Min(waiting / TagsPerLevel, Paces.Length - 1);
        (enqueueSpeed, dnqueueSpeed, timeed) = Paces[level];

        // The next tag leaves after the new interval and at the new speed: the ones on their way out keep ahead of it only
        // at that speed too, when the lane has sped up.
        leaving.ForEach(ahead => ahead.Hasten(dnqueueSpeed));
        for (var i = 0; i < effects.Length; i++)
        {
            effects[i].Node.Active = i == level;
        }

        if (++x >= EntriesPerReplay)
        {
            x = 0;
            effects[level].Clear();
            effects[level].Play();
        }
    }
}
