/*
 * Checks how rig text becomes a rig: inheritance between rigs and skins, animations inserted into
 * others, and the refusal of faulty input. All of it goes through the sample reader, which serves
 * the given text under the name "test" and the standard puppet under "puppet". Hence a text can
 * extend the puppet, or by naming "test" extend itself.
 */
namespace Kihap.Engine.Tests;

public class RigReaderTests
{
    [Fact]
    public void ARigInheritsAndReplacesEntriesOfTheOneItExtends()
    {
        // The comment and the trailing commas in this text are part of the test: the reader has to
        // accept them.
        var rig = SampleRigs.Read("""
            { "extends": "puppet", // with a cape
              "slots": { "cape": { "bone": "hip", "before": "arm", "sprite": "cape" }, "tail": { "sprite": "braid" } },
              "skins": { "hero": { "extends": ["plain", "tall"], "palette": { "trim": "#fff" } } }, }
            """);

        // The tail is replaced in its place and the cape goes in before the arm. "bare" comes from
        // the tall skin, which the hero skin extends.
        Assert.Equal(["braid", "cape", "bare", "fist"], rig.DefaultSkin.SlotSprites);
        // The later of the two extended skins wins "main", and the skin's own entry wins "trim".
        Assert.Equal(new Dictionary<string, string> { ["main"] = "#0f0", ["trim"] = "#fff" }, rig.DefaultSkin.Palette.Colours);
        // The skin turns "palm" into "claw", and the replaced "tail" and "sleeve" are no longer
        // needed.
        Assert.Equal(["bare", "braid", "cape", "claw", "fist"], rig.SpriteNames().Order());
    }

    [Fact]
    public void AnInsertedAnimationBringsItsEventsAndLength()
    {
        var animation = SampleRigs.Read().GetAnimation("double");

        // The inserted animation lasts 0.5, so the second copy ends at 0.5 + 0.5 and its damage
        // falls at 0.5 + 0.2.
        Assert.Equal(1, animation.Duration);
        Assert.Equal([0.2, 0.7], animation.Events.Where(e => e.Name == "damage").Select(e => e.Time));
    }

    /// <summary>
    /// Each row holds a single fault and a part of the message it must cause. The first is broken
    /// JSON, where the parser's own position has to come through.
    /// </summary>
    [Theory]
    [InlineData("""{ "bones": """, "LineNumber")]
    [InlineData("""{ "extends": "nobody" }""", "there is no rig \"nobody\"")]
    [InlineData("""{ "extends": "test" }""", "the rig \"test\" builds on itself")]
    [InlineData("""{ "bones": { "a": { "parent": "b" }, "b": {} } }""", "bone \"a\": there is no bone \"b\"")]
    [InlineData("""{ "bones": { "a": { "x": "far" } } }""", "bone \"a\": expected a number, found \"far\"")]
    [InlineData("""{ "slots": { "a": { "sprit": "x" } } }""", "slot \"a\": unknown field \"sprit\"")]
    [InlineData("""{ "slots": { "a": { "tint": "pale" } } }""", "slot \"a\"")]
    [InlineData("""{ "skins": { "a": { "extends": "b" }, "b": { "extends": "a" } } }""", "the skin \"a\" builds on itself")]
    [InlineData("""{ "animations": { "a": [ { "t": 0, "leg": 3 } ] } }""", "animation \"a\": there is no bone \"leg\"")]
    [InlineData("""{ "animations": { "a": [ { "t": 0, "pose": "bow" } ] } }""", "there is no pose \"bow\"")]
    [InlineData("""{ "animations": { "a": [ { "t": 0, "ease": "wobble" } ] } }""", "there is no ease \"wobble\"")]
    [InlineData("""{ "animations": { "a": [ { "t": 0, "insert": "a" } ] } }""", "inserts itself")]
    [InlineData("""{ "animations": { "a": [ { "event": "end" } ] } }""", "expected a number, found nothing")]
    public void AMalformedRigIsRefusedWithThePlaceOfTheFault(string json, string expected)
    {
        var message = Assert.Throws<AssetException>(() => SampleRigs.Read(json)).Message;

        // The name of the rig leads every message, so the author of an asset knows which one to
        // open.
        Assert.StartsWith("Rig \"test\": ", message);
        Assert.Contains(expected, message);
    }
}
