namespace Tumblebones.Game;

/// <summary>Where the figure is drawn on the screen, for what comes and goes about it and must leave it in sight.</summary>
public static class FigureFootprint
{
    // Asked each frame by every number about the figure, so the figure's art is gathered into one list, kept, and the answer
    // is kept for the rest of the frame while neither the figure nor the view has changed.
    private static readonly List<Visual> Visuals = [];
    private static (int Frame, Node? Figure, Rect View, Rect? Around) last = (-1, null, default, null);

    /// <summary>Around all of its art, as drawn in this frame; null without a figure or a camera.</summary>
    public static Rect? OnScreen()
    {
        if (GameplayManager.instance.playerTrans.OrNull() is not { } figure || Camera.Main is not { } camera)
        {
            return null;
        }

        var view = camera.View;
        if (last.Frame == Clock.Frame && last.Figure == figure && last.View == view)
        {
            return last.Around;
        }

        Rect? around = null;
        figure.AllBelow(Visuals);
        foreach (var visual in Visuals)
        {
            if (visual is SpriteView or SkinView)
            {
                var world = visual.WorldBounds;
                var area = Rect.Between(camera.ToScreen(world.Min), camera.ToScreen(world.Max));
                around = around?.Union(area) ?? area;
            }
        }

        Visuals.Clear();
        last = (Clock.Frame, figure, view, around);
        return around;
    }
}
