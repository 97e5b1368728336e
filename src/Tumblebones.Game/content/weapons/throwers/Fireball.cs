namespace Tumblebones.Game;

/// <summary>Falls slantwise from above the view, through everything, and hurts the player once.</summary>
public sealed class Fireball : Component
{
    private const float BaseSpeed = 25;
    private const float BaseForce = 50;
    private const float LeastHeight = 50;
    private const int HeightSpread = 10;
    private const float SideMargin = 5;
    private const float MapMargin = 10;

    public float speed = 1;
    public float force = 1;
    public SoundItem sound = null!;

    private Vec2 direction;
    private bool isHited;

    public void Launch(float speed, float force)
    {
        (this.speed, this.force, isHited) = (speed, force, false);
        var round = GameplayManager.instance;
        direction = new Vec2(Dice.Range(-0.75f, 0.75f), Dice.Range(-1f, -0.5f)).Unit;
        Node.Position3 = new Vec3(
            Dice.Range(round.map.left + SideMargin, round.map.right - SideMargin),
            MathF.Max(round.map.bottom + LeastHeight, round.gameCamera.viewTop) + Dice.Range(0, HeightSpread),
            0);
        Node.LocalScale = Vec3.One * Dice.Range(0.5f, 3f);
    }

    protected override void OnPhysicsStep()
    {
        var place = Node.Position += direction * (speed * BaseSpeed * Clock.Step);
        Node.Active = GameplayManager.instance.map.IsInMapWithoutTop(place.X, place.Y, MapMargin);
    }

    protected override void OnOverlapBegin(Collider other)
    {
        if (isHited || !other.IsSolidPlayer())
            return;
        isHited = true;
        Projectiles.Strike(other, direction * force * BaseForce, force * BaseForce);
        Hits.Report(SceneObjectType.Volcano, MapTaskType.Volcano);
        AudioManager.instance.PlaySoundAtPosition(sound, Node.Position);
    }
}
