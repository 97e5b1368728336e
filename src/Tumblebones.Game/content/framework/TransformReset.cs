namespace Tumblebones.Game;

/// <summary>Whether a pose is meant in the world or within the parent.</summary>
public enum Space
{
    World = 0,
    Self = 1,
}

/// <summary>Remembers a node's position and angles, to put it back there. It records nothing until it is asked to.</summary>
[Transient]
public sealed class TransformReset(Node target, Space space = Space.World)
{
    public Vec3 pos;
    public Vec3 angle;

    public TransformReset Record()
    {
        (pos, angle) = space == Space.World ? (target.Position3, target.Angles) : (target.LocalPosition3, target.LocalAngles);
        return this;
    }

    public void Reset()
    {
        if (space == Space.World)
        {
            (target.Position3, target.Angles) = (pos, angle);
        }
        else
        {
            (target.LocalPosition3, target.LocalAngles) = (pos, angle);
        }
    }
}
