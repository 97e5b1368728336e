namespace Tumblebones.Game;

/// <summary>The ride of one try: it stands frozen until its start-up, then drives until it is wrecked.</summary>
public sealed class Vehicle : Component
{
    private const string WreckCounter = "DestroyVehicle";

    public VehicleType type;
    public Node crashFx = null!;

    /// <summary>Exhaust, lights and engine noise; the wreck switches them off.</summary>
    public Node[] fxs = [];

    /// <summary>Goes off on a broken part when the player strikes it.</summary>
    public Node? boom;

    public bool isCrushed { get; private set; }

    /// <summary>Of the root's box, unscaled.</summary>
    public Vec2 size { get; private set; }

    public Node trans => Node;
    public Body rigid { get; private set; } = null!;
    public Joint[] joints { get; private set; } = [];
    public Body[] rigids { get; private set; } = [];
    public Axle[] wheels { get; private set; } = [];
    public SteadyForce constantForce2d { get; private set; } = null!;

    /// <summary>The bodies whose parts have not been destroyed.</summary>
    public IEnumerable<Body> LiveBodies => rigids.Where(body => body.IsAlive());

    /// <param name="force">The charge, 0 to 1.</param>
    public void StartUp(float force)
    {
        foreach (var body in LiveBodies)
        {
            body.Kind = BodyKind.Dynamic;
        }

        var drive = Maths.Clamp01(force) * Maths.Sign(Node.WorldScale.X);
        foreach (var wheel in wheels)
        {
            (wheel.MotorOn, wheel.MotorSpeed) = (true, drive * wheel.MaxMotorTorque);
        }

        constantForce2d.LocalForce = Vec2.Right * drive * GameDataManager.instance.GetVehicleConfig(type)!.speed;
        constantForce2d.Enabled = true;
        GameplayManager.instance.playerPhysics.ActivateDynamicPhysics();
    }

    public void Crush()
    {
        if (isCrushed)
        {
            return;
        }

        isCrushed = true;
        SetVehicleLayer();
        Run(SkewerWatch.Over(this, free: () => MoveLayers(Definition.vehicleMask, Definition.ignorePlayerLayer)));
        FxManager.instance.ShowFx(crashFx, Node.ToWorld(Vec2.Up * size.Y / 2), Node.Angle);
        foreach (var wheel in wheels)
        {
            wheel.MotorOn = false;
        }

        foreach (var fx in fxs)
        {
            fx.Active = false;
        }

        constantForce2d.Enabled = false;

        var round = GameplayManager.instance;
        round.playerPhysics.UnconnectVehicle();
        if (!SceneManager.instance.isInMainTheme && !round.isInEditorScene)
        {
            AchievementManager.instance.SummitAchievement(AchievementType.DestroyVehicle, GameSave.AddInt(WreckCounter, 1), -1);
        }

        round.onVehicleCrush?.Invoke();
    }

    public void AddForce(Vec2 force) => rigid.AddForce(force);

    /// <summary>The root's mass and that of every part that still hangs on it.</summary>
    public float GetTotalMass() => rigid.Mass + joints.Where(joint => joint.IsAlive()).Sum(joint => joint.Body.Mass);

    public void SetGravityScale(float gravityScale)
    {
        foreach (var body in LiveBodies)
        {
            body.GravityScale = gravityScale;
        }
    }

    /// <summary>Lets the vehicle and the player collide.</summary>
    public void SetVehicleLayer() =>
        MoveLayers(Definition.ignorePlayerMask | Definition.collisionlessMask, Definition.vehicleLayer);

    public void SetCollisionlessLayer() => MoveLayers(Definition.ignorePlayerMask, Definition.collisionlessLayer);

    protected override void OnCreate()
    {
        rigid = Node.Get<Body>();
        joints = [.. Node.AllBelow<Joint>(includeInactive: false)];
        rigids = [.. Node.AllBelow<Body>(includeInactive: false)];
        wheels = [.. joints.OfType<Axle>()];
        size = Node.Get<BoxShape>().Size;
        constantForce2d = Node.Get<SteadyForce>();
        constantForce2d.Enabled = false;
        foreach (var body in rigids)
        {
            body.Kind = BodyKind.Kinematic;
        }

        if (!DisplayBase.Holds(Node))
        {
            GameplayManager.instance.vehicle = this;
        }
    }

    private void MoveLayers(int fromMask, int layer)
    {
        foreach (var body in LiveBodies)
        {
            if ((fromMask & (1 << body.Node.Layer)) != 0)
            {
                body.Node.Layer = layer;
            }
        }
    }
}
