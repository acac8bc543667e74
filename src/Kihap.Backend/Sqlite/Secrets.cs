using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using System.Text;

namespace Kihap.Backend;

/// <summary>All that is kept of a password.</summary>
internal sealed record PasswordHash(byte[] Salt, int Iterations, byte[] Hash)
{
    public static PasswordHash Of(string password, int iterations)
    {
        var salt = RandomNumberGenerator.GetBytes(16);
        return new PasswordHash(salt, iterations, Derive(password, salt, iterations));
    }

    // The rounds derived in one flow of work, for a test: a clock on a busy machine cannot tell costs apart so surely.
    private static readonly AsyncLocal<StrongBox<long>?> Counted = new();

    /// <summary>Matches no password, at the cost of checking one.</summary>
    public static PasswordHash Decoy(int iterations) =>
        new(RandomNumberGenerator.GetBytes(16), iterations, new byte[SHA256.HashSizeInBytes]);

    /// <summary>Counts from now on the rounds that this flow of work and those that it starts derive.</summary>
    public static StrongBox<long> CountRounds() => Counted.Value = new StrongBox<long>();

    public bool Matches(string password) => CryptographicOperations.FixedTimeEquals(Hash, Derive(password, Salt, Iterations));

    private static byte[] Derive(string password, byte[] salt, int iterations)
    {
        if (Counted.Value is { } rounds)
        {
            Interlocked.Add(ref rounds.Value, iterations);
        }

        return Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, iterations, HashAlgorithmName.SHA256, SHA256.HashSizeInBytes);
    }
}

internal static class Tokens
{
    public static string New() => RandomNumberGenerator.GetHexString(64);

    /// <summary>Only this is stored, so a copy of the database signs nobody in.</summary>
    public static byte[] Digest(string token) => SHA256.HashData(Encoding.UTF8.GetBytes(token));
}
