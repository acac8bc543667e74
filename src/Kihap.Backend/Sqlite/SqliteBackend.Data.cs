namespace Kihap.Backend;

// Title data, user data and bans.
public sealed partial class SqliteBackend
{
    public Task<TextMap> GetTitleDataAsync(string token, CancellationToken cancel = default) =>
        ReadAs<TextMap>(token, (_, _) => new Dictionary<string, string>(options.TitleData));

    public Task<TextMap> GetUserDataAsync(string token, CancellationToken cancel = default) =>
        ReadAs<TextMap>(token, (sql, player) => sql
            .Rows("SELECT key, value FROM user_data WHERE player = $1", row => (row.GetString(0), row.GetString(1)), player)
            .ToDictionary());

    public Task UpdateUserDataAsync(string token, TextMap values, CancellationToken cancel = default) =>
        WriteAs(token, cancel, (sql, player) =>
        {
            Limits.CheckUserData(values);
            if (values.TryGetValue(CloudKeys.Block, out var block) && (block != CloudKeys.NotBanned || IsBanned(sql, player)))
            {
                throw new CloudException(CloudError.Forbidden, "Only an operator can set or lift a ban.");
            }

            if (values.TryGetValue(CloudKeys.Save, out var copy) && IsOlderThanStored(sql, player, copy))
            {
                throw new CloudException(
                    CloudError.Outdated, "The cloud save was written by a newer version of the game, which an older one does not replace.");
            }

            foreach (var (key, value) in values)
            {
                Put(sql, player, key, value);
            }

            // Measured after the write, which the refusal rolls back.
            if (sql.Value<long>("SELECT COUNT(*) FROM user_data WHERE player = $1", player) > Limits.MaxKeys
                || sql.Value<long>("SELECT SUM(octet_length(value)) FROM user_data WHERE player = $1", player) > Limits.MaxUserDataBytes)
            {
                throw new CloudException(CloudError.TooLarge, $"The limit is {Limits.MaxKeys} keys and {Limits.MaxUserDataBytes} bytes.");
            }
        });

    /// <summary>For the operator; no part of what players can reach. A ban also takes the player off the boards.</summary>
    public Task SetBanAsync(string idOrDisplayName, bool isBanned, CancellationToken cancel = default) =>
        database.WriteAsync(
            sql =>
            {
                // The id is tried first, so that nobody can shield an account by taking its id as a name.
                var player = sql.Value<string>("SELECT id FROM players WHERE id = $1", idOrDisplayName)
                    ?? sql.Value<string>("SELECT id FROM players WHERE display_name = $1", idOrDisplayName)
                    ?? sql.Value<string>("SELECT id FROM players WHERE display_name = $1", NicknameRules.Composed(idOrDisplayName))
                    ?? throw new CloudException(CloudError.Invalid, $"No player has the id or name \"{idOrDisplayName}\".");
                Put(sql, player, CloudKeys.Block, isBanned ? CloudKeys.Banned : CloudKeys.NotBanned);
                if (isBanned)
                {
                    // Nothing is lost that an unban would want back: the game reports its statistics whenever it opens the board.
                    sql.Execute("DELETE FROM statistics WHERE player = $1", player);
                }
            },
            cancel);

    private static bool IsBanned(Sql sql, string player) =>
        sql.Value<string>("SELECT value FROM user_data WHERE player = $1 AND key = $2", player, CloudKeys.Block) == CloudKeys.Banned;

    // Read inside the write, so that no other device's upload can come between the comparison and the replacement.
    private static bool IsOlderThanStored(Sql sql, string player, string copy) =>
        sql.Value<string>("SELECT value FROM user_data WHERE player = $1 AND key = $2", player, CloudKeys.Save) is { } stored
        && SaveFormat.Of(copy) < SaveFormat.Of(stored);

    private static void Put(Sql sql, string player, string key, string value) =>
        sql.Execute("INSERT OR REPLACE INTO user_data VALUES ($1, $2, $3)", player, key, value);
}
