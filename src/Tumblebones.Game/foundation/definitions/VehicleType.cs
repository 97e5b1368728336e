namespace Tumblebones.Game;

/// <summary>The vehicles; <see cref="None"/> is on foot. The names are save keys and template paths.</summary>
public enum VehicleType
{
    None = -1,
    ShoppingCart = 0,
    Scooter = 1,
    OfficeChair = 2,
    HospitalBed = 3,
    Motorcycle = 4,
    Racing = 5,
    Skateboard = 6,
    BombCart = 7,
    WoodenHorse = 8,
    UFO = 10,
    ZombieCar = 11,
}
