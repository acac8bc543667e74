/*
 * Shows how many books of one kind the player owns and trades pages for a new one. Each click
 * makes a single book: with 23 pages at 10 a book, 13 remain and the button stays on offer. The
 * save is changed before the row is redrawn from it.
 */
namespace Kihap.Game;

/// <summary>One kind of book: what it adds to an enchant, and the pages towards the next one.</summary>
public sealed partial class BookItem : UI_Item
{
    private Book Book => Save.bookList[myNum];
    private bool HasPages => Save.PieceList[myNum] >= Book.upgradeCount;

    public override void SetUI()
    {
        lb_Title.Text = Texts.At("book", "grade", myNum);
        lb_con.Text = $"{Texts.Phrase(Texts.Common("enchant"), Texts.Common("ratio"))} :+{Hundredths.Exact(EnchantRules.BookBonus(myNum))}%\n"
            + $"{Texts.Common("possess")} : {Book.count}";
        lb_Piece.Text = $"{Save.PieceList[myNum]}/{Book.upgradeCount}";
        icon.SpriteName = $"book_{myNum}";
        pi_Icon.SpriteName = Currency.Page(myNum);
        // The cast keeps the fraction: 5 of 10 pages gives 0.5, not 0. Spare pages stop at a full
        // bar.
        pageBar.Value = Math.Min(1, (double)Save.PieceList[myNum] / Book.upgradeCount);
        SetButton();
    }

    public void ClickItem()
    {
        // Keeps the subtraction below from taking the pages under zero.
        if (!HasPages)
        {
            return;
        }

        Save.PieceList[myNum] -= Book.upgradeCount;
        Book.count = Lib.PlusCount(Book.count, 1);
        SetUI();
        Sparkle.On(icon);
        Core.UpdateAchive("bookmake", 1);
        Core.UpdateExStat("booknumber", 1);
        Play("book_trans");
        GameManager.Instance.nwManger.UpdateTutorial(TutorialStep.MakeBook);
    }

    private void SetButton() => btnObj.Offer(HasPages);
}
