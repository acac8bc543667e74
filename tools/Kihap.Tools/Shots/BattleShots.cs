/*
 * Describes strips of twelve battlefield frames taken at a fixed interval. Each strip starts a
 * game of its own, optionally with a changed save, drives it to the moment of interest, and then
 * alternates between taking a picture and letting the game run on.
 */
using GameLib;
using SkiaSharp;

namespace Kihap.Tools;

/// <summary>Strips of frames of the battlefield, to judge the fight as motion.</summary>
public sealed class BattleShots : IShotSet
{
    private const int Columns = 4;
    private const int Rows = 3;
    private const double Scale = 0.66;

    public IEnumerable<Shot> Shots(Resources resources) =>
    [
        Strip("fight-approach", 0.25, null, _ => { }),
        Strip("fight-blow", 0.05, null, UntilContact),
        Strip("fight-kill", 0.15, LuckyFinder, game => game.RunUntil(() => game.Game.ma_Stage.monObj!.dmg.isDead)),
        Strip("fight-companions", 0.23, Seasoned, game =>
            game.RunUntil(() => Hero(game) is { isStActive: true, drObj.isActivated: true }, 600)),
        Strip("fight-boss", 0.35, Seasoned, game => Enter(game, stage => stage.ResetBeforeDunjeon("", en_Stage.BOSS))),
        Strip("fight-defeat", 0.3, Seasoned, game =>
        {
            // The order matters: the boss stage is entered and the fighters have met before the
            // state is forced to the time-out.
            Enter(game, stage => stage.ResetBeforeDunjeon("", en_Stage.BOSS));
            UntilContact(game);
            game.Game.StateChanger(GAMESTATE.DARKTIMEOUT);
        }),
        Strip("fight-master", 0.2, null, game =>
        {
            game.Game.ui_SundoInDun.Open();
            Enter(game, stage => stage.GoSunDoStage());
            game.RunUntil(() => game.Game.ma_Stage.monObj!.sunEff!.IsEnabled);
        }),
        Strip("fight-tap", 0.04, null, game => game.Tap(new Vec2(560, 400))),
    ];

    private static PlayerObj Hero(GameDriver game) => game.Game.ma_Stage.playerObj!;

    private static void UntilContact(GameDriver game) => game.RunUntil(() => game.Game.gameState == GAMESTATE.FIGHT);

    private static void LuckyFinder(Data save) => (save.roomList[0].stat, save.roomList[0].curVal) = (STAT.PAGEDROPRATIO, "10000");

    private static void Seasoned(Data save)
    {
        // Advanced comes first so that the critical ratio set after it is the one that stays.
        Saves.Advanced(save);
        save.stat.criticalRatio = "1500";
    }

    private static void Enter(GameDriver game, Action<StageManager> entry)
    {
        // Callers go on only after the curtain, so the frames show the new stage and not the
        // change to it.
        entry(game.Game.ma_Stage);
        game.WaitForCurtain();
    }

    private static Shot Strip(string name, double interval, Action<Data>? save, Action<GameDriver> reach) => new(name, _ =>
    {
        using var game = GameDriver.Play(save);
        reach(game);
        // The battlefield's band within a scaled screenshot. Width and height are cut to whole
        // pixels so that the cells fill the sheet exactly.
        var field = SKRect.Create(0, (float)(Bands.Field.Top * Scale), (int)(Screen.Width * Scale), (int)(Bands.Field.Height * Scale));
        var sheet = new SKBitmap((int)field.Width * Columns, (int)field.Height * Rows);
        using var canvas = new SKCanvas(sheet);
        for (int i = 0; i < Columns * Rows; i++)
        {
            using var frame = game.Screenshot(Scale);
            using var image = SKImage.FromBitmap(frame);
            // Frames run left to right, then down: frame 5 is in column 1, row 1. Two pixels less
            // each way leave a gap between neighbours.
            var cell = SKRect.Create(i % Columns * field.Width, i / Columns * field.Height, field.Width - 2, field.Height - 2);
            canvas.DrawImage(image, field, cell, new SKSamplingOptions(SKFilterMode.Linear));
            // Running after the picture makes frame 0 the very moment reached. At 0.25 s the
            // twelve frames span 11 * 0.25 = 2.75 s.
            game.Run(interval);
        }

        // The sheet is not disposed here, because it belongs to whoever takes the shot.
        return sheet;
    });
}
