/*
 * Drives one value of a widget, chosen by the option, in straight steps. StartVariation stores the
 * goal and gives each axis's speed the sign that leads there. LVManager then calls TargetVariation
 * every frame, which stops each axis at its goal and calls back once all three have arrived.
 */
namespace Tumblebones.Game;

/// <summary>Moves, turns or scales a widget towards a goal, each axis at its own speed.</summary>
public sealed class RectTransVariation(UiRect target, Vec3 speed, TransformOption option) : Variation
{
    private Vec3 end;

    public RectTransVariation(UiRect target, TransformOption option)
        : this(target, Vec3.Zero, option)
    {
    }

    private Vec3 Value
    {
        get => option switch
        {
            TransformOption.Translate => target.Position.WithZ(target.Node.LocalPosition3.Z),
            TransformOption.Rotation => target.Node.LocalAngles,
            _ => target.Node.LocalScale,
        };
        set
        {
            switch (option)
            {
                case TransformOption.Translate:
                    target.Position = value.XY;
                    target.Node.LocalPosition3 = target.Node.LocalPosition3 with { Z = value.Z };
                    break;
                case TransformOption.Rotation:
                    target.Node.LocalAngles = value;
                    break;
                default:
                    target.Node.LocalScale = value;
                    break;
            }
        }
    }

    /// <summary>
    /// Reuses the speed of the last start; its signs do not matter, as they are worked out again
    /// for the new goal.
    /// </summary>
    public void StartVariation(Vec3 goal) => StartVariation(goal, speed);

    public void StartVariation(Vec3 goal, Vec3 newSpeed)
    {
        var now = Value;
        end = goal;
        speed = new Vec3(Towards(newSpeed.X, now.X, end.X), Towards(newSpeed.Y, now.Y, end.Y), Towards(newSpeed.Z, now.Z, end.Z));
        isActive = true;
    }

    public override void TargetVariation(float deltaTime)
    {
        if (!isActive)
        {
            return;
        }

        var moved = Value + speed * deltaTime;
        // From 10 to 4 at pace 3 the speed is -3, so a step from 4.5 to 3.9 is held at 4. A held
        // axis equals its goal exactly, so the test below needs no tolerance.
        var next = new Vec3(Held(moved.X, end.X, speed.X), Held(moved.Y, end.Y, speed.Y), Held(moved.Z, end.Z, speed.Z));
        Value = next;
        if (next != end)
        {
            return;
        }

        // Cleared before the callback, so that a callback which starts the next move leaves it
        // active.
        isActive = false;
        callback?.Invoke();
    }

    private static float Towards(float pace, float from, float to) => from < to ? MathF.Abs(pace) : -MathF.Abs(pace);

    private static float Held(float value, float goal, float pace) => pace > 0 ? MathF.Min(value, goal) : MathF.Max(value, goal);
}
