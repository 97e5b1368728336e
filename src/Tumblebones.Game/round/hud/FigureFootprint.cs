namespace Tumblebones.Game;

/// <summary>Where the figure is drawn on the screen, for what comes and goes about it and must leave it in sight.</summary>
public static class FigureFootprint
{
    // Asked each frame by every number about the figure, so the figure's art is gathered into one list, kept.
    private static readonly List<Visual> Visuals = [];

    /// <summary>Around all of its art, as drawn in this frame; null without a figure or a camera.</summary>
    public static Rect? OnScreen()
    {
        if (GameplayManager.instance.playerTrans.OrNull() is not { } figure || Camera.Main is not { } camera)
        {
            return null;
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
        return around;
    }
}
