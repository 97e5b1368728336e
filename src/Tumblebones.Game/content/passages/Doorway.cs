namespace Tumblebones.Game;

/// <summary>Swallows the player, and lets it out of its exit a moment later at the speed it came with.</summary>
public sealed class Doorway : SceneObjectBase
{
    public const float WaitTime = 0.5f;

    /// <summary>
    /// Game seconds after a doorway lets the figure out in which no doorway takes it. An exit laid on an entrance would
    /// otherwise take it in again at once, and a ring of doorways would pass it round for ever, scoring at every door.
    /// </summary>
    public const float ReentryGrace = 0.25f;

    /// <summary>Shared by all doorways: when one of them last let the figure out.</summary>
    private static float letOutAt = float.NegativeInfinity;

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

        letOutAt = Clock.Time;
        Player.Node.Active = true;
        Player.AwakeUp();
        FxManager.instance.ShowFx(effect, exit.Position);
    }

    protected override void ShowOwnTools(SceneEditorUI tools) => tools.ShowEndPointTool(Node, exit);

    private void OnEntered(Collider other)
    {
        if (timer > 0 || Clock.Time - letOutAt < ReentryGrace || !Round.isActiva || !other.IsPlayerPary(BodyType.Spine))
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
