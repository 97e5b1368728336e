namespace Tumblebones.Assets;

/// <summary>What vehicles give off while they run, and when they break.</summary>
internal static class VehicleEffects
{
    public const string WreckPath = "Fx/VehicleWreck";
    public const string BoomPath = "Fx/VehiclePartBoom";

    private const int Order = Chassis.Behind - 4;
    private const float Backwards = 180;

    public static Node Smoke(Node node, Colour[] colours, float rate = 35) => node.Particles("fx/puff", p =>
    {
        (p.order, p.rate, p.colours, p.direction, p.spread, p.spin) = (Order, rate, colours, Backwards, 30, 90);
        (p.speed, p.life, p.size, p.endSize, p.gravity, p.fadeFrom) = ((3, 7), (0.35f, 0.6f), (0.4f, 0.65f), 2.6f, -5, 0.3f);
    });

    public static Node Dust(Node node) => node.Particles("fx/puff", p =>
    {
        (p.order, p.rate, p.colours, p.direction, p.spread, p.spin) = (Order, 24, FxColours.Dust, 140, 40, 90);
        (p.speed, p.life, p.size, p.endSize, p.fadeFrom) = ((1, 3), (0.25f, 0.45f), (0.25f, 0.45f), 2.2f, 0.2f);
    });

    /// <summary>They travel with the vehicle, or at speed they would be a row of dots.</summary>
    public static Node Flames(Node node, float size) => node.Particles("fx/flame", p =>
    {
        (p.order, p.rate, p.colours, p.direction, p.spread) =
            (Order + 1, 60, [.. FxColours.Heat, .. FxColours.Fire], Backwards, 12);
        (p.speed, p.life, p.size, p.endSize) = ((10 * size, 16 * size), (0.1f, 0.18f), (0.9f * size, 1.3f * size), 0.3f);
        (p.carried, p.aligned) = (true, true);
    });

    public static Node Sparks(Node node) => node.Particles("fx/spark", p =>
    {
        (p.order, p.rate, p.colours, p.direction, p.spread) = (Chassis.InFront, 40, FxColours.Spark, 155, 45);
        (p.speed, p.life, p.size, p.endSize) = ((6, 12), (0.1f, 0.22f), (0.4f, 0.7f), 0.3f);
        (p.carried, p.aligned) = (true, true);
    });

    public static Node Twinkles(Node node, Colour[] colours) => node.Particles("fx/twinkle", p =>
    {
        (p.order, p.rate, p.colours, p.spin) = (Order, 25, colours, 180);
        (p.speed, p.life, p.size, p.endSize) = ((0.5f, 2), (0.4f, 0.7f), (0.5f, 0.9f), 0.2f);
    });

    public static Node Feathers(Node node) => node.Particles("fx/feather", p =>
    {
        (p.order, p.rate, p.spread, p.spin) = (Order, 8, 90, 200);
        (p.speed, p.life, p.size, p.gravity, p.drag) = ((1, 4), (0.8f, 1.3f), (0.5f, 0.8f), 3, 2);
    });

    [Template(WreckPath)]
    private static Node Wreck() =>
        Library.Build<Node>("Fx/Crash").Named("VehicleWreck").Add<VehicleWreckSound>(wreck =>
            wreck.sound = SoundItem.Varied("vehicles/wreck"));

    /// <summary>
    /// Hangs on a part that is about to vanish, so it plays once and needs no pool. Each touch of the rider sets off
    /// another, so one is a small pop, and the few that a tumble brings make the blast.
    /// </summary>
    [Template(BoomPath)]
    private static Node Boom() => new Node("VehiclePartBoom")
        .Puffs(0.9f, FxColours.Soot, count: 5, life: 0.8f)
        .Puffs(0.8f, FxColours.Fire, count: 5, life: 0.5f)
        .Sparks(1.1f, count: 6)
        .Flash(0.7f, FxColours.Heat, life: 0.12f);
}
