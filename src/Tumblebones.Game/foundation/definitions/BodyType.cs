namespace Tumblebones.Game;

/// <summary>The parts of the ragdoll, in the order of <see cref="Definition.BodyParts"/>.</summary>
public enum BodyType
{
    Other = -1,
    Spine = 0,
    Head = 1,
    Arm_Left_1 = 2,
    Arm_Left_2 = 3,
    Arm_Right_1 = 4,
    Arm_Right_2 = 5,
    Leg_Left_1 = 6,
    Leg_Left_2 = 7,
    Leg_Right_1 = 8,
    Leg_Right_2 = 9,
    Foot_Left = 10,
    Foot_Right = 11,
}
