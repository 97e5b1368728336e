namespace Tumblebones.Tests.UI;

/// <summary>Which items of a long list a grid's view reaches.</summary>
public sealed class GridViewTests
{
    private static readonly UiGrid Grid = new Node("Grid").Add<UiGrid>(grid => (grid.cell, grid.gap, grid.columns) = ((100, 100), 10, 3)).Get<UiGrid>();

    [Theory]
    [InlineData(0, 100, 0, 3)]
    [InlineData(105, 215, 3, 3)]
    [InlineData(0, 1e6f, 0, 60)]

    // Scaled to nothing, as while it grows in, the view has no depth that can be measured.
    [InlineData(float.NegativeInfinity, float.PositiveInfinity, 0, 0)]
    [InlineData(float.NaN, float.NaN, 0, 0)]
    [InlineData(float.PositiveInfinity, float.PositiveInfinity, 0, 0)]
    public void It_reaches_the_rows_between_two_depths_and_none_of_a_view_without_depth(float top, float bottom, int first, int count) =>
        Assert.Equal((first, count), Grid.ItemsBetween(top, bottom, 60));
}
