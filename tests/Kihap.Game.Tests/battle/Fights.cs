namespace Kihap.Game.Tests;

/// <summary>Short ways to watch and steer a fight.</summary>
internal static class Fights
{
    public const string Endless = "1000000000000000000000000000000";

    extension(GameDriver game)
    {
        public StageManager Stage => game.Game.ma_Stage;
        public PlayerObj Hero => game.Stage.playerObj!;
        public MonObj Enemy => game.Stage.monObj!;
        public int Kills => game.Save.Dic_StatInfo["killenemy"];

        public void UntilFight() => game.RunUntil(() => game.Game.gameState == GAMESTATE.FIGHT);

        /// <summary>Meets the next enemy and makes it a punchbag that never falls.</summary>
        public void Spar()
        {
            game.UntilFight();
            game.Enemy.dmg.SetUp(Endless, Damage.Enemy);
        }

        /// <summary>The messages of a channel from now on.</summary>
        public List<string> Overhear(string channel)
        {
            var heard = new List<string>();
            EventManager.StartListening(channel, (_, message) => heard.Add(message));
            return heard;
        }

        /// <summary>Starts a timed fight as its screen would, without the price.</summary>
        public void Begin(en_Stage type)
        {
            switch (type)
            {
                case en_Stage.BOSS:
                    game.Stage.ResetBeforeDunjeon("", type);
                    break;
                case en_Stage.SUNDO:
                    game.Stage.GoSunDoStage();
                    game.Game.ui_SundoInDun.Open();
                    break;
                case en_Stage.BOSSTOUR:
                    game.Stage.GoBossTourStage();
                    game.Game.ui_BossDun.Open(0);
                    break;
                default:
                    game.Stage.GoDarkStage();
                    game.Game.ui_DarkInDun.Open(0);
                    if (type == en_Stage.DARKBOSS)
                    {
                        game.TimeOut();
                    }

                    break;
            }
        }

        public void TimeOut() => game.Game.StateChanger(GAMESTATE.DARKTIMEOUT);

        /// <summary>Plays on until the hero is fighting on the normal stage again.</summary>
        public void UntilBackToNormal() => game.RunUntil(() => game.Game is { stageType: en_Stage.NOR, gameState: GAMESTATE.FIGHT });
    }

    /// <summary>Gives a bonus through a room, so that it survives every rebuild of the stats.</summary>
    public static void Grant(this Data save, STAT stat, string amount, int room = 0) =>
        (save.roomList[room].stat, save.roomList[room].curVal) = (stat, amount);
}
