/*
 * Checks the shipped rigs, above all the hero's, against what play needs of them: blow events,
 * pace, reach, foot speed, pictures and the events an animation carries. The technique names come
 * from the first cell of each kavrel row, so the tests over them follow the table and not a list
 * kept here. DamageTimes turns a technique into the times of its blows, and the tests on events,
 * pace and reach build on it. Poses are solved directly from rig, skin and moment, with no game
 * running.
 */
using static Kihap.Game.Tests.ShippedContent;

namespace Kihap.Game.Tests;

public class HeroContentTests
{
    /// <summary>
    /// A count, so Numbered gives avartar0 to avartar4; each must be a skin of the hero and a
    /// picture unlike the others.
    /// </summary>
    private const int Outfits = 5;

    private static readonly string[] DamageEvents = ["ndmg", "codmg", "spdmg", "spspdmg"];
    private static readonly string[] EndEvents = ["nend", "coend", "spend", "spspend"];

    private static Rig Hero => Shipped.Rigs.Get("hero");

    private static string[] Techniques =>
        [.. Enumerable.Range(0, Counts.Cards).Select(card => Tables.Project["startdata"]["kavrel"][card][0].Text)];

    [Fact]
    public void EveryTechniqueShowsEachOfItsBlowsAndEndsOnce() => Assert.All(Techniques, technique =>
    {
        var events = Hero.GetAnimation(technique).Events;

        // Assert.Single hands back the sole end event, and it has to be the last event too, so a
        // second end or anything after the end fails.
        Assert.Equal(events[^1], Assert.Single(events, each => EndEvents.Contains(each.Name)));
        Assert.NotEmpty(DamageTimes(technique));
        // The times must match one for one and in order, so an nhit without a blow fails just as a
        // blow without an nhit does.
        Assert.Equal(DamageTimes(technique), events.Where(each => each.Name == "nhit").Select(each => each.Time));
    });

    [Fact]
    public void AHigherCardDealsNoFewerBlowsASecond()
    {
        // Blows divided by the time of the last event: 3 blows with the end at 1.5 s make a pace
        // of 2.
        double[] paces = [.. Techniques.Select(technique => DamageTimes(technique).Length / Hero.GetAnimation(technique).Events[^1].Time)];

        // A list equal to its own sorted copy never falls from one card to the next; equal paces
        // pass.
        Assert.Equal(paces.Order(), paces);
    }

    [Fact]
    public void EveryBlowReachesTheEnemy()
    {
        const int enemyFront = 130;
        string[] scenery = ["gloom", "shadow", "aura", "dust", "arc", "swirl", "burst"];
        var pose = new RigPose(Hero);

        Assert.All(Techniques.SelectMany(DamageTimes, (technique, time) => (Technique: technique, Time: time)), blow =>
        {
            // One pose serves all blows and is solved anew for each, so the matrices read below
            // belong to this moment only.
            pose.Solve(Hero.DefaultSkin, new RigMoment(Hero.GetAnimation(blow.Technique), blow.Time));
            // The rightmost edge among the shown slots. Scenery is left out, so that a wide effect
            // cannot make up for a limb that falls short.
            float reach = Enumerable.Range(0, Hero.Slots.Count)
                .Where(slot => pose.IsShown(slot) && !scenery.Contains(Hero.Slots[slot].Name))
                .Max(slot => pose.Matrix(slot).MapRect(Shipped.Art.Get(pose.Sprite(slot)).Box).Right);
            Assert.True(reach >= enemyFront, $"It reaches only {reach}.");
        });
    }

    [Theory]
    [InlineData("walk_0")]
    [InlineData("dash_0")]
    public void APlantedFootKeepsPaceWithTheGround(string gait)
    {
        const double planted = 0.08;
        const double artPixelsPerUnit = 180;
        var pose = new RigPose(Hero);
        var foot = Hero.Slots.Index().Single(slot => slot.Item.Name == "footR").Index;

        // The foot slides back under the hero, so its x shrinks. A loss of 14.4 pixels in 0.08 s
        // is 180 a second, which is 1 unit; a tenth either way is allowed.
        Assert.InRange((FootAt(0) - FootAt(planted)) / planted / artPixelsPerUnit, 0.9, 1.1);

        float FootAt(double time)
        {
            pose.Solve(Hero.DefaultSkin, new RigMoment(Hero.GetAnimation(gait), time));
            return pose.Matrix(foot).TransX;
        }
    }

    [Theory]
    [InlineData("hero", "idle_0 walk_0 dash_0")]
    [InlineData("hero", "death", "death")]
    [InlineData("hero", "sandhit_0 sandhit_1 sandhit_2", "nhit", "end")]
    [InlineData("hiteff", "charhit darkhit monhit dragonhit0 dragonhit1 dragonhit2", "end")]
    [InlineData("aura", "aura")]
    [InlineData("title", "poster")]
    [InlineData("gacha", "gacha_0", "gachaeffect")]
    [InlineData("gacha", "gacha_1", "collectioneffect")]
    [InlineData("ready", "ready", "ready_end")]
    [InlineData("prologue", "prologue_0 prologue_1 prologue_2 prologue_3", "end")]
    [InlineData("loading", "loading", "loadingend")]
    public void AnAnimationHasItsPicturesAndTheEventsThatTheGameWaitsFor(string name, string animations, params string[] events)
    {
        var rig = Shipped.Rigs.Get(name);

        // Rigs other than the hero's are asked for no skins, only that their sprites exist.
        AssertDressed(rig, Numbered("avartar", rig == Hero ? Outfits : 0));
        // The events must match exactly and in order; a case that lists none demands an animation
        // without events.
        Assert.All(animations.Split(' '), animation => Assert.Equal(events, Events(rig, animation)));
    }

    [Fact]
    public void EveryIconOutfitAndLogoIsAPictureOfItsOwn() => AssertAllDiffer(
        [.. Techniques, .. Techniques.Select(icon => "g" + icon), .. Numbered("avartar", Outfits), "en_0", "en_1", "kor_1", "jp_1"]);

    private static double[] DamageTimes(string technique) =>
        [.. Hero.GetAnimation(technique).Events.Where(each => DamageEvents.Contains(each.Name)).Select(each => each.Time)];
}
