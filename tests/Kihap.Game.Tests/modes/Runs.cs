using System.Numerics;

namespace Kihap.Game.Tests;

public enum Ending
{
    Win,
    Death,
    TimeOut,
    Exit,
}

/// <summary>What the tests of the modes share.</summary>
internal static class Runs
{
    public static BigInteger Number(string amount) => Lib.StringToBiginter(amount);

    public static BigInteger Held(this GameDriver game, string currency) => Number(game.Core.Balance(currency)!);

    /// <summary>Deals next to no damage and cannot be felled.</summary>
    public static void Harmless(Data save)
    {
        Saves.Mighty(save);
        save.stat.power = "1";
    }

    /// <summary>Gives the hero the stats with which the deciding fight ends as wanted.</summary>
    public static void Arrange(Data save, Ending ending)
    {
        Saves.Mighty(save);
        save.stat.power = ending == Ending.Win ? save.stat.power : "2";
        save.stat.hp = ending == Ending.Death ? "1" : save.stat.hp;
    }

    public static void Arrange(this GameDriver game, Ending ending)
    {
        Arrange(game.Save, ending);
        game.Core.SetInitBattleData();
    }

    /// <summary>The panel is gone, the normal stage is back, the hero fights on, and no second result comes.</summary>
    public static void AssertBackToNormal(this GameDriver game, DungeonPanel panel)
    {
        game.RunUntil(() => game.Game.stageType == en_Stage.NOR);
        int results = Results(game);
        game.WaitForCurtain();
        game.RunUntil(() => game.Game.gameState == GAMESTATE.FIGHT);

        Assert.False(panel.IsShown || panel.backObj.Active || game.UI.ui_05.IsDimmed || game.UI.ui_Top.exitObj.Active);
        Assert.True(game.UI.ui_Top.norObj.Active && game.UI.ui_Top.bossSlider.Active);
        Assert.Equal("nor", game.Sounds.Last(sound => sound is "nor" or "dun"));
        Assert.Equal((1, 1), (results, Results(game)));
        Assert.Empty(game.Errors);
    }

    private static int Results(GameDriver game) => game.Sounds.Count(sound => sound is "win" or "lose0" or "lose1");
}
