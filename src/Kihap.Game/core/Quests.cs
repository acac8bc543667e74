namespace Kihap.Game;

/// <summary>Reports progress to the running quest. Progress of any other kind is ignored.</summary>
public static class Quests
{
    private static Etc Running => DataManager.Instance.playerData.etc;

    public static void Advance(string kind, int amount) => Reach(kind, Running.questVal + amount);

    public static void Reach(string kind, int value)
    {
        if (Write(kind, value))
        {
            UI_Controller.Instance.ui_Top.UpdateQuest();
        }
    }

    // The same in the save alone, for progress that is recorded before the moment that shows it.
    public static void Note(string kind, int amount) => Write(kind, Running.questVal + amount);

    public static void NoteReached(string kind, int value) => Write(kind, value);

    private static bool Write(string kind, int value)
    {
        if (Running.questNm != kind)
        {
            return false;
        }

        // The HUD never shows more than the target, and neither does the save.
        Running.questVal = UI_Top.QuestTarget is { } target ? Math.Min(value, target) : value;
        return true;
    }
}
