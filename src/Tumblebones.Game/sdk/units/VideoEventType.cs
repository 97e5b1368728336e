namespace Tumblebones.Game;

/// <summary>What a rewarded-video unit reports.</summary>
public enum VideoEventType
{
    OnVideoLoaded,
    OnVideoPlay,
    OnVideoClose,
}
