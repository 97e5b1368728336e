/*
 * Moves a target by casting rays from the middle of its colliders and closing the gap between box
 * and ground. Snap takes the colliders in turn, a polygon through its bounding box, and each shift
 * is applied before the next collider is read. Corners are tried only when no side has moved the
 * target. The helper box joins the stage with the object, so Release must be called once snapping
 * is over.
 */
namespace Tumblebones.Game;

/// <summary>Pulls a thing onto ground that lies just beyond its box: by a side if one is near enough, else by a corner.</summary>
public sealed class MagneticSnap
{
    public const float MagneticDistance = 1;

    private const int RaysPerSide = 10;

    /// <summary>The rays keep off the ends of a side, or they would graze the ground that the box stands on.</summary>
    private const float SideShare = 0.9f;

    private const float NearestDepth = -100;
    private const float FarthestDepth = 10;

    private static readonly Vec2[] Sides = [Vec2.Left, Vec2.Up, Vec2.Right, Vec2.Down];
    private static readonly Vec2[] Corners = [(-1, 1), (1, 1), (1, -1), (-1, -1)];

    /// <summary>Stands in for a polygon.</summary>
    private readonly BoxShape magneticBox = Stage.Add(new Node("MagneticBox").Trigger(1, 1)).Get<BoxShape>();

    private Node target = null!;

    public void Snap(Node trans, IMagnetic magnetic)
    {
        target = trans;
        foreach (var collider in magnetic.GetMagneticColliders())
        {
            if (collider is BoxShape box)
            {
                MagneticBoxCollider(box);
            }
            else if (collider is PolygonShape polygon)
            {
                MagneticPolygonCollider(polygon);
            }
        }
    }

    public void Release() => magneticBox.Node.Destroy();

    /// <summary>
    /// Half the size in world units; a mirrored node has a negative scale, hence the absolute
    /// values.
    /// </summary>
    private static Vec2 HalfExtent(BoxShape box) =>
        box.Size / 2 * new Vec2(MathF.Abs(box.Node.WorldScale.X), MathF.Abs(box.Node.WorldScale.Y));

    /// <summary>
    /// Ground that the box already overlaps does not pull it, since there is no gap to close.
    /// </summary>
    private static bool Attracts(Collider hit, BoxShape box) =>
        hit.Node.Tag == Definition.groundTag && !Physics.Overlap(box, hit);

    private void MagneticPolygonCollider(PolygonShape pc)
    {
        // Bounds in the polygon's own space: x from -1 to 3 gives a width of 4 and an offset of 1,
        // before the polygon's own offset is added.
        var (min, max) = (pc.Points[0], pc.Points[0]);
        for (var i = 1; i < pc.Points.Count; i++)
        {
            (min, max) = (Vec2.Min(min, pc.Points[i]), Vec2.Max(max, pc.Points[i]));
        }

        new TransformRecord(pc.Node.Position3, pc.Node.Angles, pc.Node.WorldScale).ApplyTo(magneticBox.Node);
        (magneticBox.Size, magneticBox.Offset) = (max - min, (min + max) / 2 + pc.Offset);
        MagneticBoxCollider(magneticBox);
    }

    private void MagneticBoxCollider(BoxShape bc)
    {
        var needCheckDiagonal = true;
        foreach (var side in Sides)
        {
            // The &= does not short-circuit, so all four sides are cast even after one has moved
            // the target.
            needCheckDiagonal &= !CheckDirection(bc, side);
        }

        if (!needCheckDiagonal)
        {
            return;
        }

        foreach (var corner in Corners)
        {
            CheckDiagonal(bc, corner);
        }
    }

    /// <summary>Brings a side onto the farthest ground that its rays find.</summary>
    private bool CheckDirection(BoxShape bc, Vec2 side)
    {
        var direction = bc.Node.DirectionToWorld(side);
        var half = MathF.Abs(Vec2.Dot(HalfExtent(bc), side));
        // Left in local units, unlike half, because ToWorld applies the scale. A side 2 long gets
        // ten rays from -0.9 to 0.9, 0.2 apart.
        var across = side.Perpendicular * bc.Size / 2 * SideShare;
        var maxDis = 0f;
        Collider? approved = null;
        for (var i = 0; i < RaysPerSide; i++)
        {
            var origin = bc.Node.ToWorld(bc.Offset + Vec2.Lerp(-across, across, i / (RaysPerSide - 1f)));
            if (Cast(origin, direction, half + MagneticDistance) is not { Collider: { } ground } hit)
            {
                continue;
            }

            // One ray that meets anything but attracting ground rejects the whole side. A collider
            // just approved is not tested again.
            if (ground != approved && !Attracts(ground, bc))
            {
                return false;
            }

            (approved, maxDis) = (ground, MathF.Max(maxDis, hit.Distance));
        }

        // Rays start on the box's centre line, so only a distance beyond half is a gap; with no
        // hit, maxDis is still 0.
        if (maxDis <= half)
        {
            return false;
        }

        // With half at 2 and hits at 2.25 and 2.5, the target moves 0.5.
        target.Position += direction * (maxDis - half);
        return true;
    }

    private void CheckDiagonal(BoxShape bc, Vec2 corner)
    {
        var centre = bc.Node.ToWorld(bc.Offset);
        var direction = bc.Node.Matrix.Vector(corner * bc.Size).Unit;
        var diagonal = HalfExtent(bc).Length;
        // Half extents of 3 and 4 make a diagonal of 5 and a ray of 6; a hit at 5.5 moves the
        // target 0.5.
        if (Cast(centre, direction, diagonal + MagneticDistance) is { Collider: { } ground } hit
            && hit.Distance > diagonal && Attracts(ground, bc))
        {
            target.Position += direction * (hit.Distance - diagonal);
        }
    }

    /// <summary>The first hit on the editor's layer that is no part of the target.</summary>
    private RayHit Cast(Vec2 origin, Vec2 direction, float length)
    {
        foreach (var hit in Physics.RaycastAll(origin, direction, length, Definition.sceneEditorMask, triggers: true))
        {
            if (hit.Collider!.Node is { Z: >= NearestDepth and <= FarthestDepth } node && !node.IsWithin(target))
            {
                return hit;
            }
        }

        // The default hit has no collider, so the callers' patterns treat it as a miss.
        return default;
    }
}
