/*
 * Answers an entry into the trigger by running Launch, which aims and fires the missiles in array
 * order. isLaunched bars a second volley until ResetState, which also calls the missiles back. The
 * direction is held both in _toLeft and in the node's mirrored scale, and SetDirection keeps the
 * two in step.
 */
namespace Tumblebones.Game;

/// <summary>Fires its homing missiles at the player, one after another, once in a try.</summary>
public sealed class RocketLauncher : AreaWeapon
{
    private const float BaseSpeed = 15;
    private const float BaseForce = 50;
    private const float LaunchInterval = 0.5f;

    [SceneEditorFloat(0.5f, 1.5f, "力量")]
    public float force = 1;

    [SceneEditorFloat(0.5f, 1.5f, "速度")]
    public float speed = 1;

    [SceneEditorTrans("触发范围")]
    public CollisionArea trigger = null!;

    public TrackingMissile[] missiles = [];
    public Animator animator = null!;

    private bool _toLeft;
    private bool isLaunched;

    [SceneEditorBool("方向", "左", "右", sort = 3)]
    public bool toLeft { get => _toLeft; set => SetDirection(value); }

    public override SceneObjectType type => SceneObjectType.RocketLauncher;

    protected override CollisionArea Area => trigger;

    public override void ResetState()
    {
        isLaunched = false;
        // Stopped before the missiles are reset, so that a volley cut short cannot go on to fire
        // the rest.
        StopRoutines();
        foreach (var missile in missiles)
        {
            missile.ResetState();
        }
    }

    public void SetDirection(bool toLeft)
    {
        _toLeft = toLeft;
        Node.SetScaleX(!toLeft);
    }

    public IEnumerator<Wait> Launch()
    {
        isLaunched = true;
        var target = Player.Node;
        foreach (var missile in missiles)
        {
            missile.SetDirection(toLeft);
            missile.Launch(target, force * BaseForce, speed * BaseSpeed);
            animator.Fire("Launch");
            // Three missiles leave at about 0, 0.5 and 1 second.
            yield return Wait.Seconds(LaunchInterval);
        }
    }

    protected override void OnTargetEntered()
    {
        if (!isLaunched)
        {
            Run(Launch());
        }
    }
}
