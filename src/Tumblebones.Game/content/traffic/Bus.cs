/*
 * Runs a bus from standstill to a single collision. Startup is reached in two ways: a launch
 * starts a timer when immediatelyStartup is set, or the player enters triggerArea. It switches on
 * physics, wheels and engine and gives the bodies a first push. What enters hitArea goes to Ram,
 * which throws the player or crushes the vehicle, then cuts the engine and lets the bus coast. The
 * flags isStarted and isHited allow one start and one ram until ResetState clears them.
 */
namespace Tumblebones.Game;

/// <summary>Drives off when the player comes near, or by its timetable, and rams the first solid thing in its way.</summary>
public sealed class Bus : WheeledObject
{
    private const float BaseInitialVelocity = 10000;
    private const float BaseVelocity = 1000;
    private const float BaseForce = 150;
    private const float RamFracture = 500;
    private const float CoastingDrag = 5;

    /// <summary>The most that is added, at random, to the upward share of a throw.</summary>
    private const float PlayerLift = 1, RiderLift = 1.25f;

    [SceneEditorFloat(0.5f, 1.5f, "速度")]
    public float velocity = 1;

    [SceneEditorFloat(0.5f, 2, "撞击力量")]
    public float force = 1;

    [SceneEditorTrans("触发面积", sort = 2)]
    public CollisionArea triggerArea = null!;

    [SceneEditorFloat(0, 5, "初始速度", sort = 3)]
    public float initialVelocity = 0.5f;

    /// <summary>Starts <see cref="waitTime"/> seconds after the launch, wherever the player is.</summary>
    public bool immediatelyStartup;

    public float waitTime = 3;
    public CollisionArea hitArea = null!;

    /// <summary>The parts that count as ground during play.</summary>
    public Node[] groundCollisions = [];

    public SteadyForce busForce = null!;
    public Node exhaust = null!;
    public Node effect = null!;
    public SoundItem sound = null!;

    private bool _toLeft = true;
    private bool isStarted;
    private bool isHited;

    [SceneEditorBool("方向", "左", "右", sort = 1)]
    public bool toLeft { get => _toLeft; set => SetDirection(value); }

    public override SceneObjectType type => SceneObjectType.Bus;
    public override EditorTool editorTool => EditorTool.Level;

    private Vec2 Ahead => toLeft ? Vec2.Left : Vec2.Right;

    public override void Activate()
    {
        base.Activate();
        (busForce.Enabled, busForce.LocalForce) = (true, Ahead * velocity * BaseVelocity);
        // Undoes the coasting drag that an earlier ram may have left.
        wheel1.Body.Drag = wheel2.Body.Drag = 0;
        PutOnLayer(groundCollisions, Definition.groundLayer);
    }

    public override void ResetState()
    {
        base.ResetState();
        isStarted = isHited = false;
        // Cancels a timetable start that is still waiting, which would otherwise set the bus off
        // after the reset.
        StopRoutines();
        if (Round.isInEditorScene)
        {
            PutOnLayer(groundCollisions, Definition.sceneEditorLayer);
        }
    }

    public void SetDirection(bool toLeft)
    {
        _toLeft = toLeft;
        Node.SetScaleX(!toLeft);
        // Taking the absolute value first keeps repeated calls from flipping the sign: 300 or -300
        // becomes -300 to the left and 300 to the right.
        wheel1.MotorSpeed = MathF.Abs(wheel1.MotorSpeed) * Ahead.X;
        wheel2.MotorSpeed = MathF.Abs(wheel2.MotorSpeed) * Ahead.X;
    }

    public override void ChangePhysxState(bool isEnable)
    {
        base.ChangePhysxState(isEnable);
        wheel1.Enabled = wheel2.Enabled = isEnable;
        RunEngine(isEnable);
    }

    public void Startup()
    {
        isStarted = true;
        ChangePhysxState(true);
        foreach (var body in rigids)
        {
            // Each body gets the same push, 5000 at the default initialVelocity of 0.5.
            body.AddLocalForce(Ahead * initialVelocity * BaseInitialVelocity);
        }
    }

    public void ImmediatelyStartUp()
    {
        if (!immediatelyStartup)
        {
            return;
        }

        Run(WaitAndStartUp());
        // With a timetable, the player's approach no longer starts the bus.
        triggerArea.Node.Active = false;
    }

    protected override void OnLaunch() => ImmediatelyStartUp();

    protected override void OnCreate()
    {
        base.OnCreate();
        hitArea.onTriggerEnter += Ram;
        triggerArea.onTriggerEnter += StartForPlayer;
    }

    protected override void ShowOwnTools(SceneEditorUI tools) => tools.ShowAreaTool(triggerArea.Node, TriggerAreaLabel);

    private IEnumerator<Wait> WaitAndStartUp()
    {
        yield return Wait.Seconds(waitTime);

        // A revive launches the try a second time.
        if (!isStarted)
        {
            Startup();
        }
    }

    private void StartForPlayer(Collider other)
    {
        if (Round.isActiva && other.IsPlayer() && !isStarted)
        {
            Startup();
        }
    }

    private void Ram(Collider other)
    {
        if (!Round.isActiva || other.IsTrigger || isHited)
        {
            return;
        }

        if (other.IsPlayer())
        {
            Throw(other, PlayerLift);
            other.Fracture(RamFracture);
        }
        else if (other.IsVehicle())
        {
            // No vehicle, or one already crushed, returns before isHited is set, so the bus drives
            // on and can still ram something else.
            if (Round.vehicle is not { isCrushed: false } vehicle)
            {
                return;
            }

            vehicle.Crush();
            vehicle.AddForce(Vec2.Right * force * BaseForce);
            Throw(other, RiderLift);
        }

        // Plain solid scenery gets here too, and ends the drive without a throw.
        isHited = true;
        busForce.Enabled = false;
        RunEngine(false);
        wheel1.Body.Drag = wheel2.Body.Drag = CoastingDrag;
        ReportHit();
    }

    private void Throw(Collider struck, float lift)
    {
        var place = struck.Node.Position;
        // A unit vector from the bus to the struck thing, tilted up by a random amount. With force
        // 1, a player straight to the left and a draw of 0.5 give (-150, 75).
        Player.AddVelocity(((place - Node.Position).Unit + Vec2.Up * Dice.Range(0, lift)) * force * BaseForce);
        FxManager.instance.ShowFx(effect, place, 0);
        PlaySound(sound, place);
        // Counted here and not in Ram, so hitting mere scenery does not advance the task.
        Hits.CountTask(MapTaskType.Bus);
    }

    private void RunEngine(bool isOn) => wheel1.MotorOn = wheel2.MotorOn = exhaust.Active = isOn;
}
