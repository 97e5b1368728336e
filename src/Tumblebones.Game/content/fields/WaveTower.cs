namespace Tumblebones.Game;

/// <summary>A radio mast that starts to send when the player comes near, and carries the player off on its beam.</summary>
public sealed class WaveTower : SceneObjectBase
{
    private const float BaseForce = 100;

    [SceneEditorFloat(0.5f, 1.5f, "力量")]
    public float force = 1;

    /// <summary>The dish. The wave goes along its up axis.</summary>
    public Node mainBody = null!;

    public Node fx = null!;
    public CollisionArea triggerArea = null!;
    public CollisionArea hitArea = null!;

    private bool _toLeft = true;
    private bool isSended;

    /// <summary>Seconds spent in the waves of all towers in this try.</summary>
    public static float stayTotalTime { get; private set; }

    [SceneEditorBool("方向", "左", "右", sort = 1)]
    public bool toLeft { get => _toLeft; set => SetDirection(value); }

    public override SceneObjectType type => SceneObjectType.WaveTower;
    public override EditorTool editorTool => EditorTool.Level;

    public override void Activate() { }

    public override void ResetState()
    {
        isSended = fx.Active = false;
        stayTotalTime = 0;
    }

    public void SetDirection(bool toLeft)
    {
        _toLeft = toLeft;
        Node.TurnAbout(!toLeft);
    }

    protected override void OnCreate()
    {
        triggerArea.onTriggerEnter += StartSending;
        hitArea.onTriggerStay += Carry;
    }

    private void StartSending(Collider other)
    {
        if (!Round.isActiva || !other.IsPlayer() || fx.Active)
        {
            return;
        }

        fx.Active = true;
        ReportHit();
        Hits.CountTaskOnce(MapTaskType.WaveTower, ref isSended);
    }

    private void Carry(Collider other)
    {
        if (!other.IsPlayerPary(BodyType.Spine))
        {
            return;
        }

        Player.SetVelocity(mainBody.Up * force * BaseForce);
        var wholeSeconds = (int)stayTotalTime;
        stayTotalTime += Clock.Step;
        if ((int)stayTotalTime == wholeSeconds || Round.isInEditorScene)
        {
            return;
        }

        Hits.CountTask(MapTaskType.WaveTowerTime);
        Hits.CountForAchievement("WaveDuration", AchievementType.WaveDuration);
    }
}
