namespace Tumblebones.Game;

/// <summary>A shard of the dome. It starts inside the rider's reach, so it turns solid only once the two have parted.</summary>
public sealed class UFOFragment : Component
{
    private const float ClearSizes = 2;

    public Node trans => Node;
    public bool collisionWithPlayers { get; private set; }

    protected override void OnCreate() => Node.Layer = Definition.ignorePlayerLayer;

    protected override void OnFrame()
    {
        var round = GameplayManager.instance;
        if (collisionWithPlayers || round.vehicle is null
            || Vec2.Distance(round.playerTrans.Position, Node.Position) <= ClearSizes * round.playerPhysics.playerSize)
        {
            return;
        }

        collisionWithPlayers = true;
        Node.Layer = Definition.vehicleLayer;
    }
}
