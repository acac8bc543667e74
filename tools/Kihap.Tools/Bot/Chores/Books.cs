namespace Kihap.Tools;

/// <summary>Binds pages into manuals, and trades the three plainest kinds at the exchange. The rest are kept for enchanting.</summary>
public sealed class Books(Hands hands) : Chore(hands)
{
    public const int FirstKeptKind = 3;

    private static readonly TimeSpan Interval = TimeSpan.FromMinutes(20);

    private TimeSpan nextVisit;

    public override void Do()
    {
        if (Played < nextVisit || !Save.bookList.Index().Any(book => Save.PieceList[book.Index] >= book.Item.upgradeCount))
        {
            return;
        }

        nextVisit = Played + Interval;
        Hands.Open("book");
        Hands.TapAll<UI_Book>(nameof(BookItem.ClickItem));
        Hands.Open("exchange");

        // The first row is the one for an ad.
        foreach (var (row, deal) in Tables.Project["store"]["exchange"].Index().Skip(1))
        {
            bool isSpare = deal[1].Text[^1] - '0' < FirstKeptKind;
            while (isSpare && Hands.TryTapRow<ExchangeItem>(row, nameof(ExchangeItem.ClickItem)))
            {
                Hands.DismissDialogs();
            }
        }
    }
}
