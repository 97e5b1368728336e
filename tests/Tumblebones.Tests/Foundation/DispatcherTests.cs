/*
 * Queues actions for the main thread and steps the frames by hand, to see when each one runs and
 * what an exception does to the rest.
 */
namespace Tumblebones.Tests.Foundation;

public sealed class DispatcherTests : EngineTest
{
    private readonly List<string> ran = [];

    [Fact]
    public void A_batch_runs_in_order_past_an_action_that_throws_and_newcomers_wait_a_frame()
    {
        // Queued before the others, yet its inner action runs last, as it joins only once the
        // batch is running.
        UFThreadLoom.QueueOnMainThread(() => UFThreadLoom.QueueOnMainThread(() => ran.Add("nested")));
        UFThreadLoom.QueueOnMainThread(() => ran.Add("first"));
        UFThreadLoom.QueueOnMainThread(() => throw new InvalidOperationException("boom"));
        UFThreadLoom.QueueOnMainThread(() => ran.Add("last"));

        RunFrames();
        Assert.Equal(["first", "last"], ran);
        Assert.True(Faults.TryDequeue(out var fault) && fault.Contains("boom"));

        RunFrames(2);
        Assert.Equal(["first", "last", "nested"], ran);
    }

    [Fact]
    public void A_delay_is_measured_on_the_game_clock()
    {
        Clock.Scale = 0.5f;
        UFThreadLoom.QueueOnMainThread(() => ran.Add("due"), 2);

        // At half speed 2 seconds of the game take 4 real ones: not yet due after 3.9, due after
        // 4.1.
        RunSeconds(3.9f);
        Assert.Empty(ran);
        RunSeconds(0.2f);
        Assert.Equal(["due"], ran);
    }
}
