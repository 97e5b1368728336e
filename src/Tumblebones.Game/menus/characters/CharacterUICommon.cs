namespace Tumblebones.Game;

/// <summary>The selection that the character screen and its cards share.</summary>
public static class CharacterUICommon
{
    public static CharacterType curCharacterType = CharacterType.Programmer;
    public static VehicleType curVehicleType = VehicleType.None;
    public static int curPosture;
}
