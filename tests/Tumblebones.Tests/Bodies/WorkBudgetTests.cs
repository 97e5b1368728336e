namespace Tumblebones.Tests.Bodies;

/// <summary>Sixty crates dropped onto a floor, in one heap or side by side.</summary>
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
}
