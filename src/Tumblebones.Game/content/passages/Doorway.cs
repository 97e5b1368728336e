namespace Tumblebones.Game;

/// <summary>Swallows the player, and lets it out of its exit a moment later at the speed it came with.</summary>
public sealed class Doorway : SceneObjectBase
{
    public const float WaitTime = 0.5f;

    /// <summary>
    /// Game seconds in which a doorway does not take back a figure that was let out inside its entrance. An exit laid on an
    /// entrance would otherwise take the figure in again at once, and a ring of doorways would pass it round for ever,
    /// scoring at every door. One that comes in from outside, however soon, goes through.
    /// </summary>
    public const float ReentryGrace = 0.25f;

    /// <summary>
    /// Passages of one figure through doorways. Doorways that overlap can still pass a figure round a ring, each at the
    /// speed it came with, for ever; past this many, every doorway of the largest map has had its turn, and they let it be.
    /// </summary>
    public const int MostPassages = 50;

    /// <summary>Shared by all doorways: when and where one of them last let the figure out, and how often they took it.</summary>
    private static float letOutAt = float.NegativeInfinity;
    private static Vec2 letOutPoint;
    private static Node? passenger;
    private static int passages;

    [SceneEditorTrans("出口")]
    public Node exit = null!;

    public CollisionArea enterTrigger = null!;
    public Node enterIcon = null!;
    public Node exitIcon = null!;
    public Node effect = null!;
    public SoundItem sound = null!;

    /// <summary>Seconds that the player has left inside.</summary>
    private float timer;

    public override SceneObjectType type => SceneObjectType.Doorway;

    protected override bool HasPropertyBar => false;

    public override void Activate() => enterIcon.Active = exitIcon.Active = false;

    public override void ResetState()
    {
        timer = 0;
        enterIcon.Active = exitIcon.Active = true;
    }

    protected override void OnCreate() => enterTrigger.onTriggerEnter += OnEntered;

    protected override void OnFrame()
    {
        if (timer <= 0)
        {
            return;
        }

        timer -= Clock.Delta;
        if (timer > 0)
        {
            return;
        }

        (letOutAt, letOutPoint) = (Clock.Time, exit.Position);
        Player.Node.Active = true;
        Player.AwakeUp();
        FxManager.instance.ShowFx(effect, exit.Position);
    }

    protected override void ShowOwnTools(SceneEditorUI tools) => tools.ShowEndPointTool(Node, exit);

    private bool IsJustLetOutHere() =>
        Clock.Time - letOutAt < ReentryGrace && enterTrigger.Node.Get<Collider>().Contains(letOutPoint);

    private void OnEntered(Collider other)
    {
        if (timer > 0 || IsJustLetOutHere() || !Round.isActiva || !other.IsPlayerPary(BodyType.Spine))
        {
            return;
        }

        if (passenger != Player.Node)
        {
            (passenger, passages) = (Player.Node, 0);
        }

        if (++passages > MostPassages)
        {
            return;
        }

        timer = WaitTime;
        Player.Unconnect();
        Player.Sleep();
        Player.Node.Active = false;
        Player.Node.Position = exit.Position;
        ReportHit(MapTaskType.Doorway);
        FxManager.instance.ShowFx(effect, Node.Position);
        PlaySound(sound);
    }
}
