namespace Tumblebones.Game;

/// <summary>A soft light behind the figure, whose ink outline and soot would be lost against a dark sky.</summary>
public sealed class FigureHalo : Component
{
    public Node light = null!;

    protected override void OnLateFrame()
    {
        var figure = GameplayManager.instance.playerPhysics.OrNull();
        light.Active = figure is { Node.IsRunning: true };
        if (figure is not null)
        {
            light.Position = figure.bodyCenterPos;
        }
    }
}
