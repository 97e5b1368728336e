namespace Tumblebones.Assets;

/// <summary>Keys a skeleton from poses, sampled so densely that planted feet stay planted.</summary>
public static class PoseAnimation
{
    private const int Samples = 16;

    /// <summary>Keys the bones below a holder from the pose at each time in 0 to 1. The poses' floor is at height 0.</summary>
    public static AnimationBuilder Poses(this AnimationBuilder clip, string holder, Func<float, Pose> poseAt)
    {
        var keys = Enumerable.Range(0, Samples + 1)
            .Select(i => (float)i / Samples)
            .Select(time => (time, pose: poseAt(time))).ToArray();
        foreach (var part in Skeleton.Bones.Select(bone => bone.Type))
        {
            clip.Angle(PathOf(part), Track(pose => part == BodyType.Spine ? pose.Tilt : pose[part]));
        }

        return clip
            .X(PathOf(BodyType.Spine), Track(pose => pose.Centre.X))
            .Y(PathOf(BodyType.Spine), Track(pose => pose.Centre.Y - Skeleton.HalfHeight));

        string PathOf(BodyType part) => $"{holder}/{Skeleton.PathOf(part)}";
        Curve Track(Func<Pose, float> value) => Curve.Linear([.. keys.Select(key => (key.time, value(key.pose)))]);
    }
}
