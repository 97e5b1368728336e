/*
 * Maps the account protocol's paths onto the two stores, using the same path constants as the
 * client. The game code is checked first, then the device or account where one is needed, before a
 * store is changed or a board is read; an unknown game or device is answered by throwing a
 * Refusal. The time request checks nothing.
 */
namespace Tumblebones.Server;

/// <summary>Device registration, login, rank boards and the time.</summary>
internal sealed class AccountEndpoints(AccountStore accounts, RankStore ranks, string gameCode)
{
    public void AddTo(IEndpointRouteBuilder routes)
    {
        routes.Post(ParamsDefine.KPSERVER_URL_REGISTER, Register);
        routes.Post(ParamsDefine.KPSERVER_URL_LOGIN, LogIn);
        routes.Command(ParamsDefine.KPSERVER_URL_UPLOADRANK, SubmitScore);
        routes.Get(ParamsDefine.KPSERVER_URL_TOTALRANK, fields => Board(fields, todayOnly: false));
        routes.Get(ParamsDefine.KPSERVER_URL_TODAYRANK, fields => Board(fields, todayOnly: true));
        routes.Get(ParamsDefine.KPSERVERTIME_URL, _ => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds());
    }

    private object Register(Fields fields)
    {
        RequireThisGame(fields);
        return new { kpUdid = accounts.RegisterDevice() };
    }

    private object LogIn(Fields fields)
    {
        RequireThisGame(fields);
        var device = fields.Optional("kpUdid");
        if (!accounts.HasDevice(device))
        {
            throw new Refusal(ReplyCode.UnknownDevice, "Unknown device.");
        }

        var platform = fields.Required("platformType");
        // With platformType "guest" the device id itself is the login, so platformAccount may be
        // missing; for another platform it is required.
        var login = platform == ParamsDefine.GuestPlatform ? device : fields.Required("platformAccount");
        var (nikename, head) = (fields.Optional("nikename"), fields.Optional("head"));
        return new { kpAccount = accounts.LogIn(platform, login), nikename, head };
    }

    private void SubmitScore(Fields fields)
    {
        var entry = new RankStore.Entry(
            fields.Optional("userName"), fields.Number<int>("userHead"), fields.Number<double>("userScore"));
        // Arguments are evaluated before the call, so the game and account checks have passed by
        // the time Submit runs.
        ranks.Submit(fields.Required("rankName"), RankedAccount(fields), entry);
    }

    private List<RankStore.Entry> Board(Fields fields, bool todayOnly)
    {
        // Called for its checks alone; the board does not depend on who asks.
        RankedAccount(fields);
        return ranks.Best(fields.Required("rankName"), todayOnly);
    }

    /// <summary>The rank requests carry the account in the field that elsewhere holds the device id.</summary>
    private string RankedAccount(Fields fields)
    {
        RequireThisGame(fields);
        return accounts.Require(fields.Required("kpUdid"));
    }

    private void RequireThisGame(Fields fields)
    {
        if (fields.Required("gameCode") != gameCode)
        {
            throw new Refusal(ReplyCode.NotFound, "Unknown game.");
        }
    }
}
