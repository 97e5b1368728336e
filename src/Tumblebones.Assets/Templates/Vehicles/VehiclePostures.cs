/*
 * Builds, for each vehicle, a new array of poses from static helpers, which a chain of calls then
 * refines. Points are written in the vehicle's own axes and do not turn with Backwards: hands
 * behind the vehicle's middle still need a negative x. Joint angles do turn with the rider, so Ufo
 * writes Legs(88, -10) for both ways of facing. Stunts such as Flag or Surf stand complete, while
 * the other chains close with Firmly or ByLegs. Callers must be able to count on the order, as the
 * first entry is the ordinary ride.
 */
using static Tumblebones.Assets.Limbs;
using static Tumblebones.Assets.Stunts;

namespace Tumblebones.Assets;

/// <summary>The eight postures on each vehicle, in the vehicle's space. The first is the ordinary way to ride it.</summary>
internal static class VehiclePostures
{
    /// <summary>
    /// The two Legs calls of the lounging pose set one side each, 95 and 110, so the legs lie apart
    /// instead of at one angle.
    /// </summary>
    public static Pose[] ShoppingCart() =>
    [
        Sit(-0.7f, 1.55f, 12).Legs(115, -75).Hands(0.5f, 3.1f).Firmly(),
        Stand(0, 1.5f, -8).Pointing().Firmly(),
        Sit(0, 1.6f, 48).Legs(95, -45, -20, Near).Legs(110, -30, -20, Far).Lounging().Firmly(),
        Kneel(0.3f, 1.5f, 8).Cheering().ByLegs(),
        Sit(0.5f, 1.55f, 15).Backwards().Legs(125, -45).Arms(150, 20, Far).Arms(70, 60, Near).Firmly(),
        Headstand(0, 1.5f),
        Flag(2.05f, 4.3f),
        Surf(0.1f, 3.15f),
    ];

    /// <summary>
    /// The grip (1.15, 3.75) is repeated in the first two poses and the Flag, and the deck height
    /// 0.85 in the standing ones. Move each together.
    /// </summary>
    public static Pose[] Scooter() =>
    [
        Stand(-0.2f, 0.85f, -10).Hands(1.15f, 3.75f).Firmly(),
        new Pose().Hip(-0.3f, 2.95f).Lean(-28).Head(25).Feet(0.1f, 0.85f, Far).Legs(-30, -25, -30, Near).Hands(1.15f, 3.75f)
            .Firmly(),
        Sit(-0.8f, 0.9f, -5).Feet(0.8f, 1, slope: 30).Hands(0.8f, 2.7f).Firmly(),
        Arabesque(-0.4f, 0.85f).Hands(1.3f, 3.75f),
        Flag(1.15f, 3.75f),
        Handstand(1.55f, 3.8f),
        new Pose().Hip(0.2f, 3.05f).Backwards().Lean(6).Feet(-0.2f, 0.85f, Far).Feet(0.4f, 0.85f, Near).Cheering().ByLegs(),
        Sit(1.25f, 3.85f, 10).Legs(80, -50, 0, Near).Legs(100, -20, 0, Far).Cheering().Firmly(),
    ];

    /// <summary>
    /// All eight rest at height 2.35, and only x shifts along the seat. The backward rider's hands
    /// go to x -1.1, behind his hip at 0.5.
    /// </summary>
    public static Pose[] OfficeChair() =>
    [
        Sit(-0.45f, 2.35f, 6).Legs(84, -70, 0, Near).Legs(90, -60, 0, Far).Hands(0.6f, 3.35f).Firmly(),
        Sit(0.1f, 2.35f, 28).Legs(75, -8, 0, Near).Legs(88, -8, 0, Far).Lounging().Firmly(),
        Sit(0.5f, 2.35f, -12).Backwards().Legs(100, -95).Hands(-1.1f, 4.1f).Firmly(),
        Sit(-0.3f, 2.35f, -8).Legs(130, -140).Hands(0.8f, 3).Head(-25).Firmly(),
        Stand(0, 2.35f).Pointing().Firmly(),
        Fly(-0.3f, 2.35f),
        Headstand(0.15f, 2.35f),
        Crane(0.1f, 2.35f),
    ];

    /// <summary>
    /// The height 0.95 is the deck in all eight, and also for the seated rider's feet, so a new
    /// deck height must change them all.
    /// </summary>
    public static Pose[] Skateboard() =>
    [
        Surf(0, 0.95f),
        Tuck(0.1f, 0.95f),
        Sit(-0.8f, 0.95f, 10).Feet(1, 0.95f).Hands(0.3f, 1.9f).Firmly(),
        Sunbathe(0.3f, 0.95f),
        Fly(-0.4f, 0.95f),
        Handstand(0.2f, 0.95f),
        Arabesque(0, 0.95f),
        Kneel(0.4f, 0.95f, 22).Cheering().ByLegs(),
    ];

    /// <summary>
    /// Five poses rest at 2.45. The two lying ones set the hip directly, at 2.9 and 3.75, with
    /// leans of opposite sign.
    /// </summary>
    public static Pose[] HospitalBed() =>
    [
        new Pose().Hip(0, 2.9f).Lean(72).Head(-15).Legs(18, -4, -20, Far).Legs(45, -10, 0, Near).Arms(20, 60).Firmly(),
        Sit(-1, 2.45f, 4).Legs(86, 0, 10).Arms(88, 0, Near).Arms(98, 0, Far).Firmly(),
        Fly(-0.7f, 2.45f),
        Surf(0, 2.45f),
        Kneel(0.9f, 2.45f, -12).Pointing().Firmly(),
        new Pose().Hip(-0.6f, 3.75f).Lean(-78).Head(45).Legs(78, -90, -50).Hands(0.9f, 2.65f).Firmly(),
        Handstand(0, 2.45f),
        Flag(2.7f, 4.15f),
    ];

    /// <summary>
    /// The third pose lifts the hip to 4.3, 1.0 above the seat height of 3.3, yet keeps the first
    /// pose's grip at (1.2, 3.85).
    /// </summary>
    public static Pose[] WoodenHorse() =>
    [
        Sit(-0.2f, 3.3f, -4).Legs(50, -60).Hands(1.2f, 3.85f).Firmly(),
        Sit(-0.2f, 3.3f, 12).Legs(55, -25).Hands(1.1f, 3.9f, Far).Arms(-110, 0, Near).Firmly(),
        new Pose().Hip(-0.7f, 4.3f).Lean(-62).Head(45).Feet(-0.2f, 2.7f).Hands(1.2f, 3.85f).Firmly(),
        Sit(0, 3.3f, -10).Backwards().Legs(55, -60).Hands(-1.5f, 3.6f).Firmly(),
        Stand(-0.2f, 3.3f).Cheering().Firmly(),
        Arabesque(-0.2f, 3.3f),
        Handstand(0, 3.3f),
        Flag(1.75f, 4.95f),
    ];

    /// <summary>
    /// Forward and backward riders both rest their feet at height 1.65, at x 1.05 and -1: the sign
    /// is changed by hand.
    /// </summary>
    public static Pose[] BombCart() =>
    [
        Sit(-0.1f, 2.95f).Feet(1.05f, 1.65f).Hands(0.85f, 3.6f).Firmly(),
        Sit(-0.1f, 2.95f, -18).Legs(130, -135).Arms(35, 70).Head(-30).Firmly(),
        Sit(0, 2.95f, 35).Legs(65, -15, 0, Near).Legs(80, -25, 0, Far).Lounging().Firmly(),
        Sit(0.1f, 2.95f, -15).Backwards().Feet(-1, 1.65f).Hands(-1.4f, 3.6f).Firmly(),
        Stand(0, 2.95f, -6).Pointing().Firmly(),
        Fly(-0.4f, 2.95f),
        Crane(-0.1f, 2.95f),
        Headstand(0, 2.95f),
    ];

    /// <summary>
    /// The Flag holds the same point (0.7, 3.55) as the ordinary rider's hands, so the two should
    /// move together.
    /// </summary>
    public static Pose[] Motorcycle() =>
    [
        Sit(-0.8f, 2.25f, -18).Head(15).Feet(-0.1f, 0.9f).Hands(0.7f, 3.55f).Firmly(),
        Sit(-1.3f, 2.35f, -58).Head(45).Feet(-1.2f, 1.1f, slope: -30).Hands(0.7f, 3.5f).Firmly(),
        Sit(-0.7f, 2.25f, 30).Legs(80, -15).Lounging().Firmly(),
        Sit(-0.8f, 2.25f, 8).Backwards().Legs(60, -60).Cheering().ByLegs(),
        Surf(-0.6f, 2.4f),
        Flag(0.7f, 3.55f),
        Handstand(1.1f, 3.55f),
        Arabesque(-0.9f, 2.25f),
    ];

    /// <summary>
    /// The first two poses differ only in the arms. The rest spread over the whole car, from x -3.5
    /// to 2.2, so no single height serves them.
    /// </summary>
    public static Pose[] Racing() =>
    [
        Sit(-0.55f, 0.8f, 8).Legs(84, -8).Hands(0.8f, 2).Firmly(),
        Sit(-0.55f, 0.8f, 8).Legs(84, -8).Cheering().Firmly(),
        Sit(-0.2f, 1.1f, 35).Legs(90, -25, 0, Near).Legs(100, -20, 0, Far).Lounging().Firmly(),
        Stand(-0.2f, 0.7f, -5).Pointing().Firmly(),
        Handstand(-1.3f, 2.9f),
        Fly(1.4f, 1.75f),
        Sit(-3.5f, 3, -5).Feet(-2.3f, 2.1f).Hands(-2.4f, 4).Firmly(),
        Surf(2.2f, 1.6f),
    ];

    /// <summary>
    /// The standing pose holds its arms at 92 and 102, so that they do not fall on one line. Two
    /// poses share the height 2.5 near x 2.2 to 2.5.
    /// </summary>
    public static Pose[] ZombieCar() =>
    [
        Sit(-0.6f, 1.4f, 6).Legs(88, -25).Hands(0.6f, 2.9f).Firmly(),
        Stand(-0.3f, 1.1f, -6).Arms(92, 0, Near).Arms(102, 0, Far).Head(-12).Firmly(),
        Sit(-0.3f, 1.7f, 32).Legs(100, -25, 0, Near).Legs(112, -20, 0, Far).Lounging().Firmly(),
        Headstand(-0.1f, 2),
        Sit(2.5f, 2.5f, 10).Legs(80, -45).Cheering().Firmly(),
        Sit(-2.6f, 3.85f).Backwards().Legs(75, -70).Hands(-3.4f, 4.9f).Head(-15).Firmly(),
        Surf(2.2f, 2.5f),
        Flag(1.1f, 3.7f),
    ];

    /// <summary>
    /// Three poses sit at height 1.3 and four are up at 5.15 to 5.35. The one between hangs from a
    /// hip at 4.1, its lean of 165 being 15 short of upside down.
    /// </summary>
    public static Pose[] Ufo() =>
    [
        Sit(-0.55f, 1.3f, 2).Legs(88, -10).Hands(1.05f, 2.8f).Firmly(),
        Sit(0.2f, 1.3f, 18).Legs(115, -45).Lounging().Firmly(),
        Sit(0.45f, 1.3f, 3).Backwards().Legs(88, -10).Hands(-1.3f, 3.6f, Far).Hands(-1.1f, 2.9f, Near).Firmly(),
        new Pose().Hip(0, 4.1f).Lean(165).Legs(130, -130).Arms(60, 90).Firmly(),
        Sit(-0.2f, 5.3f).Legs(75, -45, -20).Arms(40, 70).Firmly(),
        Surf(0, 5.15f),
        Handstand(0.2f, 5.25f),
        Flag(1.5f, 5.35f),
    ];
}
