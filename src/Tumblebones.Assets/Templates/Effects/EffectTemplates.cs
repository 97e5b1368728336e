namespace Tumblebones.Assets;

/// <summary>The effects that any object may show. Their pools go by name, so each name under "Fx/" must be unique.</summary>
public static class EffectTemplates
{
    private static Node Effect => new("Effect");

    /// <summary>Of radius 1, to be shown scaled to an explosion's reach.</summary>
    [Template("Fx/Blast")]
    private static Node Blast() => Effect.Explosion(1).Brief();

    [Template("Fx/ExplosionSmall")]
    private static Node ExplosionSmall() => Effect.Explosion(2).Brief();

    [Template("Fx/ExplosionLarge")]
    private static Node ExplosionLarge() => Effect.Explosion(4.5f).Brief();

    [Template("Fx/Puff")]
    private static Node Puff() => Effect.Puffs(1.5f).Ring(1.4f).Brief();

    /// <summary>Rolls out to both sides along the ground.</summary>
    [Template("Fx/Dust")]
    private static Node Dust() => Effect
        .Child("Left", left => left.Turned(78).Puffs(1.3f, FxColours.Dust, count: 5, spread: 30))
        .Child("Right", right => right.Turned(-78).Puffs(1.3f, FxColours.Dust, count: 5, spread: 30))
        .Puffs(0.9f, FxColours.Dust, count: 4, spread: 140)
        .Brief();

    [Template("Fx/Sparks")]
    private static Node Sparks() => Effect.Sparks(2.2f, count: 16).Flash(0.8f).Brief();

    [Template("Fx/Stars")]
    private static Node Stars() => Effect.Flash(1.4f, FxColours.Heat).Flash(0.9f).Stars(2.2f).Brief();

    [Template("Fx/Debris")]
    private static Node Debris() => Effect.Puffs(1.2f, FxColours.Dust, count: 6).Debris("fx/chip", 0.6f, FxColours.Metal).Brief();

    [Template("Fx/Splinters")]
    private static Node Splinters() =>
        Effect.Puffs(1.4f, FxColours.Dust, count: 6).Debris("fx/splinter", 1.4f, FxColours.Wood, 10).Brief();

    [Template("Fx/Shatter")]
    private static Node Shatter() =>
        Effect.Debris("fx/shard", 0.8f, FxColours.Glass, 16).Twinkles(1.6f, FxColours.White, 6).Brief();

    /// <summary>A vehicle's wreck.</summary>
    [Template("Fx/Crash")]
    private static Node Crash() => Effect
        .Puffs(2.2f, FxColours.Metal, life: 0.8f)
        .Debris("fx/chip", 0.65f, FxColours.Metal, speed: 16)
        .Sparks(3.2f)
        .Flash(2, FxColours.Heat)
        .Brief();

    [Template("Fx/Splash")]
    private static Node Splash() => Effect.Drops(2.6f).Puffs(0.9f, FxColours.Glass, count: 7, life: 0.45f, spread: 190).Brief();

    [Template("Fx/Bubbles")]
    private static Node Bubbles() => Effect.Bubbles(2).Ring(1.6f).Brief();

    [Template("Fx/Feathers")]
    private static Node Feathers() =>
        Effect.Puffs(1, count: 6, life: 0.4f).Flutter("fx/feather", 2, 1, FxColours.Steam, 10).Brief();

    [Template("Fx/Confetti")]
    private static Node Confetti() => Effect.Flutter("fx/confetti", 4, 0.55f, FxColours.Party, 60).Ring(2.5f).Brief();

    /// <summary>Something was picked up.</summary>
    [Template("Fx/Sparkle")]
    private static Node Sparkle() => Effect.Ring(1.4f, FxColours.Heat).Twinkles(1.8f).Brief();
}
