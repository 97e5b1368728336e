namespace Tumblebones.Game;

/// <summary>The bomber's load. It explodes on contact; a parent has a fuse too, and scatters a fan of children.</summary>
public sealed class ClusterBomb : MapComponent
{
    private const float ScatterDistance = 3.5f;
    private const int PreloadedEffects = 5;

    public Node? smallBomb;
    public Node effect = null!;
    public float explosionRadius;
    public float force;
    public bool isParent;
    public int chindrenNumber;
    public float delay;

    private GameObjectPool? pool;
    private float timer;
    private bool isExploded;

    public void ResetState()
    {
        Node.Active = true;
        Node.Get<Body>().Stop();
        (isExploded, timer) = (false, 0);
        pool?.CloseAll();
    }

    public void Explosion()
    {
        if (isExploded)
        {
            return;
        }

        isExploded = true;
        ProjectileBlast.SetOff(Node, effect, explosionRadius, force, SceneObjectType.ClusterBomb, MapTaskType.ClusterBomb);
        if (isParent)
        {
            Scatter();
        }
    }

    protected override void OnCreate()
    {
        if (!isParent)
        {
            return;
        }

        pool = new GameObjectPool(smallBomb!, chindrenNumber, Node.Parent, fill: true);
        FxManager.instance.Preloading(effect, PreloadedEffects);
    }

    protected override void OnFrame()
    {
        if (isParent && (timer += Clock.Delta) >= delay)
        {
            Explosion();
        }
    }

    protected override void OnContactBegin(Contact contact)
    {
        if (Round.isActiva)
        {
            Explosion();
        }
    }

    private void Scatter()
    {
        for (var k = 1; k <= chindrenNumber; k++)
        {
            // The turn that lies this share of the way along a straight blend from a quarter left to a quarter right.
            var share = k / (chindrenNumber + 1f);
            var angle = 2 * MathF.Atan(1 - 2 * share) * Maths.ToDegrees;
            var child = pool!.Get()!;
            (child.Position, child.Angle) = (Node.Position + Vec2.Down.Rotated(angle) * ScatterDistance, angle);
            child.Get<ClusterBomb>().ResetState();
        }
    }
}
