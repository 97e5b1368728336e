/*
 * Builds ready-to-pool effects by stacking bursts on a fresh node and closing with Brief, which
 * adds the pool component. Brief takes the longest particle life found at or below the node as the
 * showing's length, so it has to follow every burst: Puff, with puffs of 0.75 and a ring of 0.28,
 * lasts 0.75. The order of the bursts matters too, since each takes its drawing order from the
 * number of components already on its node.
 */
namespace Tumblebones.Assets;

/// <summary>The effects that any object may show. Their pools go by name, so each name under "Fx/" must be unique.</summary>
public static class EffectTemplates
{
    /// <summary>
    /// Makes a new node at each read; a shared one would gather the bursts of every template.
    /// </summary>
    private static Node Effect => new("Effect");

    /// <summary>Of radius 1, to be shown scaled to an explosion's reach.</summary>
    [Template("Fx/Blast")]
    private static Node Blast() => Effect.Explosion(1).Brief();

    [Template("Fx/Puff")]
    private static Node Puff() => Effect.Puffs(2.2f).Ring(2.2f).Brief();

    /// <summary>Rolls out to both sides along the ground.</summary>
    [Template("Fx/Dust")]
    private static Node Dust() => Effect
        .Child("Left", left => left.Turned(78).Puffs(2, FxColours.Dust, count: 5, spread: 30))
        .Child("Right", right => right.Turned(-78).Puffs(2, FxColours.Dust, count: 5, spread: 30))
        .Puffs(1.4f, FxColours.Dust, count: 4, spread: 140)
        .Brief();

    [Template("Fx/Sparks")]
    private static Node Sparks() => Effect.Sparks(3, count: 16).Flash(1.2f).Brief();

    /// <summary>
    /// The wide warm flash comes first so that the smaller white one is drawn over it as a core:
    /// sizes 3 and 1.95, from 1.5 times the radius.
    /// </summary>
    [Template("Fx/Stars")]
    private static Node Stars() => Effect.Flash(2, FxColours.Heat).Flash(1.3f).Stars(3).Brief();

    [Template("Fx/Debris")]
    private static Node Debris() => Effect.Puffs(1.8f, FxColours.Dust, count: 6).Debris("fx/chip", 0.9f, FxColours.Metal).Brief();

    [Template("Fx/Shatter")]
    private static Node Shatter() =>
        Effect.Debris("fx/shard", 1.1f, FxColours.Glass, 16).Twinkles(2.2f, FxColours.White, 6).Brief();

    /// <summary>A vehicle's wreck.</summary>
    [Template("Fx/Crash")]
    private static Node Crash() => Effect
        .Puffs(3, FxColours.Metal, life: 0.8f)
        .Debris("fx/chip", 1, FxColours.Metal, speed: 16)
        .Sparks(4)
        .Flash(2.8f, FxColours.Heat)
        .Flash(1.8f)
        .Brief();

    /// <summary>
    /// Drops have no drag set, so the launch speed fixes the height: the square root of 2 * 26 *
    /// 3.6 is about 13.7, which carries the fastest drop 3.6 units up.
    /// </summary>
    [Template("Fx/Splash")]
    private static Node Splash() => Effect.Drops(3.6f).Puffs(1.5f, FxColours.Glass, count: 7, life: 0.45f, spread: 190).Brief();

    [Template("Fx/Bubbles")]
    private static Node Bubbles() => Effect.Bubbles(2.8f).Ring(2.2f).Brief();

    [Template("Fx/Feathers")]
    private static Node Feathers() =>
        Effect.Puffs(1.6f, count: 6, life: 0.4f).Flutter("fx/feather", 3, 1.3f, FxColours.Steam, 10).Brief();

    [Template("Fx/Confetti")]
    private static Node Confetti() => Effect.Flutter("fx/confetti", 4.5f, 0.7f, FxColours.Party, 60).Ring(2.5f).Brief();

    /// <summary>Something was picked up.</summary>
    [Template("Fx/Sparkle")]
    private static Node Sparkle() => Effect.Ring(2, FxColours.Heat).Twinkles(2.6f).Brief();

    /// <summary>A reward was claimed.</summary>
    [Template("Fx/AchievementFx")]
    private static Node Achievement() =>
        Effect.OnScreen(spot => spot.Ring(3, FxColours.Heat).Twinkles(3.5f).Stars(3.5f, count: 8)).Brief();
}
