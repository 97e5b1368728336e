namespace Tumblebones.Server;

/// <summary>The registered devices and the accounts that have logged in from them.</summary>
internal sealed class AccountStore(Database database)
{
    /// <summary>Always a new id: one derived from the hardware's identifier would let that identifier work as a login.</summary>
    public string RegisterDevice()
    {
        var id = Database.NewId();
        database.Execute("INSERT INTO devices VALUES ($1)", id);
        return id;
    }

    public bool HasDevice(string id) => database.Text("SELECT id FROM devices WHERE id = $1", id) is not null;

    /// <summary>The account of a login, made on its first use.</summary>
    public string LogIn(string platform, string login)
    {
        database.Execute("INSERT OR IGNORE INTO accounts VALUES ($1, $2, $3)", Database.NewId(), platform, login);
        return database.Text("SELECT id FROM accounts WHERE platform = $1 AND login = $2", platform, login)!;
    }

    /// <summary>Returns the id, or refuses the request when no such account exists.</summary>
    public string Require(string id) =>
        database.Text("SELECT id FROM accounts WHERE id = $1", id) ?? throw new Refusal(ReplyCode.Forbidden, "Unknown account.");
}
