/*
 * Lists the waiting mails each time it opens. Each row gets an index into the saved list, and
 * MailItem reopens this box after a gift is taken, which rebuilds the rows.
 */
namespace Kihap.Game;

/// <summary>The mail box: the gifts that are neither taken nor expired.</summary>
public sealed class UI_MailPop : Popup
{
    private Grid grid = null!;
    private ScrollView scroll = null!;
    private Node emptyNote = null!;

    public static bool IsWaiting(Mail mail) => !mail.IsRecived && mail.EndDate > Now;

    public override void Open()
    {
        base.Open();
        // Keeps places in the full list: if mails 0 and 2 of three are waiting, row 1 must open
        // mail 2.
        int[] waiting = [.. Enumerable.Range(0, Save.MailList.Count).Where(index => IsWaiting(Save.MailList[index]))];
        grid.Fill<MailItem>(waiting.Length, (row, i) => row.Opne(waiting[i]));
        emptyNote.Active = waiting.Length == 0;
        scroll.ScrollToStart();
    }

    public override void CloseMe()
    {
        // Gifts may have been taken here, so the top bar looks at the mail again.
        UI.ui_Top.CheckMail();
        base.CloseMe();
    }

    protected override IElement Layout() => Dialog(
        Caption(Texts.Get("mail", "title")),
        () => UI.ui_04.CloseMail(),
        Area(
            scroll = Scroll(grid = GridOf<MailItem>()),
            emptyNote = Column(16, Picture(220, "mail_empty"), Body(Texts.Get("mail", "empty"), 24).Centred()).At(Anchor.Centre))
            .High(480));
}
