namespace Kihap.Tools;

/// <summary>A sensible player who pays no money: she sits down for four hours a day, watches the fight and does her rounds.</summary>
public sealed class Bot : IDisposable
{
    private const int SecondsBetweenRounds = 15;
    private static readonly TimeSpan Sitting = TimeSpan.FromHours(4);

    private readonly GameDriver game;
    private readonly Hands hands;
    private readonly Courier courier;
    private readonly Chore[] round;

    /// <summary>Starts a new game and confirms its greeting, from which play time counts.</summary>
    /// <param name="trace">Gets a line for every cleared stage.</param>
    public Bot(int seed, int stepsPerSecond = 60, TextWriter? trace = null)
    {
        // Every launch takes the next seed, so two bots must start far apart.
        const int launchesPerSeed = 1000;
        game = new GameDriver(seed: seed * launchesPerSeed) { FrameSeconds = 1.0 / stepsPerSecond };
        game.SignIn();
        game.Tap("StartGame");
        game.RunUntil(() => game.World.Scenes.Name == SceneNames.Main && game.IsShown(nameof(UI_ConfirmPop)));
        game.Acknowledge();

        Journal = new Journal(game, trace);
        hands = new Hands(game, Journal);
        hands.Close<UI_Tutorial>();
        courier = new Courier(hands);
        round =
        [
            new Claims(hands), new Ads(hands), new Training(hands), new Books(hands), new Deck(hands), new CardEnchants(hands),
            new StageBosses(hands), new Dungeons(hands), new Tournament(hands), new Shopping(hands),
        ];
    }

    public Journal Journal { get; }

    /// <summary>What the game has logged as an error.</summary>
    public List<string> Errors => game.Errors;

    /// <summary>Plays until the time is up or every milestone is reached.</summary>
    public void Play(TimeSpan time)
    {
        var bedtime = Journal.Played + Sitting;
        while (Journal.Played < time && !Journal.IsComplete)
        {
            if (Journal.Played >= bedtime)
            {
                Journal.Excluding(() => game.Restart(away: TimeSpan.FromDays(1) - Sitting));
                hands.DismissDialogs();
                bedtime += Sitting;
            }

            DoRound();
        }
    }

    public void Dispose() => game.Dispose();

    private void DoRound()
    {
        foreach (var chore in round)
        {
            chore.Do();
            game.CloseMenu();
            courier.Do();
        }

        for (int second = 0; second < SecondsBetweenRounds; second++)
        {
            hands.Wait(1);
            courier.Do();
        }
    }
}
