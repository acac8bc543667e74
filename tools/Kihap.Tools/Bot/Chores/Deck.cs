/*
 * Each call refits the slots, but goes through the cards for spare copies at most once per
 * ComposeInterval of play time, and on the first call too. Composing comes first, so that Equip
 * ranks the cards as they stand afterwards.
 */
namespace Kihap.Tools;

/// <summary>Composes spare copies into better cards, and keeps the strongest cards in the slots.</summary>
public sealed class Deck(Hands hands) : Chore(hands)
{
    private static readonly TimeSpan ComposeInterval = TimeSpan.FromMinutes(30);

    private TimeSpan nextCompose;

    public override void Do()
    {
        if (Played >= nextCompose)
        {
            nextCompose = Played + ComposeInterval;
            Compose();
        }

        Equip();
    }

    private void Compose()
    {
        for (int card = 0; card < Cards.Last; card++)
        {
            if (Save.KvList[card].count >= Cards.CopiesPerCompose && TapCard(card, "ClickCom"))
            {
                Hands.Tap<UI_ComposePop>("ClickCompose");
                Hands.Tap<UI_ComposePop>("ClickClose");
            }
        }
    }

    private void Equip()
    {
        // The sort takes its snapshot when the loop starts, so a card put out of its slot here is
        // not tried again until the next call.
        var spare = Enumerable.Range(0, Counts.Cards).Where(card => Save.KvList[card].isOpen && !CardAlbum.IsEquipped(card));
        foreach (int card in spare.OrderByDescending(Strength.OfCard))
        {
            // Looked up afresh for each card, because the last swap may have changed which slot is
            // weakest. The index counts open slots only.
            var (slot, weakest) = Save.eq_List.Where(slot => slot.isOpen).Index().MinBy(slot => Strength.OfCard(slot.Item.eq_Number));
            // Spares come strongest first, so once one fails to beat the weakest slot, none after
            // it can.
            if (Strength.OfCard(card) <= Strength.OfCard(weakest.eq_Number) || !TapCard(card, "ClickSelect"))
            {
                return;
            }

            Hands.Tap<UI_SlotCon>("ClickChange", slot);
        }
    }
}
