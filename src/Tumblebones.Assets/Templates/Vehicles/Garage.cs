/*
 * Turns one table of rides into the resources that the game loads: a template for each vehicle,
 * one config for the group, and one set of postures for each character. Everything is derived from
 * Rides, so a new entry there reaches all three. Templates runs a ride's Build on a new Chassis,
 * Config copies its prices and forms its text keys, and PosturesOn converts its poses.
 */
namespace Tumblebones.Assets;

/// <summary>The eleven vehicles, in the order of their cards, and all that the game loads about them.</summary>
public static class Garage
{
    /// <summary>
    /// Mass is that of the frame alone, as Chassis adds 12% of it for each wheel and 4% for each
    /// part. The shopping cart's 24 grows by 5.76 for two wheels and 4.8 for five parts, to 34.56.
    /// Properties that an entry leaves out keep the defaults of Ride, such as a Grip of 0.4.
    /// </summary>
    public static IReadOnlyList<Ride> Rides { get; } =
    [
        new(VehicleType.ShoppingCart, "shopping-cart", Mass: 24, Thrust: 280, TopSpeed: 24, Toughness: 13, Coins: 0)
        {
            // Both are required, and both hold a method rather than its result, so filling the
            // table builds no vehicle and no pose.
            Build = VehicleFrames.ShoppingCart, Postures = VehiclePostures.ShoppingCart,
        },
        new(VehicleType.Scooter, "scooter", Mass: 26, Thrust: 340, TopSpeed: 28, Toughness: 14, Coins: 600, Diamonds: 500)
        {
            Build = VehicleFrames.Scooter, Postures = VehiclePostures.Scooter, Bounce = 0.2f,
        },
        new(VehicleType.OfficeChair, "office-chair", Mass: 26, Thrust: 400, TopSpeed: 26, Toughness: 12, Coins: 1000)
        {
            Build = VehicleFrames.OfficeChair, Postures = VehiclePostures.OfficeChair, Grip = 0.1f, Steadiness = 0.3f,
            Balance = (0.2f, 0.8f),
        },
        new(VehicleType.Skateboard, "skateboard", Mass: 40, Thrust: 620, TopSpeed: 33, Toughness: 15, Coins: -1, Diamonds: 600)
        {
            Build = VehicleFrames.Skateboard, Postures = VehiclePostures.Skateboard, Bounce = 0.25f,
        },
        new(VehicleType.HospitalBed, "hospital-bed", Mass: 70, Thrust: 560, TopSpeed: 30, Toughness: 15, Coins: 1800)
        {
            Build = VehicleFrames.HospitalBed, Postures = VehiclePostures.HospitalBed, Grip = 0.25f, Steadiness = 3,
        },
        new(VehicleType.WoodenHorse, "wooden-horse", Mass: 50, Thrust: 650, TopSpeed: 30, Toughness: 14, Coins: 2800,
            Trophies: 6)
        {
            Build = VehicleFrames.WoodenHorse, Postures = VehiclePostures.WoodenHorse, Grip = 0.25f, Bounce = 0.5f,
            Springs = (7, 0.15f),
        },
        new(VehicleType.BombCart, "bomb-cart", Mass: 55, Thrust: 720, TopSpeed: 31, Toughness: 14, Coins: 4000)
        {
            Build = VehicleFrames.BombCart, Postures = VehiclePostures.BombCart,
        },
        new(VehicleType.Motorcycle, "motorcycle", Mass: 70, Thrust: 1100, TopSpeed: 41, Toughness: 18, Coins: 5500)
        {
            Build = VehicleFrames.Motorcycle, Postures = VehiclePostures.Motorcycle, Grip = 0.7f, Springs = (8, 0.8f),
        },
        new(VehicleType.ZombieCar, "zombie-car", Mass: 100, Thrust: 1000, TopSpeed: 35, Toughness: 20, Coins: -1, Trophies: 16)
        {
            Build = VehicleFrames.ZombieCar, Postures = VehiclePostures.ZombieCar, Grip = 0.8f, Springs = (10, 0.5f),
            HasBonus = true,
        },
        new(VehicleType.Racing, "racing", Mass: 90, Thrust: 1500, TopSpeed: 47, Toughness: 17, Coins: 9000)
        {
            Build = VehicleFrames.Racing, Postures = VehiclePostures.Racing, Grip = 1.4f, Steadiness = 2.5f, HasBonus = true,
        },
        new(VehicleType.UFO, "ufo", Mass: 80, Thrust: 1300, TopSpeed: 42, Toughness: 16, Coins: -1, Diamonds: 2000)
        {
            Build = VehicleFrames.Ufo, Postures = VehiclePostures.Ufo, Grip = 0.15f, Steadiness = 8, Springs = (7, 0.5f),
            HasBonus = true,
        },
    ];

    /// <summary>
    /// The path comes from the enum's name, as in "Vehicle/Scooter", so renaming a VehicleType
    /// moves its template. The chassis is made inside the lambda, so each run of it starts from an
    /// empty one and no two vehicles share nodes.
    /// </summary>
    [ResourceFamily]
    private static IEnumerable<Resource> Templates() =>
        Rides.Select(ride => Resource.Of($"Vehicle/{ride.Type}", () => ride.Build(new Chassis(ride)).Root));

    /// <summary>
    /// The configs keep the order of Rides.
    /// </summary>
    [Resource("Config/VehicleGroup")]
    private static VehicleGroup Group() => new() { vehicles = [.. Rides.Select(Config)] };

    /// <summary>All characters share one skeleton, and so one set of postures.</summary>
    [ResourceFamily]
    private static IEnumerable<Resource> PostureConfigs() =>
        Enum.GetValues<CharacterType>().Select(character => Resource.Of($"Config/Posture/{character}", () => new PostureConfig
        {
            normal = Cast.Standing.ToData(),
            postures = [.. Rides.Select(PosturesOn)],
        }));

    /// <summary>
    /// Runs once for each ride and character, and calls Postures afresh, so each PostureConfig gets
    /// groups of its own. The poses keep the order in which the ride lists them.
    /// </summary>
    private static PostureGroup PosturesOn(Ride ride) =>
        new() { vehicleType = ride.Type, postures = [.. ride.Postures().Select(pose => pose.ToData())] };

    /// <summary>
    /// The speed here is the ride's Thrust; TopSpeed goes to the wheels' axles in Chassis instead.
    /// Only a coin price of exactly 0 makes a vehicle free: the skateboard has -1 coins and 600
    /// diamonds, so it is not free and both numbers are passed on as they are. The texts are keys
    /// formed from the enum's name, so a new type needs entries for them, and rides without a bonus
    /// share one fixed pair.
    /// </summary>
    private static VehicleConfig Config(Ride ride) => new()
    {
        type = ride.Type,
        speed = ride.Thrust,
        vehicleName = $"Vehicle_{ride.Type}",
        vehicleDescription = $"Vehicle_{ride.Type}_Info",
        skillName1 = $"Vehicle_{ride.Type}_Trait",
        skillDescription1 = $"Vehicle_{ride.Type}_TraitInfo",
        skillName2 = ride.HasBonus ? $"Vehicle_{ride.Type}_Bonus" : "Character_NoBonus",
        skillDescription2 = ride.HasBonus ? $"Vehicle_{ride.Type}_BonusInfo" : "无加成",
        free = ride.Coins == 0,
        coinsCost = ride.Coins,
        diamondCost = ride.Diamonds,
        starCost = ride.Trophies,
    };
}
