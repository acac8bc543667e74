/*
 * Checks the shipped rigs and pictures against what fights and screens ask of them. Rig tests
 * compare skins and the events that each animation reports, picture tests look for duplicates, and
 * the background test renders each layer and compares its edges. The loading, numbering and
 * rendering helpers come from ShippedContent.
 */
using SkiaSharp;
using static Kihap.Game.Tests.ShippedContent;

namespace Kihap.Game.Tests;

public class FoeContentTests
{
    private const int MembersOfClub = 5;
    private const int Clubs = Counts.Stages / Counts.StagesPerChapter;

    public static TheoryData<string, int, string> Enemies()
    {
        // The third value is the event expected when the enemy's ordinary attack lands; it differs
        // between these rigs, while the clubs share "ehit".
        var enemies =
            new TheoryData<string, int, string> { { "darknor", 5, "dhit" }, { "darkboss", 5, "dhit" }, { "sundo", 0, "sundohit" } };
        for (int club = 0; club < Clubs; club++)
        {
            // A club's rig needs one skin more than the club has members.
            enemies.Add($"club_{club}", MembersOfClub + 1, "ehit");
        }

        return enemies;
    }

    [Theory]
    [MemberData(nameof(Enemies))]
    public void AnEnemyHasTheSkinsAndEventsThatAFightWaitsFor(string name, int skins, string blow)
    {
        var rig = Shipped.Rigs.Get(name);

        AssertDressed(rig, Numbered("mon_", skins));
        Assert.Empty(Events(rig, "idle_0"));
        Assert.Equal(["hitend"], Events(rig, "hit_0"));
        // The lists are compared in order, so the blow has to be reported before the end.
        Assert.Equal([blow, "end"], Events(rig, "atk_0"));
        Assert.Equal(["ehit", "end"], Events(rig, "bossatk"));
        Assert.All(Numbered("death_", 3), death => Assert.Equal(["death"], Events(rig, death)));
    }

    [Theory]
    [InlineData("dragon", 3, "atk_0", "hit", "end")]
    [InlineData("dragon", 3, "idle_0")]
    [InlineData("scientist", 3, "atk_0", "skill", "end")]
    [InlineData("scientist", 3, "idle_0")]
    [InlineData("scientist", 3, "walk_0")]
    [InlineData("scientisteff", 0, "idle_0")]
    [InlineData("sundoatkef", 0, "sundoatkef", "end")]
    public void MembersAndEffectsReportTheirEvents(string name, int looks, string animation, params string[] events)
    {
        var rig = Shipped.Rigs.Get(name);

        AssertDressed(rig, Numbered("pet_", looks));
        Assert.Equal(events, Events(rig, animation));
    }

    [Fact]
    public void EveryFaceAndPortraitIsAPictureOfItsOwn()
    {
        string[] names =
        [
            .. Numbered("mface_", Clubs * MembersOfClub), .. Numbered("bface_", Clubs), .. Numbered("mon_", 5),
            .. Numbered("dragon_", 3), .. Numbered("scientist_", 3), "icon_sundo", "sundo_portrait", "darkboss_portrait",
        ];

        AssertAllDiffer(names);
    }

    [Theory]
    [InlineData("stage1_0", "stage1_1")]
    [InlineData("stage2_0", "stage2_1")]
    [InlineData("stage3_0", "stage3_1")]
    [InlineData("stage_0", "stage1_1")]
    [InlineData("dark1_0", "dark1_1")]
    [InlineData("sundo_stage_0", "sundo_stage_1")]
    public void BackgroundLayersTileWithoutASeam(string far, string near)
    {
        // Slanted edges and paving joints cross the seam, so neighbouring columns differ in a few rows; a cut-off tree differs in many.
        const int rowsThatMayDiffer = 24;
        const int visibleStep = 48;

        Assert.All([far, near], layer =>
        {
            using var tile = Render(layer);
            // When a layer repeats, its last column meets its first, so these two are compared row
            // by row.
            int broken =
                Enumerable.Range(0, tile.Height).Count(y => Step(tile.GetPixel(0, y), tile.GetPixel(tile.Width - 1, y)) > visibleStep);
            Assert.InRange(broken, 0, rowsThatMayDiffer);
        });

        // Adds up the differences of all four channels, so a jump in transparency counts too. A
        // change of 12 in each makes 48, which still passes; 20 in each of three makes 60 and
        // marks the row as broken.
        static int Step(SKColor a, SKColor b) =>
            Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) + Math.Abs(a.Alpha - b.Alpha);
    }
}
