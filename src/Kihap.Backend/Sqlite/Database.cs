using Microsoft.Data.Sqlite;

namespace Kihap.Backend;

/// <summary>The SQLite file: any number of readers beside one writer, each inside a transaction.</summary>
internal sealed class Database(string path) : IDisposable
{
    private const string Schema = """
        PRAGMA journal_mode = WAL;
        BEGIN IMMEDIATE;
        CREATE TABLE IF NOT EXISTS players (
            id TEXT PRIMARY KEY,
            email TEXT NOT NULL UNIQUE COLLATE NOCASE,
            user_name TEXT NOT NULL UNIQUE COLLATE NOCASE,
            display_name TEXT UNIQUE COLLATE NOCASE,
            country TEXT,
            salt BLOB NOT NULL,
            iterations INTEGER NOT NULL,
            hash BLOB NOT NULL);
        CREATE TABLE IF NOT EXISTS sessions (
            digest BLOB PRIMARY KEY,
            player TEXT NOT NULL REFERENCES players,
            expires INTEGER NOT NULL);
        CREATE INDEX IF NOT EXISTS sessions_by_expiry ON sessions (expires);
        CREATE TABLE IF NOT EXISTS user_data (
            player TEXT NOT NULL REFERENCES players,
            key TEXT NOT NULL,
            value TEXT NOT NULL,
            PRIMARY KEY (player, key));
        CREATE TABLE IF NOT EXISTS statistics (
            reached INTEGER PRIMARY KEY,
            player TEXT NOT NULL REFERENCES players,
            name TEXT NOT NULL,
            value INTEGER NOT NULL,
            UNIQUE (player, name));
        CREATE INDEX IF NOT EXISTS statistics_by_rank ON statistics (name, value DESC, reached);
        COMMIT;
        """;

    private readonly string connectionString = new SqliteConnectionStringBuilder { DataSource = path, ForeignKeys = true }.ToString();

    // Writers queue here: SQLite's own waiting is a sleep-and-retry that can starve one of them.
    private readonly SemaphoreSlim writer = new(1);
    private readonly Lock creation = new();
    private bool isCreated;

    public Task<T> ReadAsync<T>(Func<Sql, T> work)
    {
        try
        {
            return Task.FromResult(Transact(work, isWrite: false, CancellationToken.None));
        }
        catch (CloudException refusal)
        {
            return Task.FromException<T>(refusal);
        }
    }

    public async Task WriteAsync(Action<Sql> work, CancellationToken cancel)
    {
        await writer.WaitAsync(cancel);
        try
        {
            Transact(
                sql =>
                {
                    work(sql);
                    return true;
                },
                isWrite: true,
                cancel);
        }
        finally
        {
            writer.Release();
        }
    }

    public void Dispose()
    {
        using var connection = new SqliteConnection(connectionString);
        SqliteConnection.ClearPool(connection);
    }

    /// <param name="cancel">Honoured up to the commit: a client that has stopped waiting is never told of the write, so a write
    /// that it gave up on is better not made.</param>
    private T Transact<T>(Func<Sql, T> work, bool isWrite, CancellationToken cancel)
    {
        try
        {
            CreateOnce();
            using var connection = Open();
            using var transaction = connection.BeginTransaction(deferred: !isWrite);
            var result = work(new Sql(connection));
            cancel.ThrowIfCancellationRequested();
            transaction.Commit();
            return result;
        }
        catch (Exception failure) when (failure is SqliteException or IOException or UnauthorizedAccessException)
        {
            throw new CloudException(CloudError.Storage, "The database could not be used.", failure);
        }
    }

    // Done by the first request, so that a damaged file fails that request and not the start of the game.
    private void CreateOnce()
    {
        lock (creation)
        {
            if (!isCreated)
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                using var connection = Open();
                new Sql(connection).Execute(Schema);
                isCreated = true;
            }
        }
    }

    private SqliteConnection Open()
    {
        var connection = new SqliteConnection(connectionString);
        connection.Open();
        return connection;
    }
}
