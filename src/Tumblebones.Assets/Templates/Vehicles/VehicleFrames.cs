/*
 * Assembles each vehicle on the Chassis that it is given and returns that same chassis, so the
 * calls chain. Boxes form the frame, wheels and parts are jointed to it, and exhausts and skills
 * come last. Positions are measured from the ground under the vehicle's middle, with the front at
 * positive x. Order matters where a step looks up what an earlier one made, as in BombCart and
 * Ufo.
 */
using static Tumblebones.Assets.Chassis;
using static Tumblebones.Assets.VehicleEffects;

namespace Tumblebones.Assets;

/// <summary>What each vehicle is made of.</summary>
internal static class VehicleFrames
{
    private const float BombScale = 0.62f;
    private const int ShardCount = 7;

    /// <summary>
    /// Toughness rises by 12% a part within one call of Parts and starts over in the next. With 24
    /// mass and 13 toughness, a part with the usual load snaps at 2496 if it is first and at about
    /// 2796 if second; the bumper, alone in its call, counts as a first.
    /// </summary>
    public static Chassis ShoppingCart(Chassis cart) => cart
        .Box(-1.7f, 1.9f, 0.6f, 1.5f).Box(1.6f, 2, 1.5f, 2.9f).Wheels(-1.4f, 1.55f, 0.375f)
        .Parts(Behind + 1, "groceries", "melon", "crate", "handle").Parts(InFront + 1, "bumper")
        .Exhaust(-1.5f, 0.05f, Sparks).Exhaust(1.4f, 0.1f, Dust);

    /// <summary>
    /// Wheels has no sorting order to set and draws at InFront + 3, so wheels that belong behind
    /// the body are added one by one.
    /// </summary>
    public static Chassis Scooter(Chassis scooter) => scooter
        .Box(-1.4f, 1.3f, 0.5f, 0.85f).Wheel(-1.85f, 0.525f, order: Behind - 1).Wheel(1.9f, 0.525f, order: Behind - 1)
        .Parts(Behind + 1, "lamp", "pennant").Parts(Behind + 2, "fender", "stem").Parts(Behind + 3, "fork")
        .Exhaust(-2, 0.1f, Dust);

    /// <summary>
    /// The rate is twice the default of Smoke.
    /// </summary>
    public static Chassis OfficeChair(Chassis chair) => chair
        .Box(-1.45f, 1.45f, 0.5f, 1.1f).Box(-1.1f, 1.2f, 1.9f, 2.3f).Wheels(-1.35f, 1.35f, 0.325f)
        .Parts(Behind + 1, "back", "extinguisher").Parts(InFront, "arm")
        .Exhaust(-3.1f, 1.25f, jet => Smoke(jet, FxColours.Steam, rate: 70));

    /// <summary>
    /// Flames takes a size as well as the node, so it is wrapped to fit the one-argument function
    /// that Exhaust expects.
    /// </summary>
    public static Chassis Skateboard(Chassis board) => board
        .Box(-1.55f, 1.55f, 0.55f, 0.95f).Wheels(-1.3f, 1.3f, 0.32f)
        .Parts(Behind - 1, "nose", "tail", "rocket")
        .Exhaust(-0.9f, 0.4f, Sparks).Exhaust(-0.9f, 0.4f, jet => Flames(jet, 0.5f))
        .Skill<SkateboardSkill>("hover", skill => skill.duration = 2);

    public static Chassis HospitalBed(Chassis bed) => bed
        .Box(-3.05f, 3.05f, 1.65f, 2.35f).Box(-2.6f, 2.6f, 0.7f, 1.1f).Wheels(-2.375f, 2.375f, 0.425f)
        .Parts(Behind + 1, "pillow", "drip", "monitor").Parts(Behind + 2, "footboard", "headboard")
        .Exhaust(-2.5f, 0.1f, Dust).Exhaust(-2.6f, 2.7f, Feathers);

    public static Chassis WoodenHorse(Chassis horse) => horse
        .Box(-2.15f, 2.15f, 0.65f, 1.3f).Box(-1.4f, 1.4f, 2.3f, 3).Wheels(-1.6f, 1.6f, 0.55f)
        .Parts(Behind - 1, "tail", "key").Parts(Behind + 1, "head")
        .Exhaust(-1.8f, 0.1f, Dust).Exhaust(-2.5f, 2.3f, dust => Twinkles(dust, FxColours.Party));

    /// <summary>
    /// The bombs must hang on the root by the time the skill's set-up gathers them, so With comes
    /// before Skill.
    /// </summary>
    public static Chassis BombCart(Chassis cart) => cart
        .Box(-2.7f, 2.7f, 1.05f, 1.65f).Box(-0.75f, 0.7f, 1.65f, 2.8f).Wheels(-1.5f, 1.5f, 0.68f)
        .Parts(Behind + 3, "front-rail", "rear-rail").Parts(Behind - 1, "handle")
        .With(root => root.Child(CartBomb(root, -1.9f)).Child(CartBomb(root, 2.3f)))
        .Exhaust(-1.3f, 3.25f, Sparks).Exhaust(2.9f, 3.25f, Sparks).Exhaust(-1.7f, 0.1f, Dust)
        .Skill<BombCartSkill>("detonate", skill => skill.bombs = [.. cart.Root.AllBelow<Bomb>()]);

    /// <summary>
    /// From back to front: wheels at 10, tail at 11, body at 12, and the other parts at 13.
    /// </summary>
    public static Chassis Motorcycle(Chassis bike) => bike
        .Box(-1.1f, 1.3f, 0.65f, 2).Wheel(-2, 0.9f, order: Behind - 2).Wheel(2.1f, 0.9f, order: Behind - 2)
        .Parts(Behind + 1, "lamp", "mudguard", "handlebar", "exhaust", "tank").Parts(Behind - 1, "tail")
        .Exhaust(-3, 1.1f, pipe => Smoke(pipe, FxColours.Metal)).Exhaust(-3, 1.1f, pipe => Flames(pipe, 0.6f))
        .Skill<MotorcycleSkill>("brace");

    /// <summary>
    /// The wheels differ in size, and Wheel divides the top speed by the radius, so the small one
    /// spins faster: 47 / 0.7 is about 67 radians a second against 55 at the rear. Both rims then
    /// roll at the same speed.
    /// </summary>
    public static Chassis Racing(Chassis car) => car
        .Box(-3.3f, 2.9f, 0.55f, 1.3f).Wheel(-2.4f, 0.85f).Wheel(2.5f, 0.7f, "small-wheel")
        .Parts(InFront - 1, "nose", "screen").Parts(Behind - 1, "wing", "exhaust")
        .Exhaust(-4.1f, 1.1f, pipe => Flames(pipe, 1)).Exhaust(-2.8f, 0.1f, Dust)
        .Skill<RacingSkill>("boost");

    /// <summary>
    /// The skill is added directly, so unlike those added through Skill it is given no icon here.
    /// </summary>
    public static Chassis ZombieCar(Chassis car) => car
        .Box(-3.5f, 3.4f, 0.8f, 1.5f).Box(1.3f, 3.4f, 1.5f, 2.4f).Box(-3.5f, -1.7f, 1.5f, 2.4f).Wheels(-2.2f, 2.2f, 0.825f)
        .Parts(InFront + 1, "eye", "door", "jaw").Parts(Behind + 1, "tombstone", "screen", "stack")
        .Exhaust(-4.3f, 3.2f, pipe => Smoke(pipe, FxColours.Of("#9be564", "#5fb044", "#7a4fa8")))
        .With(root => root.Add<ZombieCarSkill>());

    /// <summary>
    /// Parts has to come before With, because the dome is looked up by the name of its art.
    /// </summary>
    public static Chassis Ufo(Chassis saucer) => saucer
        .Box(-2.9f, 2.9f, 1, 1.6f).Wheel(-1.7f, 0.45f, order: InFront - 1).Wheel(1.7f, 0.45f, order: InFront - 1)
        .Parts(InFront - 2, "dome", "probe", "aerial", "fin")
        .Exhaust(-1.7f, 0.3f, glow => Twinkles(glow, FxColours.Water))
        .Exhaust(1.7f, 0.3f, glow => Twinkles(glow, FxColours.Glass))
        .With(root => Glass(root.Add<UFOSkill>(), root["dome"], saucer.Art("shard")));

    /// <summary>
    /// Scaled by 0.62, the box of 1.9 is about 1.18 high, so at a centre of 2.3 its bottom is near
    /// 1.71, just above the deck's top at 1.65. The weld is given no strength, unlike those of the
    /// chassis's parts, and the mass of 2 does not depend on the ride.
    /// </summary>
    private static Node CartBomb(Node cart, float x) => new Node("Bomb") { Layer = cart.Layer }
        .At(x, 2.3f).Scaled(BombScale).Sprite("objects/bomb/body", Behind + 2)
        .Dynamic(2, Gravity).Solid(1.9f, 1.9f).Weld(cart)
        .Add<Bomb>(bomb =>
        {
            (bomb.force, bomb.explosionRadius, bomb.explosionThreshold) = (0.5f, 3, 0.35f);
            bomb.effect = Library.Template("Fx/Blast");
        });

    /// <summary>
    /// Prepares the broken dome in advance: a hidden group of loose shards, which UFOGlass receives
    /// together with the whole dome's picture and collider.
    /// </summary>
    private static void Glass(Node saucer, Node dome, string shardArt)
    {
        var shards = new Node("Shards").At(0, 2.4f).Hidden();
        for (var i = 0; i < ShardCount; i++)
        {
            // The half turns each shard to the middle of its slice of the half circle: with seven,
            // the first is at about 12.9 degrees, the fourth at 90 and the last at about 167.1.
            var angle = 180f * (i + 0.5f) / ShardCount;
            // Stretches the unit circle to an ellipse, so the fourth shard sits 2.5 above the
            // group's centre. The triple turn gives each shard a different tilt.
            shards.Child("Shard", shard => shard.At(Vec2.FromAngle(angle) * new Vec2(1.9f, 2.5f)).Turned(angle * 3)
                .Tagged(Definition.vehicleTag).Sprite(shardArt, InFront)
                .Dynamic(0.3f, Gravity).SolidPolygon((-0.45f, -0.3f), (0.2f, -0.4f), (0.5f, 0.15f), (-0.15f, 0.45f))
                .Add<UFOFragment>());
        }

        // The group hangs on the saucer and not on the dome, so it does not move or vanish with
        // the dome.
        saucer.Child(shards);
        // Chassis.Parts puts a part's picture in a child node but its collider on the part itself,
        // hence the search below for one and the direct Get for the other.
        dome.Add<UFOGlass>(glass =>
            (glass.fragment, glass.spriteRenderer, glass.collider2) =
                (shards, dome.FindBelow<SpriteView>()!, dome.Get<Collider>()));
    }
}
