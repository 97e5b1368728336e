namespace Tumblebones.Game;

/// <summary>Keeps the trials of things that are still locked.</summary>
public sealed class TryoutManager : Component
{
    /// <summary>The themes on trial, with the real time at which each trial began.</summary>
    public static readonly Dictionary<MapType, float> tryoutMap = [];

    /// <summary>The current character and vehicle are on trial for one round.</summary>
    public static bool singleRoundTryout;

    public static bool IsInTryout(MapType theme) => tryoutMap.ContainsKey(theme);

    public static void RemoveTryMap(MapType theme) => tryoutMap.Remove(theme);
}
