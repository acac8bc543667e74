/*
 * Collects waiting rewards through taps, one kind after another, with a check of the game's state
 * before each so that a pop-up is opened only when something seems due. The helpers close what
 * they open, which leaves the top bar free for the next kind.
 */
namespace Kihap.Tools;

/// <summary>Takes what is waiting: quests, mail, attendance, tutorial steps and missions.</summary>
public sealed class Claims(Hands hands) : Chore(hands)
{
    private static readonly TimeSpan MissionInterval = TimeSpan.FromMinutes(5);

    private TimeSpan nextMissions;

    public override void Do()
    {
        // Asks again after each claim, since the next quest may be ready too.
        while (Game.UI.ui_Top.isQuestReady)
        {
            Hands.Tap<UI_Top>(nameof(UI_Top.ClickGetQuest));
            Hands.DismissDialogs();
        }

        if (Save.MailList.Exists(UI_MailPop.IsWaiting))
        {
            EmptyList<UI_MailPop>("Mail", nameof(MailItem.ClickRecieve));
        }

        if (Save.tutoList.Exists(step => step.IsReady))
        {
            EmptyList<UI_Tutorial>("Tutorial", nameof(TutoItem.GetReward));
        }

        if (Now > Save.etc.lastAtt)
        {
            Attend();
        }

        if (Played >= nextMissions && Game.Game.nwManger.CheckAchivement())
        {
            // The wait starts only when there was something to claim; a failed check is repeated
            // on the next round.
            nextMissions = Played + MissionInterval;
            ClaimMissions();
        }
    }

    private void EmptyList<TPopup>(string opener, string claim)
    {
        Hands.Tap<UI_Top>(opener);
        Hands.TapAll<TPopup>(claim);
        Hands.Close<TPopup>();
    }

    private void Attend()
    {
        Hands.Tap<UI_Top>("Options");
        Hands.Tap<UI_OptionPop>("att");
        Hands.Tap<UI_Att>(nameof(UI_Att.ClickAtt));
        // Attendance was opened from the options, so it is closed first.
        Hands.Close<UI_Att>();
        Hands.Close<UI_OptionPop>();
    }

    private void ClaimMissions()
    {
        Hands.Tap<UI_Top>("Missions");
        Hands.TapAll<UI_Achive>(nameof(AchiveItem.ClickItem));
        Hands.Tap<UI_Achive>("Achievements");
        Hands.TapAll<UI_Achive>(nameof(AchiveItem.ClickItem));
        Hands.Close<UI_Achive>();
    }
}
