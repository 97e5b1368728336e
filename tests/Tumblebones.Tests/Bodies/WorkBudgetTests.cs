namespace Tumblebones.Tests.Bodies;

/// <summary>Crates on a floor, in one heap or side by side, or a stack that settles; and triggers heaped or in a row.</summary>
public sealed class WorkBudgetTests : EngineTest
{
    private const int Budget = 2_000;
    private const int Crates = 60;

    [Theory]
    [InlineData(true, Budget, true)]
    [InlineData(false, Budget, false)]
    [InlineData(true, int.MaxValue, false)]
    public void A_heap_overruns_the_budget_and_spends_no_more_than_it_where_a_row_does_not(
        bool isHeap, int budget, bool overruns)
    {
        PhysicsWork.Budget = budget;
        Stage.Add(new Node("Floor").Solid(400, 1, y: -0.5f));
        for (var i = 0; i < Crates; i++)
        {
            Stage.Add(new Node("Crate").At(isHeap ? new Vec2(0, 1 + 0.01f * i) : new Vec2(2 * i, 1)).Dynamic().Solid(1, 1));
        }

        RunFrames(30);

        // Every crate of a heap meets every other: unchecked, its steps cost far more than a row's.
        Assert.Equal((overruns, isHeap && !overruns), (PhysicsWork.HasOverrun, PhysicsWork.Peak > Budget));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Kinematic_triggers_heaped_in_one_spot_overrun_the_budget_by_the_outlines_they_test_where_a_row_does_not(
        bool isHeap, bool overruns)
    {
        // Sixty triggers in one spot test some 3,500 pairs of outlines a step; side by side, each tests none.
        const int Blades = 60;
        PhysicsWork.Budget = 1_000;
        for (var i = 0; i < Blades; i++)
        {
            Stage.Add(new Node("Blade").At(isHeap ? Vec2.Zero : new Vec2(2 * i, 0)).Kinematic().Trigger(1, 1));
        }

        RunFrames(5);

        Assert.Equal(overruns, PhysicsWork.HasOverrun);
    }

    [Fact]
    public void A_settled_stack_is_counted_in_every_sub_step_and_costs_less_once_it_sleeps()
    {
        const int Stacked = 12;
        Stage.Add(new Node("Floor").Solid(40, 1, y: -0.5f));
        var crates = Enumerable.Range(0, Stacked)
            .Select(i => Stage.Add(new Node("Crate").At(0, 0.5f + i).Dynamic().Solid(1, 1)).Get<Body>())
            .ToList();
        RunFrames(10);

        var awake = PeakOfNextStep();
        Assert.All(crates, crate => Assert.False(crate.IsAsleep));
        Driver.WaitUntil(() => crates.All(crate => crate.IsAsleep), what: "the stack's sleep");
        var asleep = PeakOfNextStep();

        // Nothing of a sleeping stack moves, so only its contacts are left to count; awake, each is solved in every sub-step.
        Assert.InRange(asleep, 1, awake / 4);
        Assert.InRange(awake, Stacked * 4, Stacked * 8);
    }

    private static int PeakOfNextStep()
    {
        PhysicsWork.Peak = 0;
        RunFrames(1);
        return PhysicsWork.Peak;
    }
}
