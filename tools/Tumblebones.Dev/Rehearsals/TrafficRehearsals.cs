/*
 * Rehearses vehicles that run into the figure, and two aircraft it flies into. The bus entry is
 * the base for the timed and the ridden one. The range converts the figure's x for a mirrored run
 * but not the object's, so effects that look at Subject.Position.X multiply it by Facing
 * themselves.
 */
namespace Tumblebones.Dev;

internal sealed class TrafficRehearsals : IRehearsalSet
{
    public IEnumerable<Rehearsal> Rehearsals()
    {
        // The bus must also have driven to the left itself. In a mirrored run it stands at, say,
        // 5, and 5 * -1 = -5 passes the test.
        var rammed = new Rehearsal("Bus")
        {
            From = (-40, 3),
            Velocity = (12, 5),
            Hit = SceneObjectType.Bus,
            Tasks = [MapTaskType.Bus],
            Mirror = node => node.Get<Bus>().toLeft = false,
            Effect = range => range.Velocity.X < -25 && range.Fractures > 0 && range.Subject.Position.X * range.Facing < -3,
        };
        yield return rammed;
        // Hit, task, mirror and effect stay those of the bus. The figure waits at rest, so the
        // time is doubled to 10 seconds.
        yield return rammed with { Template = "TimedBus", From = (-20, 3), Velocity = (0, 0), Seconds = 10 };
        yield return rammed with
        {
            Variant = "Ridden",
            From = (-50, 0),
            Vehicle = VehicleType.ShoppingCart,
            Effect = range => range.Vehicle!.isCrushed && range.Velocity.X < -20,
        };
        yield return new("Forklift")
        {
            From = (-10, 4),
            Velocity = (30, 0),
            Scores = false,
            Mirror = node => node.SetScaleX(false),
            Effect = range => range.Subject.Position.X * range.Facing > 4,
        };
        yield return new("Metro")
        {
            At = (10, 0),
            From = (-2, 4),
            Velocity = (10, 4),
            Hit = SceneObjectType.Metro,
            Tasks = [MapTaskType.Special_1],
            Prepare = node => node.Get<Metro>().velocity = 0.5f,
            Effect = range => range.Velocity.X < -30 && range.Fractures > 0,
        };
        // Multiplying by Facing undoes the range's conversion and gives the true x. A mirrored
        // push of 30 to the right reads as -30 and turns back into 30.
        yield return new("Aircraft")
        {
            At = (0, 14),
            From = (2, 21),
            Velocity = (0, -10),
            Hit = SceneObjectType.Aircraft,
            Tasks = [MapTaskType.Plane],
            Prepare = node => node.Get<Aircraft>().endX = 8,

            // It knocks to the right whichever way it flies.
            Mirror = node => node.Get<Aircraft>().endX = -8,
            Effect = range => range.Velocity.X * range.Facing > 25,
        };
        // The promise is that the airship itself goes inactive, whatever becomes of the figure.
        yield return new("Airship")
        {
            At = (0, 14),
            From = (-12, 16),
            Velocity = (24, 0),
            Sway = 2.5f,
            Hit = SceneObjectType.Airship,
            Tasks = [MapTaskType.Airship],
            Prepare = node => node.Get<Airship>().endX = 15,
            Mirror = node => node.Get<Airship>().endX = -15,
            Effect = range => !range.Subject.Active,
        };
    }
}
