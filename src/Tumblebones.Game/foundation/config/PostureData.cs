namespace Tumblebones.Game;

/// <summary>A pose of the ragdoll: the root on its vehicle, and the parts in the order of <see cref="BodyType"/>.</summary>
[Shared]
public sealed class PostureData
{
    public Vec3 position;
    public Vec3 eulerAngles;
    public Vec3 scale = new(1, 1, 1);
    public List<Vec3> partsPos = [];
    public List<Vec3> partsAng = [];

    /// <summary>The parts that are fixed to the vehicle while seated.</summary>
    public BodyType[] connectedParts = [];
}
