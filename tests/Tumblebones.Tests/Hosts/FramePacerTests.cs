/*
 * Feeds FramePacer the time between draws and counts the frames it hands back, which must come to
 * 60 a second at any rate of drawing.
 */
using Tumblebones.Desktop;

namespace Tumblebones.Tests.Hosts;

public sealed class FramePacerTests
{
    [Theory]
    [InlineData(20)]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(75)]
    [InlineData(144)]
    public void TenSecondsAreSixHundredFramesOnAnyMonitor(int drawsPerSecond)
    {
        var pacer = new FramePacer();
        var frames = Enumerable.Range(0, 10 * drawsPerSecond).Sum(_ => pacer.Advance(TimeSpan.FromSeconds(1.0 / drawsPerSecond)));
        Assert.Equal(600, frames);
    }

    [Fact]
    public void AStallIsDroppedAndJitterStillGivesOneFrameADraw()
    {
        var pacer = new FramePacer();
        // Three seconds would be 180 frames; the rest is forgotten, not caught up later.
        Assert.Equal(4, pacer.Advance(TimeSpan.FromSeconds(3)));
        // Together these are 100 ms, six frames of 1/60 s, though three are shorter than a frame.
        double[] milliseconds = [15.7, 17.6, 16.2, 17.2, 15.9, 17.4];
        Assert.All(milliseconds, each => Assert.Equal(1, pacer.Advance(TimeSpan.FromMilliseconds(each))));
    }
}
