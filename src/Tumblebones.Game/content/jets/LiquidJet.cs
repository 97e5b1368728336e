namespace Tumblebones.Game;

/// <summary>An upright stream that flows for a while and then rests. Its time passes only while a try runs.</summary>
public abstract class LiquidJet<TState> : SceneObjectBase
    where TState : struct, Enum
{
    /// <summary>Seconds of flow.</summary>
    protected const float Duration = 15;

    /// <summary>Seconds of rest after it.</summary>
    protected const float Wait = 5;

    /// <summary>Resizing a collider rebuilds it, which is not worth doing for less.</summary>
    private const float LeastStretch = 0.1f;

    /// <summary>The far end of the stream.</summary>
    public Node endPoint = null!;

    public LiquidColumn liquidFx = null!;

    private float timer;

    public TState state { get; private set; }

    public override EditorTool editorTool => EditorTool.Level;

    [field: Transient]
    protected TransformReset endPointReset { get; private set; } = null!;

    public void ChangeState(TState next)
    {
        (state, timer) = (next, 0);
        OnStateEntered();
    }

    /// <summary>Makes a box reach from one height to another in its node's space.</summary>
    protected static void Stretch(BoxShape box, float width, float bottom, float top)
    {
        if (MathF.Abs(box.Size.Y - (top - bottom)) >= LeastStretch)
        {
            (box.Size, box.Offset) = (new Vec2(width, top - bottom), new Vec2(0, (bottom + top) / 2));
        }
    }

    protected bool HasLasted(float seconds) => timer >= seconds;

    protected abstract void OnStateEntered();

    /// <summary>One frame of a running try.</summary>
    protected abstract void Advance();

    protected override void OnCreate() => endPointReset = new TransformReset(endPoint, Space.Self).Record();

    protected override void OnFrame()
    {
        if (!Round.isActiva)
        {
            return;
        }

        timer += Clock.Delta;
        Advance();
    }
}
