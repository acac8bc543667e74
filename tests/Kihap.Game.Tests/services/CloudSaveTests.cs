/*
 * Saves to and loads from the cloud through the options menu, with a RiggedCloud that can fail,
 * delay or replace single requests. The constructor starts a game that may load at once. A
 * successful load goes through the title and writes the copy to disk; a refused or failed one must
 * leave the running save, the scene and the cloud as they were. Edited and ServeCopy build copies
 * of the current save with one thing wrong and hand them out.
 */
using System.Text.Json.Nodes;
using Kihap.Backend;

namespace Kihap.Game.Tests;

public sealed class CloudSaveTests : IDisposable
{
    private readonly GameDriver game;
    private readonly RiggedCloud cloud;

    public CloudSaveTests()
    {
        game = ServiceRoads.PlayWith(out cloud);
        // lastLoad holds the moment from which loading is allowed again, so a time in the past
        // opens it.
        game.Save.etc.lastLoad = GameDriver.FirstDay.AddDays(-1);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void ALoadBringsBackTheSavedGameThroughTheTitleAndThenRestsTwelveHours()
    {
        game.Save.reward.redBadge = "777";
        game.Sleep(TimeSpan.FromHours(30));
        game.UseCloud("save");
        Assert.Equal((Texts.Common("savecom"), false), (game.Message, game.IsBusy));
        Assert.Equal(game.Core.svTime.Now, game.Save.etc.lastSave, TimeSpan.FromSeconds(2));
        game.Acknowledge();
        // Spoils the local value after the upload, so that 777 can only come back from the cloud.
        game.Save.reward.redBadge = "1";

        game.UseCloud("load");

        // The loaded copy is on disk as soon as the title shows, before the game is entered again.
        Assert.Equal((SceneNames.Title, "777"), (game.World.Scenes.Name, game.SaveOnDisk().reward.redBadge));
        var nextLoad = game.Save.etc.lastLoad;
        Assert.Equal(game.Core.svTime.Now.AddHours(12), nextLoad, TimeSpan.FromSeconds(2));
        game.EnterGame();
        Assert.Equal(("777", 1), (game.Save.reward.redBadge, game.World.TimeScale));

        game.RunUntil(() => !game.UI.ui_05.IsDimmed);
        game.ChooseOption("load");
        Assert.Equal(Texts.Common("notready") + ShownTime.Of(nextLoad), game.Message);
        game.Acknowledge();
        // Exactly at the stored time loading is allowed again, so the question comes up in place
        // of the refusal.
        game.Core.svTime.Now = nextLoad;
        game.ChooseOption("load");
        Assert.Equal(2, game.TextsOf(nameof(UI_YesNoPop)).First().Split('\n').Length);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void AnOldCopyIsMigratedBeforeItIsWritten()
    {
        ServeCopy(Edited(save => save.Remove("BossTourList")));

        game.UseCloud("load");

        Assert.Equal(Counts.TournamentEntries, game.SaveOnDisk().BossTourList.Count);
    }

    [Fact]
    public void AMissingOrBadCopyChangesNothingAndIsTold()
    {
        // null means that the cloud holds no copy at all, which has a message of its own; an empty
        // text is a bad copy. The last one puts 10 to the power of 39 into moveSpeed, more than a
        // float can hold (about 3.4 * 10^38).
        string?[] copies =
        [
            null, "", "null", "{}", "{\"reward\":",
            Edited(save => save["reward"]!["gold"] = "lots"),
            Edited(save => save.Remove("KvList")),
            Edited(save => save["stat"]!["moveSpeed"] = "1" + new string('0', 39)),
        ];
        var (playing, lastLoad) = (game.Save, game.Save.etc.lastLoad);
        foreach (var copy in copies)
        {
            ServeCopy(copy);
            game.UseCloud("load");

            Assert.Equal(Texts.Common(copy is null ? "notsaved" : "badsave"), game.Message);
            Assert.Same(playing, game.Save);
            Assert.Equal((SceneNames.Main, 1, false), (game.World.Scenes.Name, game.World.TimeScale, game.IsBusy));
            // A failed load must not start the twelve hours of rest.
            Assert.Equal(lastLoad, playing.etc.lastLoad);
            game.Acknowledge();
        }
    }

    [Fact]
    public void ACopyThatANewerVersionWroteIsRefusedAndChangesNothingHereNorThere()
    {
        var copy = Saves.FromNewerVersion(game.Save);
        game.PutUserData(CloudKeys.Save, copy);
        cloud.Calls.Clear();
        var file = Path.Combine(game.Folder, SaveFile.PlayerName + ".json");
        // Focus is lost and regained before the file is read, so that a save this causes is
        // already part of the bytes compared later.
        game.World.BlinkFocus();
        var (playing, lastLoad, bytes) = (game.Save, game.Save.etc.lastLoad, File.ReadAllBytes(file));

        game.UseCloud("load");

        Assert.Equal((Texts.Common("newersave"), SceneNames.Main), (game.Message, game.World.Scenes.Name));
        Assert.Equal((playing, lastLoad, 1.0), (game.Save, playing.etc.lastLoad, game.World.TimeScale));
        Assert.Equal(bytes, File.ReadAllBytes(file));
        game.Acknowledge();
        // Another change of focus and 31 seconds give the game occasion to upload; the newer copy
        // must still be there and no write may have been sent.
        game.World.BlinkFocus();
        game.Run(31);
        Assert.Equal(copy, game.UserData()[CloudKeys.Save]);
        Assert.DoesNotContain("UpdateUserData", cloud.Calls);
    }

    [Fact]
    public void ANewerCopyInTheCloudOutlivesTheCloudSaveAndTheUploadAfterAPurchase() => game.KeepsANewerCopyInTheCloud(cloud);

    /// <summary>
    /// No answer leaves the outcome open and has its own message, while errors by which the server
    /// turned the request down share the other.
    /// </summary>
    [Theory]
    [InlineData("save", "UpdateUserData", CloudError.NoAnswer, "cloudsave_noanswer")]
    [InlineData("save", "UpdateUserData", CloudError.Storage, "cloudsave_refused")]
    [InlineData("save", "UpdateUserData", CloudError.TooLarge, "cloudsave_refused")]
    [InlineData("load", "GetUserData", CloudError.NoAnswer, "cloudload_noanswer")]
    [InlineData("load", "GetUserData", CloudError.Forbidden, "cloudload_refused")]
    public void AFailedRequestClosesTheBusyPopupAndSaysWhy(string option, string operation, CloudError error, string told)
    {
        var (playing, lastSave, copy) = (game.Save, game.Save.etc.lastSave, game.UserData().GetValueOrDefault(CloudKeys.Save));
        cloud.Fail(operation, error);

        game.UseCloud(option);

        Assert.Equal((false, Texts.Common(told), lastSave), (game.IsBusy, game.Message, game.Save.etc.lastSave));
        game.Acknowledge();
        Assert.Equal((false, SceneNames.Main, playing), (game.UI.ui_05.IsDimmed, game.World.Scenes.Name, game.Save));
        // A rig that returns null lets the request through, which lifts the failure so that the
        // cloud can be read.
        cloud.Rig(operation, _ => null);
        Assert.Equal(copy, game.UserData().GetValueOrDefault(CloudKeys.Save));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ko")]
    [InlineData("ja")]
    public void ASaveThatTheServerMakesAfterTheTimeOutWasNeverToldAsNotMade(string language)
    {
        using var player = ServiceRoads.PlayWith(out var slow, language);
        // With no copy there at the start, the key that appears later proves the late write.
        Assert.False(player.UserData().ContainsKey(CloudKeys.Save));
        using var late = new ManualResetEventSlim();
        // Holds the write until the test releases it. The last argument is the cancellation token;
        // left in place, it would end the write at the time-out.
        slow.Rig("UpdateUserData", arguments =>
        {
            late.Wait();
            // A server that goes on with the write once its client has stopped waiting.
            arguments[^1] = CancellationToken.None;
            return null;
        });
        player.WaitsForAnswers = false;
        player.ChooseOption("save");
        player.AnswerYes();
        // Still busy one second before the time-out; the 1.1 seconds that follow go just past it.
        player.Run(player.Settings.Online.TimeoutSeconds - 1);
        Assert.True(player.IsBusy);

        player.Run(1.1);
        player.WaitsForAnswers = true;
        player.WaitForAnswers();
        var told = player.Message!;
        Assert.Equal((false, Texts.Common("cloudsave_noanswer")), (player.IsBusy, told));
        // Neither that the save did not happen nor that the cloud is as it was, which only a refusal can say.
        Assert.Empty(told.Split('\n').Intersect(Texts.Common("cloudsave_refused").Split('\n')));
        player.Acknowledge();

        var lastSave = player.Save.etc.lastSave;
        late.Set();
        player.RunUntil(() => player.UserData().ContainsKey(CloudKeys.Save), seconds: 10);
        player.Run(1);
        // The late write does reach the cloud, but the player gets no second message and lastSave
        // does not move.
        Assert.Equal((null, lastSave), (player.Message, player.Save.etc.lastSave));
    }

    /// <summary>
    /// Goes through the JSON tree, because missing lists and wrong types cannot be put into a Data
    /// object.
    /// </summary>
    private string Edited(Action<JsonObject> edit)
    {
        var save = JsonNode.Parse(SaveJson.Write(game.Save))!.AsObject();
        edit(save);
        return save.ToJsonString();
    }

    /// <summary>
    /// For null the answer is an empty dictionary, without the "data" key; any other text, even an
    /// empty one, is served under it.
    /// </summary>
    private void ServeCopy(string? json) =>
        cloud.Answer<IReadOnlyDictionary<string, string>>(
            "GetUserData", json is null ? [] : new Dictionary<string, string> { ["data"] = json });
}
