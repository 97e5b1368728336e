/*
 * Moves the ball's body node inside its own node, and swaps the body for hitFx on a hit. Launch
 * shows both nodes, OnFrame carries the body forward until isHited is set, and ResetState hides
 * everything and restores the body. Arcade calls both methods.
 */
namespace Tumblebones.Game;

/// <summary>The arcade's energy ball. It flies level until it shoves the player or its owner calls it back.</summary>
public sealed class Hadoken : MapComponent
{
    public float BaseSpeed = 50;
    public float BaseForce = 50;
    public CollisionArea body = null!;
    public Node hitFx = null!;

    /// <summary>Null until the ball is first shown.</summary>
    private TransformReset? transReset;

    private float speed;
    private float force;
    private bool isHited;

    public void Launch(float speed, float force)
    {
        (this.speed, this.force) = (speed, force);
        Node.Active = body.Node.Active = true;
        hitFx.Active = false;
    }

    public void ResetState()
    {
        isHited = Node.Active = body.Node.Active = hitFx.Active = false;
        // A reset may come before OnCreate has recorded a transform, and then there is nothing to
        // restore.
        transReset?.Reset();
    }

    protected override void OnCreate()
    {
        body.onTriggerEnter += OnBallEntered;
        transReset = new TransformReset(body.Node, Space.Self).Record();
    }

    protected override void OnFrame()
    {
        if (!isHited)
        {
            // The step is taken in local space, so a mirrored parent turns the flight round as
            // well.
            body.Node.LocalPosition += Vec2.FromAngle(body.Node.LocalAngle) * (Clock.Delta * speed * BaseSpeed);
        }
    }

    private void OnBallEntered(Collider other)
    {
        if (isHited || !other.IsSolidPlayer())
        {
            return;
        }

        var ball = body.Node;
        hitFx.Position = ball.Position;
        isHited = hitFx.Active = true;
        ball.Active = false;
        // The push is in world space, so the sign of the scale has to supply the mirroring here.
        Player.AddVelocity(ball.Right * Maths.Sign(ball.WorldScale.X) * force * BaseForce);
        Hits.Report(SceneObjectType.Hadoken);
    }
}
