/*
 * Keeps the currency balances, the item counts and the mission counters of playerData. A currency
 * is named by its kind: Balance reads it, and PayReward and GetReward compute the new amount and
 * hand it to SetBalance, which stores it and refreshes the display. Balances are decimal strings
 * handled by Lib, while counters are ints raised through Lib.PlusCount. Nothing here writes the
 * save file.
 */
using System.Globalization;

namespace Kihap.Game;

// The wallet and the counters. Callers test a price first and pay it second: paying does not test.
public sealed partial class DataManager
{
    /// <summary>
    /// Null while there is no game manager, and the marker checks are then skipped.
    /// </summary>
    private static NewManager? Markers => GameManager.Existing?.nwManger;

    /// <summary>The balance of a <see cref="Currency"/>, or null for anything that cannot be paid with.</summary>
    public string? Balance(string kind) => kind switch
    {
        Currency.Gold => playerData.reward.gold,
        Currency.Badge => playerData.reward.badge,
        Currency.Ticket => playerData.reward.ticket,
        Currency.DarkBadge => playerData.reward.darkBadge,
        Currency.DarkTicket => playerData.reward.darkTicket,
        Currency.RedBadge => playerData.reward.redBadge,
        Currency.Vip => playerData.reward.vip,
        Currency.Scroll => playerData.reward.darkEntranceScroll,
        _ => null,
    };

    /// <summary>
    /// An unknown kind has no balance and so can never be paid with.
    /// </summary>
    public bool IsPossibleToPay(string str, string amount) => Balance(str) is { } balance && Lib.CompareTwoFigures(balance, amount);

    public void PayReward(string str, string amount)
    {
        // An unknown kind is passed over without an error.
        if (Balance(str) is { } balance)
        {
            SetBalance(str, Lib.MinusBiginteger(balance, amount));
        }
    }

    /// <summary>Grants a currency, pages or dark books. Any other kind is ignored.</summary>
    public void GetReward(string str, string amount)
    {
        if (Balance(str) is { } balance)
        {
            SetBalance(str, Lib.PlusBiginteger(balance, amount));
        }
        else if (str is "piece_0" or "piece_1" or "piece_2" or "piece_3")
        {
            // The last character is the index: "piece_2" gives '2' - '0' = 2.
            var kind = str[^1] - '0';
            playerData.PieceList[kind] = Lib.PlusCount(playerData.PieceList[kind], int.Parse(amount, CultureInfo.InvariantCulture));
        }
        else if (str == Currency.DarkBook)
        {
            // Dark books are the last entry of bookList, so that entry must stay last.
            var books = playerData.bookList[^1];
            books.count = Lib.PlusCount(books.count, int.Parse(amount, CultureInfo.InvariantCulture));
        }
    }

    /// <summary>Advances the daily mission and the achievement of a key, where the save has them.</summary>
    public void UpdateAchive(string str, int plusNum)
    {
        // The target is tested before adding, so one step may pass it: with a target of 10, a
        // count of 9 plus 5 becomes 14 and then stays.
        if (playerData.DailyMission.TryGetValue(str, out var today) && today < projectJson["achive"]["dailyval"][str][0].Int)
        {
            Advance(playerData.DailyMission, str, plusNum);
        }

        // The achievement has no such limit and goes on counting after the daily target is met.
        Advance(playerData.Mission, str, plusNum);
        Markers?.CheckBigButton("achive");
    }

    /// <summary>Advances a lifetime statistic, if the save has it.</summary>
    public void UpdateExStat(string str, int num) => Advance(playerData.Dic_StatInfo, str, num);

    private static void Advance(Dictionary<string, int> counters, string key, int amount)
    {
        // A key that the save lacks is ignored, not created.
        if (counters.TryGetValue(key, out var count))
        {
            counters[key] = Lib.PlusCount(count, amount);
        }
    }

    private void SetBalance(string kind, string balance)
    {
        var reward = playerData.reward;
        // The last arm takes every kind not listed, so only kinds that Balance knows may come
        // here. A new currency needs an arm in both switches, or its amount would overwrite the
        // scrolls.
        _ = kind switch
        {
            Currency.Gold => reward.gold = balance,
            Currency.Badge => reward.badge = balance,
            Currency.Ticket => reward.ticket = balance,
            Currency.DarkBadge => reward.darkBadge = balance,
            Currency.DarkTicket => reward.darkTicket = balance,
            Currency.RedBadge => reward.redBadge = balance,
            Currency.Vip => reward.vip = balance,
            _ => reward.darkEntranceScroll = balance,
        };
        ShowBalance(kind);
    }

    private void ShowBalance(string kind)
    {
        // These three are shown in the top bar, which may not exist yet. The others are announced
        // by message, except scrolls, which refresh nothing here.
        if (kind is Currency.Gold or Currency.Badge or Currency.Ticket)
        {
            UI_Controller.Existing?.ui_Top.UpdateReward(kind);
        }
        else if (kind != Currency.Scroll)
        {
            Send(Channel.UI, Message.BottomReward);
        }

        // Both gains and payments of gold come through here, so the gacha marker is checked after
        // either.
        if (kind == Currency.Gold)
        {
            Markers?.CheckBigButton("gacha");
        }
    }
}
