/*
 * Pages through the chapters, filling one grid with the stages of the chapter on show.
 * FirstOpenSetUp copies two stage numbers from the save, opens the pop-up and turns to the chapter
 * being played; the arrows go through TurnTo as well, which ignores a page that is out of range or
 * not yet reached. The numbers are a snapshot, so progress made while the pop-up is open shows at
 * the next opening.
 */
namespace Kihap.Game;

/// <summary>Stage select: a chapter to a page, as far as the player has come.</summary>
public sealed class UI_Stage : Popup
{
    private const int Pages = Counts.Stages / Counts.StagesPerChapter;

    private Sprite chapterFace = null!;
    private Label lb_Title = null!;
    private Label lb_TitleNum = null!;
    private FaceButton leftButton = null!;
    private FaceButton rightButton = null!;
    private Grid grid = null!;
    private int challStage;
    private int clearStage;
    private int curOpenPage;

    public void FirstOpenSetUp()
    {
        (challStage, clearStage) = (Save.stageData.challStage, Save.stageData.clearStage);
        Open();
        // Stages count from zero, so whole division gives the page: were there 10 to a chapter,
        // stage 23 would be on page 2, shown as chapter 3.
        TurnTo(challStage / Counts.StagesPerChapter);
    }

    public void PageLeft() => TurnTo(curOpenPage - 1);

    public void PageRight() => TurnTo(curOpenPage + 1);

    /// <summary>Whether the stage in a row of the page on show is open.</summary>
    public bool CheckClearOrNOt(int row, int cleared) => cleared >= StageAt(row);

    protected override IElement Layout() => Dialog(
        lb_TitleNum = Caption(),
        () => UI.ui_03.CloseStage(),
        Row(
            12,
            leftButton = IconButton("icon_left", PageLeft),
            Row(12, chapterFace = Picture(80), lb_Title = Heading(size: 32).Hugging(340)).Justified(Anchor.Centre).Growing(),
            rightButton = IconButton("icon_right", PageRight)),
        grid = GridOf<UI_StageItem>());

    private int StageAt(int row) => curOpenPage * Counts.StagesPerChapter + row;

    /// <summary>
    /// A page opens with its first stage. With 10 stages to a chapter and clearStage at 20, page 2
    /// starts at 20 and is open, while page 3 starts at 30 and is not. The range test refuses the
    /// -1 that the left arrow asks about on page 0.
    /// </summary>
    private bool IsOpen(int page) => page is >= 0 and < Pages && page * Counts.StagesPerChapter <= clearStage;

    private void TurnTo(int page)
    {
        if (IsOpen(page))
        {
            // Must be set before SetUp, because StageAt, the titles and the arrows all work from
            // it.
            curOpenPage = page;
            SetUp();
        }
    }

    private void SetUp()
    {
        // The text has to split into at least two parts, which go before and after the chapter
        // number. The rows use only the first.
        string[] titles = Lib.SplitString(Texts.Get("stage", "title"));
        string chapter = lb_Title.Text = Texts.At("stage", "stagename", curOpenPage);
        lb_TitleNum.Text = $"{titles[0]}{curOpenPage + 1}{titles[1]}";
        chapterFace.SpriteName = $"bface_{curOpenPage}";
        leftButton.Offer(IsOpen(curOpenPage - 1), Face.Night);
        rightButton.Offer(IsOpen(curOpenPage + 1), Face.Night);
        grid.Fill<UI_StageItem>(
            Counts.StagesPerChapter,
            (row, i) => row.SetUp($"{titles[0]}{i + 1} {chapter}", StageAt(i), CheckClearOrNOt(i, clearStage), StageAt(i) == challStage));
    }
}
