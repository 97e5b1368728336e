namespace Tumblebones.Game;

/// <summary>Crosses the whole map at intervals, at its placed height, and twice as fast once it has seen the player.</summary>
public sealed class Swordfish : SceneObjectBase
{
    private const float BaseVelocity = 25;
    private const float AngryFactor = 2;
    private const float Margin = 10;

    [SceneEditorFloat(0.5f, 1.5f, "速度")]
    public float velocity = 1;

    [SceneEditorFloat(0.5f, 1.5f, "力量")]
    public float force = 1;

    [SceneEditorFloat(2.5f, 10, "时间间隔", IsPositive = true)]
    public float interval = 7.5f;

    public Animator animator = null!;
    public Node editorBg = null!;
    public CollisionArea angerArea = null!;
    public Bite bite = null!;

    private Body rigid = null!;
    private TransformReset transReset = null!;
    private bool isActiving;
    private bool isOnAngry;
    private float timer;

    [SceneEditorBool("方向", "左", "右")]
    public bool toLeft
    {
        get;
        set
        {
            field = value;
            Node.SetScaleX(!value);
        }
    }

    public override SceneObjectType type => SceneObjectType.Swordfish;
    public override EditorTool editorTool => EditorTool.Fixed;

    private static float LeftEnd => Round.map.left - Margin;
    private static float RightEnd => Round.map.right + Margin;

    public override void Activate()
    {
        transReset.Record();
        MoveToStart();
    }

    public override void ResetState()
    {
        transReset.Reset();
        timer = 0;
        EndPass();
    }

    public override void OnSceneEditDeselected()
    {
        base.OnSceneEditDeselected();
        editorBg.Active = false;
    }

    protected override void ShowOwnTools(IEditorTools tools)
    {
        tools.ShowMirrorButton(value => toLeft = value, toLeft);
        editorBg.Active = true;
    }

    protected override void OnCreate()
    {
        rigid = Node.Get<Body>();
        transReset = new TransformReset(Node).Record();
        angerArea.onTriggerEnter += OnApproached;
    }

    protected override void OnFrame()
    {
        if (!Round.isActiva)
            return;
        if (!isActiving)
        {
            timer += Clock.Delta;
            if (timer >= interval)
                (isActiving, timer) = (true, 0);
        }
        else if (toLeft ? Node.Position.X < LeftEnd : Node.Position.X > RightEnd)
        {
            EndPass();
            MoveToStart();
        }
    }

    protected override void OnPhysicsStep()
    {
        if (!isActiving)
            return;
        var ahead = (toLeft ? -velocity : velocity) * BaseVelocity;
        rigid.Velocity = new Vec2(ahead, MathF.Sin(Clock.Time)) * (isOnAngry ? AngryFactor : 1);
    }

    protected override void OnContactBegin(Contact contact)
    {
        if (bite.Try(Node, contact, force))
            ReportHit(MapTaskType.Swordfish);
    }

    private void OnApproached(Collider other)
    {
        if (Round.isActiva && other.IsPlayer())
            SetAngry(true);
    }

    private void MoveToStart() => Node.Position = Node.Position with { X = toLeft ? RightEnd : LeftEnd };

    private void EndPass()
    {
        isActiving = false;
        rigid.Stop();
        SetAngry(false);
    }

    private void SetAngry(bool value)
    {
        isOnAngry = value;
        animator.Set("Angry", value);
    }
}
