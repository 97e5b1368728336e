namespace Tumblebones.Game;

/// <summary>
/// Lets an effect be shown over the screens, at a widget's position. Its canvas stays fitted to the picture wherever the
/// effect's root is put, so the particles' node has to be brought to the root.
/// </summary>
public sealed class ScreenFx : Component
{
    /// <summary>A child of the canvas; its particles are carried.</summary>
    public Node spot = null!;

    protected override void OnLateFrame()
    {
        spot.Parent!.Position = Viewport.Size / 2;
        spot.Position = Node.Position;
    }
}
