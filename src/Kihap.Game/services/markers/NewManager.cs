namespace Kihap.Game;

/// <summary>The red dots of the main scene. It keeps no state: every check reads the save afresh.</summary>
public sealed partial class NewManager : GameComponent
{
    public const int GrowthMarker = 0;
    public const int DrawMarker = 5;
    public const int AchievementMarker = 7;
    public const int TutorialMarker = 9;

    /// <summary>The markers by number. The buttons that carry one put it here.</summary>
    public Node?[] newList { get; } = new Node?[TutorialMarker + 1];

    /// <summary>The tutorial's button, which goes for good once every step is claimed.</summary>
    public Node? tutoObj { get; set; }

    /// <summary>Reports that the action of a <see cref="TutorialStep"/> has happened.</summary>
    public void UpdateTutorial(int number)
    {
        var step = Save.tutoList[number];
        if (!step.IsCompeleted)
        {
            step.IsReady = true;
            CheckTuto();
        }
    }

    public void CheckComTuto()
    {
        Save.etc.isTutoEnd |= Save.tutoList.TrueForAll(step => step.IsCompeleted);
        CheckTuto();
    }

    public void CheckTuto()
    {
        if (Save.etc.isTutoEnd)
        {
            tutoObj?.Active = false;
            return;
        }

        SetNewList(TutorialMarker, Save.tutoList.Exists(step => step.IsReady));
    }

    public void CheckEvery()
    {
        CheckBigButton("gacha");
        CheckBigButton("achive");
        CheckTuto();
    }

    public void CheckBigButton(string menu)
    {
        if (menu == "achive")
        {
            SetNewList(AchievementMarker, CheckAchivement());
        }
        else if (menu == "gacha")
        {
            SetNewList(DrawMarker, false);
        }
    }

    public bool CheckAchivement() => CheckMission() || CheckDaily();

    public bool CheckMission() =>
        Project["achive"]["mission"].Texts.Any(key => Save.Mission.GetValueOrDefault(key) >= Target("missionval", key));

    public bool CheckDaily() => Project["achive"]["daily"].Texts
        .Any(key => !Save.DailyCompl.GetValueOrDefault(key) && Save.DailyMission.GetValueOrDefault(key) >= Target("dailyval", key));

    public void SetNewList(int number, bool isOpen) => newList[number]?.Active = isOpen;

    private static int Target(string list, string key) => Project["achive"][list][key][0].Int;
}
