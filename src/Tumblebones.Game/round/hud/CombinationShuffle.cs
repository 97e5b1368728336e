namespace Tumblebones.Game;

/// <summary>The in-round dice: another unlocked character, vehicle and posture.</summary>
public static class CombinationShuffle
{
    /// <summary>The unlocks may allow no other combination, so the drawing has to end.</summary>
    private const int MostDraws = 200;

    public static void ApplyAnother()
    {
        for (var draw = 0; draw < MostDraws; draw++)
        {
            (var character, var vehicle, var posture) = GameDataManager.instance.RandomCombination(true);
            var isSame = character == CharacterUICommon.curCharacterType && vehicle == CharacterUICommon.curVehicleType
                && (vehicle == VehicleType.None || posture == CharacterUICommon.curPosture);
            if (!isSame)
            {
                CharacterUICommon.curCharacterType = character;
                CharacterUICommon.curVehicleType = vehicle;
                CharacterUICommon.curPosture = posture;
                GameplayManager.instance.SetPosture(character, vehicle, posture, isRecord: true, isCameraTrack: true);
                TryoutManager.singleRoundTryout = false;
                return;
            }
        }
    }
}
