namespace Kihap.Tools;

/// <summary>Spends dark tickets on the card that gives most for them, a few attempts a round, with a manual at poor odds.</summary>
public sealed class CardEnchants(Hands hands) : Chore(hands)
{
    private const int AttemptsPerRound = 10;
    private const double PoorChance = 0.6;

    public override void Do()
    {
        var growing = Enumerable.Range(0, Counts.Cards).Where(card => Save.KvList[card] is { isOpen: true, lv: < Cards.MaxLevel });
        int card = growing.DefaultIfEmpty().MaxBy(card => Gain(card) * Chance(card) / Strength.Number(Price(card)));
        if (!CanPay(Currency.DarkTicket, Price(card)) || !TapCard(card, "ClickItem"))
        {
            return;
        }

        for (int attempt = 0; attempt < AttemptsPerRound; attempt++)
        {
            int book = Save.bookList.FindLastIndex(book => book.count > 0);
            if (book >= Books.FirstKeptKind && Chance(card) < PoorChance)
            {
                Hands.TryTapRow<EnchantBookItem>(book, "ClickSel");
            }

            if (!Hands.TryTap<UI_EnchantPop>("ClickEnchant"))
            {
                break;
            }

            Hands.WaitUntil(() => !Game.UI.ui_03.ui_EnPop.IsBusy);
        }

        Hands.Tap<UI_EnchantPop>("CloseMine");
    }

    private string Price(int card) => EnchantRules.GetEnPrice(card, Save.KvList[card].lv);

    private double Chance(int card) => (double)EnchantRules.ratioPer(Save.KvList[card].lv, book: null) / Lib.Whole;

    /// <summary>The share by which one more level raises her damage. A card better than one in a slot counts as bound for it.</summary>
    private double Gain(int card)
    {
        var steps = Tables.Project["startdata"]["enchantupgrade"][card];
        var slots = Save.eq_List.FindAll(slot => slot.isOpen);
        double owned = Strength.Share(steps[1].Text) / (1 + Strength.Share(Game.Core.Bonus(STAT.POWER)));
        double equipped = Strength.Share(steps[0].Text) / slots.Sum(slot => 1 + Strength.Share(Save.KvList[slot.eq_Number].equip_Power));
        return owned + (slots.Exists(slot => slot.eq_Number <= card) ? equipped : 0);
    }
}
