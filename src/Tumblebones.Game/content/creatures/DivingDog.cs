/*
 * Carries the player off sideways once the spine overlaps the dog. OnOverlapStay starts the ride
 * by tying the player to the dog's body, and OnLateFrame then drives that body until it is well
 * outside the map. Activate must run before ResetState, because it records the position to which a
 * reset returns the dog.
 */
namespace Tumblebones.Game;

/// <summary>Treads water until the player's spine touches it, then swims off with the player, faster and faster.</summary>
public sealed class DivingDog : SceneObjectBase
{
    private const float BaseSpeed = 300;
    private const float GripBreakForce = 1000;
    private const float VanishingDistance = 50;

    [SceneEditorFloat(0.5f, 2, "速度", sort = 0)]
    public float speed = 1;

    public Animator animator = null!;
    public Node effect = null!;
    public SoundItem sound = null!;

    private Body rigid = null!;
    private bool isMoving;
    private Vec3 originPos;
    private float speedFactor;

    /// <summary>
    /// The initial true goes straight to the backing field without running the setter, so the node
    /// is turned only when the value changes. OnLateFrame swims along Node.Right, so this half turn
    /// also decides the way the dog goes.
    /// </summary>
    [SceneEditorBool("方向", "朝左", "朝右", sort = 2)]
    public bool isLeftToRight
    {
        get;
        set
        {
            if (field == value)
            {
                return;
            }

            field = value;
            Node.LocalAngles = new Vec3(0, value ? 0 : 180, 0);
        }
    } = true;

    public override SceneObjectType type => SceneObjectType.DivingDog;
    public override EditorTool editorTool => EditorTool.Level;

    public override void Activate()
    {
        originPos = Node.Position3;
        SetMoving(false);
    }

    public override void ResetState()
    {
        // The factor is the ride's built-up speed. Left as it was, the next ride would start at
        // the pace at which the last one ended.
        speedFactor = 0;
        Node.Active = true;
        Node.Position3 = originPos;
        SetMoving(false);
        rigid.Stop();
    }

    protected override void OnCreate() => rigid = Node.Get<Body>();

    protected override void OnOverlapStay(Collider other)
    {
        if (isMoving || !Round.isActiva || !other.IsPlayerPary(BodyType.Spine))
        {
            return;
        }

        // The overlap is reported again while it lasts, and this flag keeps the grip, sound and
        // hit from being repeated.
        SetMoving(true);

        // A rider's hands and feet would otherwise stay tied to the vehicle.
        Player.UnconnectVehicle();
        Player.SetVelocity(Vec2.Zero);
        Player.ConnectRigidbody(rigid, GripBreakForce);
        FxManager.instance.ShowFx(effect, other.Node.Position);
        PlaySound(sound);
        ReportHit(MapTaskType.DivingDog);
    }

    protected override void OnLateFrame()
    {
        if (!isMoving || !Round.isActiva)
        {
            return;
        }

        // The factor is used before it grows, so the first velocity is zero. With a step of 0.02
        // and speed 1, fifty calls bring the factor to 1 and the velocity to 300 * 0.02 = 6.
        rigid.Velocity = Node.Right * (speedFactor * BaseSpeed * speed * Clock.Step);
        speedFactor += Clock.Step;
        if (Node.Position.X < Round.map.left - VanishingDistance || Node.Position.X > Round.map.right + VanishingDistance)
        {
            Node.Active = false;
        }
    }

    private void SetMoving(bool value)
    {
        isMoving = value;
        animator.Set("Idle", !value);
        animator.Set("Swim", value);
    }
}
