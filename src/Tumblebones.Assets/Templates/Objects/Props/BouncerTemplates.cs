/*
 * Builds the boxing glove, the rising gate, the cannon and the seesaw. Each builder lays out a
 * node tree and passes the moving nodes, the contact relays, the effect and the sound to its game
 * component. The glove also gets an animator, whose state names come from the game class so that
 * both sides agree; Punch adds the same stroke to two of its clips. BarrelWall builds the cannon's
 * bore from capsules, once for each side.
 */
using static Tumblebones.Assets.ObjectBuilding;

namespace Tumblebones.Assets;

/// <summary>The glove, the gate, the cannon and the seesaw.</summary>
internal static class BouncerTemplates
{
    private const float PunchReach = 3.2f;
    /// <summary>
    /// In degrees. Negative turns clockwise, so the upright arm leans to the right.
    /// </summary>
    private const float PunchLean = -35;
    /// <summary>
    /// The height of the coil's art at full scale. Dividing the resting length by it gives the
    /// scale at rest, 0.5 / 4 = 0.125.
    /// </summary>
    private const float CoilLength = 4;
    private const float CoilAtRest = 0.5f;

    /// <summary>Turns the gate's fixed travel into one as tall as a figure.</summary>
    private const float GateScale = 3.6f;

    /// <summary>
    /// The fist rests 1.2 above the end of the coil. The glove is a node of its own inside the
    /// fist, so its quarter turn does not change the direction of the stroke.
    /// </summary>
    [Placeable("BoxGlove", ObjectMenu.Bouncers)]
    private static Node BoxGlove() =>
        Prop()
            .Sprite("objects/glove/box", order: 2)
            .Trigger(5, 5.5f, y: 3.25f)
            .Child("Box", box => box.Solid(3.1f, 1, y: 0.5f))
            .Child("Arm", arm => arm
                .At(0, 0.8f)
                .Child("Coil", coil => coil.Scaled(1, CoilAtRest / CoilLength).Sprite("objects/glove/coil"))
                .Child("Fist", fist => fist.At(0, CoilAtRest + 1.2f).Child("Glove", glove => glove
                    .Turned(90)
                    .Sprite("objects/glove/glove", order: 1)
                    .Kinematic()
                    .SolidCircle(1.35f)
                    .Add<CollisionArea>())))
            .Animate(a =>
            {
                a.Loop(Game.BoxGlove.RestState).On("Reset");
                Punch(a.Once(Game.BoxGlove.MiddleState, 0.6f).On("Middle"));
                // The same stroke as in the middle, with the arm held at one lean from the first
                // key to the last. The fist moves along the arm, so the lean also tilts the punch.
                Punch(a.Once(Game.BoxGlove.SideState, 0.6f).On("Right")).Angle("Arm", PunchLean, PunchLean);
                // This clip sets no keys, so the blend of 0.3 is what brings the arm home. It fits
                // in the clip's 0.35, after which the rest state follows.
                a.Once("Back", 0.35f).On("Back").Blend(0.3f).Then(Game.BoxGlove.RestState);
            })
            .As<BoxGlove>((glove, root) =>
            {
                glove.direction = Game.BoxGlove.Direction.Auto;
                (glove.animator, glove.glove) = (root.Get<Animator>(), root.Relay("Arm/Fist/Glove"));
                glove.effect = Library.Template("Fx/Stars");
                glove.sound = SoundItem.Varied("objects/glove/punch");
            });

    /// <summary>
    /// The shaft magnifies the gate's travel and the gate's own scale of 1 / 3.6 cancels that for
    /// its size. With the shaft sunk by MaxHeight * 3.6, the gate stands at ground level when its
    /// local height is MaxHeight. It starts at MinHeight, below the ground.
    /// </summary>
    [Placeable("Torii", ObjectMenu.Bouncers)]
    private static Node Torii() =>
        Prop()
            .Sprite("objects/torii/kerb")
            .Child("Shaft", shaft => shaft
                .At(0, -Game.Torii.MaxHeight * GateScale)
                .Scaled(GateScale)
                .Child("Gate", gate => gate
                    .At(0, Game.Torii.MinHeight)
                    .Scaled(1 / GateScale)
                    .Kinematic()

                    // Behind the terrain, which hides it while it is sunk.
                    .Sprite("objects/torii/gate", order: -60)
                    .Area("Beams", 7.6f, 3.4f, y: 5.2f)))
            .Area("Trigger", 36, 9, y: 4.6f)
            .As<Torii>(
                (gate, root) =>
                {
                    gate.torii = root["Shaft/Gate"];
                    (gate.hitArea, gate.trigger) = (root.Relay("Shaft/Gate/Beams"), root.Relay("Trigger"));
                    gate.effect = Library.Template("Fx/Stars");
                    gate.sound = SoundItem.Varied("objects/torii/strike");
                },
                new Rect(-4, 0, 8, 1.6f));

    /// <summary>
    /// The barrel is laid out along its own x axis and then turned, so the offsets of the walls,
    /// the areas and the blast are measured from the breech towards the mouth. The breech area
    /// spans -1 to 2.6 and the mouth area 3 to 5.4, so they do not overlap.
    /// </summary>
    [Placeable("Cannon", ObjectMenu.Bouncers)]
    private static Node Cannon() =>
        Prop()
            .Child("Carriage", carriage => carriage.Sprite("objects/cannon/carriage", order: 51).Solid(5.6f, 1, y: 0.5f))
            .Child("Barrel", barrel => barrel
                .At(0, 2.8f)
                .Turned(120)

                // Over the figure, which it swallows.
                .Sprite("objects/cannon/barrel", order: 50)
                .Kinematic()
                .With(node => BarrelWall(node, 1))
                .With(node => BarrelWall(node, -1))
                .Surface(0)
                .Area("Mouth", 2.4f, 4, x: 4.2f)
                .Area("Breech", 3.6f, 3, x: 0.8f)
                .Child("Blast", blast => blast
                    .At(6.6f, 0)
                    .Turned(-90)
                    .Puffs(4.5f, spread: 110)
                    .Flutter("fx/confetti", 5, 0.7f, FxColours.Party, count: 40)
                    .Flash(4, FxColours.Heat)
                    .Hidden()))
            .As<Cannon>(
                (cannon, root) =>
                {
                    cannon.targetAngle = 50;
                    // One node fills both roles, so turning it takes the walls, both areas and the
                    // blast along.
                    cannon.gunBarrel = cannon.gunBarrelRoot = root["Barrel"];
                    (cannon.enterArea, cannon.triggerArea) = (root.Relay("Barrel/Mouth"), root.Relay("Barrel/Breech"));
                    cannon.groundCollisions = [root["Carriage"], root["Barrel"]];
                    // The blast is a hidden child and not a library template, so it stays at the
                    // lip and follows the barrel's angle.
                    cannon.effect = root["Barrel/Blast"];
                    cannon.sound = SoundItem.Varied("objects/cannon/fire");
                },
                new Rect(-6.5f, 0, 9.8f, 10.2f));

    /// <summary>The origin is the pivot. The stone is on the left, so the right end is the one that throws.</summary>
    [Placeable("BalancePlate", ObjectMenu.Bouncers)]
    private static Node BalancePlate() =>
        Prop()
            .Sprite("objects/seesaw/plank", order: 1)
            .Rigid(BodyKind.Static, 8, PropGravity)
            .Solid(13.1f, 0.6f)
            .Solid(0.4f, 1, -6.35f, 0.75f)
            .Hinge(null, -13, 13)
            .Child("Stand", stand => stand.Sprite("objects/seesaw/stand").Add<FixedTransform>(pin => pin.fixedRotation = true))
            .Child("Stone", stone => stone
                .At(-4.7f, 6)
                .Sprite("objects/seesaw/stone")
                .Rigid(BodyKind.Static, 20, PropGravity)
                .SolidCircle(1.3f))
            .As<BalancePlate>((plate, root) =>
            {
                // The stone starts above the left arm of the plank, with its underside at 6 - 1.3
                // = 4.7. The small box at the plank's left end rises to 1.25 and keeps the stone
                // from rolling off.
                plate.stone = root["Stone"].Get<Body>();
                plate.sound = SoundItem.Varied("objects/seesaw/fling");
            });

    /// <summary>
    /// Shares above 1 overshoot the reach before the fist settles at exactly 1. Both tracks use the
    /// same keys and have to, or the coil would part from the glove.
    /// </summary>
    private static AnimationBuilder Punch(AnimationBuilder clip)
    {
        (float Time, float Share)[] travel = [(0, 0), (0.16f, 1.1f), (0.4f, 0.85f), (0.65f, 1.05f), (1, 1)];
        // The fist's track is an offset and the coil's a factor, both from rest. At a share of 1
        // the fist moves 3.2 and the coil grows by 1 + 3.2 / 0.5 = 7.4, from 0.5 to 3.7, which is
        // the same 3.2.
        return clip
            .Y("Arm/Fist", Array.ConvertAll(travel, key => (key.Time, key.Share * PunchReach)))
            .ScaleY("Arm/Coil", Array.ConvertAll(travel, key => (key.Time, 1 + key.Share * PunchReach / CoilAtRest)));
    }

    /// <summary>One side of the bore, from the middle of the breech to the lip of the funnel.</summary>
    private static void BarrelWall(Node barrel, float side)
    {
        // Starts on the centre line, so the two mirrored walls meet there and close the breech.
        // The last point flares out and leaves the mouth open.
        Vec2[] line = [(-1.6f, 0), (-1.3f, 1.4f), (0, 2.2f), (4, 2.2f), (6.1f, 3.65f)];
        for (var i = 1; i < line.Length; i++)
        {
            // Multiplying by (1, side) mirrors the wall for side -1. Each capsule starts where the
            // last one ended, so five points give four capsules with no gap at the corners.
            barrel.SolidCapsule(line[i - 1] * (1, side), line[i] * (1, side), 0.25f);
        }
    }
}
