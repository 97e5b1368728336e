/*
 * Steps the camera according to its mode: Track follows the target in OnPhysicsStep, Pan and
 * EdgeMovement settle in OnLateFrame what a drag, an edge or a glide has moved, and Stop does
 * neither. Each step ends in FinishStep, which pushes the view back towards the limits, stores it
 * in view and raises onMoved, so the view properties date from the last step. OnCreate must have
 * run before SetMap, which needs the camera's aspect and sets the bounds and maxZoom that later
 * steps and zooms use.
 */
namespace Tumblebones.Game;

/// <summary>Moves and zooms the camera of a map, and keeps it inside the map. A size is half the view's height.</summary>
public sealed class GameCamera : Component
{
    public const float MinZoom = 7;
    public const float ZoomInSpeed = 1;
    public const float ZoomOutSpeed = 5;
    public const float ZoomNormalSpeed = 30;

    private const float ExtraWidth = 3;
    private const float ExtraBottom = 3;
    private const float EditorMargin = 25;
    private const float EditorBottomMargin = 15;
    private const float GlideArrival = 1;
    private const float FocusArrival = 0.1f;
    private const float ShakeGain = 1.3f;
    private const float ShakePowerPerUnit = 20;

    /// <summary>Half the view's height in ordinary play. Only the developers' panel changes it.</summary>
    public static float NormalZoom = 10;

    public Node? target;
    public Vec2 offset;

    /// <summary>The rate of the exponential approach, per second.</summary>
    public float trackingSpeed;

    public Curve shakeCurve = null!;
    public float shakeDuration = 0.3f;
    public float shakePower = 1;

    /// <summary>The least time between two shakes.</summary>
    public float shakeInterval = 1;

    /// <summary>Raised after every step in a moving mode.</summary>
    public Action? onMoved;

    private float targetZoom = NormalZoom;
    private float zoomSpeed;
    private float shakeTimer;
    private float intervalTimer;
    private Rect bounds;
    private Rect view;
    private float extraTop;
    private float extraWatchTop;
    private Vec2 targetPos;
    private bool isMovingToPosition;
    private float targetFocus;
    private bool isChangingFocus;

    public Camera mainCamera { get; private set; } = null!;
    public CameraPan pan { get; private set; } = null!;
    public CameraEdgeMovement edgeMovement { get; private set; } = null!;
    public CameraMode mode { get; private set; }

    /// <summary>The size at which the view is as wide as the map's bounds.</summary>
    public float maxZoom { get; private set; } = NormalZoom;

    public float viewWidth => view.Width;
    public float viewHeigth => view.Height;
    public float viewLeft => view.Left;
    public float viewRight => view.Right;
    public float viewTop => view.Top;
    public float viewBottom => view.Bottom;

    public float minX => bounds.Left;
    public float maxX => bounds.Right;
    public float minY => bounds.Bottom;
    public float maxY => bounds.Top;

    private static GameplayManager Round => GameplayManager.instance;

    public void SetMap(Map map)
    {
        bounds = Rect.Between((map.left - ExtraWidth, map.bottom - ExtraBottom), (map.right + ExtraWidth, map.top));
        (extraTop, extraWatchTop) = (map.extraTop, map.extraWatchTop);
        // A size is half a height, so the view is 2 * size * aspect wide: bounds 96 wide with an
        // aspect of 1.6 give 30.
        maxZoom = bounds.Width / (2 * mainCamera.Aspect);
    }

    public void SetCameraMode(CameraMode mode)
    {
        // Setting the mode that is already on changes nothing, so a zoom or a glide under way goes
        // on.
        if (this.mode == mode)
        {
            return;
        }

        this.mode = mode;
        pan.Enabled = mode == CameraMode.Pan;
        edgeMovement.Enabled = mode == CameraMode.EdgeMovement;
        // Works only because mode has been set above; each entry into EdgeMovement starts with
        // both axes.
        SetEdgeMoveMode(EdgeMovementMode.Free);
        if (mode == CameraMode.Track)
        {
            (targetZoom, zoomSpeed) = (NormalZoom, ZoomNormalSpeed);
        }

        isMovingToPosition = false;
        // Shake straightens the camera only in Track, so a tilt left over from a shake would
        // otherwise stay.
        Node.Angle = 0;
    }

    public void SetEdgeMoveMode(EdgeMovementMode m)
    {
        if (mode == CameraMode.EdgeMovement)
        {
            edgeMovement.mode = m;
        }
    }

    public void EdgeMove()
    {
        if (mode == CameraMode.EdgeMovement)
        {
            edgeMovement.EdgeMove();
        }
    }

    public void SetTarget(Node? target) => this.target = target;

    public void MoveToTarget()
    {
        if (target.IsAlive())
        {
            Node.Position = target.Position;
        }
    }

    /// <summary>Starts a glide, when panning and when the point lies in range.</summary>
    public void MoveToPosition(float x, float y)
    {
        if (mode != CameraMode.Pan || !IsInRange(x, y))
        {
            return;
        }

        (targetPos, isMovingToPosition) = (new Vec2(x, y), true);
        pan.StopInertiaMove();
    }

    public void Move(float dx, float dy)
    {
        // A direct movement cancels the glide, which would otherwise pull against it.
        isMovingToPosition = false;
        Node.Position += new Vec2(dx, dy);
    }

    /// <summary>
    /// Only Track moves towards this target; when panning, the size changes through Zoom or
    /// ChangeToTargetFocus.
    /// </summary>
    public void SetTargetZoom(float zoom, float speed) => (targetZoom, zoomSpeed) = (Allowed(zoom), speed);

    /// <summary>Adds to the size at once.</summary>
    public void Zoom(float size)
    {
        isChangingFocus = false;
        mainCamera.size = Allowed(mainCamera.size + size);
    }

    /// <summary>Starts a glide to a size, when panning.</summary>
    public void ChangeToTargetFocus(float focus)
    {
        if (mode == CameraMode.Pan)
        {
            (targetFocus, isChangingFocus) = (focus < MinZoom ? MinZoom : MathF.Min(focus, maxZoom), true);
        }
    }

    public void ShakeCamera(float duration, float shakePower)
    {
        // Requests within shakeInterval of the last accepted one are dropped, even stronger ones.
        if (intervalTimer > 0)
        {
            return;
        }

        (shakeTimer, intervalTimer, this.shakePower) = (duration, shakeInterval, shakePower * ShakeGain);
    }

    public bool IsInView(float x, float y) => x > view.Left && x < view.Right && y > view.Bottom && y < view.Top;
    public bool IsInRange(float x, float y) => x > minX && x < maxX && y > minY && y < maxY + extraTop;

    protected override void OnCreate()
    {
        mainCamera = Node.Get<Camera>();
        pan = Node.Get<CameraPan>();
        edgeMovement = Node.Get<CameraEdgeMovement>();
        // Matches the initial mode Stop: SetCameraMode(Stop) would return early and switch nothing
        // off.
        pan.Enabled = edgeMovement.Enabled = false;
        mainCamera.size = NormalZoom;
        Round.gameCamera = this;
    }

    protected override void OnFrame()
    {
        shakeTimer = MathF.Max(0, shakeTimer - Clock.RealDelta);
        intervalTimer = MathF.Max(0, intervalTimer - Clock.RealDelta);
    }

    protected override void OnPhysicsStep()
    {
        if (mode != CameraMode.Track || Round.isPausing)
        {
            return;
        }

        // Without a living target the approach is skipped, but shake, zoom and limits still run.
        if (target.IsAlive())
        {
            SmoothApproach(target.Position + offset);
        }

        // After the approach and before FinishStep, so that the limits are applied to the shaken
        // view too.
        Shake();
        mainCamera.size = Maths.MoveTowards(mainCamera.size, targetZoom, zoomSpeed * Clock.Delta);
        FinishStep();
    }

    protected override void OnLateFrame()
    {
        if (mode is not (CameraMode.Pan or CameraMode.EdgeMovement) || Round.isPausing)
        {
            return;
        }

        if (mode == CameraMode.Pan)
        {
            Glide();
        }

        FinishStep();
    }

    /// <summary>
    /// Gives the shift that brings low..high inside the limits, 0 if it is there already: 2..12 in
    /// 0..10 gives -2, and -3..7 gives 3. For the vertical axis FinishStep negates the edges and
    /// the result, so the top plays the part of low: a top of 14 under a limit of 12 moves the view
    /// by -2.
    /// </summary>
    private static float ShiftInto(float low, float high, float lowLimit, float highLimit) =>
        low < lowLimit ? lowLimit - low : MathF.Min(0, highLimit - high);

    /// <summary>
    /// The maximum is applied last, so on a narrow map with a maxZoom of 6 the result is 6,
    /// although that is below MinZoom.
    /// </summary>
    private float Allowed(float size) => MathF.Min(maxZoom, MathF.Max(MinZoom, size));

    /// <summary>
    /// The exponential makes the approach independent of the step's length: with a trackingSpeed of
    /// 5 and a Delta of 0.02 about 90% of the distance is left, and two such steps leave as much as
    /// one of 0.04.
    /// </summary>
    private void SmoothApproach(Vec2 point) =>
        Node.Position = point + (Node.Position - point) * MathF.Exp(-trackingSpeed * Clock.Delta);

    // The offset is never taken back: following the target does that.
    private void Shake()
    {
        if (shakeTimer <= 0)
        {
            Node.Angle = 0;
            return;
        }

        // The curve is read from 0 to 1 over the last shakeDuration seconds; a longer shake, say
        // 0.6 s against 0.3, stays at the curve's start for its first half.
        var correctedShakePower = Maths.Clamp01(shakeCurve.At(1 - Maths.Clamp01(shakeTimer / shakeDuration))) * shakePower;
        var shakeOffset = Dice.InUnitCircle * correctedShakePower / ShakePowerPerUnit;
        var angleOffset = Dice.Range(-0.5f, 0.5f) * correctedShakePower;
        Node.Position += shakeOffset;
        Node.Angle = angleOffset;
    }

    private void Glide()
    {
        if (isMovingToPosition)
        {
            SmoothApproach(targetPos);
            if (Vec2.Distance(Node.Position, targetPos) < GlideArrival)
            {
                isMovingToPosition = false;
            }
        }

        if (isChangingFocus)
        {
            mainCamera.size = Maths.MoveTowards(mainCamera.size, targetFocus, ZoomNormalSpeed * Clock.Delta);
            if (MathF.Abs(mainCamera.size - targetFocus) < FocusArrival)
            {
                (mainCamera.size, isChangingFocus) = (targetFocus, false);
            }
        }
    }

    private void FinishStep()
    {
        var limits = Round.isInEditorScene && EditorManager.IsEditing
            ? Rect.Between(bounds.Min - (EditorMargin, EditorBottomMargin), bounds.Max + (EditorMargin, EditorMargin))
            : bounds with { Height = bounds.Height + (Round.isActiva ? extraTop : extraWatchTop) };

        // A view that holds the map's whole height shows it from the ground up: the room above is for looking up when it does not.
        var wanted = mainCamera.View;
        if (!(Round.isInEditorScene && EditorManager.IsEditing) && wanted.Height >= bounds.Height)
        {
            // With bounds 18 high and 10 of extra room, a view 20 high gets limits of 20 and stays
            // on the ground, while one of 16 keeps all 28.
            limits = limits with { Height = MathF.Min(limits.Height, wanted.Height) };
        }

        // A view larger than the limits keeps its left edge and its top edge inside them.
        Node.Position += new Vec2(
            ShiftInto(wanted.Left, wanted.Right, limits.Left, limits.Right),
            -ShiftInto(-wanted.Top, -wanted.Bottom, -limits.Top, -limits.Bottom));
        // Read again after the shift, so that the listeners of onMoved see the corrected edges.
        view = mainCamera.View;
        onMoved?.Invoke();
    }
}
