namespace Tumblebones.Game;

/// <summary>
/// Keeps the trials of things that are still locked, each with the real time at which it began. Nothing of it is saved.
/// A trial that has run out counts until a refresh removes it.
/// </summary>
public sealed class TryoutManager : Component
{
    /// <summary>The length of a trial in real seconds.</summary>
    public const float TryoutTime = 600;

    public static readonly Dictionary<CharacterType, float> tryoutCharacter = [];
    public static readonly Dictionary<VehicleType, float> tryoutVehicle = [];
    public static readonly Dictionary<MapType, float> tryoutMap = [];

    /// <summary>An offer of the tryout page is in play, until the next change of scene.</summary>
    public static bool singleRoundTryout;

    public static CharacterType singleRoundCharacter;
    public static VehicleType singleRoundVehicle;
    public static int singleRoundPosture;

    public static void SetTryout(CharacterType type) => tryoutCharacter[type] = Clock.RealTime;

    public static void SetTryout(VehicleType type) => tryoutVehicle[type] = Clock.RealTime;

    public static void SetTryout(MapType theme) => tryoutMap[theme] = Clock.RealTime;

    public static bool IsInTryout(CharacterType type) => tryoutCharacter.ContainsKey(type);

    public static bool IsInTryout(VehicleType type) => tryoutVehicle.ContainsKey(type);

    public static bool IsInTryout(MapType theme) => tryoutMap.ContainsKey(theme);

    public static void RemoveTryMap(MapType theme) => tryoutMap.Remove(theme);

    public static void RefreshCharacterTryout()
    {
        if (GameplayManager.instance is { } round && RemoveExpired(tryoutCharacter).Contains(round.curCharacterType))
        {
            round.RecordedPosture(CharacterType.Programmer);
        }
    }

    public static void RefreshVehicleTryout()
    {
        if (GameplayManager.instance is { } round && RemoveExpired(tryoutVehicle).Contains(round.curVehicleType))
        {
            round.RecordedPosture(null, VehicleType.None, 0);
        }
    }

    public static void RefreshMapTryout() => RemoveExpired(tryoutMap);

    public static void CancelSingleRoundTryout()
    {
        if (!singleRoundTryout)
        {
            return;
        }

        singleRoundTryout = false;
        GameplayManager.instance.RecordedPosture(CharacterType.Programmer, VehicleType.None, 0);
    }

    protected override void OnCreate() => SceneManager.instance.onBeforeEnterScene += EndTrials;

    protected override void OnDestroy() => SceneManager.instance.OrNull()?.onBeforeEnterScene -= EndTrials;

    private static List<T> RemoveExpired<T>(Dictionary<T, float> trials) where T : struct
    {
        List<T> expired = [.. trials.Keys.Where(type => Clock.RealTime - trials[type] > TryoutTime)];
        expired.ForEach(type => trials.Remove(type));
        return expired;
    }

    private void EndTrials()
    {
        CancelSingleRoundTryout();
        RefreshCharacterTryout();
        RefreshVehicleTryout();
    }
}
