namespace Tumblebones.Game;

/// <summary>The saucer's dome, which bursts into shards when its joint breaks.</summary>
public sealed class UFOGlass : Component
{
    private const float ScatterRate = 5;

    public Node fragment = null!;
    public SpriteView spriteRenderer = null!;
    public Collider collider2 = null!;

    protected override void OnJointBroken(Joint joint)
    {
        spriteRenderer.Enabled = false;
        collider2.Enabled = false;
        fragment.Active = true;
        foreach (var shard in fragment.AllBelow<Body>())
        {
            shard.Velocity = joint.Body.Velocity + (shard.Node.Position - fragment.Position) * ScatterRate;
        }

        // Without a collider it would fall for ever.
        joint.Body.Kind = BodyKind.Static;
    }
}
