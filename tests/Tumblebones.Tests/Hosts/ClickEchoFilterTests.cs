/*
 * Pins when a second click is dropped as an echo: 3 ms later on the same spot it is, but not 50
 * units away or 80 ms later.
 */
using Tumblebones.Desktop;

namespace Tumblebones.Tests.Hosts;

public sealed class ClickEchoFilterTests
{
    [Theory]
    [InlineData(3, 0, false)]
    [InlineData(3, 50, true)]
    [InlineData(80, 0, true)]
    public void ASecondClickCountsUnlessItComesAtOnceAndInTheSamePlace(int milliseconds, float distance, bool counts)
    {
        var filter = new ClickEchoFilter();
        (bool Press, bool Release) Click(int at, float x) => (
            filter.Admits(isPress: true, TimeSpan.FromMilliseconds(at), new Vec2(x, 0)),
            filter.Admits(isPress: false, TimeSpan.FromMilliseconds(at + 1), new Vec2(x, 0)));

        Assert.Equal((true, true), Click(0, 0));
        Assert.Equal((counts, counts), Click(milliseconds, distance));
        // A dropped click must not silence the next one at the same place.
        Assert.Equal((true, true), Click(500, distance));
    }
}
