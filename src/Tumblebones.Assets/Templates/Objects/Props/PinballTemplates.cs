/*
 * Builds bouncers, flippers and a ball launcher as node trees with their shapes, art, clips and
 * sounds. The bumper and the kicker differ in shape and rebound type and share Rebounding for the
 * rest, while both flippers come from Flipper, mirrored by the sign of its argument. In each, the
 * children and the animator are put in place first and then handed to the game component that
 * drives them.
 */
using static Tumblebones.Assets.ObjectBuilding;

namespace Tumblebones.Assets;

/// <summary>The parts of a pinball table.</summary>
internal static class PinballTemplates
{
    /// <summary>
    /// Multiplied by -side, so the right-pointing bat rests turned by -18 and the left-pointing one
    /// by 18; both tips hang by the same amount.
    /// </summary>
    private const float FlipperDroop = 18;
    /// <summary>
    /// Takes the sign of side as well: the target angle is 55 for side 1 and -55 for side -1, so
    /// the two flippers swing in mirror image.
    /// </summary>
    private const float FlipperSwing = 55;

    [Placeable("ReboundObject", ObjectMenu.Bouncers)]
    private static Node Bumper() =>
        Rebounding(Prop().SolidCircle(2), "objects/pinball/bumper", ReboundObject.ReboundType.Reverse);

    [Placeable("ReboundWall", ObjectMenu.Bouncers)]
    private static Node Kicker() =>
        Rebounding(Prop().SolidCapsule((0, -2.9f), (0, 2.9f), 0.6f), "objects/pinball/kicker",
            ReboundObject.ReboundType.Refraction);

    [Placeable("Baffle", ObjectMenu.Bouncers)]
    private static Node RightPointingFlipper() => Flipper(1);

    /// <summary>
    /// The bat is scaled by -1 across, which mirrors the art, the solid shapes and the zone
    /// together.
    /// </summary>
    [Placeable("BaffleLeft", ObjectMenu.Bouncers)]
    private static Node LeftPointingFlipper() => Flipper(-1);

    /// <summary>
    /// The cup's floor ends at 1.35 and the ball, 1.8 in radius at height 3.2, reaches down to 1.4,
    /// so it starts just clear of it. The walls' inner faces are at 2.28 - 0.225 = 2.055 either
    /// side, which leaves the ball about 0.25 of play; a larger ball or thicker walls would jam.
    /// </summary>
    [Template("SceneObject/SteelBallLauncher")]
    private static Node Launcher() =>
        Prop()
            .Sprite("objects/pinball/plunger-base", order: 2)
            .Trigger(5, 5, y: 6.5f)
            .Child("Cup", cup => cup
                .Solid(5, 1.35f, y: 0.675f)
                .Solid(0.45f, 2.75f, -2.28f, 1.375f)
                .Solid(0.45f, 2.75f, 2.28f, 1.375f))
            .Child("Coil", coil => coil.At(0, 0.7f).Scaled(1.4f, 0.1f).Sprite("objects/glove/coil"))
            .Child("Plunger", plunger => plunger.At(0, 1.18f).Sprite("objects/pinball/plunger", order: 1))
            .Child(SteelBallLauncher.BallName, ball => ball
                .At(0, 3.2f)
                .Sprite("objects/pinball/ball")
                .Kinematic(12, PropGravity)
                .SolidCircle(1.8f)
                .Surface(0.2f, bounce: 0.3f)
                .Add<CollisionArea>())
            .Animate(a => a
                .Loop(BoxGlove.RestState).On("Reset").Blend(0.2f)
                .Once(BoxGlove.MiddleState, 0.4f).On("Middle")
                    .Y("Plunger", 0, 2.4f, 1.7f, 2.1f, 2)
                    .ScaleY("Coil", 1, 7, 5.25f, 6.25f, 6))
            .Add<SteelBallLauncher>((launcher, root) =>
            {
                launcher.velocity = 16;
                (launcher.ball, launcher.animator) = (root[SteelBallLauncher.BallName].Get<Body>(), root.Get<Animator>());
                launcher.sound = new SoundItem("objects/pinball/plunger");
            });

    /// <summary>
    /// Expects a shape that already has its collider. The art goes on a child, so the hit clip can
    /// swell it to 1.25 without changing the collider on the root.
    /// </summary>
    private static Node Rebounding(Node shape, string art, ReboundObject.ReboundType type) => shape
        .Child("Art", look => look.Sprite(art))
        .Animate(a => a.Loop("Idle").Once("Hit", 0.3f).On("Trigger").Then("Idle").Scale("Art", 1, 1.25f, 0.9f, 1.05f, 1))
        .As<ReboundObject>((bumper, root) =>
        {
            (bumper.reboundType, bumper.animator) = (type, root.Get<Animator>());
            bumper.fx = Library.Template("Fx/Sparkle");
            bumper.sound = SoundItem.Varied("objects/pinball/bumper");
        });

    /// <summary>The origin is the pivot.</summary>
    private static Node Flipper(float side) =>
        Prop()
            .Kinematic()
            .Child("Bat", bat => bat
                .Turned(-FlipperDroop * side)
                .Scaled(side, 1)
                .Sprite("objects/pinball/flipper")
                .SolidCircle(1)
                .SolidPolygon((0, -1), (7.6f, -0.45f), (8, 0), (7.6f, 0.45f), (0, 1))
                .Area("Zone", 8, 2.6f, 4.5f, 1.6f))
            .As<Baffle>((flipper, root) =>
            {
                (flipper.trigger, flipper.targetAngle) = (root.Relay("Bat/Zone"), FlipperSwing * side);
                flipper.sound = SoundItem.Varied("objects/pinball/flipper");
            });
}
