/*
 * Runs the quest chain from three saved values: the place in the chain, the kind and the progress.
 * SetQuest loads the current quest's text and target, then UpdateQuest caps the progress and
 * redraws the panel. ClickGetQuest pays out, moves on and calls SetQuest again.
 */
namespace Kihap.Game;

// The quest chain. Other screens add to the saved progress and then call UpdateQuest.
public sealed partial class UI_Top
{
    /// <summary>
    /// This and targetVal are cached by SetQuest, which must run after each change of questLv, or
    /// UpdateQuest would measure against the old quest.
    /// </summary>
    private string curQuestNM = "";
    private int targetVal;

    public bool isQuestReady { get; private set; }

    private static Etc Progress => Save.etc;

    /// <summary>Null once the chain is finished.</summary>
    private static Quest? CurrentQuest => Progress.questLv < Counts.Quests ? new(Project["quest"][Progress.questLv]) : null;

    /// <summary>What the running quest counts up to; null once the chain is finished.</summary>
    public static int? QuestTarget => CurrentQuest?.Target;

    /// <summary>The place of the last sandbag that was bought, from 1.</summary>
    public static int GetNumberOfSand() => Save.SandList.FindLastIndex(sandbag => sandbag.isPurchase) + 1;

    public void SetQuest()
    {
        if (CurrentQuest is { } quest)
        {
            // The text comes in two pieces, and the target goes between them.
            string[] frame = Lib.SplitString(Texts.Get("quest", quest.Kind));
            targetVal = quest.Target;
            curQuestNM = $"{frame[0]}{targetVal}{frame[1]}";
            lb_QuestReward.Text = "x" + Lib.MakeCommaWithFigure(quest.Gold);
        }
        else
        {
            lb_QuestTitle.Text = lb_QuestReward.Text = "MAX";
            questBar.Value = 1;
        }

        UpdateQuest();
    }

    public void UpdateQuest()
    {
        questReadyObj.Active = isQuestReady = CurrentQuest != null && Progress.questVal >= targetVal;
        if (CurrentQuest != null)
        {
            // Progress past the target is cut in the save too: 7 of 5 becomes 5 of 5.
            Progress.questVal = Math.Min(Progress.questVal, targetVal);
            lb_QuestTitle.Text = $"{curQuestNM}({Progress.questVal}/{targetVal})";
            questBar.Value = (double)Progress.questVal / targetVal;
        }
    }

    public void UpdateSand()
    {
        Progress.questVal = GetNumberOfSand();
        UpdateQuest();
    }

    public void ClickGetQuest()
    {
        if (!isQuestReady || CurrentQuest is not { } quest)
        {
            return;
        }

        GiveGold(quest.Gold);
        // CurrentQuest is worked out from questLv, so from here on it means the next quest, while
        // the local still holds the paid one.
        Progress.questLv++;
        Progress.questNm = CurrentQuest?.Kind ?? "none";
        // These three kinds measure a state the player may already have reached, so they start
        // from it and can be ready at once. The others count from 0.
        Progress.questVal = Progress.questNm switch
        {
            "lv" => Save.enchant.lv,
            "stage" => Save.stageData.clearStage,
            "sand" => GetNumberOfSand(),
            _ => 0,
        };
        SetQuest();
    }

    private static void GiveGold(string amount)
    {
        UI.ui_05.OpenReward([Currency.Gold], [amount]);
        Wallet.GetReward(Currency.Gold, amount);
    }

    private readonly struct Quest(Table row)
    {
        public string Kind => row[0].Text;
        public int Target => row[1].Int;
        public string Gold => row[2].Text;
    }
}
