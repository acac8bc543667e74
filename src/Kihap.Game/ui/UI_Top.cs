/*
 * Offers the battle's top bar to its callers. The nodes and labels exist from construction, so
 * callers can set them at once, but Layout places none of them.
 */
namespace Kihap.Game;

// PENDING
public sealed class UI_Top : View
{
    public Node exitObj = new();
    public ProgressBar bossSlider = Bar(Theme.Orange);
    public Label lb_Stage = Caption();
    public UI_CoolTimeCon ui_Coolcon = new();
    public UI_EnergyCon energyCon = new();
    public void UpdateReward(string kind) { }
    public void UpdateQuest() { }
    public void SetUp(en_Stage type) { }
    public Node norObj = new();
    public void UpdateSand() { }
    public void BossOpen() { }
    /// <summary>
    /// Success and failure alike only delay the action by 3, so the caller's next step still runs.
    /// </summary>
    public void OpenSuc(Action action) => After(3, action);
    public void OpenFail(Action action) => After(3, action);
    protected override IElement Layout() => Area();
}

public sealed class UI_CoolTimeCon
{
    public void ActiveNewObj(string icon, double seconds, Action? ac) { }
    public void ActiveBuffItemAll() { }
}

public sealed class UI_EnergyCon
{
    public void SetNorEn(string hp, string icon) { }
    public void SetSundoEn(string total, string hp, string icon) { }
}
