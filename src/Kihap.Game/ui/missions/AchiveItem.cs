/*
 * Draws one mission row and pays its reward. Open picks the key and the kind, and SetUI reads the
 * target, count and reward into the row. ClickItem, the claim button's handler, settles the saved
 * count, pays, and has the parent UI_Achive reset itself and check its new mark.
 */
namespace Kihap.Game;

/// <summary>A daily mission, paid once a day, or an achievement, paid for every full multiple of its target.</summary>
public sealed class AchiveItem : UI_Item
{
    private Label lb_Title = null!;
    private ProgressBar progress = null!;
    private ClaimButton claim = null!;
    private string myName = "";
    private bool isDaily;
    private int curNum;
    private int getNum;

    public void Open(string key, bool isDailyMission)
    {
        (myName, isDaily) = (key, isDailyMission);
        SetUI();
    }

    public override void SetUI()
    {
        var terms = Project["achive"][isDaily ? "dailyval" : "missionval"][myName];
        getNum = terms[0].Int;
        // A daily count stops at its target, while an achievement may show 25/10.
        curNum = isDaily ? Math.Min(Save.DailyMission.GetValueOrDefault(myName), getNum) : Save.Mission.GetValueOrDefault(myName);
        lb_Title.Text = $"{Texts.List("achive", "type")[myName].Text} ({curNum}/{getNum})";
        progress.Value = (double)curNum / getNum;
        // Integer division counts the full multiples: 25 of 10 pays twice. Below the target, Max
        // still shows one reward. The target must not be 0.
        claim.Gold = Lib.TimesCount(terms[1].Int, Math.Max(1, curNum / getNum));
        if (isDaily)
        {
            claim.ShowOnce(Save.DailyCompl.GetValueOrDefault(myName), curNum >= getNum);
        }
        else
        {
            claim.ShowRepeating(curNum >= getNum);
        }
    }

    public void ClickItem()
    {
        // Works with the numbers of the last SetUI: at 25 of 10, an achievement gives up 20 and
        // keeps 5.
        if (isDaily)
        {
            Save.DailyCompl[myName] = true;
            Core.UpdateAchive("dailycount", 1);
        }
        else
        {
            // Only the multiples on show are used up: what was counted since the row was drawn stays.
            Save.Mission[myName] -= curNum - curNum % getNum;
        }

        Play("btn");
        claim.Pay();
        var ui_Achive = Node.InParents<UI_Achive>()!;
        ui_Achive.ResetUI();
        ui_Achive.CheckNewIcon();
    }

    protected override IElement Layout() => Tile(Row(
        8,
        Column(6, lb_Title = Heading(size: 21), Track(20, progress = Bar(Theme.Green))),
        claim = Make(new ClaimButton(ClickItem)))).High(88);
}
