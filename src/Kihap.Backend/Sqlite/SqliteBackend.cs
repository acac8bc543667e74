/*
 * Registers accounts, opens sessions and serves the calls that a session's token allows.
 * Registration stores a salted hash, and login has Authenticate check the password and then stores
 * a session under the token's digest. Later calls bring the token back, and ReadAs and WriteAs
 * resolve it through PlayerOf inside the same database callback as the work itself. Conditions on
 * stored rows are likewise tested within the write that relies on them, while the password hashing
 * of registration and login is done before their writes begin.
 */
using System.Security.Cryptography;

namespace Kihap.Backend;

/// <summary>
/// The one implementation of the cloud, used inside the game and behind the server. It works on the caller's thread.
/// This file holds the accounts.
/// </summary>
public sealed partial class SqliteBackend(BackendOptions options, TimeProvider clock) : ICloudBackend
{
    /// <summary>
    /// Counted in hex digits, not bytes: 16 digits carry 64 random bits.
    /// </summary>
    private const int PlayerIdLength = 16;

    // The list first: a server without one must not start, nor leave its database open.
    private readonly NicknameRules names = NicknameRules.Read(options.BadWordFile);
    private readonly Database database = new(options.Database);

    // 0 until the first check of a password reads it. Two checks at once may both read it, and find the same.
    private int storedRounds;

    /// <summary>
    /// Whole Unix seconds, the unit in which sessions.expires is stored and compared.
    /// </summary>
    private long Now => clock.GetUtcNow().ToUnixTimeSeconds();

    public async Task RegisterAsync(Account account, CancellationToken cancel = default)
    {
        Limits.Check(account);
        var email = account.Credentials.Email;
        var password = PasswordHash.Of(account.Credentials.Password, options.HashIterations);
        await database.WriteAsync(Insert, cancel);

        void Insert(Sql sql)
        {
            // Looked up inside the write, so that no other registration can take the e-mail or
            // user name between the check and the insert.
            if (sql.Value<string>("SELECT id FROM players WHERE email = $1 OR user_name = $2", email, account.UserName) is not null)
            {
                throw new CloudException(CloudError.Taken, "The e-mail or the user name is already registered.");
            }

            // NULLIF stores an empty country setting as NULL, which GetProfileAsync turns into an
            // empty list of locations.
            sql.Execute(
                """
                INSERT INTO players (id, email, user_name, country, salt, iterations, hash)
                VALUES ($1, $2, $3, NULLIF($4, ''), $5, $6, $7)
                """,
                RandomNumberGenerator.GetHexString(PlayerIdLength), email, account.UserName, options.Country,
                password.Salt, password.Iterations, password.Hash);
        }
    }

    public async Task<Session> LoginAsync(Credentials credentials, CancellationToken cancel = default)
    {
        var (player, password) = await Authenticate(credentials);
        // The caller gets the token itself; the database receives only its digest, so a lost token
        // cannot be read back from there.
        var session = new Session(player, Tokens.New());
        await database.WriteAsync(Store, cancel);
        return session;

        void Store(Sql sql)
        {
            // A change of the password since the check ended the sessions, and this one must not outlive it either.
            if (sql.Value<string>("SELECT id FROM players WHERE id = $1 AND hash = $2", player, password.Hash) is null)
            {
                throw WrongCredentials();
            }

            // A session made at second 1000 with a lifetime of 60 expires at 1060: PlayerOf
            // accepts it through 1059, and a login from 1060 on deletes it. Each login thus clears
            // out the expired sessions of all players.
            var expires = Now + (long)options.TokenLifetime.TotalSeconds;
            sql.Execute("DELETE FROM sessions WHERE expires <= $1", Now);
            sql.Execute("INSERT INTO sessions VALUES ($1, $2, $3)", Tokens.Digest(session.Token), session.PlayerId, expires);
        }
    }

    public Task<Profile> GetProfileAsync(string token, string playerId, CancellationToken cancel = default) =>
        ReadAs(token, (sql, player) =>
        {
            if (player != playerId)
            {
                throw new CloudException(CloudError.Forbidden, "A player can read only their own profile.");
            }

            return sql.Rows(
                "SELECT display_name, country FROM players WHERE id = $1",
                row => new Profile(row[0] as string, row[1] is string country ? [new Location(country)] : []),
                player)[0];
        });

    public Task SetDisplayNameAsync(string token, string name, CancellationToken cancel = default) =>
        WriteAs(token, cancel, (sql, player) =>
        {
            // The name that Checked returns is both compared and stored, so the two cannot differ
            // in form. Leaving out the player's own id lets them set their present name again.
            name = names.Checked(name);
            if (sql.Value<string>("SELECT id FROM players WHERE display_name = $1 AND id <> $2", name, player) is not null)
            {
                throw new CloudException(CloudError.Taken, "Another player has that name.");
            }

            sql.Execute("UPDATE players SET display_name = $1 WHERE id = $2", name, player);
        });

    public void Dispose() => database.Dispose();

    private Task<T> ReadAs<T>(string token, Func<Sql, string, T> work) => database.ReadAsync(sql => work(sql, PlayerOf(sql, token)));

    private Task WriteAs(string token, CancellationToken cancel, Action<Sql, string> work) =>
        database.WriteAsync(sql => work(sql, PlayerOf(sql, token)), cancel);

    /// <summary>
    /// Value gives null when no row matches, so an unknown token and an expired one end in the same
    /// refusal.
    /// </summary>
    private string PlayerOf(Sql sql, string token) =>
        sql.Value<string>("SELECT player FROM sessions WHERE digest = $1 AND expires > $2", Tokens.Digest(token), Now)
        ?? throw new CloudException(CloudError.Unauthorized, "The token is unknown or has expired.");
}
