/*
 * Shows one slot of the save and lets a card be put into it. The number given to SetUI ties the
 * view to its entry in eq_List, so SetUI must come before anything that reads Slot. The finger and
 * the button serve two modes: placement, started by SelectPause and ended by UI_SlotCon, and the
 * short hint after an opening, ended by a timer or a click. Both set isSelecting, and while it is
 * set OpenSlot does not open the slot.
 */
namespace Kihap.Game;

/// <summary>One of the techniques that the hero attacks with in turn. It opens by itself at its level.</summary>
public sealed partial class SkillSlot : View
{
    private const int ReviewLevel = 40;
    /// <summary>
    /// A fixed level handed to Cards.Frame in place of the card's own, so the highlight does not
    /// vary with the card's level.
    /// </summary>
    private const int HighlightLevel = 14 * Cards.LevelsPerFrame;
    private const double HintSeconds = 3;
    private const double FingerDip = 55;

    private int myNum;
    /// <summary>
    /// The slot's number as text, ready to compare with the message on Channel.SlotInUse.
    /// </summary>
    private string numberText = "";
    private int curSelSkillNm;
    private bool isSelecting;
    private Routine? hideFinger;

    private EqipKv Slot => Save.eq_List[myNum];

    public static int OpeningLevel(int slot) => Project["startdata"]["slot"][slot].Int;

    public void SetUI(int number)
    {
        (myNum, numberText) = (number, $"{number}");
        iconBack.SpriteName = Cards.Frame(Slot.eq_Number, HighlightLevel);
        // A redraw also ends the highlight, the finger and the button's use, so SetFinger has to
        // come after SetUI, not before.
        iconBack.Node.Active = fingerObj.Active = selectBtn.Interactable = false;
        icon.SpriteName = Slot.isOpen ? Cards.Icon(Slot.eq_Number) : "slot";
        rim.Color = Slot.isOpen ? Theme.Grades[Cards.Grade(Slot.eq_Number)] : Theme.Well;
        lb_Lv.Node.Active = !Slot.isOpen;
        lb_Lv.Text = $"Lv.{OpeningLevel(myNum)}";
    }

    public void SelectPause(int card)
    {
        curSelSkillNm = card;
        SetFinger();
    }

    public void DeSelectFinger()
    {
        isSelecting = false;
        HideFinger();
    }

    protected override void OnCreate()
    {
        Listen(Channel.SkillSlots, Listner);
        Listen(Channel.SlotInUse, Listner_2);
    }

    private void Listner(Node sender, string message)
    {
        if (message == Message.Update)
        {
            CheckFlag();
        }
    }

    private void Listner_2(Node sender, string slotInUse) => iconBack.Node.Active = slotInUse == numberText;

    private void ClickChange()
    {
        // Outside placement this is the hint of a slot just opened, and no card is on offer.
        if (!UI.ui_Slot.IsPlacing)
        {
            EndHint();
            return;
        }

        // A card other than the starter may sit in one slot only. If it is equipped already, the
        // slot keeps its card and placement goes on.
        if (curSelSkillNm == Cards.Starter || !CheckMySkill())
        {
            // Written before ResetSkill, which redraws the slots from the save and then calls
            // Core.SetEqipKv.
            Slot.eq_Number = curSelSkillNm;
            UI.ui_Slot.ResetSkill();
            TweenCon.TweenScaleUpToDown(myObj, 1.3);
        }

        Send(Channel.UI, Message.SlotCardChanged);
    }

    private bool CheckMySkill() => CardAlbum.IsEquipped(curSelSkillNm);

    private void CheckFlag()
    {
        int level = OpeningLevel(myNum);
        // An open slot stops here, so the many updates that follow further level-ups do not repeat
        // the opening.
        if (Slot.isOpen || Save.enchant.lv < level)
        {
            return;
        }

        // With no store page there is nowhere to review.
        if (level >= ReviewLevel && !Save.etc.isReview && GameSettings.Current.StorePage != "")
        {
            UI.ui_05.OpenYesPop("", Texts.Common("review"), AcceptReview);
        }

        OpenSlot();
        SetFinger();
        // Must follow SetFinger, which stops any running timer through HideFinger and would cancel
        // this one too.
        OffFingerTime();
    }

    private void AcceptReview()
    {
        World.Device.OpenPage(GameSettings.Current.StorePage);
        // Set only on acceptance, so a player who declines is asked again when another slot of
        // level 40 or above opens.
        Save.etc.isReview = true;
    }

    private void OpenSlot()
    {
        // Placement holds the opening back. The slot stays closed in the save, so a later update
        // finds it and tries again.
        if (!isSelecting)
        {
            Play("btn");
            (Slot.isOpen, Slot.eq_Number) = (true, Cards.Starter);
            SetUI(myNum);
        }
    }

    private void SetFinger()
    {
        // Set even for a locked slot, before the return, so that it cannot open in the middle of a
        // placement.
        isSelecting = true;
        if (!Slot.isOpen)
        {
            return;
        }

        // Clears an earlier hint first; its timer would otherwise run out and end the placement
        // that is starting.
        HideFinger();
        selectBtn.Interactable = fingerObj.Active = true;
        fingerObj.LocalPosition = originFinger;
        fingerObj.TweenLocalMoveY(FingerDip, 1).Eased(Ease.Flash).Looped();
    }

    private void OffFingerTime() => hideFinger = After(HintSeconds, EndHint);

    /// <summary>The hint of an opening is over, and with it the slot's placement mode.</summary>
    private void EndHint()
    {
        DeSelectFinger();
        // DeSelectFinger leaves the button alone, because in UI_SlotCon.ResetSkill SetUI has
        // already turned it off. Here nothing else does.
        selectBtn.Interactable = false;
    }

    private void HideFinger()
    {
        hideFinger?.Stop();
        fingerObj.KillTweens();
        fingerObj.Active = false;
    }
}
