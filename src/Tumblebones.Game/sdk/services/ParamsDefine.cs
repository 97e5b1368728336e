/*
 * Shared by the client services and the server's endpoints, which route on the same constants, so
 * a changed path reaches both. The parameter address is put together each time it is read, from
 * the settings in force then.
 */
namespace Tumblebones.Game;

/// <summary>The paths and keys of the account and parameter protocols. Hosts and ports are settings.</summary>
public static class ParamsDefine
{
    public const string KPSERVER_URL_REGISTER = "/app/v1/mobile/register";
    public const string KPSERVER_URL_LOGIN = "/app/v1/member/register";
    public const string KPSERVER_URL_UPLOADRANK = "/app/v1/rank/upload";
    public const string KPSERVER_URL_TOTALRANK = "/app/v1/rank/total";
    public const string KPSERVER_URL_TODAYRANK = "/app/v1/rank/today";
    public const string KPSERVERTIME_URL = "/app/v1/game/gettime";
    /// <summary>
    /// Registering the game posts to the same path as registering a device.
    /// </summary>
    public const string KPSERVER_URL_GAME = KPSERVER_URL_REGISTER;
    public const string KPSERVER_URL_CRASHREPORT = "/app/v1/crash/report";
    public const string KPPARAMS_PATH = "/gameserver/app/v1/gameParam/";
    /// <summary>
    /// Preferences key; under another value the reply cached earlier would not be found.
    /// </summary>
    public const string KPPARAMS_SAVE_STRING = "KPParams";
    public const string GuestPlatform = "guest";

    /// <summary>Null when no server is set.</summary>
    public static string? KPPARAMS_URL => Server.Url(Server.ParameterPort, KPPARAMS_PATH + Server.ParameterId);

    private static ServerSettings Server => GameSettings.Current.Server;
}
