/*
 * Makes ready poses by placing the hip relative to a point and then setting trunk, head and limbs.
 * Feet and Hands take positions, for limbs that must reach a spot, while Legs and Arms take
 * angles, for limbs that are free. The point is the surface that bears the rider, except in Flag,
 * where it is the grip. The extensions at the end set the arms or name the body parts that hold
 * on, and the poses above use several of them.
 */
using static Tumblebones.Assets.Limbs;
using static Tumblebones.Game.BodyType;

namespace Tumblebones.Assets;

/// <summary>Postures that suit many vehicles, each for a point (x, y) of a surface, and the ways of holding on.</summary>
internal static class Stunts
{
    private const float SeatToHip = 0.3f;

    /// <summary>
    /// Sets only hip and trunk, so the limbs and the grip are left to the caller. Sit(0, 1) puts
    /// the hip at a height of 1.3.
    /// </summary>
    public static Pose Sit(float x, float y, float lean = 0) => new Pose().Hip(x, y + SeatToHip).Lean(lean);

    /// <summary>
    /// Stand(0, 1) puts the hip at (0, 3.22) and the feet at (0.3, 1) and (-0.35, 1). It names no
    /// part that holds on.
    /// </summary>
    public static Pose Stand(float x, float y, float lean = 0) =>
        new Pose().Hip(x, y + 2.22f).Lean(lean).Feet(x + 0.3f, y, Far).Feet(x - 0.35f, y, Near);

    /// <summary>
    /// The hip is 0.47 lower than in Stand and the feet are 1.55 apart, which gives a crouch.
    /// </summary>
    public static Pose Surf(float x, float y) => new Pose().Hip(x - 0.1f, y + 1.75f).Lean(-15).Head(12)
        .Feet(x + 0.7f, y, Far).Feet(x - 0.85f, y, Near).Arms(105, 10, Far).Arms(-70, 15, Near).Firmly();

    public static Pose Tuck(float x, float y) =>
        new Pose().Hip(x - 0.6f, y + 1.45f).Lean(-55).Head(42).Feet(x, y).Arms(-45, 10).Firmly();

    public static Pose Arabesque(float x, float y) => new Pose().Hip(x, y + 2.28f).Lean(-60).Head(45)
        .Feet(x, y, Far).Legs(-45, -10, -45, Near).Arms(160, 0, Far).Arms(-40, 0, Near).Firmly();

    public static Pose Crane(float x, float y) => new Pose().Hip(x, y + 2.25f)
        .Feet(x, y, Far).Legs(105, -115, -40, Near).Arms(125, 30, Far).Arms(-110, 0, Near).Firmly();

    /// <summary>
    /// Upside down, so the hands are placed near the surface and the legs are set by angles.
    /// </summary>
    public static Pose Handstand(float x, float y) => new Pose().Hip(x, y + 3.25f).Lean(180).Head(30)
        .Hands(x - 0.35f, y + 0.2f).Legs(70, -10, -45, Near).Legs(-55, -25, -45, Far).Firmly();

    /// <summary>
    /// Held by the head, the legs and the hands; unlike the handstand, it does not name the feet.
    /// </summary>
    public static Pose Headstand(float x, float y) => new Pose().Hip(x, y + 3.15f).Lean(180)
        .Hands(x - 1.1f, y + 0.3f).Legs(15, -20, -40, Near).Legs(-10, -60, -40, Far).Holding(Head, Leg_Left_1, Leg_Right_1)
        .ByHands();

    /// <summary>
    /// The first leg angle is the lean negated, so the legs turn against the trunk: a lean of 20
    /// gives -20.
    /// </summary>
    public static Pose Kneel(float x, float y, float lean = 0) => new Pose().Hip(x, y + 1.3f).Lean(lean).Legs(-lean, -90, -50);

    public static Pose Sunbathe(float x, float y) => new Pose().Hip(x, y + 0.5f).Lean(78).Head(-20)
        .Legs(50, -85, -30, Far).Legs(75, -50, -20, Near).Lounging().Firmly();

    /// <summary>On the belly, with the fists ahead.</summary>
    public static Pose Fly(float x, float y) => new Pose().Hip(x, y + 0.5f).Lean(-82).Head(45)
        .Arms(172, 0, Far).Arms(-20, 10, Near).Legs(-12, -10, -45, Far).Legs(-10, -70, -45, Near).Firmly();

    /// <summary>Streams behind a grip like a flag; the legs flap.</summary>
    public static Pose Flag(float x, float y) => new Pose().Hip(x - 2.9f, y + 0.2f).Lean(-85).Head(45)
        .Hands(x, y).Legs(-15, -15, -45, Far).Legs(5, -40, -45, Near).Holding(Leg_Left_1, Leg_Right_1).ByHands();

    public static Pose Cheering(this Pose pose) => pose.Arms(140, 15, Far).Arms(-110, 0, Near).Head(20);
    public static Pose Lounging(this Pose pose) => pose.Arms(195, 80, Far).Arms(-25, 85, Near);
    public static Pose Pointing(this Pose pose) => pose.Arms(105, 0, Far).Arms(-45, 85, Near).Head(8);
    public static Pose ByHands(this Pose pose) => pose.Holding(Arm_Left_2, Arm_Right_2);
    public static Pose ByLegs(this Pose pose) => pose.Holding(Foot_Left, Foot_Right);
    /// <summary>
    /// Chains two calls of Holding, so it relies on the second adding to the first.
    /// </summary>
    public static Pose Firmly(this Pose pose) => pose.ByHands().ByLegs();
}
