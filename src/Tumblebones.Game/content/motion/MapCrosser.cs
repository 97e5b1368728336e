namespace Tumblebones.Game;

/// <summary>Waits beyond one edge of the map, crosses all of it at its placed height, and starts over.</summary>
public abstract class MapCrosser : SceneObjectBase
{
    private const float BaseVelocity = 25;
    private const float OffMapDistance = 10;

    /// <summary>Its lane, shown while it is selected in the editor.</summary>
    public Node editorBg = null!;

    private Body rigid = null!;
    private TransformReset transReset = null!;
    private bool isActiving;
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

    public override EditorTool editorTool => EditorTool.Fixed;

    /// <summary>Seconds of a try before each pass.</summary>
    protected abstract float Pause { get; }

    /// <summary>Its velocity at this moment of a pass.</summary>
    protected abstract Vec2 PassVelocity { get; }

    private static float LeftEnd => Round.map.left - OffMapDistance;
    private static float RightEnd => Round.map.right + OffMapDistance;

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
    }

    public override void OnSceneEditDeselected()
    {
        base.OnSceneEditDeselected();
        editorBg.Active = false;
    }

    /// <summary>Level and the way that it faces, at a multiple of the usual speed.</summary>
    protected Vec2 Ahead(float speed) => new((toLeft ? -speed : speed) * BaseVelocity, 0);

    protected virtual void BeginPass() => (isActiving, timer) = (true, 0);

    /// <summary>One frame of a pass, during a try.</summary>
    protected virtual void Cross() { }

    protected virtual void EndPass()
    {
        isActiving = false;
        rigid.Stop();
    }

    protected virtual void GoToStart() => Node.Position = Node.Position with { X = toLeft ? RightEnd : LeftEnd };

    protected override void ShowOwnTools(SceneEditorUI tools) => editorBg.Active = true;

    protected override void OnCreate()
    {
        rigid = Node.Get<Body>();
        transReset = new TransformReset(Node).Record();

        // A clone is made from a selected object.
        editorBg.Active = false;
    }

    protected override void OnFrame()
    {
        if (!Round.isActiva)
        {
            return;
        }

        if (!isActiving)
        {
            timer += Clock.Delta;
            if (timer >= Pause)
            {
                BeginPass();
            }
        }
        else if (toLeft ? Node.Position.X < LeftEnd : Node.Position.X > RightEnd)
        {
            EndPass();
            GoToStart();
        }
        else
        {
            Cross();
        }
    }

    protected override void OnPhysicsStep()
    {
        if (isActiving)
        {
            rigid.Velocity = PassVelocity;
        }
    }
}
