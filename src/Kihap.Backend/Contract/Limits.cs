using System.Buffers;
using System.Globalization;
using System.Text;

namespace Kihap.Backend;

/// <summary>What the backend accepts. Each check throws the error that the caller gets to see.</summary>
public static class Limits
{
    public const int MaxRequestBytes = 2 * 1024 * 1024;

    /// <summary>All values of one player together, in UTF-8. A late-game save is well under a tenth of this.</summary>
    public const int MaxUserDataBytes = 1024 * 1024;

    /// <summary>User-data keys of one player, and likewise statistics.</summary>
    public const int MaxKeys = 16;
    public const int MaxLeaderboardEntries = 100;

    private const int MaxKeyLength = 32;

    internal static void Check(Account account)
    {
        CheckWord("The user name", account.UserName, 3, 32);
        Check(account.Credentials);
    }

    internal static void Check(Credentials credentials)
    {
        CheckWord("The e-mail", credentials.Email, 3, 254);
        Require(credentials.Email.Split('@') is [{ Length: > 0 }, { Length: > 0 }], "The e-mail must have the form name@domain.");
        Require(credentials.Password.Length is >= 8 and <= 128, "The password must have 8 to 128 characters.");
    }

    internal static void CheckKey(string key) => CheckWord("A key", key, 1, MaxKeyLength);

    internal static void CheckUserData(TextMap values)
    {
        Require(values.Count is >= 1 and <= MaxKeys, $"A write must have 1 to {MaxKeys} keys.");
        foreach (var (key, value) in values)
        {
            CheckKey(key);
            Require(value is not null, $"The key \"{key}\" has no value.");
        }
    }

    internal static void CheckEntryCount(int count) =>
        Require(count is >= 1 and <= MaxLeaderboardEntries, $"The count must be 1 to {MaxLeaderboardEntries}.");

    private static void CheckWord(string what, string text, int min, int max)
    {
        Require(text.Length >= min && text.Length <= max, $"{what} must have {min} to {max} characters.");
        Require(IsPrintable(text), $"{what} must not hold whitespace, control or formatting characters.");
    }

    // With a zero-width space or a direction mark, a name could look exactly like one that is taken.
    internal static bool IsPrintable(ReadOnlySpan<char> text)
    {
        if (!IsWellFormed(text))
        {
            return false;
        }

        foreach (var rune in text.EnumerateRunes())
        {
            if (Rune.IsWhiteSpace(rune) || Rune.GetUnicodeCategory(rune) is UnicodeCategory.Control or UnicodeCategory.Format)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Whether the text is whole UTF-16: no surrogate stands alone.</summary>
    internal static bool IsWellFormed(ReadOnlySpan<char> text)
    {
        while (!text.IsEmpty)
        {
            if (Rune.DecodeFromUtf16(text, out _, out var length) != OperationStatus.Done)
            {
                return false;
            }

            text = text[length..];
        }

        return true;
    }

    private static void Require(bool holds, string message)
    {
        if (!holds)
        {
            throw new CloudException(CloudError.Invalid, message);
        }
    }
}
