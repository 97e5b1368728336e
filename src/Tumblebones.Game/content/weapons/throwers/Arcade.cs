/*
 * Shows a fighter when a target enters the trigger area, then lets his animation decide when the
 * ball leaves. OnTargetEntered sets isShowing and fires the fighter's animator, and the callback
 * of acb runs LaunchHadoken, which hands speed and force to the Hadoken. ResetState clears
 * isShowing, hides the fighter and resets the ball, so that the cabinet can react again.
 */
namespace Tumblebones.Game;

/// <summary>A games cabinet whose fighter leaps out of the screen and throws an energy ball, once in a try.</summary>
public sealed class Arcade : AreaWeapon
{
    [SceneEditorFloat(0.5f, 1.5f, "速度")]
    public float speed = 1;

    [SceneEditorFloat(0.5f, 1.5f, "力量")]
    public float force = 1;

    [SceneEditorTrans(TriggerAreaLabel)]
    public CollisionArea trigger = null!;

    public Animator animator = null!;
    public AnimationCallback acb = null!;

    /// <summary>The fighter.</summary>
    public Node haogui = null!;

    public Animator haoguiAnimator = null!;
    public Hadoken hadoken = null!;
    public SoundItem startSound = null!;
    public SoundItem launchSound = null!;

    private bool isShowing;
    private bool _toLeft;

    [SceneEditorBool("方向", "左", "右", sort = 1)]
    public bool toLeft { get => _toLeft; set => SetDirection(value); }

    public override SceneObjectType type => SceneObjectType.Arcade;

    protected override CollisionArea Area => trigger;

    public void SetDirection(bool isLeft)
    {
        _toLeft = isLeft;
        Node.SetScaleX(!isLeft);
    }

    public void LaunchHadoken()
    {
        hadoken.Launch(speed, force);
        PlaySound(launchSound);
    }

    public override void ResetState()
    {
        // The flag and the fighter's visibility change together here and in OnTargetEntered, so a
        // second entry during the same try returns early.
        isShowing = haogui.Active = false;
        animator.Set("Active", false);
        hadoken.ResetState();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // The throw hangs on the animation callback, not on the player's entry.
        acb.callback += LaunchHadoken;
        haogui.Active = false;
    }

    protected override void OnTargetEntered()
    {
        if (isShowing)
        {
            return;
        }

        isShowing = haogui.Active = true;
        animator.Set("Active", true);
        haoguiAnimator.Fire("Trigger");
        PlaySound(startSound);
    }
}
