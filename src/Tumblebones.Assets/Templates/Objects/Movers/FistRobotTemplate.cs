/*
 * Builds a robot on two wheels with a fist on either side. Template lays out the body and calls
 * Fist once per side, with -1 or 1 to mirror it; Fist builds the arm, the glove and the hit effect
 * and wires them to a Fist component. Template's last step then collects both components by child
 * name.
 */
using static Tumblebones.Assets.ObjectBuilding;

namespace Tumblebones.Assets;

internal static class FistRobotTemplate
{
    private const string Art = "objects/movers/fist-robot/";
    /// <summary>
    /// Sets the height of the arm's picture and of its box alike, and the offsets that keep the
    /// arm's top at the shoulder and the glove beyond its far end.
    /// </summary>
    private const float ArmLength = 1;

    // Low enough for the gloves to reach a figure that lies on the ground.
    private const float ShoulderHeight = 1.6f;

    /// <summary>
    /// The capsule reaches from y = 1.3 - 1.2 = 0.1 to 3.3 + 1.2 = 4.5, so it clears the ground
    /// slightly.
    /// </summary>
    [Placeable("FistRobot", ObjectMenu.Machines)]
    private static Node Template() =>
        Prop()
            .Kinematic()
            .SolidCapsule((0, 1.3f), (0, 3.3f), 1.2f)
            .Surface(friction: 0)
            .Child("Body", body => body.Sprite(Art + "body", order: 2))
            .Child("LeftWheel", wheel => wheel.At(-0.65f, 0.6f).Sprite(Art + "wheel", order: 1))
            .Child("RightWheel", wheel => wheel.At(0.65f, 0.6f).Sprite(Art + "wheel", order: 1))
            .Child("LeftFist", fist => Fist(fist, side: -1))
            .Child("RightFist", fist => Fist(fist, side: 1))
            .Animate(a => a.Loop("Roll", 0.4f).Spin("LeftWheel", -1).Spin("RightWheel", -1).Bob("Body", 0.05f))
            .As<FistRobot>((robot, root) =>
                (robot.leftFist, robot.rightFist) = (root["LeftFist"].Get<Fist>(), root["RightFist"].Get<Fist>()));

    /// <summary>
    /// The arm is built hanging down, and the turn of side * 90 swings it outwards: side 1 points
    /// right, side -1 left. The glove's centre lies 0.5 + 1.2 = 1.7 from the shoulder, so 2.6 from
    /// the robot's middle.
    /// </summary>
    private static void Fist(Node node, float side) => node
        .At(side * 0.9f, ShoulderHeight)
        .Turned(side * 90)
        .Child("Arm", arm => arm
            .At(0, -ArmLength / 2)
            .Sliced(Art + "arm", 0.75f, ArmLength)
            .Solid(0.75f, ArmLength)
            .Child("Glove", glove => glove
                .At(0, -ArmLength / 2 - 0.7f)
                .Kinematic()
                .SolidCircle(1.1f, y: -0.1f)
                .Sprite(Art + "glove", view => (view.order, view.flipX) = (1, side > 0))
                .Add<CollisionArea>()
                .Child("HitFx", fx => fx.At(0, -1.1f).Flash(1.8f, FxColours.Heat).Stars(2.5f).Brief().Hidden())))
        .Add<Fist>(fist =>
        {
            (fist.arm, fist.boxCollider) = (node["Arm"].Get<SpriteView>(), node["Arm"].Get<BoxShape>());
            (fist.hitArea, fist.fx) = (node.Relay("Arm/Glove"), node["Arm/Glove/HitFx"]);
            fist.sound = SoundItem.Varied("objects/movers/punch");
        });
}
