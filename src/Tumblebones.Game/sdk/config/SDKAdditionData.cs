namespace Tumblebones.Game;

/// <summary>What the SDK layer remembers about the player between runs.</summary>
public sealed class SDKAdditionData
{
    private const string ReviewKey = "_KELPA_RATE_US_";

    public static bool AlreadyReview
    {
        get => Preferences.GetInt(ReviewKey, 0) == 1;
        set => Preferences.SetInt(ReviewKey, value ? 1 : 0);
    }
}
