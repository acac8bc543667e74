/*
 * Offers the game's shared dialogs to the other code, which reaches them as UI.ui_05. Questions
 * and confirmations go through Click and sound like a button, while the notice, the reward list,
 * the loading cover and the lock open silently. Actions given by callers are handed on to the
 * pop-up and not run here.
 */
namespace Kihap.Game;

/// <summary>The top pop-up layer: the dialogs that every feature talks to the player with.</summary>
public sealed class UI_05_Manager : PopupLayer
{
    public UI_Notice ui_Notice = null!;
    public UI_YesNoPop ui_YesPop = null!;
    public UI_ConfirmPop ui_ConPop = null!;
    public LoadingJung ldJung = null!;
    public UI_Reward ui_Reward = null!;
    public UI_Lock ui_Lock = null!;

    public void OpenUINotice(string text) => ui_Notice.SetUp(text);

    public void OpenYesPop(string title, string text, Action action) => Click(() => ui_YesPop.SetUp(title, text, action));

    public void CloseYesPop() => Click(ui_YesPop.CloseMe);

    public void OpenConPop(string text, Action? action = null) => Click(() => ui_ConPop.SetUp(text, action));

    public void CloseConPop() => Click(ui_ConPop.CloseMe);

    /// <summary>Shows rewards and pays nothing. The action runs exactly once, when their list closes.</summary>
    public void OpenReward(IReadOnlyList<string> icons, IReadOnlyList<string> amounts, Action? action = null) =>
        ui_Reward.SetUp(icons, amounts, action);

    /// <summary>
    /// Goes to ClickClose and not to CloseMe, since the action given to OpenReward falls due when
    /// the list closes.
    /// </summary>
    public void CloseRewardPop() => Click(ui_Reward.ClickClose);

    public void OpenLoadingPop() => ldJung.Open();

    public void CloseLoadingPop() => ldJung.CloseMe();

    public void OpenLock() => ui_Lock.Open();

    /// <summary>
    /// The notice and the lock get fixed orders to keep their places among the dialogs, which
    /// Restack renumbers. Restack writes the order of every pop-up that has been raised, so a fixed
    /// one lasts only for a pop-up that is not modal.
    /// </summary>
    protected override IElement Layout() => Popups(
        ui_YesPop = Make<UI_YesNoPop>(),
        ui_ConPop = Make<UI_ConfirmPop>(),
        ui_Reward = Make<UI_Reward>(),
        ldJung = Make<LoadingJung>(),
        ui_Notice = Make<UI_Notice>().Ordered(Depth.Notice),
        ui_Lock = Make<UI_Lock>().Ordered(Depth.Lock));
}
