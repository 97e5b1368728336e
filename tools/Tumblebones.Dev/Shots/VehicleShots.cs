/*
 * Builds three kinds of shot: one sheet of all vehicles in posture 0, one sheet of postures for
 * each vehicle, and one film strip of each vehicle's crash. Sheets seat their riders through
 * Seated on an empty scene, while Crash takes its scene from the test range.
 */
namespace Tumblebones.Dev;

/// <summary>
/// All vehicles with a rider, the eight postures on each, shown by the characters in turn, and a film of each crash.
/// </summary>
public sealed class VehicleShots : IShotSet
{
    private const int CellSize = 476;
    private const float RunUpSeconds = 1.4f;

    private static VehicleType[] Vehicles => [.. Enum.GetValues<VehicleType>().Except([VehicleType.None])];

    public IEnumerable<Shot> Shots() => Vehicles
        .Select(type =>
            Sheet($"postures/{type}", Enumerable.Range(0, PostureConfig.PosturesPerVehicle).Select(posture => (type, posture))))
        .Concat(Vehicles.Select(type => new Shot($"crash/{type}", driver => Crash(driver, type))))
        .Prepend(Sheet("vehicles/all", Vehicles.Select(type => (type, 0))));

    private static Shot Sheet(string name, IEnumerable<(VehicleType Type, int Posture)> seats) => new(name, driver =>
    {
        driver.BootIntoEmptyScene();
        // Seated spawns into the running stage, so the seats stay a lazy query that is worked
        // through only after the boot above.
        return ContactSheet.Of(seats.Select(seat => ($"{seat.Type} {seat.Posture}", Seated(seat.Type, seat.Posture))));
    });

    private static Picture Crash(GameDriver driver, VehicleType type)
    {
        var range = TestRange.RunUp(driver, type);
        range.Throw();
        driver.Play(RunUpSeconds);
        // Twelve pictures 0.35 s apart cover nearly four seconds, starting 1.4 s after the throw.
        return driver.Strip(count: 12, interval: 0.35f);
    }

    private static Picture Seated(VehicleType type, int posture)
    {
        var characters = Enum.GetValues<CharacterType>();
        // Adding the posture moves on by one character from cell to cell, and the remainder wraps
        // round: with four characters, type 2 in posture 3 gets index 5 % 4 = 1.
        var character = characters[((int)type + posture) % characters.Length];
        var vehicle = Stage.Spawn($"Vehicle/{type}");
        Stage.Spawn($"Character/{character}").Get<PlayerPhysics>()
            .ConnectVehicle(GameDataManager.instance.GetPostureData(character, type, posture)!, vehicle.Get<Vehicle>());
        var picture = Photography.Portrait(vehicle, CellSize, CellSize);
        // The portrait has to be taken before this, and the vehicle has to go before the next cell
        // spawns its own.
        vehicle.DestroyNow();
        return picture;
    }
}
