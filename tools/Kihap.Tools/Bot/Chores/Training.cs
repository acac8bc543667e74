/*
 * Every call spends each currency until its cheapest offer is out of reach, sold out or cannot be
 * tapped. The offer methods read the save and yield upgrades, each a price with the taps that buy
 * it, and SpendOnCheapest picks among them. Enchants and Breakthroughs take turns: dark badges
 * fill a counter up to its cap, and red badges then pay for the step beyond it.
 */
namespace Kihap.Tools;

/// <summary>Spends tickets and the three kinds of badge, each on the cheapest upgrade that it buys.</summary>
public sealed class Training(Hands hands) : Chore(hands)
{
    public override void Do()
    {
        // The price is asked for again on each pass, since a level-up can change it.
        while (CanPay(Currency.Ticket, UI_Enchant.GetLvUpPrice()))
        {
            TapGrowth("ClickLvUp");
            Hands.DismissDialogs();
        }

        SpendOnCheapest(Currency.DarkBadge, Enchants);
        SpendOnCheapest(Currency.RedBadge, Breakthroughs);
        SpendOnCheapest(Currency.Badge, BadgeUpgrades);
    }

    private void SpendOnCheapest(string currency, Func<IEnumerable<Upgrade>> offers)
    {
        bool hasBought = true;
        while (hasBought)
        {
            // Offers are built anew on each pass, because a purchase changes prices and opens or
            // closes other offers. If the cheapest is too dear, so are the rest. An empty list
            // gives null and ends the loop, and so does a tap that finds no live button, which
            // would otherwise repeat for ever.
            hasBought = offers().MinBy(offer => Strength.Number(offer.Price)) is { } best && CanPay(currency, best.Price) && best.Buy();
        }
    }

    private IEnumerable<Upgrade> Enchants()
    {
        if (Save.enchant.enLv < Growth.EnchantsPerArousal)
        {
            yield return new(Save.enchant.en_Price, () => TapGrowth("ClickEnchant"));
        }

        foreach (var (number, member) in Save.memberList.Index())
        {
            // Below the cap only. At the cap the member moves over to Breakthroughs, where the
            // price is in red badges.
            if (member is { isOpen: true, per: < Growth.EnchantsPerGrade })
            {
                yield return new(member.dBadgePrice, () => TapMember(number));
            }
        }
    }

    private IEnumerable<Upgrade> Breakthroughs()
    {
        if (Save.SandList.FindIndex(bag => !bag.isPurchase) is >= 0 and var next)
        {
            yield return new(Save.SandList[next].purPrice, () => TapRow<SandbagItem>("sandbag", next, nameof(SandbagItem.ClickPurchase)));
            // While the quest asks for a sandbag, it is the only offer, so that no red badges go
            // to something cheaper.
            if (Save.etc.questNm == "sand")
            {
                yield break;
            }
        }

        // The counterpart of the first offer in Enchants: only a full enLv qualifies, and only
        // below the top arousal.
        if (Save.enchant is { enLv: Growth.EnchantsPerArousal, arousalLv: < Growth.TopArousal })
        {
            yield return new(Save.enchant.ar_Price, () => TapGrowth("ClickArousal"));
        }

        foreach (var (number, member) in Save.memberList.Index())
        {
            if (member is { per: Growth.EnchantsPerGrade, gradeLv: < Growth.TopMemberGrade })
            {
                yield return new(member.redBadgePrice, () => TapMember(number));
            }
        }
    }

    /// <summary>
    /// Index comes before the filter, so the row tapped is the position in the whole list and not
    /// among the matches.
    /// </summary>
    private IEnumerable<Upgrade> BadgeUpgrades() =>
    [
        .. from bag in Save.SandList.Index()
           where bag.Item is { isPurchase: true, lv: < Counts.SandbagLevels }
           select new Upgrade(bag.Item.en_Sand_Price, () => TapRow<SandbagItem>("sandbag", bag.Index, nameof(SandbagItem.ClickItem))),
        .. from entry in Save.BossTourList.Index()
           where entry.Item is { isClear: true, enchantLv: < BossTourItem.MaxEnchantLevel }
           select new Upgrade(entry.Item.enPrice, () => TapRow<BossTourItem>("bosstour", entry.Index, nameof(BossTourItem.ClickEnchant))),
    ];

    private bool TapGrowth(string button)
    {
        Hands.Open("enchant");
        return Hands.TryTap<UI_Enchant>(button);
    }

    private sealed record Upgrade(string Price, Func<bool> Buy);
}
