namespace Tumblebones.Assets;

/// <summary>
/// Builds a vehicle that faces right, with its origin on the ground under its middle. All its art but the wheels is drawn about
/// that origin, so a part's picture says where the part sits and how large it is.
/// </summary>
public sealed class Chassis
{
    /// <summary>Sorting orders behind and in front of the rider.</summary>
    public const int Behind = 12;

    public const int InFront = 50;
    public const float Gravity = 2;

    /// <summary>The time in which the solver stops a body: it turns a change of speed into a joint's force.</summary>
    private const float ImpactSeconds = 0.005f;

    // Shares of the frame's mass. A much lighter wheel would be crushed into the ground.
    private const float WheelShare = 0.12f;
    private const float PartShare = 0.04f;

    // The motors bring the wheels to full spin at once; the kick of that must not throw the frame on its back.
    private const float FrameInertia = 2;
    private const float WheelInertia = 0.3f;

    /// <summary>A wheel that is stopped has to stop this share of the frame before it comes off.</summary>
    private const float AxleLoad = 0.6f;

    /// <summary>A tail below this height touches down first after a jump, and has to bear it as a wheel does.</summary>
    private const float ScrapeHeight = 1.1f;

    /// <summary>A picture's bounds take in its outline and empty corners.</summary>
    private const float PartFit = 0.85f;

    private readonly Ride ride;
    private readonly Node running = new("Running");

    public Chassis(Ride ride)
    {
        this.ride = ride;
        Root = new Node(ride.Type.ToString()) { Layer = Definition.ignorePlayerLayer, Tag = Definition.vehicleTag }
            .Dynamic(ride.Mass, Gravity)
            .Dragged(0.1f, ride.Steadiness)
            .Add<SteadyForce>()
            .Sprite(Art("body"), Behind)
            .Child(running.Sound($"vehicles/{ride.Folder}"))
            .Add<Vehicle>(vehicle =>
            {
                (vehicle.type, vehicle.fxs) = (ride.Type, [running]);
                (vehicle.crashFx, vehicle.boom) =
                    (Library.Template(VehicleEffects.WreckPath), Library.Template(VehicleEffects.BoomPath));
            });
        (Root.Get<Body>().CentreOfMass, Root.Get<Body>().InertiaScale) = (ride.Balance, FrameInertia);
        Root.Add<RoadHolding>(holding => (holding.vehicle, holding.usualGravityScale) = (Root.Get<Vehicle>(), Gravity));
        running.Add<VehicleRunning>(effects =>
            (effects.vehicle, effects.noise) = (Root.Get<Vehicle>(), running.Get<SoundSource>()));
        if (Sprite.Exists(Art("front")))
        {
            Root.Child("Front", front => front.Sprite(Art("front"), InFront));
        }
    }

    public Node Root { get; }

    public string Art(string piece) => $"vehicles/{ride.Folder}/{piece}";

    /// <summary>A solid box of the frame. The first gives the vehicle its size.</summary>
    public Chassis Box(float left, float right, float bottom, float top) =>
        With(root => root.Solid(right - left, top - bottom, (left + right) / 2, (bottom + top) / 2).Surface(0.3f, 0.1f));

    public Chassis Wheels(float rearX, float frontX, float radius) => Wheel(rearX, radius).Wheel(frontX, radius);

    /// <summary>The start-up takes a motor's torque for its speed too, so the torque is the spin at the top speed.</summary>
    public Chassis Wheel(float x, float radius, string art = "wheel", int order = InFront + 3)
    {
        var wheel = new Node("Wheel") { Layer = Root.Layer };
        Loose(wheel.At(x, radius), WheelShare).SolidCircle(radius).Surface(ride.Grip, ride.Bounce).Sprite(Art(art), order)
            .Axle(Root, ride.TopSpeed / radius * Maths.ToDegrees, Strength(AxleLoad));
        wheel.Get<Body>().InertiaScale = WheelInertia;
        (wheel.Get<Axle>().SpringRate, wheel.Get<Axle>().SpringDamping) = ride.Springs;
        return With(root => root.Child(wheel));
    }

    /// <summary>
    /// Parts that snap off, by the names of their art. Each is a little tougher than the last, so they go one by one.
    /// </summary>
    public Chassis Parts(int order, params string[] pieces)
    {
        foreach (var (index, piece) in pieces.Index())
        {
            var bounds = Sprite.Load(Art(piece)).Bounds;
            var load = bounds.Centre.X < -1 && bounds.Bottom < ScrapeHeight ? AxleLoad : PartShare;
            Root.Child(piece, part => Loose(part.At(bounds.Centre), PartShare)
                .Solid(bounds.Width * PartFit, bounds.Height * PartFit).Surface(0.5f, 0.3f)
                .Weld(Root, Strength(load) * (1 + 0.12f * index))
                .Child("Picture", picture => picture.At(-bounds.Centre).Sprite(Art(piece), order)));
        }

        return this;
    }

    /// <summary>Something that the vehicle gives off while it moves.</summary>
    public Chassis Exhaust(float x, float y, Func<Node, Node> effect) =>
        With(_ => running.Child(effect(new Node("Exhaust").At(x, y))));

    public Chassis Skill<T>(string icon, Action<T>? setUp = null) where T : VehicleSkillBase, new()
    {
        Root.Attach(setUp).skillIcon = Sprite.Load($"vehicles/moves/{icon}");
        return this;
    }

    public Chassis With(Action<Node> build)
    {
        build(Root);
        return this;
    }

    private Node Loose(Node node, float share) =>
        node.Tagged(Definition.vehicleTag).Dynamic(ride.Mass * share, Gravity).Dragged(0.1f, 0.6f).Add<VehicleJoint>();

    private float Strength(float share) => ride.Mass * share * ride.Toughness / ImpactSeconds;
}
