using System.Numerics;
using Kihap.Backend;

namespace Kihap.Game.Tests;

/// <summary>Steps and readings that the tests of the services share.</summary>
internal static class ServiceRoads
{
    extension(GameDriver game)
    {
        /// <summary>The text of the title's dialog, or null.</summary>
        public string? TitleQuestion => game.TextsOf(nameof(UI_MainConPop)).FirstOrDefault();

        public string? Message => game.TextsOf(nameof(UI_ConfirmPop)).FirstOrDefault();

        public bool AsksNickname => game.IsShown($"{nameof(NickInputCon)}/TextField");

        public bool IsBusy => game.UI.ui_05.ldJung.IsShown;

        public void ConfirmOnTitle() => game.Tap($"{nameof(UI_MainConPop)}/ConAction");

        /// <summary>Lets the sign-in run as far as it gets, giving a nickname once if asked for one.</summary>
        public void TrySignIn(string nickname = "Tester")
        {
            game.Step();
            game.WaitForAnswers();
            if (game.AsksNickname)
            {
                game.Type(nickname);
                game.Press(Key.Enter);
                game.WaitForAnswers();
            }
        }

        /// <summary>From the signed-in title to the main scene, with no prologue and no greeting.</summary>
        public void EnterAsRegular()
        {
            (game.Save.etc.isPrologued, game.Core.isFirstOn) = (true, false);
            game.EnterGame();
        }

        public void PlayOffline()
        {
            Assert.Equal(Texts.Common("offline"), game.TitleQuestion);
            Assert.False(game.Core.isLoginSuc);
            game.ConfirmOnTitle();
            game.EnterAsRegular();
            Assert.True(game.Core.isOffline);
        }

        public void ChooseOption(string key)
        {
            if (!game.UI.ui_03.ui_Op.IsShown)
            {
                game.Tap($"{nameof(UI_Top)}/Options");
            }

            game.Tap($"{nameof(UI_OptionPop)}/{key}");
        }

        /// <summary>Chooses the cloud save or the cloud load, says yes, and waits for the outcome.</summary>
        public void UseCloud(string key)
        {
            game.ChooseOption(key);
            game.AnswerYes();
            game.WaitForAnswers();
        }

        /// <summary>
        /// Puts a newer version's copy in the cloud as another device would, then saves to the cloud and buys gold. Both uploads
        /// are refused, each is told once, the goods are on the disk, and nothing tries again.
        /// </summary>
        public void KeepsANewerCopyInTheCloud(RiggedCloud cloud)
        {
            var copy = Saves.FromNewerVersion(game.Save);
            game.PutUserData(CloudKeys.Save, copy);
            var lastSave = game.Save.etc.lastSave;

            game.UseCloud("save");
            Assert.Equal((Texts.Common("cloudnewer"), false, lastSave), (game.Message, game.IsBusy, game.Save.etc.lastSave));
            game.Acknowledge();
            game.Tap($"{nameof(UI_OptionPop)}/Close");

            var gold = BigInteger.Parse(game.SaveOnDisk().reward.gold);
            game.OpenScreen("gold");
            game.Tap("GoldItem/ClickPurchase");
            game.ConfirmPurchase();
            Assert.True(BigInteger.Parse(game.SaveOnDisk().reward.gold) > gold);
            game.WaitForAnswers();
            Assert.Equal(Texts.Common("purchasenewer"), game.Message);
            game.Acknowledge();

            cloud.Calls.Clear();
            game.World.BlinkFocus();
            game.Run(61);
            game.WaitForAnswers();
            Assert.Equal((null, lastSave), (game.Message, game.Save.etc.lastSave));
            Assert.DoesNotContain("UpdateUserData", cloud.Calls);
            Assert.Equal(copy, game.UserData()[CloudKeys.Save]);
        }

        public Data SaveOnDisk() => game.Core.LoadJsonFile<Data>(game.Folder, SaveFile.PlayerName)!;

        /// <summary>The player's user data, read from the backend as a second client would.</summary>
        public IReadOnlyDictionary<string, string> UserData() =>
            Task.Run(async () => await (await SecondClientOf(game)).GetUserDataAsync()).Result;

        /// <summary>Writes the player's user data as a second client would, such as another device.</summary>
        public void PutUserData(string key, string value) =>
            Task.Run(async () => await (await SecondClientOf(game)).SetUserDataAsync(key, value)).Wait();
    }

    private static Task<CloudSession> SecondClientOf(GameDriver game)
    {
        var id = File.ReadAllText(Path.Combine(game.Folder, DeviceSignIn.FileName));
        return CloudSession.LoginAsync(game.Online.Cloud, PlatformAccount.Of(id, game.Settings.Online).Credentials);
    }

    /// <summary>A regular player in the main scene, signed in to a cloud that the test can rig.</summary>
    public static GameDriver PlayWith(out RiggedCloud cloud, string systemLanguage = "en")
    {
        var game = new GameDriver(systemLanguage);
        cloud = RiggedCloud.In(game);
        game.SignIn();
        game.EnterAsRegular();
        return game;
    }

    public static GameDriver Launch(Func<OnlineSettings, OnlineSettings> change, string systemLanguage = "en") =>
        new(systemLanguage, settings: GameDriver.QuickSettings with { Online = change(GameDriver.QuickSettings.Online) });
}
