/*
 * Checks node tweens, sequences, keyed curves and the older-style rect variation against values
 * worked out by hand. Each test puts nodes on the shared Stage, starts the motion, advances
 * simulated time with RunSeconds or RunFrames, and then reads the node's state. Callbacks write
 * into local lists or counters, so a test can tell both whether and when something finished.
 */
namespace Tumblebones.Tests.Animation;

public sealed class TweenTests : EngineTest
{
    [Fact]
    public void CurveMeetsItsKeysAndNeverLeavesTheirRange()
    {
        var curve = new Curve((0, 1), (0.05f, 0.1f), (0.9f, 0.12f), (1, 1));
        // Inputs before the first key or after the last take that key's value, so -1 and 2 both
        // give 1.
        Assert.Equal([1, 0.1f, 0.12f, 1], new[] { -1, 0.05f, 0.9f, 2 }.Select(curve.At));
        Assert.All(Enumerable.Range(0, 1000), i => Assert.InRange(curve.At(i / 1000f), 0.0999f, 1.0001f));
    }

    [Fact]
    public void SequenceReadsEachStartWhenItsTurnComesAndRunsInAPause()
    {
        var node = Stage.Add(new Node("a"));
        List<string> calls = [];
        Clock.Scale = 0;
        // With the clock scale at 0 this tween stays at its start and is still playing at the end,
        // while the unscaled sequence runs.
        var scaled = node.TweenLocalY(9, 0.1f);
        new Sequence()
            .Then(node.TweenLocalX(10, 1)).With(node.TweenScale(2, 0.5f))
            .Then(() => calls.Add($"at {node.LocalPosition.X}"))
            .Pause(1)
            .Then(node.TweenLocalX(20, 1))
            .Unscaled().OnDone(() => calls.Add("done"));

        RunSeconds(2.5f);
        // After 1 s of moving and 1 s of pause, half of the second move has run. The default
        // easing covers three quarters of the way by then: 10 + 0.75 * 10 = 17.5.
        Assert.Equal(17.5f, node.LocalPosition.X, 0.01f);
        RunSeconds(1);
        Assert.Equal((new Vec2(20, 0), 2f, true), (node.LocalPosition, node.LocalScale.X, scaled.IsPlaying));
        Assert.Equal(["at 10", "done"], calls);
    }

    [Fact]
    public void KilledOrOrphanedTweensStopWithoutFinishing()
    {
        var (killed, doomed, finished) = (Stage.Add(new Node("a")), Stage.Add(new Node("b")), 0);
        killed.TweenLocalX(10, 1).OnDone(() => finished++);
        doomed.TweenLocalX(10, 1).OnDone(() => finished++);
        RunSeconds(0.5f);
        killed.KillTweens();
        doomed.Destroy();
        RunSeconds(1);
        Assert.Equal(7.5f, killed.LocalPosition.X, 0.01f);
        Assert.Equal(0, finished);
    }

    [Theory]
    [InlineData(100, 300, 20)]
    [InlineData(100, 280, 22)]
    [InlineData(-100, 280, 22)]
    public void VariationArrivesExactlyAndCallsBackOnce(float goal, float speed, int frames)
    {
        // At 60 frames a second, speed 280 covers 4.67 a frame: 21 frames reach 98, and the 22nd
        // must stop at 100 exactly instead of overshooting.
        var rect = Stage.Add(new Node("a")).Attach<UiRect>();
        var variation = new RectTransVariation(rect, new Vec3(speed, 0, 0), TransformOption.Translate);
        List<int> arrivals = [];
        variation.SetCallback(() => arrivals.Add(Clock.Frame));
        variation.StartVariation(new Vec3(goal, 0, 0));
        RunFrames(30);
        Assert.Equal(goal, rect.Position.X);
        Assert.Equal([frames], arrivals);
    }
}
