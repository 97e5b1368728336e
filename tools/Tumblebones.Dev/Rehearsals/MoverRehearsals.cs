/*
 * Rehearses machines that move into the figure or its vehicle: a submarine, a punching robot and a
 * suspension train. For the last two the figure starts at rest, so its speed must come from the
 * blow, and a second variant puts a shopping cart in the way.
 */
namespace Tumblebones.Dev;

internal sealed class MoverRehearsals : IRehearsalSet
{
    public IEnumerable<Rehearsal> Rehearsals()
    {
        // The last condition wants the submarine's own up direction to point upwards still, even
        // after Mirror has turned it by 180.
        yield return new("Submarine")
        {
            At = (0, 12),
            From = (16, 14),
            Velocity = (-15, 2),
            Hit = SceneObjectType.Submarine,
            Tasks = [MapTaskType.Submarine],
            Mirror = node => node.Turned(180),
            Effect = range => range.Velocity.X > 15 && range.Fractures > 0 && range.Subject.Matrix.Vector(Vec2.Up).Y > 0,
        };

        var punch = CreatureRehearsals.Patrol("FistRobot", endX: -4) with
        {
            From = (-10.5f, 3),
            Velocity = Vec2.Zero,
            Scores = false,
            Effect = range => range.Velocity.X < -22,
        };
        yield return punch;
        yield return punch with
        {
            Variant = "Vehicle",
            Vehicle = VehicleType.ShoppingCart,
            From = (-16, 0),
            Effect = range => range.Subject.Get<FistRobot>() is var robot
                && (robot.leftFist.fx.Active || robot.rightFist.fx.Active),
        };

        // Only a base for the two entries below, never returned itself; both replace its From.
        var strike = new Rehearsal("SuspensionTrain")
        {
            At = (0, 12.4f),
            From = (-10, 3),
            Velocity = Vec2.Zero,
            Seconds = 8,
            Hit = SceneObjectType.SuspensionTrain,
            Tasks = [MapTaskType.SuspensionTrain],
            Effect = range => range.Velocity.Length > 45 && range.Fractures > 0,
        };
        yield return strike with { From = (-7.5f, 3) };
        // The zero Velocity has no effect here, since a vehicle is started by its charge.
        yield return strike with
        {
            Variant = "Vehicle",
            Vehicle = VehicleType.ShoppingCart,
            From = (-12, 0),
            Effect = range => range.Vehicle!.isCrushed,
        };
    }
}
