namespace Tumblebones.Game;

/// <summary>A cloud that drifts along its own x axis and comes round again.</summary>
public sealed class MobileCloud : Component
{
    public float speed;

    /// <summary>The ends of its way, in the world.</summary>
    public float minPosX, maxPosX;

    public Node trans => Node;

    protected override void OnFrame()
    {
        var place = trans.Position + trans.Right * (speed * Clock.Delta);
        trans.Position = place.X > maxPosX ? place with { X = minPosX } : place;
    }
}
