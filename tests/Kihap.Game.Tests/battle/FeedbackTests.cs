/*
 * Checks what the player sees of a blow: the energy bar, the damage numbers and the dropped coin.
 * The bar is driven alone by a message on the damage channel, and the coin by a direct call to its
 * tween. The damage numbers are read from the collected scene in every frame of a long boss fight,
 * with amounts forced to the widest text the money notation yields. That test also proves that
 * such wide and critical texts did appear, so it can't pass on an empty battlefield.
 */
namespace Kihap.Game.Tests;

public sealed class FeedbackTests
{
    // A number that gives way to a newer one drops to this opacity at once, and is gone a few frames later.
    private const double Faint = 0.3;

    private const double FightSeconds = 20;

    /// <summary>
    /// With 170 digits against the at most 156 of a forced blow, neither fighter falls within the
    /// measured seconds.
    /// </summary>
    private static readonly string Unbeatable = new('9', 170);

    /// <summary>The widest text that an amount up to the last suffix of the money notation shows.</summary>
    private static string WidestAmount { get; } = Enumerable.Range(1, 156).Select(digits => new string('8', digits))
        .MaxBy(amount => Fonts.For(ProjectFolders.Resources, Language.English).Measure(StringMoneyChanger.ToStringMoney(amount)))!;

    /// <summary>
    /// The number in the message is damage taken from the total: 2 of 3 leaves 33.33%, and 9 of 3
    /// stops at zero. A message about the player leaves an enemy bar full, and a total of "0" shows
    /// 0.00% without a failed division.
    /// </summary>
    [Theory]
    [InlineData("3", "enemy_2", "33.33%")]
    [InlineData("3", "enemy_9", "0.00%")]
    [InlineData("3", "player_2", "100.00%")]
    [InlineData("0", "dead", "0.00%")]
    public void ABarFollowsTheDamageOfItsOwnTypeOfFighter(string total, string message, string shown)
    {
        using var game = GameDriver.Play();
        var bar = game.UI.Node.AddChild(EnergyUi.Make(Damage.Enemy));
        bar.SetUp(total);

        EventManager.TriggerEvent(Channel.Damage, bar.Node, message);

        Assert.Equal(shown, bar.Node.InChildren<Label>().Single().Text);
    }

    [Theory]
    [InlineData(en_Stage.BOSS, 1)]
    [InlineData(en_Stage.BOSS, 4)]
    [InlineData(en_Stage.SUNDO, 4)]
    public void DamageNumbersOfTheWidestAmountsStayWholeAndApartThroughALongBossFight(en_Stage stage, int attackSpeed)
    {
        using var game = GameDriver.Play(save =>
        {
            Saves.Advanced(save);
            (save.stat.criticalRatio, save.stat.atkSpeed, save.stat.hp) = ("3000", $"{attackSpeed * Lib.Whole}", Unbeatable);
        });
        game.Begin(stage);
        game.WaitForCurtain();
        game.UntilFight();
        // The hero's health comes from the save, but the enemy's is replaced here, once the fight
        // has begun and the enemy exists.
        game.Enemy.dmg.SetUp(Unbeatable, Damage.Enemy);
        var texts = new HashSet<string>();

        for (double spent = 0; spent < FightSeconds; spent += game.FrameSeconds)
        {
            // Written before each step and not just once, so that an amount recomputed during one
            // frame doesn't carry over to the next.
            game.Core.btStat = game.Core.btStat with { power = WidestAmount };
            game.Save.eq_List.ForEach(slot => slot.power = slot.criPower = WidestAmount);
            game.Step();
            // Keeps labels that have text, are more opaque than Faint and hang under a DmgFont.
            // Numbers already giving way may overlap and are left out.
            var numbers = new SceneList<Visual>().Collect(game.World)
                .Where(entry => entry is { Component: Label { Text: not "" }, Alpha: > Faint }
                    && entry.Component.Node.Parent!.TryGet<DmgFont>() != null)
                .Select(entry => (entry.Component.Node.Parent!, Box: entry.ToScreen.Apply(((Label)entry.Component).TextBox), entry.Clip))
                .ToList();
            foreach (var (number, box, clip) in numbers)
            {
                var text = number.Get<DmgFont>().Text;
                texts.Add(text);
                // The intersection equals the box only if the box lies wholly inside the clip,
                // which is widened by 0.5 to allow for rounding.
                Assert.True(box.Intersect(clip.Inflate(0.5)) == box, $"\"{text}\" at {box} leaves the battlefield {clip}");
                // Find returns a default tuple when nothing matches, so a null Item1 below means
                // that no other number overlaps this one.
                var met = numbers.Find(other => other.Item1 != number && !other.Box.Intersect(box).IsEmpty);
                Assert.True(met.Item1 == null, $"\"{text}\" at {box} meets \"{met.Item1?.Get<DmgFont>().Text}\" at {met.Box}");
            }
        }

        var widest = StringMoneyChanger.ToStringMoney(WidestAmount);
        // The widest amount may stand alone or on the line below a heading such as CRITICAL.
        Assert.Contains(texts, text => text == widest || text.EndsWith($"\n{widest}", StringComparison.Ordinal));
        Assert.Contains(texts, text => text.StartsWith("CRITICAL", StringComparison.Ordinal));
    }

    [Fact]
    public void ADroppedItemBouncesEverLowerAndThenHides()
    {
        using var game = GameDriver.Play();
        var coin = game.Stage.Node.AddChild(new Node().Add<CoinDrop>());
        var highest = 0.0;

        coin.TweenGo_2(0.16, 1, 0.7);
        // The condition also records the highest point each time it is evaluated. Requiring it to
        // be above zero keeps the wait from ending before the coin has risen.
        game.RunUntil(() => (highest = Math.Max(highest, coin.Node.LocalPosition.Y)) > 0 && !coin.IsEnabled, seconds: 3);

        Assert.Equal(0.5, highest, 0.01);
        Assert.Equal(0, (coin.Node.LocalPosition - new Vec2(0.27, 0)).Length, 1e-9);
    }
}
