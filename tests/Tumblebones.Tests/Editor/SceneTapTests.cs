using static Tumblebones.Dev.EditorScript;

namespace Tumblebones.Tests.Editor;

/// <summary>A tap on the map takes what the player sees there.</summary>
public sealed class SceneTapTests : EditorTest
{
    [Theory]
    [InlineData("Ornament/city-tree", "Shape/Block", 1)]
    [InlineData("Shape/Block", "Ornament/city-tree", 0)]
    [InlineData("Shape/Block", "Ornament/port-lifebuoy", 1)]
    [InlineData("Ornament/port-lifebuoy", "SceneObject/Bomb", 1)]
    [InlineData("Ornament/city-shop", "Ornament/city-bush", 1)]
    [InlineData("Ornament/city-tree", "Ornament/city-tree", 1)]
    public void A_tap_takes_the_thing_drawn_in_front(string placedFirst, string placedSecond, int front)
    {
        Node[] things = [Put(placedFirst, Sky), Put(placedSecond, Sky)];

        Driver.Click(PixelOf(Sky));

        Assert.Same(things[front], Editor.curScelected);
    }
}
