namespace Kihap.Backend;

// Checking and changing passwords.
public sealed partial class SqliteBackend
{
    public async Task ChangePasswordAsync(Credentials credentials, string newPassword, CancellationToken cancel = default)
    {
        Limits.Check(credentials with { Password = newPassword }); // the same rules as for any password
        var (player, old) = await Authenticate(credentials);
        var changed = PasswordHash.Of(newPassword, options.HashIterations);
        await database.WriteAsync(Change, cancel);

        void Change(Sql sql)
        {
            // Another change may have come first, and then the password given here is no longer the account's.
            if (sql.Value<string>("SELECT id FROM players WHERE id = $1 AND hash = $2", player, old.Hash) is null)
            {
                throw WrongCredentials();
            }

            sql.Execute(
                "UPDATE players SET salt = $1, iterations = $2, hash = $3 WHERE id = $4",
                changed.Salt, changed.Iterations, changed.Hash, player);
            sql.Execute("DELETE FROM sessions WHERE player = $1", player);
        }
    }

    /// <summary>The player whose credentials these are, and their password as it is stored.</summary>
    private async Task<(string Player, PasswordHash Password)> Authenticate(Credentials credentials)
    {
        Limits.Check(credentials);
        var found = await database.ReadAsync(sql => sql.Rows(
            "SELECT id, salt, iterations, hash FROM players WHERE email = $1",
            row => (Id: row.GetString(0), Password: new PasswordHash((byte[])row[1], row.GetInt32(2), (byte[])row[3])),
            credentials.Email));

        // Every refusal costs the rounds of the dearest account, so that its time tells neither whether the e-mail is
        // known nor, where counts differ, with which setting the account was made.
        var rounds = Math.Max(await StoredRounds(), options.HashIterations);
        var stored = found is [var player] ? player.Password : PasswordHash.Decoy(rounds);
        if (stored.Matches(credentials.Password) && found is [var owner])
        {
            return owner;
        }

        if (rounds > stored.Iterations)
        {
            PasswordHash.Decoy(rounds - stored.Iterations).Matches(credentials.Password);
        }

        throw WrongCredentials();
    }

    /// <summary>
    /// The most rounds that a stored hash takes. Read once, and again only after a read that failed: every hash made
    /// since takes the setting's count, which <see cref="Authenticate"/> weighs as well.
    /// </summary>
    private async Task<int> StoredRounds()
    {
        if (storedRounds == 0)
        {
            storedRounds = (int)Math.Max(await database.ReadAsync(sql => sql.Value<long>("SELECT MAX(iterations) FROM players")), 1);
        }

        return storedRounds;
    }

    private static CloudException WrongCredentials() => new(CloudError.Unauthorized, "The e-mail or the password is wrong.");
}
