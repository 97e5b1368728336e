/*
 * Stores the parent and the node's position and angles in OnCreate, then writes back the flagged
 * ones in OnLateFrame. It acts only when the parent's PoseVersion has changed since the last pass.
 */
namespace Tumblebones.Game;

/// <summary>Keeps a child's place, turn or size in the world, whatever its parent does.</summary>
public sealed class FixedTransform : Component
{
    public bool fixedPosition;
    public bool fixedRotation;
    public bool fixedScale;

    private Node? parent;
    private Vec3 position;
    private Vec3 rotation;
    /// <summary>
    /// Null equals no version, so the first late frame with a parent applies the stored values.
    /// </summary>
    private int? seenPose;

    public Node trans => Node;

    protected override void OnCreate() =>
        (parent, position, rotation, seenPose) = (Node.Parent, Node.Position3, Node.Angles, null);

    protected override void OnLateFrame()
    {
        if (parent is null || parent.PoseVersion == seenPose)
        {
            return;
        }

        seenPose = parent.PoseVersion;
        if (fixedPosition)
        {
            Node.Position3 = position;
        }

        if (fixedRotation)
        {
            Node.Angles = rotation;
        }

        if (fixedScale)
        {
            Node.LocalScale = new Vec3(Undo(parent.WorldScale.X), Undo(parent.WorldScale.Y), Undo(parent.WorldScale.Z));
        }
    }

    /// <summary>
    /// A parent scale of 2 gives 0.5, and -0.5 gives 2, so a mirrored parent still mirrors the
    /// child. Zero gives 1 instead of a division by zero.
    /// </summary>
    private static float Undo(float scale) => scale == 0 ? 1 : MathF.Abs(1 / scale);
}
