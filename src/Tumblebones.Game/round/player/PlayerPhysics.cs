namespace Tumblebones.Game;

/// <summary>
/// The ragdoll's root, and the only way to move the player. Each operation acts on the root body and on the twelve parts,
/// the parts usually getting half.
/// </summary>
public sealed class PlayerPhysics : Component
{
    public const float MaxVelocity = 50;

    private const float PartShare = 0.5f;
    private const float JumpPartFactor = 4;
    private const float JumpTorque = 30;
    private const float LaunchDepth = 10;
    private const float VehicleClearDelay = 0.5f;

    private static readonly Vec2 LaunchVelocity = new(30, 20);

    /// <summary>How far the root stands above the soles.</summary>
    public float heightOffset;

    public Node bodyCenter = null!;

    private Joint? additionalJoint;
    private Vec2[] recordVel = [];
    private float[] recordAngVel = [];

    /// <summary>The root's body, then the parts'.</summary>
    private Body[] bodies = [];

    private PlayerBodyPatr[] parts = [];

    public Node trans => Node;
    public Vec2 bodyCenterPos => bodyCenter.Position;
    public Body rigid { get; private set; } = null!;

    /// <summary>Holds the root on a vehicle or in a creature's grip; off while the ragdoll is free.</summary>
    public Hinge joint { get; private set; } = null!;

    /// <summary>The unit of ground and distance tests: the radius of the root's circle.</summary>
    public float playerSize { get; private set; }

    public float baseGravityScale { get; private set; }
    public Body[] partRigid { get; private set; } = [];
    public Joint[] partJoint { get; private set; } = [];
    public Dictionary<BodyType, PlayerBodyPatr> bodyPatrs { get; private set; } = [];

    public bool isConnectingRigidbody { get; private set; }
    public bool isConnectingVehicle { get; private set; }
    public bool isConnecting => isConnectingRigidbody || isConnectingVehicle;
    public bool isSleeping { get; private set; }

    private bool IsKinematic => rigid.Kind == BodyKind.Kinematic;

    public void SetVelocity(Vec2 vel)
    {
        if (IsKinematic)
        {
            return;
        }

        foreach (var body in bodies)
        {
            body.Velocity = vel * ShareOf(body);
        }
    }

    public void AddVelocity(Vec2 vel)
    {
        if (IsKinematic)
        {
            return;
        }

        foreach (var body in bodies)
        {
            body.Velocity += vel * ShareOf(body);
        }
    }

    /// <summary>
    /// One call is worth an impulse of <paramref name="force"/> on the root. It is given at once: the same hit often breaks a
    /// bone, and slow motion then shortens the step over which a force would have acted.
    /// </summary>
    public void AddForce(Vec2 force)
    {
        if (IsKinematic)
        {
            return;
        }

        foreach (var body in bodies)
        {
            body.Velocity += force * ShareOf(body) / body.Mass;
        }
    }

    public void SetAngularVelocity(float velocity)
    {
        if (IsKinematic)
        {
            return;
        }

        foreach (var body in bodies)
        {
            body.AngularVelocity = velocity * ShareOf(body);
        }
    }

    /// <summary>A factor of 1 halves every velocity.</summary>
    public void Slow(float slowFactor)
    {
        foreach (var body in bodies)
        {
            body.Velocity *= 1 - 0.5f * Maths.Clamp01(slowFactor);
        }
    }

    public void SetGravityScale(float gravityScale, bool isBaseScale = false)
    {
        if (isBaseScale)
        {
            baseGravityScale = gravityScale;
        }

        foreach (var body in bodies)
        {
            body.GravityScale = gravityScale;
        }
    }

    public void ActivateKinematicPhysics() => SetKind(BodyKind.Kinematic);
    public void ActivateDynamicPhysics() => SetKind(BodyKind.Dynamic);

    /// <summary>The jump's impulse, given for a figure that faces right. Legs and arms are flung opposite ways.</summary>
    public void Jump(Vec2 force)
    {
        if (Node.WorldScale.X < 0)
        {
            force.X = -force.X;
        }

        ActivateDynamicPhysics();
        joint.Enabled = false;
        rigid.AddForce(force / Clock.Step);
        foreach (var part in parts)
        {
            part.rigid.AddForce(force / Clock.Step * JumpPartFactor);
            part.rigid.AddTorque(JumpTorque * force.Length * JumpSwing(part.type));
        }
    }

    /// <summary>Throws the rider off the vehicle.</summary>
    public void Launch()
    {
        UnconnectVehicle();
        Run(ClearVehicleAway());
        var facing = Maths.Sign(GameplayManager.instance.vehicle?.Node.LocalScale.X ?? 1);
        SetVelocity(LaunchVelocity with { X = LaunchVelocity.X * facing });
        Node.Z = LaunchDepth;
    }

    public void SetPosture(PostureData pd)
    {
        foreach (var part in parts)
        {
            part.Node.LocalPosition3 = pd.partsPos[(int)part.type];
            part.Node.LocalAngles = pd.partsAng[(int)part.type];
        }
    }

    public void ConnectVehicle(PostureData pd, Vehicle vehicle)
    {
        isConnectingVehicle = true;
        Node.SetParent(vehicle.Node);
        Node.LocalPosition3 = pd.position;
        Node.LocalAngles = pd.eulerAngles;
        Node.LocalScale = pd.scale;
        HoldOn(vehicle.rigid, float.PositiveInfinity);
        SetPosture(pd);
        ReleaseParts();
        foreach (var type in pd.connectedParts)
        {
            bodyPatrs[type].Connect(vehicle.rigid);
        }
    }

    public void UnconnectVehicle()
    {
        if (!isConnectingVehicle)
        {
            return;
        }

        LetGo();
        ReleaseParts();
        Node.SetParent(null);
        isConnectingVehicle = false;
        GameplayManager.instance.onUnconnectVehicle?.Invoke();
        Run(OnNextFrame(static part => part.CorrectJointAngleOnUnconnect()));
    }

    /// <summary>A creature grabs the player, until the grip breaks.</summary>
    public void ConnectRigidbody(Body rigidbody, float breakForce)
    {
        HoldOn(rigidbody, breakForce);
        rigidbody.Velocity = Vec2.Zero;
    }

    public void UnconnectRigidbody()
    {
        if (isConnectingRigidbody)
        {
            LetGo();
        }
    }

    /// <summary>
    /// Frees the ragdoll from whatever holds it. A rider is both seated and held, and must leave the seat wholly.
    /// </summary>
    public void Unconnect()
    {
        UnconnectVehicle();
        UnconnectRigidbody();
    }

    /// <summary>Freezes the ragdoll, keeping its velocities for <see cref="AwakeUp"/>.</summary>
    public void Sleep()
    {
        if (isSleeping)
        {
            return;
        }

        isSleeping = true;
        for (var i = 0; i < bodies.Length; i++)
        {
            (recordVel[i], recordAngVel[i]) = (bodies[i].Velocity, bodies[i].AngularVelocity);
        }

        SetVelocity(Vec2.Zero);
        SetAngularVelocity(0);
        ActivateKinematicPhysics();
    }

    public void AwakeUp()
    {
        if (!isSleeping)
        {
            return;
        }

        isSleeping = false;
        ActivateDynamicPhysics();
        for (var i = 0; i < bodies.Length; i++)
        {
            (bodies[i].Velocity, bodies[i].AngularVelocity) = (recordVel[i], recordAngVel[i]);
        }
    }

    protected override void OnCreate()
    {
        rigid = Node.Get<Body>();
        joint = Node.Get<Hinge>();
        playerSize = Node.Get<CircleShape>().Radius * Node.LocalScale.X;
        baseGravityScale = rigid.GravityScale;

        parts = [.. Node.AllBelow<PlayerBodyPatr>()];
        foreach (var part in parts)
        {
            part.Init();
        }

        bodyPatrs = parts.ToDictionary(part => part.type);
        partRigid = [.. parts.Select(part => part.rigid)];
        partJoint = [.. parts.Select(part => part.joint)];
        bodies = [rigid, .. partRigid];
        recordVel = new Vec2[bodies.Length];
        recordAngVel = new float[bodies.Length];

        if (DisplayBase.Holds(Node))
        {
            return;
        }

        GameplayManager.instance.playerPhysics = this;
        GameplayManager.instance.playerTrans = Node;
        Run(OnNextFrame(static part => part.CorrectJointAngle()));
    }

    protected override void OnPhysicsStep()
    {
        if (rigid.Velocity.LengthSquared > MaxVelocity * MaxVelocity)
        {
            rigid.Velocity = rigid.Velocity.Limited(MaxVelocity);
        }
    }

    protected override void OnJointBroken(Joint broken)
    {
        if (isConnectingVehicle)
        {
            isConnectingVehicle = false;
            GameplayManager.instance.onUnconnectVehicle?.Invoke();
        }

        UnconnectRigidbody();
    }

    private static float JumpSwing(BodyType type) => type switch
    {
        BodyType.Leg_Left_1 or BodyType.Leg_Left_2 or BodyType.Leg_Right_1 or BodyType.Leg_Right_2 => 1,
        BodyType.Arm_Left_1 or BodyType.Arm_Left_2 or BodyType.Arm_Right_1 or BodyType.Arm_Right_2 => -1,
        _ => 0,
    };

    private static IEnumerator<Wait> ClearVehicleAway()
    {
        yield return Wait.Seconds(VehicleClearDelay);
        GameplayManager.instance.vehicle?.SetCollisionlessLayer();
    }

    private IEnumerator<Wait> OnNextFrame(Action<PlayerBodyPatr> correct)
    {
        yield return Wait.Frame;
        Array.ForEach(parts, correct);
    }

    private float ShareOf(Body body) => body == rigid ? 1 : PartShare;

    private void SetKind(BodyKind kind)
    {
        foreach (var body in bodies)
        {
            body.Kind = kind;
        }
    }

    private void HoldOn(Body holder, float breakForce)
    {
        // A second grip replaces the first; a forgotten weld would tie the player down for good.
        LetGo();
        isConnectingRigidbody = true;
        joint.Connected = holder;
        joint.SetLimits(0, 0);
        joint.Enabled = true;
        additionalJoint = Node.Attach<Weld>(weld => (weld.Connected, weld.BreakForce) = (holder, breakForce));
    }

    private void LetGo()
    {
        additionalJoint.OrNull()?.DestroyNow();
        additionalJoint = null;
        joint.Enabled = false;
        joint.Connected = null;
        isConnectingRigidbody = false;
    }

    private void ReleaseParts()
    {
        foreach (var part in parts)
        {
            part.Unconnect();
        }
    }
}
