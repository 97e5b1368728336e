namespace Tumblebones.Game;

/// <summary>Crosses the whole map again and again, and drops a cluster bomb when the player is right below.</summary>
public sealed class Bomber : SceneObjectBase
{
    private const float BaseVelocity = 25;
    private const float OffMapDistance = 10;
    private const float SightLength = 1000;

    [SceneEditorFloat(0.5f, 1.5f, "速度")]
    public float velocity = 1;

    [SceneEditorFloat(5, 15, "时间间隔", IsPositive = true)]
    public float interval = 7.5f;

    public Node editorBg = null!;

    /// <summary>It lies in a bay of its own, which also takes its children.</summary>
    public ClusterBomb clusterBomb = null!;

    public SoundItem engineSound = null!;
    public SoundItem dropSound = null!;

    private bool isActiving;
    private bool isBombdropped;
    private float timer;
    private Body rigid = null!;
    private TransformReset transReset = null!;
    private TransformReset clusterBombReset = null!;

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

    public override SceneObjectType type => SceneObjectType.Bomber;
    public override EditorTool editorTool => EditorTool.Fixed;

    private static float LeftEnd => Round.map.left - OffMapDistance;
    private static float RightEnd => Round.map.right + OffMapDistance;
    private Node Bay => clusterBomb.Node.Parent!;
    private bool IsOverPlayer =>
        Physics.Raycast(Node.Position, Vec2.Down, SightLength, Definition.playerMask, triggers: true).Hit;

    public override void Activate()
    {
        transReset.Record();
        GoToStart();
    }

    public override void ResetState()
    {
        transReset.Reset();
        timer = 0;
        EndPass();
        clusterBomb.ResetState();
        clusterBombReset.Reset();
        clusterBomb.Node.Active = false;
    }

    public override void OnSceneEditDeselected()
    {
        base.OnSceneEditDeselected();
        editorBg.Active = false;
    }

    protected override void OnCreate()
    {
        rigid = Node.Get<Body>();
        transReset = new TransformReset(Node).Record();
        clusterBombReset = new TransformReset(clusterBomb.Node, Space.Self).Record();

        // A clone made in the editor arrives selected, and with its prototype's small bombs.
        editorBg.Active = false;
        foreach (var leftover in Bay.Children.Where(child => child != clusterBomb.Node).ToArray())
            leftover.Destroy();
    }

    protected override void OnFrame()
    {
        if (!Round.isActiva)
            return;
        if (!isActiving)
        {
            WaitForPass();
        }
        else if (toLeft ? Node.Position.X < LeftEnd : Node.Position.X > RightEnd)
        {
            EndPass();
            GoToStart();
        }
        else if (!isBombdropped && IsOverPlayer)
        {
            DropBomb();
        }
    }

    protected override void OnPhysicsStep()
    {
        if (isActiving)
            rigid.Velocity = new Vec2((toLeft ? -velocity : velocity) * BaseVelocity, 0);
    }

    protected override void ShowOwnTools(IEditorTools tools)
    {
        tools.ShowMirrorButton(value => toLeft = value, toLeft);
        editorBg.Active = true;
    }

    private void WaitForPass()
    {
        timer += Clock.Delta;
        if (timer < interval)
            return;
        (isActiving, timer) = (true, 0);
        AudioManager.instance.PlaySound(engineSound);
    }

    private void DropBomb()
    {
        isBombdropped = true;
        clusterBomb.ResetState();
        clusterBombReset.Reset();
        AudioManager.instance.PlaySound(dropSound);
    }

    private void EndPass()
    {
        (isActiving, isBombdropped) = (false, false);
        rigid.Stop();
    }

    private void GoToStart()
    {
        var jump = new Vec2((toLeft ? RightEnd : LeftEnd) - Node.Position.X, 0);
        Node.Position += jump;

        // Bombs that are still falling must not jump with it.
        for (var i = 0; i < Bay.Children.Count; i++)
        {
            if (Bay.Children[i].Active)
                Bay.Children[i].Position -= jump;
        }
    }
}
