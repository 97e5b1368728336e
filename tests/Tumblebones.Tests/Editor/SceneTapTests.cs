using static Tumblebones.Dev.EditorScript;

namespace Tumblebones.Tests.Editor;

/// <summary>A tap on the map takes what the player sees there.</summary>
public sealed class SceneTapTests : EditorTest
{
    [Theory]
    [InlineData("Ornament/city-tree", "Shape/Block", 0, 0, 1)]
    [InlineData("Shape/Block", "Ornament/city-tree", 0, 0, 0)]
    [InlineData("Shape/Block", "Ornament/port-lifebuoy", 0, 0.8f, 1)]
    [InlineData("Ornament/port-lifebuoy", "SceneObject/Bomb", 0, 0, 1)]
    [InlineData("Ornament/city-shop", "Ornament/city-bush", 0, 0, 1)]
    [InlineData("Ornament/city-tree", "Ornament/city-tree", 0, 0, 1)]

    // Seen through the hole in the middle of the ring.
    [InlineData("Shape/Block", "Ornament/port-lifebuoy", 0, 0, 0)]
    public void A_tap_takes_the_thing_drawn_in_front(string placedFirst, string placedSecond, float tapX, float tapY, int front)
    {
        Node[] things = [Put(placedFirst, Sky), Put(placedSecond, Sky)];

        Driver.Click(PixelOf(Sky + new Vec2(tapX, tapY)));

        Assert.Same(things[front], Editor.curScelected);
    }

    /// <summary>A bush in a corner of the box of a tree drawn over it, and a tap beside the tree's art or on its trunk.</summary>
    [Theory]
    [InlineData(-1.9f, -3.0f, -1.9f, -3.2f, true)]
    [InlineData(1.9f, -3.0f, 1.9f, -3.2f, true)]
    [InlineData(-2.0f, 3.2f, -2.3f, 3.4f, true)]
    [InlineData(0, -3.0f, 0.05f, -3.4f, false)]
    public void A_tap_takes_what_shows_between_the_branches(float bushX, float bushY, float tapX, float tapY, bool takesBush)
    {
        var bush = Put("Ornament/city-bush", Sky + new Vec2(bushX, bushY));
        var tree = Put("Ornament/city-tree", Sky);
        Assert.True(tree.Get<Visual>().WorldBounds.Contains(Sky + new Vec2(tapX, tapY)), "The tap must fall in the tree's box.");

        Driver.Click(PixelOf(Sky + new Vec2(tapX, tapY)));

        Assert.Same(takesBush ? bush : tree, Editor.curScelected);
    }
}
