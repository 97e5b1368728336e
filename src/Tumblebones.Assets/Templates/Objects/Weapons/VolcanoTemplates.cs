/*
 * Builds the volcano and the fireball it throws. Mountain assembles the cone, its hidden lava and
 * plume, and an empty Fireballs container, then gives them to the Volcano component. Rock is not
 * called from here: it is registered as a template, and Mountain fetches it from the Library under
 * the same name.
 */
using static Tumblebones.Assets.ObjectBuilding;

namespace Tumblebones.Assets;

/// <summary>The volcano and what it rains down.</summary>
internal static class VolcanoTemplates
{
    /// <summary>
    /// Height of the rim. The collider's top edge, the lava, the smoke and the plume are all placed
    /// from it, so they move together.
    /// </summary>
    private const float Crater = 6.4f;

    /// <summary>
    /// The lava and the plume appear at 0.2 of the eruption clip, which is 2.5 long, so at 0.5, the
    /// same figure as waitTime. The squash begins and ends at 1, so the cone meets its resting
    /// shape.
    /// </summary>
    [Placeable("Volcano", ObjectMenu.Weapons)]
    private static Node Mountain() =>
        Prop()
            .SolidPolygon((-5.8f, 0), (5.8f, 0), (3.3f, 2.6f), (1.8f, Crater), (-1.8f, Crater), (-3.3f, 2.6f))
            .Child("Cone", cone => cone
                .Sprite("objects/volcano/mountain", order: -4)
                .Child("Face", face => face.At(0, 3).Sprite("objects/volcano/asleep", order: -2))
                .Child("Lava", lava => lava.At(0, Crater).Sprite("objects/volcano/lava", order: -3).Hidden()))
            .Child("Smoke", smoke => smoke.At(0, Crater + 0.5f).Smoke(1.2f, FxColours.Metal, rate: 3))
            .Child("Plume", plume => plume
                .At(0, Crater + 0.3f)
                .Smoke(2.6f)
                .Fire(2.4f, 7)
                .Stream("objects/volcano/fireball", 10, 0.8f, 45, 1, FxColours.White, p =>
                    (p.spread, p.spin, p.duration) = (40, 200, 1.5f))
                .Hidden())
            .Child("Fireballs")
            .Animate(a => a
                .Loop("Asleep")
                .Once(Volcano.EruptionState, 2.5f)
                    .Frames("Cone/Face", "objects/volcano/angry")
                    .Squash("Cone", 1, 0.9f, 0.8f, 1.15f, 0.95f, 1.06f, 0.96f, 1.05f, 0.97f, 1.03f, 0.98f, 1.01f, 1)
                    .Show("Cone/Lava", 0.2f).ScaleY("Cone/Lava", (0.2f, 0.3f), (1, 1))
                    .Show("Plume", 0.2f))
            .As<Volcano>((volcano, root) =>
            {
                (volcano.lava, volcano.container) = (root["Cone/Lava"], root["Fireballs"]);
                // Animate has to come earlier in the chain, since it supplies the Animator fetched
                // here.
                volcano.animator = root.Get<Animator>();
                // Switched off at first, so no clip plays until the animator is enabled.
                volcano.animator.Enabled = false;
                (volcano.waitTime, volcano.sound) = (0.5f, new SoundItem("objects/volcano/eruption"));
                // The name must match the Template attribute on Rock.
                volcano.fireballTemplate = Library.Template("Projectile/Fireball");
            });

    /// <summary>
    /// Only the Rock child spins, so the trigger circle, trail and puffs keep their orientation.
    /// The orders 4, 5 and 6 stack trail, puffs and rock.
    /// </summary>
    [Template("Projectile/Fireball")]
    private static Node Rock() =>
        new Node("")
            .TriggerCircle(0.95f)
            .Trail(FxColours.Fire[0], 1.6f, 0.3f, order: 4)
            .Stream("fx/puff", 16, 1.5f, 0.5f, 0.45f, FxColours.Fire, p => (p.endSize, p.order) = (0.2f, 5))
            .Child("Rock", rock => rock.Sprite("objects/volcano/fireball", order: 6))
            .Animate(a => a.Loop("Tumbling", 1.2f).Spin("Rock"))
            .Add<Fireball>(fireball => fireball.sound = SoundItem.Varied("objects/volcano/scorch"));
}
