namespace Tumblebones.Game;

/// <summary>What a banner unit reports.</summary>
public enum BannerEventType
{
    OnBannerLoaded,
    OnBannerShow,
    OnBannerHide,
}
