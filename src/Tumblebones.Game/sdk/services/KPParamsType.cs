/*
 * Member names are the lookup keys: KPParamManager compares their text with unit names, so
 * renaming a member changes which parameter answers.
 */
namespace Tumblebones.Game;

/// <summary>The names of the remote parameters.</summary>
public enum KPParamsType
{
    ZYVersion,
    ZYIrate,
    ZYBug,
    ZYAdgame,
    Inter_CorvixAds,
    Inter_Admob,
    Inter_Vungle,
    Inter_Facebook,
    Video_CorvixAds,
    Video_Vungle,
    Video_Facebook,
    ShowBanner,
    InterCount,
    MiniProgram,
    VerifyMode,
    DailyHide,
}
