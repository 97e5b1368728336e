/*
 * Punches once for each pass of a player or an intact vehicle over the box. OnOverlapBegin picks
 * the side, fires the animation and sets the three flags; OnGloveHit pushes what the glove meets
 * while isLaunching holds. When the punch animation has played out, OnFrame starts Back, which
 * waits, draws the glove in and calls MakeReady. Until then isUsing keeps the box from being set
 * off again.
 */
namespace Tumblebones.Game;

/// <summary>A glove on a spring, which punches whoever passes over its box: straight out, or to one side.</summary>
public sealed class BoxGlove : SceneObjectBase
{
    public const string SideState = "quantao-01";
    public const string MiddleState = "quantao-01-2";
    public const string RestState = "quantao-02";

    private const float BaseForce = 100;
    /// <summary>
    /// In radians, 81 and 99 degrees: an entry within 9 degrees of straight above gives a middle
    /// punch.
    /// </summary>
    private const float MiddleFrom = 1.4137167f;
    private const float MiddleTo = 1.7278761f;
    private const int PreloadedEffects = 3;

    [SceneEditorFloat(0.5f, 1.5f, "力量")]
    public float force = 1;

    [SceneEditorEnum(typeof(Direction), "方向", sort = 1)]
    public Direction direction;

    /// <summary>Seconds that the glove stays out after a punch.</summary>
    public float backTime = 4;

    public Animator animator = null!;
    public CollisionArea glove = null!;
    public Node effect = null!;
    public SoundItem sound = null!;

    private Collider fist = null!;
    private bool isUsing;
    private bool isLaunching;
    private bool isWaitBack;
    private Vec3 scale = Vec3.One;

    public enum Direction
    {
        Left = 0,
        Middle = 1,
        Right = 2,
        Auto = 3,
    }

    public override SceneObjectType type => SceneObjectType.BoxGlove;

    /// <summary>
    /// Keeps the unmirrored scale, from which SetMirrored works out both of its results.
    /// </summary>
    public override void Activate() => scale = Node.LocalScale;

    public override void ResetState()
    {
        isWaitBack = isLaunching = false;
        MakeReady();
        // Stops a pending Back, which would otherwise fire its trigger into the next try.
        StopRoutines();
        if (animator.State != RestState)
        {
            animator.Fire("Reset");
        }
    }

    public void ShowAnimation(Vec2 position)
    {
        var side = direction == Direction.Auto ? SideFor(position) : direction;
        SetMirrored(side == Direction.Left);
        // Left and right share one animation; SetMirrored has already turned the box for the left.
        animator.Fire(side is Direction.Left or Direction.Right ? "Right" : "Middle");
    }

    public void OnTrigger()
    {
        ReportHit(MapTaskType.BoxGlove);
        Hits.CountForAchievement("BoxingGloveHit", AchievementType.BoxingGlove);
    }

    protected override void OnCreate()
    {
        fist = glove.trans.Get<Collider>();
        glove.onCollisionEnter += OnGloveHit;
        FxManager.instance.Preloading(effect, PreloadedEffects);
    }

    protected override void OnDisable()
    {
        Activate();
        ResetState();
    }

    protected override void OnFrame()
    {
        // The state is checked as well as the progress, because the animator may still be at rest
        // just after the trigger is fired.
        if (!isWaitBack || animator.State is not (SideState or MiddleState) || animator.Progress < 1)
        {
            return;
        }

        // From here the glove no longer punches, even if it hit nobody, though it stays out for
        // backTime seconds.
        isLaunching = isWaitBack = false;
        Run(Back());
    }

    protected override void OnOverlapBegin(Collider other)
    {
        if (isUsing || !Round.isActiva || other.IsTrigger || !(other.IsPlayer() || other.IsIntactVehicle()))
        {
            return;
        }

        ShowAnimation(other.Node.Position);
        isWaitBack = isUsing = isLaunching = true;
    }

    /// <summary>Away from the side of entry, which is where someone flying past will be.</summary>
    private Direction SideFor(Vec2 position) => MathUtility.RelativeHorizontalRadian(Node.ToLocal(position), Vec2.Zero) switch
    {
        < MiddleFrom => Direction.Left,
        > MiddleTo => Direction.Right,
        _ => Direction.Middle,
    };

    private void SetMirrored(bool isMirrored)
    {
        // Built from the stored scale and not the current one, so calling it twice does not flip
        // the box back: with a stored X of 1.2, mirrored is -1.2 each time.
        Node.LocalScale = isMirrored ? scale with { X = -scale.X } : scale;
        glove.trans.LocalAngles = new Vec3(0, isMirrored ? 180 : 0, 90);
    }

    private IEnumerator<Wait> Back()
    {
        yield return Wait.Seconds(backTime);
        animator.Fire("Back");
        // The box must not be armed while the glove is still on its way in.
        yield return Wait.Until(() => animator.State == RestState);
        MakeReady();
    }

    private void MakeReady()
    {
        SetMirrored(false);
        (isUsing, fist.Enabled) = (false, true);
    }

    private void OnGloveHit(Contact contact)
    {
        if (!isLaunching)
        {
            return;
        }

        PlaySound(sound);

        // The way that the glove is seen to point, however it and its box are mirrored.
        var push = glove.trans.Matrix.XAxis.Unit * force * BaseForce;
        // A body that can't be punched leaves isLaunching set, so the same punch can still hit
        // another one.
        if (!contact.Other.TryPunch(push))
        {
            return;
        }

        // Someone who ran into the glove from behind must not be stopped by it.
        isLaunching = fist.Enabled = false;
        FxManager.instance.ShowFx(effect, contact.Other.Node.Position, contact.Other.Node.Angle);
        OnTrigger();
    }
}
