/*
 * Opens and closes the pop-ups of the layer above UI_03_Manager, each call passing through Click
 * for the button sound. The layer has a stack and a dimmer of its own, so a list opened from a
 * lower pop-up dims that one too, and closing the list leaves it open. Raising and dropping is
 * done by the pop-ups, not here.
 */
namespace Kihap.Game;

/// <summary>The middle pop-up layer: the account and the lists, some of which the lowest layer opens.</summary>
public sealed class UI_04_Manager : PopupLayer
{
    public UI_Att ui_Att = null!;
    public UI_Lng ui_Lng = null!;
    public UI_RatioPop ui_Ratio = null!;
    public UI_Tutorial ui_Tuto = null!;
    public UI_RankingPop ui_Ranking = null!;
    public UI_MailPop ui_Mail = null!;

    public void OpenAtt() => Click(ui_Att.Open);

    public void CloseAtt() => Click(ui_Att.CloseMe);

    public void OpenLng() => Click(ui_Lng.Open);

    public void CloseLng() => Click(ui_Lng.CloseMe);

    public void OpenRatio() => Click(ui_Ratio.Open);

    public void CloseRatio() => Click(ui_Ratio.CloseMe);

    public void OpenTuto() => Click(ui_Tuto.Open);

    public void CloseTuto() => Click(ui_Tuto.CloseMe);

    /// <summary>
    /// Offline the ranking stays shut and a notice opens on the layer above instead. isOffline is
    /// read at each press, so a change of connection counts from the next one.
    /// </summary>
    public void OpenRanking() =>
        Click(Core.isOffline ? () => UI.ui_05.OpenConPop(Texts.Common("offnotice")) : ui_Ranking.Open);

    public void CloseRanking() => Click(ui_Ranking.CloseMe);

    public void OpenMail() => Click(ui_Mail.Open);

    public void CloseMail() => Click(ui_Mail.CloseMe);

    protected override IElement Layout() => Popups(
        ui_Att = Make<UI_Att>(),
        ui_Lng = Make<UI_Lng>(),
        ui_Ratio = Make<UI_RatioPop>(),
        ui_Tuto = Make<UI_Tutorial>(),
        ui_Ranking = Make<UI_RankingPop>(),
        ui_Mail = Make<UI_MailPop>());
}
