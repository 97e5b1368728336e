namespace Tumblebones.Game;

/// <summary>The known SDK units, each named by its theme, an underscore and its own name.</summary>
public enum SDKPackageType
{
    Analystic_Umeng = 0,
    Analystic_FaceBookAnalystic = 1,
    Analystic_AppsFlyer = 2,
    Analystic_Adjust = 3,
    Analystic_Zanthor = 4,
    Share_Share = 7,
    Ads_IronSource = 8,
    Ads_TouTiaoAds = 9,
    Ads_CorvixAds = 10,
    Ads_Wexna = 11,
    Ads_Admob = 12,
    Ads_ToponCn = 13,
    Ads_DSBUAds = 14,
    Ads_DSISAds = 15,
    Ads_MetaAds = 16,
    Feedback_AliFeedback = 17,
    Leaderboard_GameCenter = 18,
    Unidentify = 19,
}
