/*
 * Supplies rehearsals for animals and other creatures, joined from four groups by where they live
 * or how they appear. Patrol builds the shared start for creatures that move to and fro, and the
 * groups refine it with `with`. Its Prepare and Mirror both write endX, with opposite signs, so an
 * entry that replaces one must keep it in step with the other. IsKnockedAway is the shared test
 * for a creature that was struck loose.
 */
namespace Tumblebones.Dev;

internal sealed class CreatureRehearsals : IRehearsalSet
{
    /// <summary>
    /// The spreads keep this order, and each call builds all the records afresh.
    /// </summary>
    public IEnumerable<Rehearsal> Rehearsals() => [.. OnLand(), .. InTheAir(), .. InWater(), .. Swarms()];

    /// <summary>A patroller that sets out towards the figure.</summary>
    internal static Rehearsal Patrol(string template, float height = 0, float endX = -20, float sway = 0) => new(template)
    {
        At = (0, height),
        From = (-12, height + 3),
        Sway = sway,
        Prepare = node => node.Get<CyclicMotionObject>().endX = endX,
        Mirror = node => node.Get<CyclicMotionObject>().endX = -endX,
    };

    /// <summary>
    /// A subject without a Body fails the pattern and gives false. Speed alone does not count,
    /// since the body must also be dynamic: at (3, 3) the length is about 4.2 and a dynamic body
    /// passes, while one of another kind fails.
    /// </summary>
    private static bool IsKnockedAway(TestRange range) =>
        range.Subject.Get<Body>() is { Kind: BodyKind.Dynamic, Velocity.Length: > 4 };

    /// <summary>
    /// The scared cat overrides From, because Patrol would start the figure at height 3 and this
    /// pass goes over at 7; it expects an animator state and no knock. For the mummy, a unit Up
    /// with Y below 0.5 means a tilt of more than 60 degrees.
    /// </summary>
    private static Rehearsal[] OnLand() =>
    [
        Patrol("Dog") with
        {
            Velocity = (10, 0), Hit = SceneObjectType.Dog, Tasks = [MapTaskType.BadDog, MapTaskType.BadDogCount],
            Effect = range => range.Velocity.X < -15 && range.Fractures > 0 && range.Subject.Get<Dog>().angry.Active,
        },
        Patrol("Cat") with
        {
            Velocity = (24, 0), Hit = SceneObjectType.Cat, Tasks = [MapTaskType.Cat],
            Effect = range => IsKnockedAway(range) && range.Subject.Get<Cat>().deadEyes.Active,
        },
        Patrol("Cat") with
        {
            Variant = "Scared", From = (-12, 7), Velocity = (26, 6), Scores = false,
            Effect = range => range.Subject.Get<Animator>().State == "Scared",
        },
        new("GoldenBug")
        {
            Velocity = (22, -3), Mirror = _ => { }, Hit = SceneObjectType.GoldenBug, Tasks = [MapTaskType.GoldenBug],
            Effect = range => !range.Subject.Active,
        },
        new("Mummy") { Mirror = _ => { }, Hit = SceneObjectType.Mummy, Effect = range => range.Subject.Up.Y < 0.5f },
    ];

    /// <summary>
    /// A height of 12 puts the bird at (0, 12) and the figure at (-12, 15). The generator's Mirror
    /// negates whatever endX the node has, so applying it twice undoes it, unlike Patrol's, which
    /// writes a fixed value.
    /// </summary>
    private static Rehearsal[] InTheAir() =>
    [
        Patrol("Bird", height: 12, sway: 0.7f) with
        {
            Velocity = (22, -2), Hit = SceneObjectType.Bird, Tasks = [MapTaskType.Bird, MapTaskType.AllBird],
            Effect = range => IsKnockedAway(range) && range.Subject.Get<Bird>().dead.Active,
        },
        new("BirdGenerator")
        {
            At = (0, 1.5f), From = (-14, 3), Velocity = Vec2.Zero, Seconds = 8,
            Hit = SceneObjectType.Bird, Tasks = [MapTaskType.Bird],
            Mirror = node => node.Get<MovableObjectGenerator>().endX *= -1,
            Effect = range => range.Hits.Count >= 2,
        },
    ];

    /// <summary>
    /// The inflated puffer's Prepare replaces Patrol's whole delegate, so it has to set endX to -20
    /// again besides the interval. Its Effect is the reverse of a knock: the figure is flung at
    /// over 28 and the puffer is not dead. The swordfish's own velocity is multiplied by Facing, so
    /// -50 with a Facing of -1 gives 50 and passes the limit of 49.
    /// </summary>
    private static Rehearsal[] InWater() =>
    [
        Patrol("Fish", height: 12, sway: 1.5f) with
        {
            Velocity = (22, -2), Hit = SceneObjectType.Puffer, Tasks = [MapTaskType.HitPuffer], Effect = IsKnockedAway,
        },
        Patrol("Puffer", height: 12, sway: 1.5f) with
        {
            Hit = SceneObjectType.Puffer, Tasks = [MapTaskType.HitPuffer], Effect = IsKnockedAway,
        },
        Patrol("Puffer", height: 12, sway: 1.5f) with
        {
            Variant = "Inflated", From = (-22, 17), Velocity = (18, 2),
            Hit = SceneObjectType.Puffer, Tasks = [MapTaskType.Puffer],
            Prepare = node => (node.Get<Puffer>().endX, node.Get<Puffer>().interval) = (-20, 0.1f),
            Effect = range => range.Velocity.Length > 28 && !range.Subject.Get<Puffer>().isDead,
        },
        Patrol("SeaHorse", height: 12) with
        {
            Hit = SceneObjectType.SeaHorse, Tasks = [MapTaskType.SeaHorse], Effect = IsKnockedAway,
        },
        new("Swordfish")
        {
            At = (-70, 1.2f), From = (-68, 3), Velocity = Vec2.Zero,
            Hit = SceneObjectType.Swordfish, Tasks = [MapTaskType.Swordfish],
            Prepare = node => node.Get<Swordfish>().interval = 0.2f,
            Mirror = node => node.Get<Swordfish>().toLeft = true,
            Effect = range => range.Velocity.X > 25 && range.Subject.Get<Body>().Velocity.X * range.Facing > 49,
        },
        new("DivingDog")
        {
            At = (0, 10), From = (-8, 11), Hit = SceneObjectType.DivingDog, Tasks = [MapTaskType.DivingDog],
            Mirror = node => node.Get<DivingDog>().isLeftToRight = false,
            Effect = range => range.Player.isConnectingRigidbody && range.Position is { X: > 8, Y: > 7 },
        },
    ];

    /// <summary>
    /// The first sardine entry passes as soon as the list holds fewer than number, so one lost fish
    /// is enough. The ridden one asks only that the figure is still connected to its vehicle.
    /// </summary>
    private static Rehearsal[] Swarms() =>
    [
        new("JellyfishGenerator")
        {
            // The figure starts above the generator without speed, and the entry sets no Effect,
            // so Hit and Tasks carry its expectations. Fifteen seconds and a generateCycly of 1 go
            // together; raising the latter may call for more time.
            At = (0, -2), From = (0, 3), Velocity = Vec2.Zero, Seconds = 15,
            Hit = SceneObjectType.Jellyfish, Tasks = [MapTaskType.Jellyfish],
            Prepare = node => node.Scaled(4, 2).Get<FreeMovableObjectGenerator>().generateCycly = 1,
        },
        new("SardineGroup")
        {
            At = (0, 10), From = (-4, 12), Velocity = (35, 0), Hit = SceneObjectType.Sardine, Tasks = [MapTaskType.Sardine],
            Effect = range => range.Subject.Get<SardineGroup>().sardines.Count < range.Subject.Get<SardineGroup>().number,
        },
        new("SardineGroup")
        {
            Variant = "Ridden", At = (0, 1), From = (-14, 0), Vehicle = VehicleType.ShoppingCart,
            Prepare = node => node.Get<SardineGroup>().speed = 0.1f,
            Hit = SceneObjectType.Sardine, Tasks = [MapTaskType.Sardine], Effect = range => range.Player.isConnectingVehicle,
        },
    ];
}
