/*
 * Merges submitted scores into rows per board, account and UTC day, and folds those rows into a
 * ranking with one line per account.
 */
using System.Globalization;

namespace Tumblebones.Server;

/// <summary>Each account's best score of each day, by board.</summary>
internal sealed class RankStore(Database database, TimeProvider clock)
{
    private const int BoardLength = 100;

    private string Today => clock.GetUtcNow().ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>
    /// A repeat on the same day takes the new name and head but keeps the higher score: 50 after 80
    /// leaves 80.
    /// </summary>
    public void Submit(string board, string account, Entry entry) =>
        database.Execute(
            """
            INSERT INTO scores VALUES ($1, $2, $3, $4, $5, $6)
            ON CONFLICT DO UPDATE SET name = $4, head = $5, score = max(score, $6)
            """,
            board, account, Today, entry.UserName, entry.UserHead, entry.UserScore);

    /// <summary>
    /// SQLite takes name and head from the row that holds the account's max(score); yyyy-MM-dd text
    /// sorts as dates do.
    /// </summary>
    public List<Entry> Best(string board, bool todayOnly) =>
        database.Query(
            """
            SELECT name, head, max(score) AS best FROM scores WHERE board = $1 AND day >= $2
            GROUP BY account ORDER BY best DESC LIMIT $3
            """,
            row => new Entry(row.GetString(0), row.GetInt32(1), row.GetDouble(2)),
            board, todayOnly ? Today : "", BoardLength);

    /// <summary>One line of a board.</summary>
    public sealed record Entry(string UserName, int UserHead, double UserScore);
}
