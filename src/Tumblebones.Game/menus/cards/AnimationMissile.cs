/*
 * Flies in physics steps towards the target given by Launch, and stays put while there is none.
 * ResetState clears the target and puts the node back, so for a new flight it has to come before
 * Launch. On arrival the node hides itself and replays the explosion.
 */
namespace Tumblebones.Game;

/// <summary>A missile that homes in on a point of a theme's page and bursts there.</summary>
public sealed class AnimationMissile : Component
{
    private const float TurningSpeed = 0.15f;
    private const float Arrival = 0.15f;

    public Node explosionFx = null!;
    private float speed;
    private Node? target;
    private bool toLeft;
    [Transient] private TransformReset? transReset;

    public void Launch(Node target, float speed) => (this.target, this.speed) = (target, speed);

    public void SetDirection(bool toLeft)
    {
        this.toLeft = toLeft;
        // The absolute value keeps a repeated call for the same side from flipping the scale back.
        Node.LocalScale = Node.LocalScale with { X = MathF.Abs(Node.LocalScale.X) * (toLeft ? -1 : 1) };
        Node.LocalAngle = toLeft ? 180 : 0;
        // The recorded angle must follow, or Reset would restore the earlier facing.
        transReset?.angle = Node.LocalAngles;
    }

    public void ResetState()
    {
        if (transReset is null)
        {
            return;
        }

        target = null;
        transReset.Reset();
        Node.Active = true;
    }

    protected override void OnCreate() => transReset = new TransformReset(Node, Space.Self).Record();

    protected override void OnPhysicsStep()
    {
        if (target is null)
        {
            return;
        }

        var goal = Node.PlaceOf(target);
        Node.SteerTowards(goal, TurningSpeed);
        Node.MoveAhead((toLeft ? -1 : 1) * speed * Clock.Step);
        if (Vec2.Distance(Node.LocalPosition, goal) >= Arrival)
        {
            return;
        }

        Node.Active = false;
        explosionFx.Replay();
    }
}
