/*
 * SetFirstUI chooses the card, opens the window and has WriteUI fill both sides. The batch counts
 * and the results are worked out from the save on each read, so nothing here needs to be kept in
 * step with it. A click adds the goods, keeps only the leftover copies, and goes through
 * ShowTrade, which writes the window again.
 */
namespace Kihap.Game;

/// <summary>Turns spare copies of a card into the next card, or into books. One press uses every whole batch.</summary>
public sealed partial class UI_ComposePop : Popup
{
    private int myNum;

    private Kavrel Card => Save.KvList[myNum];
    /// <summary>
    /// Guards each read of card myNum + 1 in WriteUI, since the last card has no successor.
    /// </summary>
    private bool HasNextCard => myNum < Cards.Last;
    /// <summary>
    /// Whole batches only: if a batch took 5 copies, 13 copies would make 2 batches and leave 3.
    /// </summary>
    private int ComposeBatches => Card.count / Cards.CopiesPerCompose;
    private int ExchangeBatches => Card.count / GetBookExchangeNum();

    public void SetFirstUI(int card)
    {
        myNum = card;
        Open();
        WriteUI();
    }

    public override void CloseMe()
    {
        Send(Channel.Popup, Message.CardsChanged);
        base.CloseMe();
    }

    private int GetBookExchangeNum() => Cards.ExchangeRate(myNum).Copies;

    private int GetBookGradeNum() => CardGroup.Of(myNum).BookKind;

    /// <summary>
    /// The total of the next card after the trade, not the gain alone. Call it only when
    /// HasNextCard holds.
    /// </summary>
    private int GetNumberOfCompose() => Lib.PlusCount(Save.KvList[myNum + 1].count, ComposeBatches);

    private int GetNumberOfEx() =>
        Lib.PlusCount(Save.bookList[GetBookGradeNum()].count, Lib.TimesCount(ExchangeBatches, Cards.ExchangeRate(myNum).Books));

    private void WriteUI()
    {
        lb_Name.Text = Cards.Name(myNum);
        kvIcon.Show(myNum, Card.lv);

        compose.Copies.Text = $"{Card.count}/{Cards.CopiesPerCompose}";
        compose.Icon.SpriteName = HasNextCard ? Cards.Icon(myNum + 1) : "NONE";
        compose.Name.Text = HasNextCard ? Cards.Name(myNum + 1) : "";
        compose.Result.Text = HasNextCard ? $"{Texts.Common("exchanged")}: {GetNumberOfCompose()}" : "";

        exchange.Copies.Text = $"{Card.count}/{GetBookExchangeNum()}";
        exchange.Icon.SpriteName = $"book_{GetBookGradeNum()}";
        exchange.Name.Text = Texts.At("book", "grade", GetBookGradeNum());
        exchange.Result.Text = $"{Texts.Common("exchanged")}: {GetNumberOfEx()}";
        SetButton();
    }

    private void SetButton()
    {
        compose.Button.Offer(HasNextCard && ComposeBatches > 0);
        exchange.Button.Offer(ExchangeBatches > 0);
    }

    private void ClickCompose()
    {
        // Must come before the remainder is taken: ComposeBatches is read from Card.count, and
        // would be 0 afterwards.
        CardAlbum.Gain(myNum + 1, ComposeBatches);
        Card.count %= Cards.CopiesPerCompose;
        ShowTrade(compose);
    }

    private void ClickEx()
    {
        // Stores the very total that the window showed. It has to be read before the next line
        // cuts the copies down to less than a batch.
        Save.bookList[GetBookGradeNum()].count = GetNumberOfEx();
        Card.count %= GetBookExchangeNum();
        ShowTrade(exchange);
    }

    private void ShowTrade(Side side)
    {
        Play("book_trans");
        Sparkle.On(side.Icon);
        WriteUI();
    }

    private void ClickClose() => UI.ui_03.CloseComPop();
}
