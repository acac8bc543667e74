namespace Kihap.Game;

/// <summary>Reports progress to the running quest. Progress of any other kind is ignored.</summary>
public static class Quests
{
    private static Etc Running => DataManager.Instance.playerData.etc;

    public static void Advance(string kind, int amount) => Reach(kind, Running.questVal + amount);

    public static void Reach(string kind, int value)
    {
        if (Running.questNm == kind)
        {
            Running.questVal = value;
            UI_Controller.Instance.ui_Top.UpdateQuest();
        }
    }
}
