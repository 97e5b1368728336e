namespace Tumblebones.Engine;

/// <summary>Plays turns of the wheel as two fingers that move apart or together, one notch a frame.</summary>
internal sealed class WheelPinch
{
    private const float StartSpread = 200;
    private const float PixelsPerNotch = 12;

    // The fingers outlast a double tap's interval, so that two quick turns are never taken for one.
    private const int LingerFrames = 18;

    private float notches;
    private int idleFrames;
    private Vec2 first;
    private Vec2 second;
    private float side;

    public bool IsActive { get; private set; }

    public void Turn(float amount) => notches += amount;

    /// <summary>Writes this frame's touches and returns their number, 0 or 2.</summary>
    public int Advance(Vec2 pointer, bool interrupt, Span<Touch> touches)
    {
        if (interrupt)
        {
            notches = 0;
        }

        var hasNotch = MathF.Abs(notches) >= 1;
        if (!IsActive)
        {
            return hasNotch ? Begin(pointer, touches) : 0;
        }

        if (hasNotch)
        {
            return Spread(touches);
        }

        IsActive = !interrupt && ++idleFrames < LingerFrames;
        return Write(touches, default, IsActive ? TouchPhase.Held : TouchPhase.Ended);
    }

    private int Begin(Vec2 pointer, Span<Touch> touches)
    {
        IsActive = true;
        idleFrames = 0;

        // Towards the middle of the picture the second finger is least likely to land on a widget.
        side = pointer.X < Viewport.Width / 2f ? 1 : -1;
        first = pointer;
        second = pointer + new Vec2(side * StartSpread, 0);
        return Write(touches, default, TouchPhase.Began);
    }

    private int Spread(Span<Touch> touches)
    {
        var direction = MathF.Sign(notches);
        notches -= direction;
        idleFrames = 0;
        if (direction < 0 && MathF.Abs(second.X - first.X) <= PixelsPerNotch)
        {
            return Write(touches, default, TouchPhase.Held);
        }

        var step = new Vec2(side * direction * PixelsPerNotch / 2, 0);
        first -= step;
        second += step;
        return Write(touches, step, TouchPhase.Moved);
    }

    private int Write(Span<Touch> touches, Vec2 step, TouchPhase phase)
    {
        touches[0] = new Touch(0, first, -step, phase);
        touches[1] = new Touch(1, second, step, phase);
        return 2;
    }
}
