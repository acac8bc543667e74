using System.Globalization;

namespace Kihap.Game;

/// <summary>Turns title data into gift mails. A gift is written "amount,year,month,day".</summary>
public static class GiftMails
{
    private static readonly Gift Offline = new("100", new DateTime(2019, 1, 1));

    public static IReadOnlyList<string> Keys { get; } = ["new", "update", "week", "erorr"];

    /// <summary>A new player's mails. One that the title data does not give properly takes the offline values.</summary>
    public static List<Mail> Create(IReadOnlyDictionary<string, string>? titleData) =>
    [
        .. from key in Keys
           let gift = Read(titleData, key) ?? Offline
           select new Mail { Nm = key, RewardName = Currency.Gold, RewardNum = gift.Amount, EndDate = gift.Date },
    ];

    /// <summary>Offers again every mail for which the title data carries a later date. Its amount stays.</summary>
    public static void Rearm(List<Mail> mails, IReadOnlyDictionary<string, string>? titleData)
    {
        foreach (var mail in mails)
        {
            if (Read(titleData, mail.Nm) is { } gift && mail.EndDate < gift.Date)
            {
                mail.EndDate = gift.Date;
                mail.IsRecived = false;
            }
        }
    }

    private static Gift? Read(IReadOnlyDictionary<string, string>? titleData, string key) =>
        titleData?.GetValueOrDefault(key)?.Split(',', StringSplitOptions.TrimEntries) is [var amount, var year, var month, var day, ..]
        && Lib.IsAmount(amount)
        && DateTime.TryParseExact($"{year}-{month}-{day}", "yyyy-M-d", CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
            ? new Gift(amount, date)
            : null;

    private sealed record Gift(string Amount, DateTime Date);
}
