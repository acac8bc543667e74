/*
 * Keeps the numbers that players report and ranks them by name of statistic. A report replaces the
 * player's row only when its value differs, and the two reads then order the rows alike: higher
 * value first, and among equals the lower "reached". So a position counted for one player agrees
 * with the place in the list, both starting at 0. WriteAs and ReadAs turn the token into a player
 * before any of this runs.
 */
using Microsoft.Data.Sqlite;

namespace Kihap.Backend;

// Statistics and their leaderboards. A changed value gets a new row, so the row number "reached" orders equal values.
public sealed partial class SqliteBackend
{
    public Task UpdateStatisticAsync(string token, string statistic, int value, CancellationToken cancel = default) =>
        WriteAs(token, cancel, (sql, player) =>
        {
            Limits.CheckKey(statistic);
            StatisticLimits.Check(statistic, value);
            if (IsBanned(sql, player))
            {
                throw new CloudException(CloudError.Forbidden, "A banned player cannot report a statistic.");
            }

            // A repeated value deletes nothing and its insert is ignored, so the player keeps
            // their place among equals. Going from 50 to 70, or back down, drops the old row and
            // adds one behind those already at that value.
            sql.Execute("DELETE FROM statistics WHERE player = $1 AND name = $2 AND value <> $3", player, statistic, value);
            sql.Execute("INSERT OR IGNORE INTO statistics (player, name, value) VALUES ($1, $2, $3)", player, statistic, value);
            // Counted after the insert so that a new name is included; the throw undoes the whole
            // write.
            if (sql.Value<long>("SELECT COUNT(*) FROM statistics WHERE player = $1", player) > Limits.MaxKeys)
            {
                throw new CloudException(CloudError.TooLarge, $"A player can keep {Limits.MaxKeys} statistics.");
            }
        });

    public Task<IReadOnlyList<LeaderboardEntry>> GetLeaderboardAsync(
        string token, string statistic, int count, CancellationToken cancel = default) =>
        ReadAs<IReadOnlyList<LeaderboardEntry>>(token, (sql, _) =>
        {
            const string Top = """
                SELECT id, display_name, country, value
                FROM statistics JOIN players ON id = player
                WHERE name = $1 ORDER BY value DESC, reached LIMIT $2
                """;
            Limits.CheckKey(statistic);
            Limits.CheckEntryCount(count);
            // Rows calls the reader once per row in query order, so the first entry gets 0.
            var position = 0;
            return sql.Rows(Top, row => Entry(row, position++), statistic, count);
        });

    public Task<LeaderboardEntry?> GetLeaderboardEntryAsync(
        string token, string statistic, string playerId, CancellationToken cancel = default) =>
        ReadAs(token, (sql, _) =>
        {
            // Two counts rather than one with an OR: each is a single run of the rank index.
            const string Own = """
                SELECT id, display_name, country, value,
                    (SELECT COUNT(*) FROM statistics WHERE name = $1 AND value > own.value)
                    + (SELECT COUNT(*) FROM statistics WHERE name = $1 AND value = own.value AND reached < own.reached)
                FROM statistics AS own JOIN players ON id = player
                WHERE name = $1 AND player = $2
                """;
            Limits.CheckKey(statistic);
            Limits.CheckKey(playerId);
            // With values 90, 70, 70, the later 70 has one above and one equal before it, so its
            // position is 2. A player without this statistic yields null.
            return sql.Rows(Own, row => Entry(row, row.GetInt32(4)), statistic, playerId).SingleOrDefault();
        });

    private static LeaderboardEntry Entry(SqliteDataReader row, int position) =>
        new(position, row.GetString(0), row[1] as string, row[2] as string, row.GetInt32(3));
}
