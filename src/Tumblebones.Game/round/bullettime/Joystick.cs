/*
 * Turns one pointer gesture on the pad into a bullet-time launch. OnPress opens it only with a
 * full CumulativeButton, OnDrag moves the knob, and OnRelease sets the player's velocity, spends a
 * charge and restores time and zoom. During the pull OnLateFrame keeps the aiming visual on the
 * body and lets the timer grow, which sets both the arrow's size and the launch's force. isDraging
 * guards the steps after the press, and OnStart must have spawned the visual before the first one.
 */
namespace Tumblebones.Game;

/// <summary>The slingshot: a press slows time, a drag aims, and letting go flings the figure against the drag.</summary>
public sealed class Joystick : Component, IPressHandler, IDragHandler
{
    private const float bulletTimeDuration = 1.5f;
    private const float baseForce = 150;
    private const float zoomRate = 1.75f;
    private const float zoomSpeed = 2.5f;
    private const float HandLingers = 0.5f;

    /// <summary>The aiming visual, with the children "Hand" and "Arrow".</summary>
    public Node bulletTimeTemplate = null!;
    public MinMaxRange scaleRange;
    public MinMaxRange forceRange;
    public UiRect backGround = null!;
    public UiRect joystickIcon = null!;
    public CumulativeButton cumulativeButton = null!;
    public BulletTimeCharge charge = null!;
    public SoundItem slowSound = null!;
    public SoundItem launchSound = null!;
    public FlexibleJoystickEvent? onBegan;
    public FlexibleJoystickEvent? onEnded;
    public FlexibleJoystickEvent? onValueChanged;
    private float timer;
    private Node? bulletTimeTrans;
    private Node hand = null!;
    private Animator handAnimator = null!;
    private Node arrow = null!;

    public bool isDraging { get; private set; }

    public Vec2 direction { get; private set; }

    private static GameplayManager Round => GameplayManager.instance;

    /// <summary>The knob's travel.</summary>
    private float maxDis => backGround.Width / 2;

    /// <summary>
    /// After 0.75 s of pulling this is 0.5. The same share picks the arrow's scale and the launch's
    /// force, so the arrow shows how strong the launch will be.
    /// </summary>
    private float BuildUp => timer / bulletTimeDuration;

    /// <summary>
    /// Points away from the knob: pulled left and down, it aims right and up.
    /// </summary>
    private Vec2 Aim => -joystickIcon.Position.Unit;

    public void OnPress(PointerEvent pointer)
    {
        // The button's fill snaps to its target when it is close, so a full one holds exactly 1.
        if (cumulativeButton.value != 1)
        {
            return;
        }

        isDraging = true;
        onBegan?.Invoke(pointer.Position);
        joystickIcon.Node.Active = true;
        joystickIcon.Position = backGround.Node.ToLocal(pointer.Position);
        // Off and on again, so that a hand still lingering from the last launch is activated
        // afresh.
        hand.Active = false;
        hand.Active = arrow.Active = bulletTimeTrans!.Active = true;
        AudioManager.instance.PlaySound(slowSound);
        TimeManager.instance.BulletTime(bulletTimeDuration);
        Round.gameCamera.SetTargetZoom(GameCamera.NormalZoom * zoomRate, zoomRate * GameCamera.ZoomNormalSpeed * zoomSpeed);
        Round.onBulletTimeStart?.Invoke();
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (isDraging)
        {
            // Transformed as a vector, without the pad's position, since the delta is a movement
            // and not a place.
            var moved = backGround.Node.Matrix.Inverse.Vector(pointer.Delta);
            joystickIcon.Position = (joystickIcon.Position + moved).Limited(maxDis);
            direction = joystickIcon.Position.Unit;
        }
    }

    public void OnRelease(PointerEvent pointer)
    {
        if (!isDraging)
        {
            return;
        }

        TimeManager.instance.ResetData();
        // Must come before EndGesture, which clears the timer and the knob's position that the
        // force and the aim are read from.
        Round.playerPhysics.SetVelocity(Aim * forceRange.At(BuildUp) * baseForce);
        CountLaunch();
        Round.onBulletTimeLaunch?.Invoke();

        // The lesson ends with the try, but its hint has been followed: it must not hide the flight, nor ask for a second pull.
        TutorialManager.instance.HideIfAt("BulletTimeJoystick");
        EndGesture();
        charge.Sub(1);
        if (BulletTimeCharge.IsClassic)
        {
            // Sub only lowers the button's target, towards which the fill then eases; this empties
            // it at once, so a new press is refused straight away.
            cumulativeButton.ToZero();
        }

        onEnded?.Invoke(pointer.Position);
        arrow.Active = false;
        handAnimator.Fire("Launch");
        AudioManager.instance.PlaySound(launchSound);
        Run(HideButtelTime());
        Round.gameCamera.SetTargetZoom(GameCamera.NormalZoom, GameCamera.ZoomNormalSpeed);
    }

    protected override void OnStart()
    {
        bulletTimeTrans = Stage.Spawn(bulletTimeTemplate).Hidden();
        hand = bulletTimeTrans["Hand"];
        handAnimator = hand.FindBelow<Animator>()!;
        arrow = bulletTimeTrans["Arrow"];
        cumulativeButton.ToZero();

        // After the charge's own handler, which would otherwise refill the button.
        Round.onStart += cumulativeButton.ToZero;
    }

    protected override void OnFrame()
    {
        if (isDraging)
        {
            onValueChanged?.Invoke(direction);
        }
    }

    protected override void OnLateFrame()
    {
        if (isDraging && !Round.isPausing)
        {
            bulletTimeTrans!.Position = Round.playerPhysics.bodyCenter.DrawnPosition;
            bulletTimeTrans.Right = Aim;
            // Counts real time, so the slowed clock doesn't stretch the build-up; a pause holds
            // it.
            timer += Clock.RealDelta;
            var scale = scaleRange.At(BuildUp);
            arrow.LocalScale = new Vec3(scale, scale, 1);
        }
    }

    protected override void OnDisable()
    {
        // Ends a pull without a launch: no velocity is set and no charge is spent.
        EndGesture();
        bulletTimeTrans.OrNull()?.Active = false;
        TimeManager.instance.ResetData();
    }

    protected override void OnDestroy() => GameplayManager.instance?.onStart -= cumulativeButton.ToZero;

    private static void CountLaunch()
    {
        if (Round.isInEditorScene)
        {
            return;
        }

        var mapId = Round.map.config!.id;
        Hits.CountForAchievement("TotalBulletTime", AchievementType.TotallBulletTime);
        var onThisMap = GameDataManager.instance.AddMapValue(mapId, "LevelBulletTime", 1);
        AchievementManager.instance.SummitAchievement(AchievementType.LevelBulletTime, onThisMap, mapId);
    }

    private void EndGesture()
    {
        timer = 0;
        direction = joystickIcon.Position = Vec2.Zero;
        isDraging = joystickIcon.Node.Active = false;
    }

    private IEnumerator<Wait> HideButtelTime()
    {
        yield return Wait.Seconds(HandLingers);
        // A new pull may have begun during the wait, and then the visual must stay.
        bulletTimeTrans.OrNull()?.Active = isDraging;
    }
}
