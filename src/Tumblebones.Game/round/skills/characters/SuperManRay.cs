namespace Tumblebones.Game;

/// <summary>A shot that turns by a right angle at every surface and, once it has rebounded, knocks its own hero flying.</summary>
public sealed class SuperManRay : Component
{
    private const float Knock = 50;
    private const float ReboundPause = 0.1f;
    private const float Afterglow = 0.1f;

    public float speed;
    public float duration;
    public Node hitFx = null!;
    public Node explodeFx = null!;
    public SoundItem reboundSound = null!;

    [Transient] private readonly List<Node> hitFxs = [];
    private float timer;
    private float interval;

    public bool isRebound { get; private set; }

    /// <summary>Turns by a right angle, away from a surface touched at the point.</summary>
    public void CalcDirection(Vec2 point)
    {
        var (x, y) = Node.Right;
        var d = point - Node.Position;
        var turnsLeft = MathF.Abs(d.X) > MathF.Abs(d.Y) ? d.X > 0 == y > 0 : !(d.Y > 0 ? x > 0 : x < 0);
        Node.Angle = (turnsLeft ? new Vec2(-y, x) : new Vec2(y, -x)).Angle;
    }

    protected override void OnContactStay(Contact contact)
    {
        if (!Node.Active)
        {
            return;
        }

        if (isRebound && contact.Other.Node.Layer == Definition.playerLayer)
        {
            Explode(contact.Point);
        }
        else if (interval >= ReboundPause)
        {
            Rebound(contact.Point);
        }
    }

    protected override void OnPhysicsStep()
    {
        if (timer < duration)
        {
            Node.Get<Body>().Velocity = Node.Right * speed;
        }
        else if (timer > duration + Afterglow)
        {
            Node.Active = false;
        }

        timer += Clock.Step;
        interval += Clock.Step;
    }

    protected override void OnDestroy()
    {
        foreach (var effect in hitFxs)
        {
            effect.Destroy();
        }

        explodeFx.Destroy();
    }

    private void Rebound(Vec2 point)
    {
        isRebound = true;
        interval = 0;
        CalcDirection(point);
        AudioManager.instance.PlaySoundAtPosition(reboundSound, Node.Position);
        hitFxs.Add(Stage.Spawn(hitFx, Node.Position, Node.Angle));
    }

    private void Explode(Vec2 point)
    {
        GameplayManager.instance.playerPhysics.AddVelocity(Node.Right * Knock);
        CalcDirection(point);
        AudioManager.instance.PlaySoundAtPosition(SoundType.Explosion, Node.Position);
        explodeFx.Position = Node.Position;
        explodeFx.SetParent(null);
        explodeFx.Active = true;
        Node.Active = false;
    }
}
