namespace Kihap.Game;

/// <summary>A fighter's hit points, and the feedback of losing some: the bars' message, a flash and a number.</summary>
public sealed class Damage : GameComponent
{
    // The first two are the types of fighter; all four are types of damage, which set the look of its number.
    public const string Player = "player";
    public const string Enemy = "enemy";
    public const string Sundo = "sundo";
    public const string Dragon = "dragon";

    private const int Flashes = 4;

    private string myType = "";

    public string hp { get; private set; } = "0";
    public string totalHp { get; private set; } = "0";
    public bool isDead { get; private set; }

    private Obj ob => field ??= Node.Get<Obj>();

    /// <summary>Four quick blinks of white and red.</summary>
    public static IEnumerator<Wait> Flash(Skeleton sk)
    {
        for (var i = 0; i < Flashes; i++)
        {
            (sk.FillColor, sk.FillAlpha) = (Color.White, 1);
            yield return Wait.Frame;
            sk.FillColor = Theme.Red;
            yield return Wait.Frame;
            sk.FillAlpha = 0;
            yield return Wait.Frame;
        }
    }

    public void SetUp(string full, string type)
    {
        isDead = false;
        hp = totalHp = full;
        myType = type;
    }

    public void TakeHit() => ob.StateChanger(CHARSTATE.HIT);

    public void TakeDamage(string amount, bool isCritical, string type)
    {
        if (isDead || GameManager.Instance.IsDecided)
        {
            return;
        }

        var dealt = Lib.CompareTwoFigures(hp, amount) ? amount : hp;
        hp = Lib.MinusBiginteger(hp, amount);
        isDead = hp == "0";
        Send(Channel.Damage, $"{myType}_{dealt}");
        if (isDead)
        {
            GameManager.Instance.NoteKillingBlow(onHero: myType == Player);
            Send(Channel.Damage, Message.Dead);
            ob.StateChanger(CHARSTATE.DEATH);
        }

        if (myType == Enemy)
        {
            StartRoutine(Flash(ob.sk));
        }

        MakeFont(amount, isCritical, type);
    }

    public void AddHp(string val) => hp = isDead ? hp : Lib.PlusBiginteger(hp, val);

    /// <summary>Whether fewer than <paramref name="per"/> hit points are left.</summary>
    public bool UnderPerOfHp(string per) => !Lib.CompareTwoFigures(hp, per);

    /// <summary>Plays a hit effect on this fighter, at a random height.</summary>
    public void MakeEff(string name, double lowest = 0.1, double highest = 0.5)
    {
        var effect = PoolManager.Instance.GiveObj("hiteff").Scaled(1);
        effect.Position = Node.Position + new Vec2(0, Lib.GetRanValue(lowest, highest));
        effect.Get<EffSkeleton>().SetUp(name, Node.EffectiveOrder + 1);
    }

    private void MakeFont(string amount, bool isCritical, string type)
    {
        var heading = isCritical ? "CRITICAL\n" : type == Sundo ? "DMG DOWN\n" : "";
        var number = PoolManager.Instance.GiveObj("dmgfont").Get<DmgFont>();
        number.SetUp(heading + StringMoneyChanger.ToStringMoney(amount), Node.Position + new Vec2(0, 1), isCritical, type, Node.Scale.Y);
    }
}
