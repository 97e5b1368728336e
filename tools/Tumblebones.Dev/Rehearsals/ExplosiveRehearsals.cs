/*
 * Lists throws of the figure, or of a ridden shopping cart, at things that explode or launch
 * explosives. An entry overrides only what differs from the Rehearsal defaults, so one without
 * From or Velocity starts at (-8, 4) with (22, 2). Many of the promises are speeds the throw
 * itself does not have: a hard push in any direction, or one back to the left. Where Mirror is
 * given it turns the object for a second run, in which the range still reports x as in the first.
 */
namespace Tumblebones.Dev;

/// <summary>Mines, rockets, the bomber, and the bombs that fall.</summary>
internal sealed class ExplosiveRehearsals : IRehearsalSet
{
    /// <summary>
    /// Templates used more than once need a Variant, because Rehearsal.Named looks a name up with
    /// Single and would throw on a duplicate. The wired mines, for instance, are named
    /// WiredUnderwaterMine, WiredUnderwaterMineRising and WiredUnderwaterMineRidden.
    /// </summary>
    public IEnumerable<Rehearsal> Rehearsals() =>
    [
        new("GreenBomb")
        {
            // Both task events must arrive within the same try; one alone leaves a broken promise.
            At = (0, 8), From = (-10, 4), Velocity = (14, 2),
            Hit = SceneObjectType.Bomb, Tasks = [MapTaskType.Bmob, MapTaskType.Special_1], Effect = IsThrown,
        },
        new("BombBales")
        {
            At = (0, 1.12f), Hit = SceneObjectType.BombBales, Tasks = [MapTaskType.DetonateBmob], Effect = IsThrown,
        },
        new("BombBalesGenerator")
        {
            At = (0, 11), From = (-4, 3), Velocity = (4, 0), Seconds = 8, Hit = SceneObjectType.BombBales, Effect = IsThrown,
        },
        new("Mine")
        {
            From = (-8, 4), Velocity = (20, -2), Seconds = 8,
            Hit = SceneObjectType.Mine, Tasks = [MapTaskType.Mine, MapTaskType.DetonateMine, MapTaskType.DetonateAllMine],
            Effect = IsThrown,
        },
        new("UnderwaterMine")
        {
            At = (0, 4), From = (-7, 5), Velocity = (28, 2),
            Hit = SceneObjectType.UnderwaterMine, Tasks = [MapTaskType.UnderwaterMine], Effect = range => range.Velocity.X < -10,
        },
        new("WiredUnderwaterMine")
        {
            At = (0, 8), From = (-8, 9), Hit = SceneObjectType.WiredUnderwaterMine, Tasks = [MapTaskType.UnderwaterMine],
            Effect = range => range.Velocity.X < -10,
        },
        new("WiredUnderwaterMine")
        {
            Variant = "Rising", At = (0, 8), From = (-6, 3), Velocity = (0, 0), Seconds = 8, Scores = false,
            Effect = range => range.Subject.Position.Y > 12 && range.Subject["Stub"].Active,
        },
        new("WiredUnderwaterMine")
        {
            Variant = "Ridden", At = (0, 3), From = (-20, 0), Vehicle = VehicleType.ShoppingCart,
            Hit = SceneObjectType.WiredUnderwaterMine, Tasks = [MapTaskType.UnderwaterMine], Effect = IsBlownOffTheVehicle,
        },
        new("Rocket")
        {
            At = (8, 4), Mirror = node => node.Get<Rocket>().targetX *= -1,
            Hit = SceneObjectType.Rocket, Tasks = [MapTaskType.Rocket], Effect = range => range.Velocity.X < -15,
        },
        new("Rocket")
        {
            Variant = "Ridden", At = (20, 3), From = (-30, 0), Vehicle = VehicleType.ShoppingCart,
            Mirror = node => node.Get<Rocket>().targetX *= -1,
            Hit = SceneObjectType.Rocket, Tasks = [MapTaskType.Rocket], Effect = IsBlownOffTheVehicle,
        },
        new("RocketGenerator")
        {
            At = (10, 4), Mirror = node => node.Get<RocketGenerator>().endX *= -1,
            Hit = SceneObjectType.Rocket, Tasks = [MapTaskType.Rocket], Effect = range => range.Velocity.X < -15,
        },
        new("RocketLauncher")
        {
            From = (30, 6), Velocity = (-16, 10), Mirror = node => node.Get<RocketLauncher>().toLeft = true,
            Hit = SceneObjectType.TrackingMissile, Tasks = [MapTaskType.TrackingMissile],
            Effect = range => range.Velocity.Length > 25,
        },
        new("RocketLauncher")
        {
            Variant = "Ridden", At = (20, 0), From = (-40, 0), Vehicle = VehicleType.ShoppingCart,
            Prepare = node => node.Get<RocketLauncher>().toLeft = true, Seconds = 8,
            Hit = SceneObjectType.TrackingMissile, Effect = range => !range.Player.isConnectingVehicle,
        },
        new("Bomber")
        {
            At = (0, 16), From = (0, 3), Velocity = (0, 0), Seconds = 12,
            Prepare = node => node.Get<Bomber>().interval = 0.1f, Mirror = node => node.Get<Bomber>().toLeft = true,
            Hit = SceneObjectType.ClusterBomb, Tasks = [MapTaskType.ClusterBomb], Effect = range => range.Velocity.Length > 15,
        },
    ];

    /// <summary>
    /// Length has no direction, so a push any way counts. The default throw of (22, 2) is only
    /// about 22.1 long, so the starting speed cannot pass for a blast.
    /// </summary>
    private static bool IsThrown(TestRange range) => range.Velocity.Length > 45;

    /// <summary>
    /// Needs a rehearsal with a Vehicle, as a null one would throw here. The cart sets out to the
    /// right, so a negative x means the figure was flung back. All three conditions must hold on
    /// the same frame.
    /// </summary>
    private static bool IsBlownOffTheVehicle(TestRange range) =>
        range.Vehicle!.isCrushed && !range.Player.isConnectingVehicle && range.Velocity.X < 0;
}
