namespace Tumblebones.Engine;

/// <summary>
/// Moves a child larger than itself by drag and wheel, with momentum and a spring at the ends. It runs on real time.
/// </summary>
public class UiScroll : UiElement, IDragHandler, IWheelHandler
{
    protected const float Spring = 0.22f;

    private const float Friction = 0.95f;
    private const float RestingSpeed = 5;
    private const float OverdragShare = 0.3f;
    private const float WheelSpeed = 450;

    public UiRect content = null!;
    public bool horizontal;
    public bool vertical = true;

    /// <summary>An optional scroll bar from 0 to 1, hidden while everything fits.</summary>
    public UiSlider? bar;

    /// <summary>Raised late in each frame in which the content moved, whoever moved it.</summary>
    public Action? onMoved;

    [Transient] private IDragHandler? passedTo;
    private Vec2 lastPosition;

    /// <summary>The content's speed in canvas units a second.</summary>
    public Vec2 Velocity { get; set; }

    [field: Transient]
    public bool IsDragging { get; private set; }

    /// <summary>0 at the content's top (or left end, when it does not scroll vertically), 1 at its other end.</summary>
    public float Progress
    {
        get
        {
            var range = Range;
            return vertical
                ? Maths.InverseLerp(range.Bottom, range.Top, content.Y)
                : Maths.InverseLerp(range.Right, range.Left, content.X);
        }
        set
        {
            var range = Range;
            Velocity = Vec2.Zero;
            if (vertical)
            {
                content.Y = Maths.Lerp(range.Bottom, range.Top, value);
            }
            else
            {
                content.X = Maths.Lerp(range.Right, range.Left, value);
            }
        }
    }

    /// <summary>The positions at which the content leaves no gap. Content that is too small keeps to the top left.</summary>
    private Rect Range
    {
        get
        {
            var (view, own) = (Rect.Bounds, content.Bounds);
            var origin = content.Position - content.Node.LocalPosition;
            var start = origin + new Vec2(view.Left - own.Left, view.Top - own.Top);
            var travel = Vec2.Max(Vec2.Zero, own.Size - view.Size);
            return new Rect(start.X - travel.X, start.Y, travel.X, travel.Y);
        }
    }

    private Vec2 Axes => new(horizontal ? 1 : 0, vertical ? 1 : 0);

    /// <summary>The way from the content's position back into its range.</summary>
    private Vec2 Overshoot
    {
        get
        {
            var range = Range;
            return (Vec2.Max(range.Min, Vec2.Min(content.Position, range.Max)) - content.Position) * Axes;
        }
    }

    public void OnDragBegin(PointerEvent pointer)
    {
        // A drag across the view's own direction belongs to the list around it, if there is one.
        var way = pointer.Position - pointer.PressPosition;
        var isOwn = MathF.Abs(way.X) > MathF.Abs(way.Y) ? horizontal : vertical;
        passedTo = isOwn ? null : UiPointer.Nearest<IDragHandler>(Node.Parent)?.Get<IDragHandler>();
        passedTo?.OnDragBegin(pointer);
        IsDragging = passedTo is null && IsRunning;
        Velocity = Vec2.Zero;
    }

    public void OnDrag(PointerEvent pointer)
    {
        passedTo?.OnDrag(pointer);
        if (IsDragging)
        {
            content.Position += Node.Matrix.Inverse.Vector(pointer.Delta) * Axes * (Overshoot == Vec2.Zero ? 1 : OverdragShare);
        }
    }

    public void OnDragEnd(PointerEvent pointer)
    {
        passedTo?.OnDragEnd(pointer);
        if (IsDragging)
        {
            Released();
        }

        (passedTo, IsDragging) = (null, false);
    }

    public virtual void OnWheel(float notches) =>
        Velocity += (vertical ? Vec2.Down : Vec2.Right * Axes) * (notches * WheelSpeed);

    protected override void OnCreate() => bar?.onChanged += share => Progress = share;

    protected override void OnDisable() => (Velocity, IsDragging) = (Vec2.Zero, false);

    protected override void OnLateFrame()
    {
        if (IsDragging)
        {
            Velocity = Vec2.Lerp(Velocity, (content.Position - lastPosition) / Clock.RealDelta, 0.5f);
        }
        else
        {
            Coast();
        }

        bar?.Node.Active = Range.Size * Axes != Vec2.Zero;
        bar?.SetQuietly(Progress);
        if (content.Position == lastPosition)
        {
            return;
        }

        lastPosition = content.Position;
        onMoved?.Invoke();
    }

    /// <summary>The player has let go of the content.</summary>
    protected virtual void Released()
    {
    }

    /// <summary>One frame of the content's movement while nobody holds it.</summary>
    protected virtual void Coast()
    {
        content.Position += Velocity * Axes * Clock.RealDelta;
        var back = Overshoot;
        content.Position += back.Length < 0.5f ? back : back * Spring;
        Velocity = Velocity.Length < RestingSpeed ? Vec2.Zero : Velocity * (back == Vec2.Zero ? Friction : 0.5f);
    }
}
