/*
 * Brings the genie out through the animator's Show flag and scales its blows by whether it is
 * fully out. OnTriggerEntered opens a timed window, in which OnFrame compares the animator's state
 * with ShownState, and OnGenieHit reads the result from isShowing. The end of the window does not
 * lower Show; ResetState does that.
 */
namespace Tumblebones.Game;

/// <summary>A lamp whose genie comes out when anything is near, stays out, and bats the player back.</summary>
public sealed class AladdinLamp : SceneObjectBase
{
    public const string ShownState = "shendeng-02";

    private const float BaseForce = 10;
    private const float EmergingShare = 0.25f;
    private const float ActiveSeconds = 3;
    private const float HitInterval = 1;

    [SceneEditorFloat(0.5f, 1.5f, "力量")]
    public float force = 1;

    [SceneEditorTrans("触发面积", sort = 1)]
    public CollisionArea triggerArea = null!;

    public Animator animator = null!;

    /// <summary>The genie's arm has its own animator, so that a swing does not end the shown state.</summary>
    public Animator arm = null!;

    /// <summary>The genie's body.</summary>
    public CollisionArea spine = null!;

    public SoundItem sound = null!;
    public SoundItem hitSound = null!;

    /// <summary>
    /// Runs downwards from zero, and the window closes once it is below -3.
    /// </summary>
    private float timer;
    private Moment hitTime;
    /// <summary>
    /// The last reading made by OnFrame. It keeps its value after the window closes, so a genie
    /// that was seen out goes on hitting at full strength.
    /// </summary>
    private bool isShowing;
    private bool isSended;

    /// <summary>
    /// Read back from the sign of the scale, so there is no separate field to keep in step.
    /// </summary>
    [SceneEditorBool("方向", "左", "右", sort = 2)]
    public bool toLeft { get => Node.LocalScale.X < 0; set => SetDirection(value); }

    public bool isActiving { get; private set; }
    public override SceneObjectType type => SceneObjectType.AladdinLamp;
    public override EditorTool editorTool => EditorTool.Level;

    public override void Activate() { }

    public override void ResetState()
    {
        isActiving = isSended = isShowing = false;
        (timer, hitTime) = (0, default);
        animator.Set("Show", false);
    }

    public void SetDirection(bool toLeft) => Node.SetScaleX(!toLeft);

    protected override void ShowOwnTools(SceneEditorUI tools) => tools.ShowAreaTool(triggerArea.trans, TriggerAreaLabel);

    protected override void OnCreate()
    {
        spine.onCollisionEnter += OnGenieHit;
        triggerArea.onTriggerEnter += OnTriggerEntered;
    }

    protected override void OnFrame()
    {
        if (!isActiving)
        {
            return;
        }

        isShowing = animator.State == ShownState;
        timer -= Clock.Delta;
        isActiving = timer >= -ActiveSeconds;
    }

    private void OnTriggerEntered(Collider other)
    {
        if (!Round.isActiva || isActiving)
        {
            return;
        }

        isActiving = true;
        animator.Set("Show", true);
        PlaySound(sound);
    }

    private void OnGenieHit(Contact contact)
    {
        // The player test comes first, so that other bodies do not use up the one-second interval.
        if (!contact.IsPlayer() || !hitTime.TryMark(HitInterval))
        {
            return;
        }

        // The blow grows with the speed of the meeting: at force 1, a relative speed of 2 gives 20
        // once the genie is out and 5 while it emerges.
        Player.AddVelocity(-contact.RelativeVelocity * force * BaseForce * (isShowing ? 1 : EmergingShare));
        arm.Fire("Swing");
        PlaySound(hitSound);
        ReportHit();
        Hits.CountTaskOnce(MapTaskType.AladdinLamp, ref isSended);
    }
}
