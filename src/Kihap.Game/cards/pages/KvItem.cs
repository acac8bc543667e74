/*
 * Shows one card's level, bonuses and possible actions, read from the save by the number in myNum.
 * The buttons change nothing themselves: they pass the number to the enchant pop-up, the slot bar
 * or the exchange pop-up. SetUI runs again when a slot's card changes, since that can alter which
 * row reads as selected.
 */
namespace Kihap.Game;

/// <summary>A card's row: what it gives, and the ways to enchant, equip and trade it.</summary>
public sealed partial class KvItem : UI_Item
{
    private Kavrel Card => Save.KvList[myNum];

    public override void SetUI()
    {
        lb_Title.Text = $"LV.{Card.lv} {Cards.Name(myNum)}";
        lb_con.Text = string.Join('\n', BonusLines());
        tile.Show(myNum, Card.lv, Card.isOpen);
        SetButton();
    }

    protected override void Listner(Node sender, string message)
    {
        if (message == Message.SlotCardChanged)
        {
            SetUI();
        }
    }

    /// <summary>
    /// The stat line is left out for a card whose stNm is NONE, so a row has two lines or three.
    /// </summary>
    private IEnumerable<string> BonusLines()
    {
        yield return $"{Texts.Get("stat", nameof(STAT.POWER))}({Texts.Common("equipeffect")}) : +{Hundredths.Truncated(Card.equip_Power)}%";
        yield return $"{Texts.Common("bonuspower")} : +{Hundredths.Truncated(Card.power)}%";
        if (Card.stNm != STAT.NONE)
        {
            yield return $"{Texts.Get("stat", Card.stNm.ToString())}({Texts.Common("possess")}) : +{Hundredths.Exact(Card.stVal)}%";
        }
    }

    private void SetButton()
    {
        bool selected = CheckSelected();
        lb_Se_Btn.Text = Texts.Common(selected ? "selected" : "select");
        lb_Ex_Btn.Text = Card.isOpen ? $"{Texts.Common("exchange")}\n{Card.count}" : Texts.Common("exchange");
        selBtn.Offer(Card.isOpen && !selected, Face.Blue);
        // Needs at least CopiesPerCompose copies; an opened card with fewer still shows its count,
        // so the player can see how many are missing.
        exBtn.Offer(Card.isOpen && Card.count >= Cards.CopiesPerCompose, Face.Red);
        enBtn.Offer(Card.isOpen);
    }

    /// <summary>
    /// The starter never counts as selected: it fills newly opened slots and may sit in several at
    /// once, so it must stay available to choose.
    /// </summary>
    private bool CheckSelected() => myNum != Cards.Starter && CardAlbum.IsEquipped(myNum);

    private void ClickItem()
    {
        Play("btn");
        UI.ui_03.OpenEnPop(myNum);
    }

    private void ClickSelect()
    {
        Play("btn");
        UI.ui_Slot.SelectPause(myNum);
    }

    private void ClickCom()
    {
        Play("btn");
        UI.ui_03.OpenComPop(myNum);
    }
}
