/*
 * Shows one of two lists of tasks, chosen by tab, in a single grid that both tabs share. curMenu
 * holds the tab on show: WriteUI changes it, refills the grid through ResetUI and scrolls to the
 * start, while ResetUI alone keeps the scroll position. CheckNewIcon sets the mark on each tab
 * from nwManger and has it check the button that leads here.
 */
namespace Kihap.Game;

/// <summary>The daily missions and the achievements, a tab each.</summary>
public sealed class UI_Achive : Popup
{
    private const string DailyTab = "1";
    private const string AchievementTab = "2";

    private Tab tr_Menu_01 = null!;
    private Tab tr_Menu_02 = null!;
    private Grid grid = null!;
    private ScrollView scroll = null!;
    private string curMenu = DailyTab;

    public override void Open()
    {
        base.Open();
        // curMenu may still name the other tab from the last opening, so toggle and list are both
        // put back to daily. WriteUI is called directly because ClickMenu ignores a tab that is
        // already current.
        tr_Menu_01.Toggle.IsOn = true;
        WriteUI(DailyTab);
        CheckNewIcon();
    }

    public void ClickMenu(string tab)
    {
        if (tab != curMenu)
        {
            WriteUI(tab);
        }
    }

    /// <summary>Draws the rows again where they stand.</summary>
    public void ResetUI()
    {
        bool isDaily = curMenu == DailyTab;
        var keys = Project["achive"][isDaily ? "daily" : "mission"].Texts;
        grid.Fill<AchiveItem>(keys.Count, (row, i) => row.Open(keys[i], isDaily));
    }

    public void CheckNewIcon()
    {
        var markers = GameManager.Instance.nwManger;
        tr_Menu_01.NewMark.Active = markers.CheckDaily();
        tr_Menu_02.NewMark.Active = markers.CheckMission();
        markers.CheckBigButton("achive");
    }

    protected override IElement Layout() => Dialog(
        Caption(Texts.Get("achive", "title")),
        () => UI.ui_03.CloseAchive(),
        Tab.Over(
            Panel(scroll = Scroll(grid = GridOf<AchiveItem>())).Padded(new Edges(12, 16, 8, 12)),
            tr_Menu_01 = Tab.Make(Texts.At("achive", "menu", 0), () => ClickMenu(DailyTab)).Named("Daily"),
            tr_Menu_02 = Tab.Make(Texts.At("achive", "menu", 1), () => ClickMenu(AchievementTab)).Named("Achievements")).High(720));

    private void WriteUI(string tab)
    {
        curMenu = tab;
        ResetUI();
        scroll.ScrollToStart();
    }
}
