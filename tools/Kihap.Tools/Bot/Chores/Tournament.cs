/*
 * Two independent jobs on each call: collect the prize when its cooldown has run out, then perhaps
 * fight the first entry not yet won. CanWin estimates the outcome from the tables and her present
 * strength, and a lost fight puts off the next try by Sulk of play time.
 */
namespace Kihap.Tools;

/// <summary>Collects the hourly prize, and enters the next open entry once she expects to win it.</summary>
public sealed class Tournament(Hands hands) : Chore(hands)
{
    private const double CaptainSecondsPerBlow = 1.5;
    private const double SecondsOfWalking = 25;

    private static readonly TimeSpan Sulk = TimeSpan.FromMinutes(20);

    private TimeSpan nextTry;

    public override void Do()
    {
        if (Now > Save.dic_CoolTime[Cooldown.TournamentTickets])
        {
            Hands.Open("bosstour");
            Hands.Tap<UI_BossTour>(nameof(UI_BossTour.ClickGet));
            Hands.DismissDialogs();
        }

        int entry = Save.BossTourList.FindIndex(record => !record.isClear);
        // The tap stands last, so it happens only when all the other conditions hold.
        if (entry >= 0 && Played >= nextTry && CanWin(entry) && TapRow<BossTourItem>("bosstour", entry, nameof(BossTourItem.ChallBossTour)))
        {
            Fight();
            // Read again after the fight: a win lets her try the next entry at once.
            nextTry = Save.BossTourList[entry].isClear ? Played : Played + Sulk;
        }
    }

    private bool CanWin(int entry)
    {
        if (Save.stageData.clearStage < new TournamentEntry(entry).StagesNeeded)
        {
            return false;
        }

        var table = Tables.Stage["bossbattle"];
        var fights = table["hp"][entry].Texts;
        // The time left for the captain, who is the last of the fights, once the walking and all
        // the earlier fights are taken off. If that is zero or less, WinsDuel cannot succeed.
        double left = FixedData.BOSSTOURTIME - SecondsOfWalking - fights.SkipLast(1).Sum(Strength.SecondsToFell);
        return Strength.WinsDuel(fights[^1], table["power"][entry].Text, CaptainSecondsPerBlow, left);
    }
}
