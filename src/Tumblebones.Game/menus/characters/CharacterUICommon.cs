namespace Tumblebones.Game;

/// <summary>The choice that the character screen and its cards share, and the cards by what they show.</summary>
public static class CharacterUICommon
{
    public static readonly Dictionary<CharacterType, CharacterItem> characterDic = [];
    public static readonly Dictionary<VehicleType, VehicleItem> vehicleDic = [];
    public static readonly Dictionary<int, PostureItem> postureDic = [];

    public static CharacterUI characterUI = null!;
    public static CharacterType curCharacterType = CharacterType.Programmer;
    public static VehicleType curVehicleType = VehicleType.None;
    public static int curPosture;

    /// <summary>Whether all of the choice is owned or on trial. A vehicle's trial includes its postures.</summary>
    public static bool IsUsable
    {
        get
        {
            var data = GameDataManager.instance;
            var hasCharacter = data.CharacterIsUnlock(curCharacterType) || TryoutManager.IsInTryout(curCharacterType);
            var hasRide = data.VehicleIsUnlock(curVehicleType)
                && data.PostureIsUnlock(curCharacterType, curVehicleType, curPosture);
            return hasCharacter && (hasRide || TryoutManager.IsInTryout(curVehicleType));
        }
    }

    public static VehicleItem? CurVehicleCard => vehicleDic.GetValueOrDefault(curVehicleType);

    /// <summary>Forgets the cards, which go with their scene. The choice stays.</summary>
    public static void Reset()
    {
        characterDic.Clear();
        vehicleDic.Clear();
        postureDic.Clear();
    }
}
