/*
 * Checks that nodes keep their pose when they change parents, and that spawning a copy redirects
 * its references. Poses are compared through a point in the child's own space, which shows
 * position, turn, scale and mirroring at once.
 */
namespace Tumblebones.Tests.Scenes;

public sealed class NodeTests : EngineTest
{
    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(-1, 0, 0)]
    [InlineData(1, 180, 0)]
    [InlineData(-2, 180, 180)]
    [InlineData(2, 0, 180)]
    public void AWorldPoseSurvivesAnyMirroredParent(float scaleX, float parentTurnY, float ownTurnX)
    {
        var parent = new Node("Parent").At(3, 4).Scaled(scaleX, MathF.Abs(scaleX));
        parent.LocalAngles = new Vec3(0, parentTurnY, 30);
        var child = new Node("Child").At(-1, 2).Scaled(1.5f, 0.5f);
        child.LocalAngles = new Vec3(ownTurnX, 0, 50);
        var before = child.ToWorld((1, 2));

        // The point was measured while the child had no parent, so the new parent's turn and
        // mirroring must be undone in the child's local values.
        child.SetParent(parent);

        Assert.True(Vec2.Distance(before, child.ToWorld((1, 2))) < 1e-3f);
        // Position, apparent scale and apparent angle, applied in this order, must lead to the
        // same point.
        var apparent = child.Position + (new Vec2(1, 2) * child.ApparentScale).Rotated(child.ApparentAngle);
        Assert.True(Vec2.Distance(before, apparent) < 1e-3f);
    }

    [Fact]
    public void ACopyPointsIntoItselfAndLeavesRunningStateBehind()
    {
        var outsider = Stage.Add(new Node("Outsider"));
        var original = Stage.Add(new Node("Original").Child("Arm").Add<Wired>((wired, root) =>
        {
            // References to nodes within the copied tree, dictionary keys and tuples included,
            // move to the copy's own nodes; the outsider stays shared. The delegate and the
            // transient list are not carried over.
            wired.nodes = [root["Arm"], outsider];
            wired.byNode[root["Arm"]] = (root, 7);
            wired.onPoke = () => { };
            wired.made.Add(1);
        }));

        var copy = Stage.Spawn(original);

        var wired = copy.Get<Wired>();
        Assert.Equal([copy["Arm"], outsider], wired.nodes);
        Assert.Equal((copy, 7), wired.byNode[copy["Arm"]]);
        Assert.Null(wired.onPoke);
        Assert.Empty(wired.made);
        Assert.Equal(original["Arm"], original.Get<Wired>().nodes[0]);
    }

    private sealed class Wired : Component
    {
        public readonly Dictionary<Node, (Node, int)> byNode = [];
        [Transient] public readonly List<int> made = [];
        public List<Node> nodes = [];
        public Action? onPoke;
    }
}
