namespace Kihap.Game.Tests;

public sealed class FeedbackTests
{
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

    [Fact]
    public void ADroppedItemBouncesEverLowerAndThenHides()
    {
        using var game = GameDriver.Play();
        var coin = game.Stage.Node.AddChild(new Node().Add<CoinDrop>());
        var highest = 0.0;

        coin.TweenGo_2(0.16, 1, 0.7);
        game.RunUntil(() => (highest = Math.Max(highest, coin.Node.LocalPosition.Y)) > 0 && !coin.IsEnabled, seconds: 3);

        Assert.Equal(0.5, highest, 0.01);
        Assert.Equal(0, (coin.Node.LocalPosition - new Vec2(0.27, 0)).Length, 1e-9);
    }
}
