/*
 * Tests rays, distances, overlaps and point queries, along with the collider shapes behind them.
 * Shapes are placed so that each expected number can be read off their edges. The later tests
 * change a collider after it was created, and the queries or steps that follow must see the new
 * outline.
 */
namespace Tumblebones.Tests.Bodies;

public class QueryTests : EngineTest
{
    [Fact]
    public void RaysAreSortedFilteredAndSeeTheShapeTheyStartIn()
    {
        Stage.Add(new Node("Far") { Layer = 3 }.At(9, 0).SolidEdge((0, -1), (0, 1), (1, 1), (1, -1)));
        Stage.Add(new Node("Zone").At(2, 0).Trigger(1, 1));
        var near = Stage.Add(new Node("Near").At(5, 0).SolidCircle(1));

        // The zone is left out because triggers are ignored unless asked for. "Far" is listed once
        // although the ray crosses two of its edges.
        Assert.Equal(["Near", "Far"], Physics.RaycastAll(default, Vec2.Right).Select(hit => hit.Collider!.Node.Name));
        Assert.Equal(1.5f, Physics.Raycast(default, Vec2.Right, triggers: true).Distance, 1e-3f);
        Assert.Equal(9, Physics.Raycast(default, Vec2.Right, mask: 1 << 3).Distance, 1e-3f);
        // The circle's near side is at 5 - 1 = 4, just out of reach.
        Assert.False(Physics.Raycast(default, Vec2.Right, length: 3.9f).Hit);
        near.At(0.5f, 0);
        // A ray that starts inside a shape reports it at distance 0 without a normal, even when
        // its direction is zero.
        Assert.Equal(new RayHit(near.Get<Collider>(), default, default, 0), Physics.Raycast(default, Vec2.Zero));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-2)]
    public void ABoxLandsOnAnEdgeAndSlidesOverItsSeams(float scaleX)
    {
        var line = Enumerable.Range(-30, 61).Select(x => new Vec2(x, 0)).ToArray();
        Stage.Add(new Node("Floor").Scaled(scaleX, 1).SolidEdge(line).Surface(friction: 0));
        var box = Stage.Add(new Node("Box").At(0, 1).Dynamic().Solid(1, 1));
        box.Get<Body>().Velocity = (5, 0);

        RunSeconds(3);

        // Without friction the box covers 5 * 3 = 15. Catching on a seam between two segments
        // would leave it short.
        Assert.Equal(15, box.Position.X, 0.2f);
        Assert.Equal(0.5f, box.Position.Y, 0.05f);
    }

    [Fact]
    public void DistancesAndOverlapsFollowSizeScaleAndHalfTurns()
    {
        var box = Stage.Add(new Node("Box").Solid(2, 2, x: 3)).Get<BoxShape>();
        var disc = Stage.Add(new Node("Disc").At(-8, 0).SolidCircle(1)).Get<Collider>();
        // The box spans 2 to 4 and the disc ends at -7, so the gap is 9. The half turn moves the
        // box to -4 to -2, leaving 3.
        Assert.Equal(9, Physics.Distance(box, disc), 0.02f);
        box.Node.LocalAngles = new Vec3(0, 180, 0);
        Assert.Equal(3, Physics.Distance(box, disc), 0.02f);
        Assert.Equal([box], Physics.CollidersAt((-2.5f, 0)));
        box.Size = (4, 2);
        box.Node.Scaled(1.5f);
        Assert.True(Physics.Overlap(box, disc));
        // Size and offset both scale: centre -3 * 1.5 = -4.5, half width 3, so the left edge is at
        // -7.5, past the disc's edge at -7.
        Assert.Equal(-7.5f, box.Bounds.Left, 1e-3f);
    }

    [Fact]
    public void AnyOutlineIsFilledExactlyOrAtLeastSurvived()
    {
        // Every fourth corner lies at radius 3 and the others at 6, which makes the outline
        // concave. Corners run clockwise.
        var star = Enumerable.Range(0, 40).Select(i => Vec2.FromAngle(i * -9) * (i % 4 == 0 ? 3 : 6)).ToArray();
        var shape = Stage.Add(new Node("Star").SolidPolygon(star)).Get<PolygonShape>();
        Assert.All(star, corner => Assert.True(shape.Contains(corner * 0.97f) && !shape.Contains(corner * 1.03f), $"{corner}"));

        Stage.Add(new Node("Ball").Dynamic().SolidCircle(1));
        var random = new Random(1);
        for (var round = 0; round < 200; round++)
        {
            // Produces 0 to 13 points on a tiny grid, so repeated, collinear and crossing outlines
            // occur, and every third round is almost flat. Nothing is asserted: the steps just
            // must not throw. The fixed seed repeats the same outlines in each run.
            shape.Points = [.. Enumerable.Range(0, round % 14).Select(_ =>
                new Vec2(random.Next(4), random.Next(4) * (round % 3 == 0 ? 1e-4f : 1)))];
            RunFrames(2);
        }
    }
}
