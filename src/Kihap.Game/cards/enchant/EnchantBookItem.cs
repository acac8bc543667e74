/*
 * Shows one kind of book with its bonus, the number owned and a button to choose it. The choice
 * lives in the enchant pop-up, not here: SetUI compares the pop-up's selectBookNum with its own
 * number, and a click passes that number back through SetBook.
 */
namespace Kihap.Game;

/// <summary>A kind of book that can be chosen to improve a card enchant's chance.</summary>
public sealed class EnchantBookItem : UI_Item
{
    private Plate tile = null!;
    private Sprite icon = null!;
    private Label lb_Name = null!;
    private Label lb_Con = null!;
    private Label lb_Sel = null!;
    private FaceButton selBtn = null!;

    /// <summary>
    /// Looked up through the parents, so the item only works inside a UI_EnchantPop.
    /// </summary>
    private UI_EnchantPop ui_EnPop => Node.InParents<UI_EnchantPop>()!;

    public override void SetUI()
    {
        int owned = ui_EnPop.Owned(myNum);
        bool chosen = ui_EnPop.selectBookNum == myNum;
        icon.SpriteName = $"book_{myNum}";
        lb_Name.Text = Texts.At("book", "grade", myNum);
        lb_Con.Text = $"{Texts.Common("ratio")}: +{Hundredths.Exact(EnchantRules.BookBonus(myNum))}%\n\n"
            + $"{Texts.Common("possess")}: {owned}";
        lb_Sel.Text = Texts.Common(chosen ? "selected" : "select");
        // Offered only for a book that is owned and not yet chosen.
        selBtn.Offer(!chosen && owned > 0, Face.Blue);
        // A width of 0 takes the frame off again when another book is chosen.
        tile.OutlineWidth = chosen ? OutlineWidth : 0;
        tile.Outline = Theme.Orange;
    }

    protected override IElement Layout() => tile = Tile(Row(
        12,
        icon = Picture(60),
        lb_Name = Heading(size: 22),
        lb_Con = Body(size: 18, lines: 3).Unwrapped().Wide(160),
        selBtn = PushButton(Face.Blue, ClickSel, lb_Sel = Caption(size: 20)).Wide(128)));

    private void ClickSel()
    {
        // While the pop-up is busy a press is dropped without a sound, so the book cannot be
        // changed from here.
        if (!ui_EnPop.IsBusy)
        {
            ui_EnPop.SetBook(myNum);
            Play("btn");
        }
    }
}
