namespace Tumblebones.Assets;

/// <summary>Rows, grids and scrolling lists. A list's last argument gets its "Content", where the items go.</summary>
public static class KitLayouts
{
    private const float Gap = 16;
    private const float BarRoom = 36;

    extension(Node node)
    {
        public Node Row(string name, Spot spot, float gap = Gap, Align align = Align.Centre, Action<Node>? build = null) =>
            node.Box(name, spot, row => row.Add<UiStack>(stack => (stack.gap, stack.along) = (gap, align)).Then(build));

        public Node Column(string name, Spot spot, float gap = Gap, Align align = Align.Centre, Action<Node>? build = null) =>
            node.Row(name, spot, gap, align, column => column.Set<UiStack>(stack => stack.isColumn = true).Then(build));

        public Node Grid(string name, Spot spot, int columns, Vec2 cell, float gap = Gap, Action<Node>? build = null) =>
            node.Box(name, spot, box => box
                .Add<UiGrid>(grid => (grid.columns, grid.cell, grid.gap) = (columns, cell, gap)).Then(build));

        /// <summary>Scrolls up and down over a content whose height and children are left to the author.</summary>
        public Node Scroll(string name, Spot spot, bool hasBar = true, Action<Node>? build = null) =>
            node.Box(name, spot, view =>
            {
                view.Masked().Box("Content", Spot.TopBand(0) with { Size = (hasBar ? -BarRoom : 0, 0), Pivot = Vec2.Up });
                if (hasBar)
                {
                    view.ScrollBar("ScrollBar", Spot.RightBand(24, 8, 10));
                }

                view.Add<UiScroll>(scroll =>
                    (scroll.content, scroll.bar) = (view["Content"].Get<UiRect>(), view.FindBelow<UiSlider>()));
                view["Content"].Then(build);
            });

        /// <summary>A column that scrolls.</summary>
        public Node List(string name, Spot spot, float gap = Gap, bool hasBar = true, Action<Node>? build = null) =>
            node.Scroll(name, spot, hasBar, content => content
                .Add<UiStack>(stack => (stack.isColumn, stack.gap, stack.padding, stack.fitsChildren) = (true, gap, Gap, true))
                .Then(build));

        /// <summary>A grid that scrolls.</summary>
        public Node GridList(string name, Spot spot, int columns, Vec2 cell, float gap = Gap, Action<Node>? build = null) =>
            node.Scroll(name, spot, build: content => content
                .Add<UiGrid>(grid =>
                    (grid.columns, grid.cell, grid.gap, grid.padding, grid.fitsChildren) = (columns, cell, gap, Gap, true))
                .Then(build));

        /// <summary>Shows one child of its content at a time, each in the middle of the spot.</summary>
        public Node Pager(string name, Spot spot, Action<Node>? build = null) =>
            node.Box(name, spot, view => view
                .Masked()
                .Box("Content", Spot.TopLeft(0, 0, view.Get<UiRect>().Width, view.Get<UiRect>().Height), build)
                .Add<UiPager>(pager => pager.content = view["Content"].Get<UiRect>()));
    }
}
