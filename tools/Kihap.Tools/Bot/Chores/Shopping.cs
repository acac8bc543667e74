/*
 * Each call makes at most one purchase. Every budget names its current wish, or null when it has
 * nothing to buy, and the wish that would leave its budget least spent for its share is chosen. If
 * the gold does not cover that one, nothing is bought, not even something cheaper, and so gold
 * gathers for it. What each budget has spent lives only in this object.
 */
namespace Kihap.Tools;

/// <summary>Spends gold by a budget: she saves for whatever is furthest behind its share of all that she has spent.</summary>
public sealed class Shopping : Chore
{
    private const int TicketBuff = 1;

    /// <summary>Kept back for the power boost.</summary>
    private const double Reserve = 100;

    private readonly Budget[] budgets;

    public Shopping(Hands hands)
        : base(hands) => budgets =
    [
        new(20, CardDraw), new(20, FurnitureItem), new(20, CollectionDraw), new(15, TicketBoost), new(25, Member), new(6, Outfit),
    ];

    public override void Do()
    {
        // Ranks by the spending after the purchase over the share. With 1000 spent, a price of 500
        // and a share of 20 the figure is 75; with 1000 spent, a price of 1000 and a share of 25
        // it is 80, so the first goes ahead.
        var wishes = from budget in budgets
                     let wish = budget.Wish()
                     where wish != null
                     orderby (budget.Spent + Strength.Number(wish.Price)) / budget.Share
                     select (budget, wish);
        // There is a first wish in any case, because CardDraw never returns null.
        var (chosen, good) = wishes.First();
        double price = Strength.Number(good.Price);
        if (Held(Currency.Gold) >= price + Reserve)
        {
            good.Buy();
            chosen.Spent += price;
        }
    }

    private Good CardDraw() => new(CardOffer.Ten.Price, () => Draw("Click10Kv"));

    private Good? CollectionDraw() => Draws.CanRaiseCollection ? new(Draws.CollectionPrice, () => Draw("ClickCollection")) : null;

    private Good? TicketBoost() => Game.Core.isTicketUp ? null : new(BuffItem.Price, () => BuyBuff(TicketBuff));

    /// <summary>
    /// FindIndex gives -1 when every member is open, which fails the pattern and makes the wish
    /// null. Otherwise next is the first closed one.
    /// </summary>
    private Good? Member() => Save.memberList.FindIndex(member => !member.isOpen) is >= 0 and var next
        ? new(UI_MemberCon.PurchasePrice, () => TapMember(next))
        : null;

    private Good? Outfit() => Save.AvList.FindIndex(outfit => !outfit.isOpen) is >= 0 and var next
        ? new(
            Tables.Project["avartarstat"]["price"][next].Text,
            () => TapRow<AvartarItem>("avartar", next, nameof(AvartarItem.ClickPurchase)))
        : null;

    private Good? FurnitureItem()
    {
        // Offers the first grade not yet bought of each kind, and leaves out a kind that is bought
        // up.
        var onSale = from kind in FurnitureGroup.All
                     let grade = kind.Records.FindIndex(record => !record.isPurchsed)
                     where grade >= 0
                     select new Good(kind[grade].Price, () => Furnish(kind[grade]));
        // Good is a class, so MinBy returns null on an empty list instead of throwing, and the
        // budget then sits out.
        return onSale.MinBy(good => Strength.Number(good.Price));
    }

    private void Furnish(Furniture item)
    {
        Hands.Open($"club_{item.Group.Room}");
        Hands.Tap<ClubSubItem>(item.Id);
        Hands.Tap<ClubLeftItem>(nameof(ClubLeftItem.ClickPurChase));
    }

    private void Draw(string button)
    {
        Hands.Open("gacha");
        Hands.Tap<UI_Gacha>(button);
        WatchDraw();
    }

    private sealed record Good(string Price, Action Buy);

    private sealed record Budget(double Share, Func<Good?> Wish)
    {
        public double Spent { get; set; }
    }
}
