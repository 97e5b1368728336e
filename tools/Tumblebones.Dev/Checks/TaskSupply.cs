/*
 * Walks down from the given nodes, turns each component into offers of task events, and adds the
 * offers up by kind into the table that TaskCheck compares with a map's tasks. Below and Offers
 * call each other: a node asks its components, and a component that sends out copies of a template
 * asks for what lies below that template. Score and FlyHeight are added without any node, so even
 * an empty map supplies them. Pass only the topmost nodes, since a node given together with its
 * parent would be counted twice.
 */
using Kind = Tumblebones.Game.MapTaskType;

namespace Tumblebones.Dev;

/// <summary>The most task events of each kind that one try can draw from a map's nodes. Reach and luck are not judged.</summary>
public static class TaskSupply
{
    /// <summary>
    /// Infinity needs no special case: adding to it or multiplying it by a positive count leaves it
    /// infinite. This is why the amounts are floats.
    /// </summary>
    private const float Endless = float.PositiveInfinity;

    /// <summary>A kind that nothing reports is absent; one that can be repeated at will is infinite.</summary>
    public static Dictionary<Kind, float> Of(IEnumerable<Node> nodes) => nodes
        .SelectMany(node => Below(node, copies: 1))
        .Concat(Any(Kind.Score, Kind.FlyHeight))
        .GroupBy(offer => offer.Kind)
        .ToDictionary(offers => offers.Key, offers => offers.Sum(offer => offer.Most));

    /// <summary>
    /// For a MovableObjectGenerator the pattern is counted in place of the node's children, which
    /// would otherwise add one copy too many. Its count is endless only below zero, so a count of 0
    /// sends nothing; the generators in Offers treat 0 as endless too.
    /// </summary>
    private static IEnumerable<Offer> Below(Node node, float copies)
    {
        // This generator's child is only the pattern of what it sends.
        var made = node.TryGet<MovableObjectGenerator>() is { } generator
            ? Below(generator.target, generator.count < 0 ? Endless : generator.count)
            : node.Children.SelectMany(child => Below(child, copies: 1));
        // The factor covers the node's own components and all that was made below it, so nested
        // generators multiply: a generator that sends 2 of a pattern, which itself sends 3 wooden
        // boxes, offers 6 of them.
        return node.Components.SelectMany(Offers).Concat(made).Select(offer => offer with { Most = offer.Most * copies });
    }

    /// <summary>
    /// The first arm that matches decides, so a narrower case must stand before the general one: a
    /// Bomb of type BombBales offers no Bmob, and three kinds of MapTaskReporter report once where
    /// the others repeat. One component may feed several kinds, as a Dog gives endless BadDog but a
    /// single BadDogCount. A Star counts only if its id leads to a kind from Star_1 to Star_3. A
    /// component without an arm offers nothing, so a new one that reports a task needs its own arm
    /// here.
    /// </summary>
    private static IEnumerable<Offer> Offers(Component component) => component switch
    {
        FreeMovableObjectGenerator source => Below(source.template, source.number > 0 ? source.number : Endless),
        DroppableObjectGenerator source => Below(source.target, source.count > 0 ? source.count : Endless),
        BombBalesGenerator source => Below(source.bombTemplate, Endless),
        SardineGroup school => [new(Kind.Sardine, school.number)],

        ExplosionBalloon => Once(Kind.ExplosionBalloon, Kind.DetonateBmob, Kind.DetonateAllBmob),
        Bomb { type: SceneObjectType.BombBales } => Once(Kind.DetonateBmob, Kind.DetonateAllBmob),
        Bomb => Once(Kind.Bmob, Kind.DetonateBmob, Kind.DetonateAllBmob),
        GreenBomb bomb => Once(bomb.taskType),
        Mine => Once(Kind.Mine, Kind.DetonateMine, Kind.DetonateAllMine),
        SeaMine => Once(Kind.UnderwaterMine),
        Rocket => Once(Kind.Rocket),
        RocketLauncher launcher => [new(Kind.TrackingMissile, launcher.missiles.Length)],
        Bomber => Any(Kind.ClusterBomb),
        DropObject drop => Any(drop.type == SceneObjectType.Kunai ? Kind.DropKunai : Kind.DropBall),

        Dog => [.. Any(Kind.BadDog), .. Once(Kind.BadDogCount)],
        Cat => Once(Kind.Cat),
        Bird => Once(Kind.Bird, Kind.AllBird),
        GoldenBug => Once(Kind.GoldenBug),
        DivingDog => Once(Kind.DivingDog),
        Fish => Once(Kind.HitPuffer),
        Puffer => [.. Any(Kind.Puffer), .. Once(Kind.HitPuffer)],
        SeaHorse => Once(Kind.SeaHorse),
        Jellyfish => Once(Kind.Jellyfish),
        Swordfish => Any(Kind.Swordfish),

        WoodenBox => Once(Kind.WoodenBox),
        Garbage => Once(Kind.Garbage),
        Flowerpot => Any(Kind.Flowerpot),
        Star { id: >= 0 and <= Kind.Star_3 - Kind.Star_1 } star => Once(Kind.Star_1 + star.id),
        Trampoline => [.. Any(Kind.Trampoline), .. Once(Kind.TrampolineCount)],
        BoxGlove => Any(Kind.BoxGlove),
        Torii => Any(Kind.Torii),
        Cannon => Any(Kind.Cannon),
        Doorway => Any(Kind.Doorway),
        ReboundObject => Any(Kind.ReboundObject),
        Baffle => Any(Kind.Baffle),
        SteelBallLauncher => Any(Kind.SteelBall),

        SpearThrower => Any(Kind.Spear),
        GatlingMachineGun => Any(Kind.GatlingMachineGun),
        ExplosiveLaserLauncher => Any(Kind.ExplosiveLaser),
        LaserTransmitter => Any(Kind.ReflectiveLaser),
        SymbolLauncher => Any(Kind.Symbol),
        CactusThorn => Once(Kind.CactusThorn),
        Cloud => Once(Kind.Lighting),
        Boomerang => Once(Kind.BoomerangCount),
        Volcano => Any(Kind.Volcano),
        DinosaurFoot => Once(Kind.DinosaurFoot),

        Windmill mill => Once(mill.type == SceneObjectType.Fan ? Kind.Fan : Kind.Windmill),
        Saw => Once(Kind.Saw),
        AladdinLamp => Once(Kind.AladdinLamp),
        AccelerateBelt => Once(Kind.Accelerate),
        WaveTower => [.. Once(Kind.WaveTower), .. Any(Kind.WaveTowerTime)],
        FireEngine => Any(Kind.FireEngine),
        WaterDragon => Once(Kind.WaterDragon),
        Bus => Any(Kind.Bus),
        Metro metro => Once(metro.taskType),
        Aircraft => Any(Kind.Plane),
        Airship => Once(Kind.Airship),
        Submarine => Once(Kind.Submarine),
        SuspensionTrainRing => Any(Kind.SuspensionTrain),

        BossManager => Any(Kind.Boss_Attack, Kind.Boss_beInjured, Kind.Boss_Evolution, Kind.Boss_SelfDdestruct),
        MapTaskReporter reporter and (MapTaskAppear or MapTaskBigBird or MapTaskStopTarget) => Once(reporter.taskType),
        MapTaskReporter reporter => Any(reporter.taskType),
        _ => [],
    };

    /// <summary>
    /// One event of each kind per component, so the total grows with the number of copies.
    /// </summary>
    private static IEnumerable<Offer> Once(params Kind[] kinds) => kinds.Select(kind => new Offer(kind, 1));

    /// <summary>
    /// For events that the same component can report again and again; a single one makes its kind
    /// endless.
    /// </summary>
    private static IEnumerable<Offer> Any(params Kind[] kinds) => kinds.Select(kind => new Offer(kind, Endless));

    private readonly record struct Offer(Kind Kind, float Most);
}
