namespace Tumblebones.Game;

/// <summary>What an interstitial unit reports.</summary>
public enum InterEventType
{
    OnInterLoaded,
    OnInterPlay,
    OnInterClose,
}
