/*
 * Builds the explosive objects, and a generator that is given the bales as its template. Bomb and
 * BombBales differ only in what they pass to Fused, while the balloon and the green bomb are
 * assembled on their own. Each explosive gets its force and blast from Charge, which runs inside
 * As once the component exists. Values peculiar to one template are set after that call.
 */
using static Tumblebones.Assets.ObjectBuilding;

namespace Tumblebones.Assets;

/// <summary>The bomb and its kin.</summary>
internal static class BombTemplates
{
    // With a limb's mass on top, a touch at about speed 6 sets it off, and a shove at a walk does not.
    private const float Mass = 16;

    /// <summary>
    /// The collider's top is at 2.1 / 2 = 1.05, so the spark, at y 1.56, lies above both the
    /// collider and the editor box.
    /// </summary>
    [Placeable("Bomb", ObjectMenu.Explosives)]
    private static Node Bomb() => Fused("objects/bomb/body", size: (1.8f, 2.1f), spark: (0.98f, 1.56f), editorSize: (2.1f, 2.1f));

    /// <summary>
    /// The clip moves the Balloon child and not the root, which belongs to the physics body, so the
    /// collider does not bob with the picture.
    /// </summary>
    [Placeable("ExplosionBalloon", ObjectMenu.Explosives)]
    private static Node ExplosionBalloon() =>
        Prop()
            .Dynamic(Mass)
            .Solid(2.1f, 2.5f, y: 0.1f)
            .Child("Balloon", balloon => balloon.Sprite("objects/bomb/balloon"))
            .Animate(a => a.Loop("Floating", 2.4f).Bob("Balloon", 0.12f).Swing("Balloon", 4))
            .As<ExplosionBalloon>(Charge);

    /// <summary>
    /// Two components share the root. As adds the Bomb first, and With then adds the GreenBomb,
    /// which fetches that Bomb, so the two steps cannot be swapped. The trigger area is 14 tall
    /// around y -3 and reaches from -10 to 4, mostly below the bomb. The rotor's flips between 1
    /// and -1 make it seem to spin.
    /// </summary>
    [Placeable("GreenBomb", ObjectMenu.Explosives)]
    private static Node GreenBomb() =>
        Prop()
            .Dynamic(Mass, gravityScale: 4)
            .Solid(2, 2.2f)
            .Child("Look", look => look
                .Sprite("objects/bomb/green")
                .Child("Face", face => face.Sprite("objects/bomb/green-asleep", order: 1))
                .Child("Rotor", rotor => rotor.At(0, 1.65f).Sprite("objects/bomb/rotor", order: -1)))
            .Area("Trigger", 9, 14, y: -3)
            .Animate(a => a
                .Loop("Dozing", 1.2f).Bob("Look", 0.1f).ScaleX("Look/Rotor", 1, -1, 1, -1, 1, -1, 1, -1, 1)
                .Loop("Armed", 0.16f).While("Armed").Swing("Look", 8).Frames("Look/Face", "objects/bomb/green-awake"))
            .As<Bomb>((bomb, root) =>
            {
                Charge(bomb, root);
                // The other templates here leave the radius as the component has it.
                bomb.explosionRadius = 3;
            })
            .With(root => root.Add<GreenBomb>(green =>
            {
                (green.bomb, green.triggerArea, green.animator) = (root.Get<Bomb>(), root.Relay("Trigger"), root.Get<Animator>());
                green.taskType = MapTaskType.Special_1;
                green.sound = new SoundItem("objects/explosives/alarm");
            }));

    /// <summary>
    /// BombBalesGenerator fetches this by the path SceneObject/BombBales, so the name in the mark
    /// must change in both places.
    /// </summary>
    [Placeable("BombBales", ObjectMenu.Explosives)]
    private static Node BombBales() =>
        Fused("objects/bomb/bales", size: (1.9f, 2.2f), spark: (0.6f, 1.7f), editorSize: (1.9f, 2.2f));

    /// <summary>
    /// There are two sets of clips. The rotors turn on the Hopper's own, with paths that start
    /// below Hopper, so they keep turning while the root's clips go from Hovering to Drop and back.
    /// The component is given the root's Animator, the one that knows "Drop".
    /// </summary>
    [Placeable("BombBalesGenerator", ObjectMenu.Explosives)]
    private static Node BombBalesGenerator() =>
        Prop()
            .Child("Hopper", hopper => hopper
                .Sprite("objects/bomb/hopper", order: 3)
                .Child("Left", rotor => rotor.At(-2.5f, 2.65f).Sprite("objects/bomb/rotor", order: 2))
                .Child("Right", rotor => rotor.At(2.5f, 2.65f).Sprite("objects/bomb/rotor", order: 2))
                .Animate(a => a.Loop("Turning", 0.3f).ScaleX("Left", 1, -1, 1).ScaleX("Right", -1, 1, -1)))
            .GeneratorParts("objects/bomb/bales", artScale: 0.8f, iconY: -3.2f)
            .Animate(a => a
                .Loop("Hovering", 2).Bob("Hopper", 0.1f)
                .Once("Drop", 0.45f).On("Drop").Then("Hovering")
                    .Y("Hopper", 0, 0.6f, 0.1f, 0).Squash("Hopper", 1, 0.85f, 1.08f, 1))
            .AsGenerator<BombBalesGenerator>((generator, root) =>
            {
                (generator.generateCycly, generator.torque) = (1.5f, 1200);
                generator.bombTemplate = Library.Template("SceneObject/BombBales");
                generator.animator = root.Get<Animator>();
                generator.sound = SoundItem.Varied("objects/drops/latch");
            });

    /// <summary>The usual force and the usual look of the blast.</summary>
    public static void Charge(ExplosibilityObject explosive, Node root)
    {
        // The root is not needed here; the parameter lets Charge be passed straight to As. Taking
        // the base type lets one method serve both the bombs and the balloon.
        explosive.force = 1;
        explosive.effect = Library.Template("Fx/Blast");
    }

    /// <summary>
    /// The child must be called Spark, because the clip finds it by that name. The editor box is
    /// passed in rather than measured, so it does not depend on where the spark sits.
    /// </summary>
    private static Node Fused(string art, Vec2 size, Vec2 spark, Vec2 editorSize) =>
        Prop()
            .Sprite(art)
            .Dynamic(Mass, PropGravity)
            .Solid(size.X, size.Y)
            .Child("Spark", flame => flame.At(spark).Sprite("objects/bomb/spark", order: 1))
            .Animate(a => a.Loop("Burning", 0.3f).Scale("Spark", 1, 1.3f, 0.85f, 1).Swing("Spark", 20))
            .As<Bomb>(Charge, Rect.Around(Vec2.Zero, editorSize));
}
