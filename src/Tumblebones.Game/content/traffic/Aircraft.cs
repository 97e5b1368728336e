/*
 * Moves a plane along its patrol each frame and knocks back the player it touches. The base class
 * holds the patrol; here OnFrame feeds it a distance, and OnContactBegin turns a touch into
 * velocity, an effect and a reported hit, with lastHitedTime spacing the hits.
 */
namespace Tumblebones.Game;

/// <summary>A plane on patrol. Whichever way it flies, it knocks the player along its unmirrored x axis.</summary>
public sealed class Aircraft : CyclicMotionObject
{
    private const float BaseSpeed = 10;
    private const float BaseForce = 50;
    private const float HitPause = 0.5f;

    [SceneEditorFloat(0.5f, 2, "撞击力量", sort = 1)]
    public float force;

    public SoundSource audioSource = null!;
    public Node effect = null!;

    private Moment lastHitedTime;

    public override SceneObjectType type => SceneObjectType.Aircraft;

    public override void Activate()
    {
        base.Activate();
        if (Node.IsRunning)
        {
            audioSource.Play();
        }
    }

    public override void ResetState()
    {
        base.ResetState();
        audioSource.Stop();
    }

    protected override void OnMovedToTarget(bool isEnd, bool isLeftToRight) { }

    protected override void OnFrame()
    {
        if (!IsEditing)
        {
            Move(speed * BaseSpeed * Clock.Delta);
        }
    }

    protected override void OnContactBegin(Contact contact)
    {
        // Contacts within half a second of the last hit are dropped, so a quick run of touches
        // throws the player once.
        if (!Round.isActiva || !contact.IsPlayer() || lastHitedTime.Age <= HitPause)
        {
            return;
        }

        lastHitedTime.Mark();
        Player.AddVelocity(Node.Right * force * BaseForce);
        FxManager.instance.ShowFx(effect, contact.Point, 0);
        ReportHit(MapTaskType.Plane);
    }
}
