/*
 * Rehearses things that pour or spout: some are judged by what happens to the figure, the first by
 * the state of the object itself. The fire engine and the water dragon are each thrown at first
 * and then ridden at, the second entry copying the first and changing only what differs.
 */
namespace Tumblebones.Dev;

internal sealed class JetRehearsals : IRehearsalSet
{
    public IEnumerable<Rehearsal> Rehearsals()
    {
        // The figure is left at rest to one side. What counts is that the stream's end point lies
        // within 0.1 of the floor at y = 0 while its hit effect is active.
        yield return new("HotMetal")
        {
            At = (0, 14),
            From = (-10, 3),
            Velocity = (0, 0),
            Scores = false,
            Seconds = 12,
            Effect = range => range.Subject.Get<HotMetal>() is { hitFx.Active: true, endPoint.Position.Y: > -0.1f and < 0.1f },
        };
        // The short interval leaves hardly any pause to slip through. The downward speed must show
        // while the figure is still above 8, not on the floor.
        yield return new("HotMetal")
        {
            Variant = "Crossed",
            At = (0, 24),
            From = (-16, 17),
            Velocity = (16, 8),
            Scores = false,
            Prepare = node => node.Get<HotMetal>().interval = 0.01f,
            Effect = range => range.Velocity.Y < -25 && range.Position.Y > 8,
        };
        yield return new("Fountain")
        {
            From = (0, 4),
            Velocity = (0, 0),
            Scores = false,
            Prepare = node => node.Get<Fountain>().interval = 0.3f,
            Effect = range => range.Position.Y > 12,
        };
        yield return new("OilRigs")
        {
            From = (-24, 14),
            Velocity = (24, 10),
            Scores = false,
            Effect = range => range.Velocity.Y > 10,
        };

        var hosed = new Rehearsal("FireEngine")
        {
            From = (17, 12),
            Velocity = (-22, 4),
            Hit = SceneObjectType.FireEngine,
            Tasks = [MapTaskType.FireEngine],
            Mirror = node => node.Get<FireEngine>().toLeft = true,
            Effect = range => range.Velocity.Y > 12,
        };
        yield return hosed;
        yield return hosed with
        {
            Variant = "Ridden",
            At = (0, -4),
            From = (-24, 0),
            Vehicle = VehicleType.ShoppingCart,
            Effect = range => !range.Player.isConnectingVehicle && range.Position.X < 0,
        };

        // The figure flies left from 20, so ending beyond 24 means it was driven back past its own
        // start.
        var butted = new Rehearsal("WaterDragon")
        {
            From = (20, 5),
            Velocity = (-22, 0),
            Hit = SceneObjectType.WaterDragon,
            Tasks = [MapTaskType.WaterDragon],
            Mirror = node => node.Get<WaterDragon>().toLeft = true,
            Effect = range => range.Position.X > 24,
        };
        yield return butted;
        // The cart comes from the left, not the right, so the dragon has to face the other way.
        // Prepare sets toLeft for the plain run, and Mirror, which runs later, undoes it for the
        // mirrored one.
        yield return butted with
        {
            Variant = "Ridden",
            From = (-34, 0),
            Vehicle = VehicleType.ShoppingCart,
            Prepare = node => node.Get<WaterDragon>().toLeft = true,
            Mirror = node => node.Get<WaterDragon>().toLeft = false,
            Effect = range => range.Velocity.X < 0,
        };
    }
}
