/*
 * Checks the path of a save in both directions: Data to JSON through SaveJson, JSON to an
 * enciphered file through SaveFile, and back through the checks that refuse a faulty save.
 * Migration and gift mails are covered too. Each test starts from a new player made at a fixed
 * clock, with a temporary folder that is deleted afterwards. Saves are mostly compared by their
 * JSON text, so one string comparison covers all that is stored.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using CsCheck;

namespace Kihap.Game.Tests;

public sealed class SaveFileTests : IDisposable
{
    /// <summary>
    /// Longer than the 16 bytes an AES-128 key takes, so the tests also cover what happens to the
    /// excess.
    /// </summary>
    private const string Password = "abcdefghij0123456789klmnopqrst";

    /// <summary>
    /// The extra ticks are 0.12345 seconds, so a save that rounded to milliseconds would not come
    /// back equal. The local kind makes the written time carry an offset.
    /// </summary>
    private static readonly DateTime Clock = new DateTime(2030, 5, 6, 7, 8, 9, DateTimeKind.Local).AddTicks(1234500);

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kihap");
    private readonly Data save = NewPlayer.Create(Clock, Clock.AddDays(1));
    private readonly SaveFile file;

    public SaveFileTests() => file = new SaveFile(folder.FullName, "data", Password);

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void ANewPlayerComesBackEqualInTheDocumentedForm()
    {
        save.etc.id = "마리\"";
        save.eq_List[0].atkSpeed = 1;
        var json = SaveJson.Write(save);
        file.Write(json);

        Assert.True(file.TryReadSave(out var read, out var fault), fault);
        Assert.Equal(json, SaveJson.Write(read));
        Assert.Equal(Clock.AddDays(8), read.dic_CoolTime[Cooldown.Sundo]);
        Assert.Equal(Clock.AddHours(1), read.dic_CoolTime[Cooldown.TournamentTickets]);
        Assert.Equal(28, JsonNode.Parse(json)!.AsObject().Count);
        Assert.StartsWith("""{"stageData":{"challStage":0,"clearStage":0,""", json);
        Assert.EndsWith(""","saveFormat":2}""", json);
        Assert.Contains("\"dic_Stat\":null,", json);
        Assert.Contains("\"atkSpeed\":1.0,", json);
        Assert.Contains("\"id\":\"마리\\\"\",\"lastAtt\":\"2019-01-01T01:01:01\"", json);
        Assert.Contains($"\"log\":\"2030-05-06T07:08:09.12345{Clock:zzz}\"", json);
        Assert.Contains("""
            "Dic_Club_0":{"0":[{"isPurchsed":true,"isDisplayed":true},{"isPurchsed":false,
            """, json);
    }

    [Fact]
    public void OpenSSLDeciphersTheFile()
    {
        file.Write(SaveJson.Write(save));
        // Key and initialisation vector are both the first 16 bytes of the password, and -a with
        // -A reads Base64 on a single line. The openssl command must be on the path.
        var key = Convert.ToHexString("abcdefghij012345"u8);
        string[] arguments = ["enc", "-d", "-aes-128-cbc", "-a", "-A", "-K", key, "-iv", key, "-in", file.FullPath];

        using var openssl = Process.Start(new ProcessStartInfo("openssl", arguments) { RedirectStandardOutput = true })!;

        Assert.Equal(SaveJson.Write(save), openssl.StandardOutput.ReadToEnd());
    }

    [Fact]
    public void AFileThatIsCutShortGarbledOrOfAnotherPasswordIsRefused()
    {
        file.Write(SaveJson.Write(save));
        var good = File.ReadAllBytes(file.FullPath);
        // The password differs at its start because only the first 16 bytes count; a different
        // ending would give the same key.
        Assert.False(new SaveFile(folder.FullName, "data", "another" + Password).TryReadSave(out _, out _));

        // Each sample either cuts the file at a place or flips the lowest bit of the byte there.
        // The last four characters, the closing Base64 group, are left out, since decoding may
        // ignore padding bits in it. One thread is used because the samples share one file.
        Gen.Select(Gen.Int[0, good.Length - 5], Gen.Bool).Sample(
            (place, isCut) =>
            {
                var damaged = isCut ? good[..place] : [.. good];
                if (!isCut)
                {
                    damaged[place] ^= 1;
                }

                File.WriteAllBytes(file.FullPath, damaged);
                return !file.TryReadSave(out _, out _);
            },
            threads: 1);
    }

    /// <summary>
    /// Several values are valid JSON of the right type, so refusing them takes range checks and not
    /// just parsing.
    /// </summary>
    [Theory]
    [InlineData("stageData.challStage", "300")]
    [InlineData("stageData.sundo.lv", "0")]
    [InlineData("stageData.darkMaxKill", "[-1]")]
    [InlineData("reward.gold", "\"1.5\"")]
    [InlineData("reward.vip", "null")]
    [InlineData("stat.atkSpeed", "\"0\"")]
    [InlineData("eq_List.2.eq_Number", "42")]
    [InlineData("eq_List.2.atkSpeed", "\"fast\"")]
    [InlineData("KvList.3", "null")]
    [InlineData("colList.0.stat", "99")]
    [InlineData("AvList.1.isWearing", "true")]
    [InlineData("Dic_Club_1", "{}")]
    [InlineData("dic_CoolTime", "null")]
    [InlineData("Dic_Club_1.3", "[]")]
    [InlineData("colList", "[]")]
    [InlineData("DailyCompl", "null")]
    [InlineData("etc.lng", "\"Latin\"")]
    [InlineData("etc.attNum", "15")]
    public void ASaveThatCouldNotBePlayedIsRefused(string place, string value)
    {
        var root = JsonNode.Parse(SaveJson.Write(save))!;
        var steps = place.Split('.');
        // Numbers in a place index arrays, but in an object such as Dic_Club_1 they are keys, so
        // the node's kind decides.
        steps.Aggregate(root, (node, step) => (node is JsonArray ? node[int.Parse(step)] : node[step])!)
            .ReplaceWith(JsonNode.Parse(value));

        Assert.False(SaveJson.TryReadSave(root.ToJsonString(), out _, out _));
    }

    [Fact]
    public void ASaveWithMoreCollectionsThanTheTablesKnowKeepsThoseThatTheyHave()
    {
        save.colList.Add(new Collection { stat = STAT.POWER, curVal = "1", price = "1" });
        Assert.Null(SaveChecker.FindFault(save));
        SaveMigration.Apply(save, Clock);
        Assert.Equal(SaveJson.Write(NewPlayer.Create(Clock, Clock.AddDays(1))), SaveJson.Write(save));
    }

    [Fact]
    public void OnlyWhatMigrationSuppliesMayBeMissing()
    {
        Assert.All(["null", "[]", "{}", "7"], json => Assert.False(SaveJson.TryReadSave(json, out _, out _)));
        save.dic_CoolTime.Remove(Cooldown.TournamentTickets);
        // Reflection covers each public property of Data, so a new one counts as required until
        // the assertion below names it. The JSON also lacks BossTourList and the tournament
        // cooldown in every round, and migration must restore both.
        foreach (var member in typeof(Data).GetProperties().Select(property => property.Name))
        {
            var root = JsonNode.Parse(SaveJson.Write(save))!.AsObject();
            root.Remove(nameof(Data.BossTourList));
            root.Remove(member);

            var isSound = SaveJson.TryReadSave(root.ToJsonString(), out var old, out _);

            Assert.Equal(member is nameof(Data.BossTourList) or nameof(Data.dic_Stat) or nameof(Data.saveFormat), isSound);
            if (isSound)
            {
                SaveMigration.Apply(old!, Clock);
                Assert.Equal(SaveJson.Write(NewPlayer.Create(Clock, Clock.AddDays(1))), SaveJson.Write(old));
            }
        }
    }

    [Fact]
    public void GiftMailsFollowSoundTitleDataAndIgnoreTheRest()
    {
        // An entry reads amount, year, month, day. The impossible 30 February and the bare x fall
        // back to 100, as does the mail without an entry.
        var mails = GiftMails.Create(
            new Dictionary<string, string> { ["new"] = "500,2030,2,3", ["update"] = "9,2030,2,30", ["week"] = "x" });
        Assert.Equal(["500", "100", "100", "100"], mails.Select(mail => mail.RewardNum));
        mails.ForEach(mail => mail.IsRecived = true);

        // The unchanged date leaves the first mail received. A usable date makes the second unread
        // again but keeps its amount of 100, and the incomplete third entry changes nothing.
        GiftMails.Rearm(mails, new Dictionary<string, string> { ["new"] = "1,2030,2,3", ["update"] = "1,2019,1,2", ["week"] = "1,2031" });

        Assert.Equal([true, false, true, true], mails.Select(mail => mail.IsRecived));
        Assert.Equal(("100", new DateTime(2019, 1, 2)), (mails[1].RewardNum, mails[1].EndDate));
    }
}
