/*
 * Starts slow motion or bullet time through TimeManager, plays stretches of time and checks the
 * scale and physics step that Clock then holds.
 */
namespace Tumblebones.Tests.Round;

public sealed class TimeEffectTests : GameTest
{
    private static TimeManager Time => TimeManager.instance;

    [Fact]
    public void ASecondFractureDoesNotLengthenTheSlowMotion()
    {
        Time.SlowTime(0.4f);
        Driver.Play(0.2f);
        Assert.InRange(Clock.Scale, 0.1f, 0.7f);
        Assert.Equal(Clock.Scale * TimeManager.FixedDeltaTime, Clock.Step);

        // Half of the first 0.4 s has gone. Had this call begun 0.6 s of its own, time would still
        // be slow 0.25 s later.
        Time.SlowTime(0.6f);
        Driver.Play(0.25f);

        Assert.Equal((1f, false), (Clock.Scale, Time.isSlowing));
    }

    [Fact]
    public void BulletTimeGoesOnAfterAPause()
    {
        Time.BulletTime(1.5f);
        Driver.Play(0.5f);
        GameplayManager.instance.SetPause(true);
        Driver.Play(3);
        Assert.Equal(0, Clock.Scale);

        GameplayManager.instance.SetPause(false);
        Driver.Play(0.5f);
        Assert.InRange(Clock.Scale, 0.01f, 0.3f);
        // The pause doesn't count: 0.5 + 0.5 + 0.6 s played outside it make 1.6 s, just past the
        // 1.5 s asked for.
        Driver.Play(0.6f);
        Assert.Equal(1, Clock.Scale);
    }

    [Fact]
    public void ACurveThatTouchesZeroNeverStopsThePhysicsStep()
    {
        Time.slowCurve = new Curve((0, 0), (1, 0));
        Time.SlowTime(0.5f);
        Driver.Step(5);

        Assert.True(Clock.Step > 0 && Clock.Scale > 0);
    }
}
