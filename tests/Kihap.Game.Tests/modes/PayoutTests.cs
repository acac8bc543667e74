/*
 * Watches the figures on the win banner of three dungeon modes grow and settle, and checks in each
 * frame that none covers its icon. Enter brings the game into the mode named by the panel, and the
 * strong save then wins the run. Rectangles are compared on the screen, after scaling, since that
 * is where an overlap is seen.
 */
namespace Kihap.Game.Tests;

public sealed class PayoutTests
{
    // Past the swell and the slower settling of the second figure.
    private const double SwellSeconds = 2.2;

    public static TheoryData<string> Panels => [nameof(UI_DunBossTour), nameof(UI_DarkInDugeon), nameof(UI_SundoInDungeon)];

    [Theory]
    [MemberData(nameof(Panels))]
    public void AWonRunsFiguresSwellWithoutCoveringTheirIcons(string panel)
    {
        using var game = GameDriver.Play(save =>
        {
            Saves.Mighty(save);
            // Exactly the stages that the first tournament asks for.
            save.stageData.clearStage = new TournamentEntry(0).StagesNeeded;
        });
        Enter(game, panel);
        game.RunUntil(() => game.IsShown($"{panel}/Banner"), FixedData.BOSSTOURTIME);
        var largest = 0.0;

        for (double spent = 0; spent < SwellSeconds; spent += game.FrameSeconds)
        {
            game.Step();
            // Maps each drawn node of this panel to its screen rectangle. Other panels are left
            // out, and an icon that is not drawn would throw at the lookup below.
            var drawn = new SceneList<Visual>().Collect(game.World)
                .Where(entry => entry.Component.Node.InParents<DungeonPanel>()?.Node.Name == panel)
                .ToDictionary(entry => entry.Component.Node, entry => entry.ToScreen.Apply(Box(entry.Component)));
            foreach (var figure in drawn.Keys.Where(IsBesideAnIcon))
            {
                largest = Math.Max(largest, figure.Scale.X);
                var icon = figure.Parent!.Children[0];
                Assert.True(
                    drawn[figure].Intersect(drawn[icon]).IsEmpty,
                    $"\"{figure.Get<Label>().Text}\" at {figure.Scale.X:0.00} covers its icon: {drawn[figure]} on {drawn[icon]}");
            }
        }

        // Shows that a swell really took place. With no figures found, largest would stay 0 and
        // the loop would have checked nothing.
        Assert.InRange(largest, 1.2, 1.31);
    }

    /// <summary>
    /// A figure is a label in a stack whose first child is a sprite, its icon.
    /// </summary>
    private static bool IsBesideAnIcon(Node node) => node.TryGet<Label>() != null
        && node.Parent is { Layout: StackLayout, Children: [var icon, ..] } && icon != node && icon.TryGet<Sprite>() != null;

    /// <summary>
    /// Labels are measured by their text, as the node's box need not match it.
    /// </summary>
    private static Rect Box(Visual visual) => visual is Label label ? label.TextBox : visual.Node.Box;

    private static void Enter(GameDriver game, string panel)
    {
        switch (panel)
        {
            case nameof(UI_DunBossTour):
                game.EnterTournament();
                break;
            case nameof(UI_SundoInDungeon):
                game.EnterSundo();
                break;
            default:
                game.EnterDarkSchool();
                game.WaitForCurtain();
                // Ends the timed part at once, so the test need not sit through the timer before
                // the boss.
                game.Game.StateChanger(GAMESTATE.DARKTIMEOUT);
                break;
        }
    }
}
