/*
 * Picks a random course, place and size in Launch, then flies in a straight line until it leaves
 * the map. Volcano takes it from a pool and calls Launch before it activates the node. A hit does
 * not end the flight; isHited only stops further strikes.
 */
namespace Tumblebones.Game;

/// <summary>Falls slantwise from above the view, through everything, and hurts the player once.</summary>
public sealed class Fireball : MapComponent
{
    private const float BaseSpeed = 25;
    private const float BaseForce = 50;
    private const float MinHeight = 50;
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
        // Y is negative throughout its range, so the course leads downwards. Unit makes the speed
        // independent of the numbers drawn.
        direction = new Vec2(Dice.Range(-0.75f, 0.75f), Dice.Range(-1f, -0.5f)).Unit;
        // It starts at least 50 above the map's bottom and not below the top of the view. With a
        // bottom of -20 and a view top of 12, the base height is 30, before the random addition.
        Node.Position3 = new Vec3(
            Dice.Range(Round.map.left + SideMargin, Round.map.right - SideMargin),
            MathF.Max(Round.map.bottom + MinHeight, Round.gameCamera.viewTop) + Dice.Range(0, HeightSpread),
            0);
        Node.LocalScale = Vec3.One * Dice.Range(0.5f, 3f);
    }

    protected override void OnPhysicsStep()
    {
        var place = Node.Position += direction * (speed * BaseSpeed * Clock.Step);
        // The top edge is left out of the test because a fireball may start above it.
        Node.Active = Round.map.IsInMapWithoutTop(place.X, place.Y, MapMargin);
    }

    protected override void OnOverlapBegin(Collider other)
    {
        if (isHited || !other.IsSolidPlayer())
        {
            return;
        }

        isHited = true;
        other.Strike(direction * force * BaseForce, force * BaseForce);
        Hits.Report(SceneObjectType.Volcano, MapTaskType.Volcano);
        PlaySound(sound);
    }
}
