namespace Tumblebones.Game;

/// <summary>The base of the scripts that try a departure by keyboard, with the first character and the shopping cart.</summary>
public abstract class KeyboardDriver : Component
{
    public const CharacterType Character = CharacterType.Programmer;
    public const VehicleType Cart = VehicleType.ShoppingCart;

    protected static GameplayManager Round => GameplayManager.instance;

    /// <summary>Takes the round's figure, vehicle and camera, which are made only when the scene runs.</summary>
    public abstract void Adopt(GameplayManager round);

    protected static void Seat(int posture) =>
        Round.playerPhysics.ConnectVehicle(GameDataManager.instance.GetPostureData(Character, Cart, posture)!, Round.vehicle!);
}
