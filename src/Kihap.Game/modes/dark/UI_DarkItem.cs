/*
 * Draws one level as a pressable row whose highlight, lock and face follow two flags. The screen's
 * SetScrollview calls SetUp on each row, and a press goes back to the screen through SelectNumber,
 * which fills the whole list again.
 */
namespace Kihap.Game;

/// <summary>A level in the dark school's list.</summary>
public sealed class UI_DarkItem : UI_Item
{
    private Label lb_Title = null!;
    private Node selectObj = null!;
    private Node lockObj = null!;
    private Sprite face = null!;

    /// <summary>Whether the level is open.</summary>
    public bool isReady { get; private set; }

    public bool isSelect { get; private set; }

    public void SetUp(int index, bool isSel, bool isReady)
    {
        (isSelect, this.isReady) = (isSel, isReady);
        // SetUI reads both flags, so they are stored before the row is opened.
        Open(index);
    }

    public override void SetUI()
    {
        SetObj(isSelect);
        lockObj.Active = !isReady;
        face.Node.Active = isReady;
        face.SpriteName = Tables.Stage["dark"]["norstat"][myNum][4].Text;
        lb_Title.Text = new DarkLevel(myNum).Title(" ");
        lb_Title.Color = isReady ? Theme.Ink : Theme.Muted;
    }

    public void SetObj(bool isS) => selectObj.Active = isS;

    public void ClickItem()
    {
        // A locked row, or the one already chosen, ignores the press without a sound or a redraw.
        if (isReady && !isSelect)
        {
            Play("btn");
            UI.ui_02.ui_Dark.SelectNumber(myNum);
        }
    }

    protected override IElement Layout() => Pressable(
        Backing(
            Theme.Paper,
            16,
            selectObj = Backing(Theme.Yellow, 16).Outlined(3).Node,
            Row(6, face = Picture(42), lockObj = Picture(42, "icon_lock").Node, lb_Title = Heading(size: 19)).Padded((8, 0))).High(58),
        ClickItem);
}
