/*
 * Switches between two sets of HP bars that share one area. Each setter shows its own set and
 * hides the other before it fills the bars, and both stay hidden until the first call.
 */
namespace Kihap.Game;

/// <summary>The HP bars over the battlefield: the enemy's alone, or a pair for a duel.</summary>
public sealed class UI_EnergyCon : View
{
    private Node norObj = null!;
    private Node bossObj = null!;
    private EnergyUi norEnemyEn = null!;
    private EnergyUi playEn = null!;
    private EnergyUi BossEn = null!;

    /// <summary>
    /// A fresh enemy is at full health, so the same figure serves as total and as current HP.
    /// </summary>
    public void SetNorEn(string hp, string icon) => SetSundoEn(hp, hp, icon);

    public void SetSundoEn(string total, string hp, string icon)
    {
        (bossObj.Active, norObj.Active) = (false, true);
        norEnemyEn.SetUp(total, hp, icon);
    }

    public void SetBoss(string playerHp, string bossHp)
    {
        (bossObj.Active, norObj.Active) = (true, false);
        playEn.SetUp(playerHp);
        BossEn.SetUp(bossHp);
    }

    protected override IElement Layout() => Area(
        norObj = Area(norEnemyEn = Make(new EnergyUi("enemy"))).Hidden(),
        bossObj = Row(8, playEn = Make(new EnergyUi("player")), BossEn = Make(new EnergyUi("enemy"))).Hidden());
}
