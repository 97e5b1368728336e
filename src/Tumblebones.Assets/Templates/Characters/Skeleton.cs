namespace Tumblebones.Assets;

/// <summary>
/// The skeleton that every character shares, so that one posture fits them all. The figure faces right; the origin is its belly.
/// At angle 0 it stands with hanging limbs. The right limbs are the near ones.
/// </summary>
public static class Skeleton
{
    public const float HalfHeight = 2.75f;
    public const float HeadRadius = 0.8f;
    public const float UpperArm = 0.85f;
    public const float Forearm = 0.85f;
    public const float Thigh = 1;
    public const float Shin = 0.95f;
    public const float AnkleHeight = 0.35f;

    public static Vec2 Neck => (0, 1.25f);
    public static Vec2 Shoulder => (0, 0.95f);
    public static Vec2 Hip => (0, -0.45f);

    /// <summary>Measured from the neck.</summary>
    public static Vec2 HeadCentre => (0.05f, 0.7f);

    /// <summary>In the order of <see cref="BodyType"/>, which has every bone after its parent.</summary>
    public static IReadOnlyList<Bone> Bones { get; } =
    [
        new(BodyType.Spine, BodyType.Other, Vec2.Zero, 0, 0),
        new(BodyType.Head, BodyType.Spine, Neck, -40, 45),
        new(BodyType.Arm_Left_1, BodyType.Spine, Shoulder, -110, 200),
        new(BodyType.Arm_Left_2, BodyType.Arm_Left_1, (0, -UpperArm), 0, 140),
        new(BodyType.Arm_Right_1, BodyType.Spine, Shoulder, -110, 200),
        new(BodyType.Arm_Right_2, BodyType.Arm_Right_1, (0, -UpperArm), 0, 140),
        new(BodyType.Leg_Left_1, BodyType.Spine, Hip, -55, 130),
        new(BodyType.Leg_Left_2, BodyType.Leg_Left_1, (0, -Thigh), -140, 0),
        new(BodyType.Leg_Right_1, BodyType.Spine, Hip, -55, 130),
        new(BodyType.Leg_Right_2, BodyType.Leg_Right_1, (0, -Thigh), -140, 0),
        new(BodyType.Foot_Left, BodyType.Leg_Left_2, (0, -Shin), -50, 40),
        new(BodyType.Foot_Right, BodyType.Leg_Right_2, (0, -Shin), -50, 40),
    ];

    /// <summary>The path of a bone's node, from the node that holds the spine.</summary>
    public static string PathOf(BodyType type) =>
        type == BodyType.Spine ? nameof(BodyType.Spine) : $"{PathOf(Bones[(int)type].Parent)}/{type}";

    /// <summary>Adds the twelve bare bones below a node and gives them in the order of <see cref="BodyType"/>.</summary>
    public static Node[] Grow(Node holder)
    {
        var nodes = new Node[Bones.Count];
        foreach (var bone in Bones)
        {
            var node = nodes[(int)bone.Type] = new Node(bone.Type.ToString()).At(bone.Joint);
            (bone.Parent == BodyType.Other ? holder : nodes[(int)bone.Parent]).Child(node);
        }

        return nodes;
    }
}
