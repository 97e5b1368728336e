/*
 * Rehearses devices that push, pull, carry or resize the figure. Most entries start from Dropped,
 * where the figure only falls, so sideways speed or distance has to come from the device. Each
 * then overrides its own start and effect with a with-expression and keeps the rest, including the
 * Mirror that reverses a DirectedField.
 */
namespace Tumblebones.Dev;

internal sealed class FieldRehearsals : IRehearsalSet
{
    public IEnumerable<Rehearsal> Rehearsals()
    {
        // The null Mirror replaces the one from Dropped, so the fan has no mirrored run.
        yield return Dropped("UnderwaterFan") with { Mirror = null, Effect = range => range.Position.X > 22 };
        yield return Dropped("RepulsionDevice") with { Effect = range => range.Position.X > 22 };
        yield return Dropped("SuctionDevice") with { From = (16, 6), Effect = range => range.Velocity.X < -25 };
        yield return Dropped("Vortex") with { At = (0, 9), From = (-1, 16), Effect = range => range.Velocity.X > 15 };
        yield return Dropped("EnlargeDevice") with { Effect = range => IsResized(range, ScaleDevice.Max) };
        yield return Dropped("NarrowDevice") with { Effect = range => IsResized(range, ScaleDevice.Min) };

        // Scores = false and the Mirror still come from Dropped: the belt must announce a hit and
        // a task, but no points.
        var belt = Dropped("AccelerateBelt") with
        {
            From = (-9, 3.5f),
            Velocity = (12, 0),
            Hit = SceneObjectType.AccelerateBelt,
            Tasks = [MapTaskType.Accelerate],
            Effect = range => range.Velocity.X > 28,
        };
        yield return belt;
        yield return belt with
        {
            Variant = "Ridden",
            From = (-16, 0),
            Vehicle = VehicleType.ShoppingCart,
            Effect = range => range.Position.X > 12 && range.Player.isConnectingVehicle,
        };
        // In a mirrored run Prepare goes first and Mirror then overwrites endX, 20 becoming -20,
        // while the speed of 0.8 stays.
        yield return new("UnderwaterWaves")
        {
            At = (-6, 4.5f),
            From = (2, 4),
            Velocity = (0, 0),
            Scores = false,
            Prepare = node => (node.Get<UnderwaterWaves>().endX, node.Get<UnderwaterWaves>().speed) = (20, 0.8f),
            Mirror = node => node.Get<UnderwaterWaves>().endX = -20,
            Effect = range => range.Velocity.X > 15,
        };
        yield return new("WaveTower")
        {
            From = (-30, 15),
            Velocity = (32, 6),
            Hit = SceneObjectType.WaveTower,
            Tasks = [MapTaskType.WaveTower],
            Mirror = node => node.Get<WaveTower>().toLeft = false,
            Effect = range => range.Velocity is { X: < -20, Y: > 30 },
        };
    }

    private static Rehearsal Dropped(string field) => new(field)
    {
        From = (7, 9),
        Velocity = (0, -4),
        Scores = false,
        Mirror = node => node.Get<DirectedField>().SetDirection(true),
    };

    /// <summary>The neck is measured, to see that the joints have followed.</summary>
    private static bool IsResized(TestRange range, float scale)
    {
        // The measured neck is divided by its normal length to give the scale. At a scale of 1.5,
        // ratios between 1.45 and 1.55 would pass.
        var neck = Vec2.Distance(range.Player.bodyPatrs[BodyType.Head].Node.Position, range.Player.Node.Position);
        return range.Position.X > 20 && MathF.Abs(neck / Skeleton.Neck.Length - scale) < 0.05f;
    }
}
