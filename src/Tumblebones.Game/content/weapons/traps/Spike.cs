/*
 * Rests until the player enters triggerArea, then flies along Heading until it is past the top or
 * bottom of the map. OnAreaEntered sets isLaunching, on which both the movement in OnFrame and the
 * strike in OnOverlapBegin depend. Activate records the resting transform, and ResetState returns
 * to it after a launch.
 */
namespace Tumblebones.Game;

/// <summary>Flies off the way it points when the player enters its area, and breaks the spine that it meets.</summary>
public sealed class Spike : SceneObjectBase
{
    private const float BaseSpeed = 15;
    private const float BaseForce = 25;
    private const float MapMargin = 10;

    [SceneEditorFloat(0.5f, 1.5f, "速度")]
    public float speed = 1;

    [SceneEditorFloat(0.5f, 1.5f, "力量", sort = 1)]
    public float force = 1;

    public CollisionArea triggerArea = null!;

    /// <summary>Shown while it flies.</summary>
    public Node exhaust = null!;

    public SoundItem sound = null!;

    private TransformReset reset = null!;
    private bool isHited;
    private bool isLaunching;
    private bool _isFall;

    [SceneEditorBool("方向", "向下", "向上", sort = 2)]
    public bool isFall { get => _isFall; set => SetDirection(value); }

    public override SceneObjectType type => SceneObjectType.Spike;
    public override EditorTool editorTool => EditorTool.Fixed | EditorTool.Rotate;

    /// <summary>
    /// A negative Y scale turns the heading round. The scale's size counts too: at 2, both the step
    /// and the push double.
    /// </summary>
    private Vec2 Heading => Node.Up * Node.LocalScale.Y;

    public void SetDirection(bool isFall)
    {
        _isFall = isFall;
        // CopySign sets the sign and keeps the size, so a Y scale of 1 becomes -1 for a fall, and
        // setting the same direction twice does not flip it back.
        Node.LocalScale = Node.LocalScale with { Y = MathF.CopySign(Node.LocalScale.Y, isFall ? -1 : 1) };
    }

    public override void Activate() => reset.Record();

    public override void ResetState()
    {
        // A spike that was not launched has not flown, and may have no recorded transform yet.
        if (isLaunching)
        {
            reset.Reset();
        }

        isHited = isLaunching = exhaust.Active = false;
        Node.Active = true;
    }

    protected override void OnCreate()
    {
        reset = new TransformReset(Node);
        triggerArea.onTriggerEnter += OnAreaEntered;
    }

    protected override void OnFrame()
    {
        if (!isLaunching)
        {
            return;
        }

        var place = Node.Position += Heading * (speed * BaseSpeed * Clock.Delta);
        // Only the height is tested, with 10 units to spare at either end.
        Node.Active = place.Y <= Round.map.top + MapMargin && place.Y >= Round.map.bottom - MapMargin;
    }

    protected override void OnOverlapBegin(Collider other)
    {
        // Other parts of the body do not use up the one hit.
        if (!isLaunching || isHited || !other.IsPlayerPary(BodyType.Spine))
        {
            return;
        }

        isHited = true;
        other.Strike(Heading * force * BaseForce, force * BaseForce);
        ReportHit();
    }

    private void OnAreaEntered(Collider other)
    {
        if (isLaunching || !Round.isActiva || !other.IsPlayer())
        {
            return;
        }

        // The exhaust shows from here until ResetState.
        isLaunching = exhaust.Active = true;
        PlaySound(sound);
    }
}
