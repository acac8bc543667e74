/*
 * Gives callers one place to open and close the pop-ups of this layer. Every call passes through
 * Click, which plays the button sound and then runs the change at once. The pop-ups themselves
 * report to the layer: a modal one calls Raise as it opens, and CloseMe calls Drop, which restack
 * them and move the shared dimmer. Their own close buttons come back here, as that of UI_Achive
 * does, so that closing sounds as well.
 */
namespace Kihap.Game;

/// <summary>The lowest pop-up layer: growth and information.</summary>
public sealed class UI_03_Manager : PopupLayer
{
    public UI_Stage ui_Stage = null!;
    public UI_SlotOpenPop ui_Slot = null!;
    public UI_EnchantPop ui_EnPop = null!;
    public UI_ComposePop ui_Com = null!;
    public UI_Achive ui_Achive = null!;
    public UI_StatPop ui_StatPop = null!;
    public UI_OptionPop ui_Op = null!;
    public UI_Delivery ui_Del = null!;
    public UI_SundoReward ui_SunReward = null!;

    public void OpenStage()
    {
        // While the field is not free the press does nothing at all, without even the sound.
        if (GameManager.Instance.IsFieldFree)
        {
            // FirstOpenSetUp rather than Open: it reads the saved stage numbers and turns to the
            // right page, where Open alone would show the page left from last time.
            Click(ui_Stage.FirstOpenSetUp);
        }
    }

    public void CloseStage() => Click(ui_Stage.CloseMe);

    public void OpenSlotPop(int slot, Action action) => Click(() => ui_Slot.SetUI(slot, action));

    public void CloseSlotPop() => Click(ui_Slot.CloseMe);

    public void OpenEnPop(int card) => Click(() => ui_EnPop.Open(card));

    public void CloseEnPop() => Click(ui_EnPop.CloseMe);

    public void OpenComPop(int card) => Click(() => ui_Com.SetFirstUI(card));

    public void CloseComPop() => Click(ui_Com.CloseMe);

    public void OpenAchive() => Click(ui_Achive.Open);

    public void CloseAchive() => Click(ui_Achive.CloseMe);

    public void OpenStat() => Click(ui_StatPop.Open);

    public void CloseStat() => Click(ui_StatPop.CloseMe);

    public void OpenOp() => Click(ui_Op.Open);

    public void CloseOP() => Click(ui_Op.CloseMe);

    public void OpenDel()
    {
        Click(ui_Del.Open);
        // Click has already run its action by now, so the pop-up is open before delObj is told.
        GameManager.Instance.delObj.OnDisableMe();
    }

    public void CloseDel() => Click(ui_Del.CloseMe);

    // A look at the rewards leaves the courier alone: a box out stays claimable and the wait for the next runs on.
    public void OpenSun() => Click(ui_SunReward.Open);

    public void CloseSun() => Click(ui_SunReward.CloseMe);

    /// <summary>
    /// The order of this list does not decide which open pop-up is on top; Restack does, by when
    /// each was raised. With the stages opened and then the achievements, they lie 50 and 100 above
    /// the layer's own order, and the dimmer at 99 covers the first.
    /// </summary>
    protected override IElement Layout() => Popups(
        ui_Stage = Make<UI_Stage>(),
        ui_Slot = Make<UI_SlotOpenPop>(),
        ui_EnPop = Make<UI_EnchantPop>(),
        ui_Com = Make<UI_ComposePop>(),
        ui_Achive = Make<UI_Achive>(),
        ui_StatPop = Make<UI_StatPop>(),
        ui_Op = Make<UI_OptionPop>(),
        ui_Del = Make<UI_Delivery>(),
        ui_SunReward = Make<UI_SundoReward>());
}
