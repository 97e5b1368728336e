namespace Tumblebones.Assets;

/// <summary>Which of a pair of limbs is meant.</summary>
public enum Limbs
{
    Both,
    Near,
    Far,
}

/// <summary>
/// A posture written by joint angles, or by the points that hands and feet reach for. Place and lean the body first.
/// Points are in the space of what carries the figure. Angles are counter-clockwise for a figure that faces right,
/// and stop at the joints' limits.
/// </summary>
public sealed class Pose
{
    private readonly float[] angles = new float[Skeleton.Bones.Count];
    private Vec2 hip = Skeleton.Hip;
    private float lean;
    private float facing = 1;
    private BodyType[] held = [];

    /// <summary>Where the belly, and so the ragdoll's root, is.</summary>
    public Vec2 Centre => hip - FromBody(Skeleton.Hip);

    /// <summary>The turn of the whole body, as it is seen.</summary>
    public float Tilt => lean * facing;

    /// <summary>A joint's angle.</summary>
    public float this[BodyType part] => angles[(int)part];

    /// <summary>Places the hip joint: 0.3 above a seat, 2.3 above the floor on straight legs.</summary>
    public Pose Hip(float x, float y) => Do(() => hip = (x, y));

    /// <summary>Turns the body about the hip: 90 lies on the back, -90 on the belly, 180 is upside down.</summary>
    public Pose Lean(float degrees) => Do(() => lean = degrees);

    /// <summary>Faces left.</summary>
    public Pose Backwards() => Do(() => facing = -1);

    /// <summary>Above 0 looks up.</summary>
    public Pose Head(float degrees) => Do(() => Set(BodyType.Head, degrees));

    /// <summary>A shoulder of 90 points ahead and 180 overhead; elbows bend from 0 upwards.</summary>
    public Pose Arms(float shoulder, float elbow, Limbs limbs = Limbs.Both) => Each(limbs, near =>
    {
        Set(near ? BodyType.Arm_Right_1 : BodyType.Arm_Left_1, shoulder);
        Set(near ? BodyType.Arm_Right_2 : BodyType.Arm_Left_2, elbow);
    });

    /// <summary>A hip of 90 points ahead; knees bend from 0 downwards; an ankle above 0 lifts the toes.</summary>
    public Pose Legs(float thigh, float knee, float ankle = 0, Limbs limbs = Limbs.Both) => Each(limbs, near =>
    {
        Set(near ? BodyType.Leg_Right_1 : BodyType.Leg_Left_1, thigh);
        Set(near ? BodyType.Leg_Right_2 : BodyType.Leg_Left_2, knee);
        Set(near ? BodyType.Foot_Right : BodyType.Foot_Left, ankle);
    });

    /// <summary>Puts the hands on a point, or as near as they get.</summary>
    public Pose Hands(float x, float y, Limbs limbs = Limbs.Both)
    {
        var (shoulder, elbow) = Reach(ToBody((x, y)) - Skeleton.Shoulder, Skeleton.UpperArm, Skeleton.Forearm, bend: 1);
        return Arms(shoulder, elbow, limbs);
    }

    /// <summary>Stands the soles on a point of a surface that rises ahead by <paramref name="slope"/> degrees.</summary>
    public Pose Feet(float x, float y, Limbs limbs = Limbs.Both, float slope = 0)
    {
        var ankle = new Vec2(x, y) + (Vec2.Up * Skeleton.AnkleHeight).Rotated(slope * facing);
        var (thigh, knee) = Reach(ToBody(ankle) - Skeleton.Hip, Skeleton.Thigh, Skeleton.Shin, bend: -1);
        return Legs(thigh, knee, slope - lean - thigh - knee, limbs);
    }

    /// <summary>The parts that are fixed to the vehicle; the others flap.</summary>
    public Pose Holding(params BodyType[] parts) => Do(() => held = [.. held, .. parts]);

    public PostureData ToData() => new()
    {
        position = Centre.WithZ(0),
        eulerAngles = new Vec3(0, 0, Tilt),
        scale = new Vec3(facing, 1, 1),
        partsPos = [.. Skeleton.Bones.Select(bone => bone.Joint.WithZ(0))],
        partsAng = [.. angles.Select(angle => new Vec3(0, 0, angle))],
        connectedParts = held,
    };

    /// <summary>
    /// The angles of a two-bone limb whose end is to lie at a target; it bends to the side that the sign gives.
    /// </summary>
    private static (float Upper, float Lower) Reach(Vec2 target, float upper, float lower, float bend)
    {
        var cosine = (target.LengthSquared - upper * upper - lower * lower) / (2 * upper * lower);
        var joint = bend * MathF.Acos(Maths.Clamp(cosine, -1, 1)) * Maths.ToDegrees;
        var end = Vec2.Down * upper + (Vec2.Down * lower).Rotated(joint);
        return (Vec2.SignedAngle(end, target), joint);
    }

    private void Set(BodyType part, float degrees)
    {
        var bone = Skeleton.Bones[(int)part];
        var middle = (bone.Min + bone.Max) / 2;
        angles[(int)part] = Maths.Clamp(middle + Maths.TurnBetween(middle, degrees), bone.Min, bone.Max);
    }

    private Vec2 FromBody(Vec2 point) => point.Rotated(lean) * new Vec2(facing, 1);

    private Vec2 ToBody(Vec2 point) => ((point - Centre) * new Vec2(facing, 1)).Rotated(-lean);

    private Pose Each(Limbs limbs, Action<bool> set)
    {
        if (limbs != Limbs.Far)
        {
            set(true);
        }

        if (limbs != Limbs.Near)
        {
            set(false);
        }

        return this;
    }

    private Pose Do(Action change)
    {
        change();
        return this;
    }
}
