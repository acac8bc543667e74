namespace Kihap.Game;

// A scale for sandbags of up to 150 levels, in three bands of fifty. The game's own sandbags end at level 30 and do not use it.
public sealed partial class SandbagItem
{
    private const int LevelsPerBand = 50;

    public static int GetGradeOfBook(int lv) => Math.Clamp((lv - 1) / LevelsPerBand, 0, 2);

    public static string GetSpriteNM(int lv) => Sandbags.Icon(GetGradeOfBook(lv));

    public static int GetHitNum(int lv) => 60 + 20 * GetGradeOfBook(lv);

    public static string GetBookRange(int lv)
    {
        int most = (lv - 1) % LevelsPerBand / 10 + 1;
        return most == 1 ? "1" : $"1~{most}";
    }
}
