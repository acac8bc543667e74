namespace Kihap.Game;

// The queue of books: each attempt takes the bonus of one and spends it, whatever the result.
public sealed partial class UI_EnchantPop
{
    private int b_Numbers;

    /// <summary>The kind of book queued; null when none is.</summary>
    public int? selectBookNum { get; private set; }

    private int bookMax => selectBookNum is { } kind ? Owned(kind) : 0;

    /// <summary>The books of a kind, counted as the pop-up shows them.</summary>
    public int Owned(int kind) => IsBusy && kind == selectBookNum ? paidAs.Books : Save.bookList[kind].count;

    public void SetBook(int kind)
    {
        selectBookNum = kind;
        QueueBooks(1);
    }

    private void SetDesableBook() => QueueBooks(0);

    private void SliderPlus() => AskForBooks(b_Numbers + 1);

    private void SliderMinus() => AskForBooks(b_Numbers - 1);

    private void ClickMax() => AskForBooks(bookMax);

    private void SliderChange(double position) => AskForBooks((int)(position * bookMax));

    // A refusal redraws too, which puts a dragged slider back.
    private void AskForBooks(int count) => QueueBooks(IsBusy ? b_Numbers : count);

    private void QueueBooks(int count)
    {
        b_Numbers = Math.Clamp(count, 0, bookMax);
        if (b_Numbers == 0)
        {
            selectBookNum = null;
        }

        ResetUI();
    }

    // The book itself has been spent with the outcome.
    private void SetBooksAfter()
    {
        if (selectBookNum is not null)
        {
            QueueBooks(b_Numbers - 1);
        }
    }

    private void SetBooks() => grid.Fill<EnchantBookItem>(Counts.Books, (row, number) => row.Open(number));

    private void SliderChanged()
    {
        bookIcon.SpriteName = selectBookNum is { } kind ? $"book_{kind}" : "none";
        slider.Value = b_Numbers == 0 ? 0 : (double)b_Numbers / bookMax;
        lb_SliderVal.Text = $"{b_Numbers}";
    }
}
