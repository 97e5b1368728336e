namespace Tumblebones.Game;

/// <summary>Scenery that slides about the world's origin as the figure crosses the map.</summary>
public sealed class BackgroundMove : Component
{
    /// <summary>How far it slides sideways from one end of the map to the other. It rises half as far.</summary>
    public float movement;

    public Node trans => Node;

    protected override void OnFrame()
    {
        var place = GameplayManager.instance.map.GetPlayerPositionInScene();
        trans.Position = new Vec2(1 - place.X, place.Y / 2) * movement;
    }
}
