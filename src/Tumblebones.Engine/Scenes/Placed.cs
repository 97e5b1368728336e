namespace Tumblebones.Engine;

/// <summary>
/// The geometry of a <see cref="Node"/>: its pose within its parent and in the world.
/// The world is flat. Angles about x and y only foreshorten or mirror; z only orders drawing, and adds up along the tree.
/// </summary>
public abstract class Placed : StageItem
{
    private Vec3 localPosition;
    private Vec3 localAngles;
    private Vec3 localScale = Vec3.One;

    private bool isLocalStale;
    private bool isWorldStale = true;
    private Affine local = Affine.Identity;
    private Affine world;
    private Vec3 worldAngles;
    private Vec3 worldScale;
    private float worldZ;
    private int poseVersion;

    private Vec2 lagShift;
    private float lagTurn;
    private bool hasLag;

    public Vec3 LocalPosition3
    {
        get => localPosition;
        set
        {
            if (localPosition == value)
            {
                return;
            }

            localPosition = value;
            local = local with { Origin = value.XY };
            MarkMoved();
        }
    }

    /// <summary>Degrees about x, y and z; each reads back as it was set, brought into 0 to 360.</summary>
    public Vec3 LocalAngles
    {
        get => localAngles;
        set => SetShapePart(ref localAngles, Wrapped(value));
    }

    public Vec3 LocalScale { get => localScale; set => SetShapePart(ref localScale, value); }

    /// <summary>Setting it keeps z.</summary>
    public Vec2 LocalPosition { get => localPosition.XY; set => LocalPosition3 = value.WithZ(localPosition.Z); }

    /// <summary>The local angle about z.</summary>
    public float LocalAngle { get => localAngles.Z; set => LocalAngles = localAngles with { Z = value }; }

    /// <summary>World position. Setting it keeps z.</summary>
    public Vec2 Position { get => Matrix.Origin; set => LocalPosition = Above is { } above ? above.ToLocal(value) : value; }

    /// <summary>World depth: among equal sorting orders, a greater z is drawn further back.</summary>
    public float Z { get => Fresh.worldZ; set => LocalPosition3 = localPosition with { Z = value - (Above?.Z ?? 0) }; }

    public Vec3 Position3
    {
        get => Position.WithZ(Z);
        set
        {
            Position = value.XY;
            Z = value.Z;
        }
    }

    /// <summary>World angles about the three axes.</summary>
    public Vec3 Angles
    {
        get => Fresh.worldAngles;
        set
        {
            if (Above is not { } above)
            {
                LocalAngles = value;
                return;
            }

            var own = value - above.Angles;
            LocalAngles = own with { Z = (value.Z - above.Angles.Z * Handedness(own)) * Handedness(above.WorldScale.XY) };
        }
    }

    /// <summary>The world angle about z.</summary>
    public float Angle { get => Angles.Z; set => Angles = Angles with { Z = value }; }

    /// <summary>The product of the scales from the root down to this node.</summary>
    public Vec3 WorldScale => Fresh.worldScale;

    /// <summary>
    /// The counter-clockwise turn that a viewer sees, in 0 to 360. It differs from <see cref="Angle"/> only under a half
    /// turn about x or y. The node's picture is its own, scaled by <see cref="ApparentScale"/> and turned by this.
    /// </summary>
    public float ApparentAngle
    {
        get => Maths.Wrap(Angle * Handedness(Angles), 360);
        set => Angle = value * Handedness(Angles);
    }

    /// <summary>The world scale with half turns about x and y counted as mirrorings.</summary>
    public Vec2 ApparentScale => WorldScale.XY * Mirroring(Angles);

    /// <summary>The node's x axis in the world, length 1. It follows angles (half turns too) but not negative scale.</summary>
    public Vec2 Right { get => Vec2.FromAngle(Angle) * Mirroring(Angles); set => Angles = new Vec3(0, 0, value.Angle); }

    /// <summary>The node's y axis in the world, as <see cref="Right"/>.</summary>
    public Vec2 Up { get => Vec2.FromAngle(Angle + 90) * Mirroring(Angles); set => Angles = new Vec3(0, 0, value.Angle - 90); }

    /// <summary>From this node's space to the world.</summary>
    public ref readonly Affine Matrix => ref Fresh.world;

    /// <summary>Differs from an earlier reading when the world pose may have changed since.</summary>
    public int PoseVersion => Fresh.poseVersion;

    /// <summary><see cref="Matrix"/> as it is drawn: between two physics steps, when a body carries the node.</summary>
    public Affine DrawnMatrix
    {
        get
        {
            for (var carrier = this; carrier is not null; carrier = carrier.Above)
            {
                if (!carrier.hasLag)
                {
                    continue;
                }

                var axis = Vec2.FromAngle(carrier.lagTurn);
                var turn = new Affine(axis, axis.Perpendicular, default);
                var pivot = carrier.Position;
                return (turn with { Origin = pivot + carrier.lagShift - turn.Vector(pivot) }) * Matrix;
            }

            return Matrix;
        }
    }

    /// <summary>Where the node is drawn; what follows it on screen should follow this.</summary>
    public Vec2 DrawnPosition => DrawnMatrix.Origin;

    private protected abstract Placed? Above { get; }

    private Placed Fresh
    {
        get
        {
            if (isWorldStale)
            {
                Refresh();
            }

            return this;
        }
    }

    public Vec2 ToWorld(Vec2 localPoint) => Matrix.Point(localPoint);
    public Vec2 ToLocal(Vec2 worldPoint) => Matrix.Inverse.Vector(worldPoint - Matrix.Origin);

    /// <summary>A direction in the node's axes as a world direction, whatever the scale.</summary>
    public Vec2 DirectionToWorld(Vec2 direction) => Right * direction.X + Up * direction.Y;

    /// <summary>Draws the node, and all below it that have no lag of their own, shifted and turned from the true pose.</summary>
    internal void SetDrawLag(Vec2 shift, float turn) => (lagShift, lagTurn, hasLag) = (shift, turn, true);

    internal void ClearDrawLag() => hasLag = false;

    /// <summary>A stale node has only stale nodes below it, so the walk can stop there.</summary>
    internal void MarkMoved()
    {
        if (isWorldStale)
        {
            return;
        }

        isWorldStale = true;
        MarkChildrenMoved();
    }

    private protected abstract void MarkChildrenMoved();

    private static Vec3 Wrapped(Vec3 angles) =>
        new(Maths.Wrap(angles.X, 360), Maths.Wrap(angles.Y, 360), Maths.Wrap(angles.Z, 360));
    private static float Facing(float angle) => angle == 0 ? 1 : Maths.Sign(Maths.Cos(angle));
    private static Vec2 Mirroring(Vec3 angles) => new(Facing(angles.Y), Facing(angles.X));
    private static float Handedness(Vec3 angles) => Handedness(Mirroring(angles));
    private static float Handedness(Vec2 scale) => Maths.Sign(scale.X * scale.Y);

    private void SetShapePart(ref Vec3 part, Vec3 value)
    {
        if (part == value)
        {
            return;
        }

        part = value;
        isLocalStale = true;
        MarkMoved();
    }

    private void Refresh()
    {
        if (isLocalStale)
        {
            var axis = Vec2.FromAngle(localAngles.Z);
            var seen = localAngles.XY == default ? Vec2.One : new Vec2(Maths.Cos(localAngles.Y), Maths.Cos(localAngles.X));
            local = new Affine(axis * seen * localScale.X, axis.Perpendicular * seen * localScale.Y, localPosition.XY);
            isLocalStale = false;
        }

        if (Above?.Fresh is { } above)
        {
            world = above.world * local;
            worldScale = above.worldScale * localScale;
            worldZ = above.worldZ + localPosition.Z;
            var turn = above.worldAngles.Z * Handedness(localAngles) + localAngles.Z * Handedness(above.worldScale.XY);
            worldAngles = Wrapped((above.worldAngles + localAngles) with { Z = turn });
        }
        else
        {
            (world, worldScale, worldZ, worldAngles) = (local, localScale, localPosition.Z, localAngles);
        }

        isWorldStale = false;
        poseVersion++;
    }
}
