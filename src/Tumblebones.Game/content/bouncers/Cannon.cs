/*
 * Needs two triggers in order: the spine passing the mouth sets isInBarrel, and only then can a
 * player's part in the firing zone start Launch. The coroutine turns the barrel, pauses, fires and
 * waits out the reload before it clears both flags, and isLaunching keeps a second launch from
 * starting meanwhile. ResetState stops it at any point and turns the barrel back to the angle
 * stored by Activate.
 */
namespace Tumblebones.Game;

/// <summary>Catches the ragdoll in its barrel, swings round and fires it.</summary>
public sealed class Cannon : SceneObjectBase
{
    private const float BaseForce = 150;
    private const float RotationSpeed = 45;
    private const float FiringPause = 0.25f;
    private const float ReloadSeconds = 1;

    [SceneEditorFloat(0.5f, 1, "发射速度")]
    public float force = 1;

    /// <summary>The barrel root's local angle when it fires, from 0 to 360. At 0 it fires without turning.</summary>
    public float targetAngle;

    public Node gunBarrel = null!;
    public Node gunBarrelRoot = null!;
    public Node effect = null!;

    /// <summary>The barrel's mouth.</summary>
    public CollisionArea enterArea = null!;

    /// <summary>The firing zone, deep in the barrel.</summary>
    public CollisionArea triggerArea = null!;

    public SoundItem sound = null!;

    /// <summary>The parts that count as ground during play.</summary>
    public Node[] groundCollisions = [];

    private bool _toLeft;
    private bool isInBarrel;
    private bool isLaunching;
    private Vec3 originAngle;

    [SceneEditorBool("方向", "左", "右", sort = 1)]
    public bool toLeft { get => _toLeft; set => SetDirection(value); }

    public override SceneObjectType type => SceneObjectType.Cannon;
    public override EditorTool editorTool => EditorTool.Fixed;

    public override void Activate()
    {
        originAngle = gunBarrelRoot.LocalAngles;
        PutOnLayer(groundCollisions, Definition.groundLayer);
    }

    public override void ResetState()
    {
        // Comes before the angle is restored, since a running Launch would go on turning the
        // barrel.
        StopRoutines();
        isInBarrel = isLaunching = effect.Active = false;
        gunBarrelRoot.LocalAngles = originAngle;
        if (Round.isInEditorScene)
        {
            PutOnLayer(groundCollisions, Definition.sceneEditorLayer);
        }
    }

    public void SetDirection(bool toLeft)
    {
        _toLeft = toLeft;
        Node.TurnAbout(toLeft);
    }

    /// <summary>
    /// Only ever sets the flag: other parts entering after the spine don't clear it, and neither
    /// does leaving the mouth.
    /// </summary>
    public void OnEnterAreaEnter(Collider other) => isInBarrel |= other.IsPlayerPary(BodyType.Spine);

    public void OnTriggerAreaEnter(Collider other)
    {
        if (isLaunching || !isInBarrel || !Round.isActiva || !other.IsSolidPlayer())
        {
            return;
        }

        isLaunching = true;
        Run(Launch());
    }

    public IEnumerator<Wait> Launch()
    {
        var aim = Maths.Wrap(targetAngle, 360);
        // Turns at 45 degrees a second, so going from 0 to 90 takes two seconds. The loop ends on
        // exact equality and so relies on MoveTowards stopping at the aim without stepping past
        // it.
        for (var angle = gunBarrelRoot.LocalAngle; targetAngle != 0 && angle != aim;)
        {
            angle = Maths.MoveTowards(angle, aim, RotationSpeed * Clock.Delta);
            gunBarrelRoot.LocalAngle = angle;
            yield return Wait.Frame;
        }

        yield return Wait.Seconds(FiringPause);
        Fire();
        yield return Wait.Seconds(ReloadSeconds);
        // The barrel is left at its firing angle, so a later shot in the same try starts from
        // there.
        isLaunching = isInBarrel = false;
    }

    protected override void OnCreate()
    {
        originAngle = gunBarrelRoot.LocalAngles;
        triggerArea.onTriggerEnter += OnTriggerAreaEnter;
        enterArea.onTriggerEnter += OnEnterAreaEnter;
    }

    private void Fire()
    {
        effect.Replay();
        // Adds to the speed that the player already has; at force 1 the shot is worth 150.
        Player.AddVelocity(gunBarrel.Right * force * BaseForce);
        PlaySound(sound);
        ReportHit(MapTaskType.Cannon);
    }
}
