/*
 * Supplies the puppet rig and a reader that needs no files. Several test classes compute their
 * expected positions, sprites and events from this puppet, so its numbers cannot change alone.
 */
namespace Kihap.Engine.Tests;

internal static class SampleRigs
{
    /// <summary>
    /// The hip at y -100 is above the origin, since y runs downwards. "punch" fires two events at
    /// one moment and "spin" one at time 0; tests of event order and of restarting depend on both.
    /// </summary>
    public const string Puppet = """
        {
          "bones": { "hip": { "y": -100 }, "arm": { "parent": "hip", "x": 10 }, "tail": { "parent": "hip", "trail": [0, 50] } },
          "slots": { "tail": { "sprite": "tail" }, "arm": { "sprite": "sleeve" }, "hand": { "bone": "arm", "y": 40, "sprite": "fist" } },
          "skins": {
            "plain": { "palette": { "main": "#f00", "trim": "#00f" } },
            "tall": { "extends": "plain", "palette": { "main": "#0f0" }, "sprites": { "arm": "bare", "palm": "claw" },
                      "bones": { "hip": { "y": -20, "s": 2 } } }
          },
          "poses": { "guard": { "hip.x": 0 }, "reach": { "pose": "guard", "arm": -90, "hand.sprite": "palm" } },
          "animations": {
            "punch": [
              { "t": 0, "pose": "guard" },
              { "t": 0.2, "pose": "reach", "ease": "linear", "event": ["hit", "damage"] },
              { "t": 0.5, "pose": "guard", "event": "end" }
            ],
            "double": [ { "t": 0, "insert": "punch" }, { "t": 0.5, "insert": "punch" } ],
            "spin": [ { "t": 0, "hip": 0, "event": "start" }, { "t": 1, "hip": 360, "event": "lap" } ],
            "slide": [ { "t": 0, "hip.x": 0, "hand.alpha": 1 }, { "t": 1, "hip.x": 300, "hand.alpha": 0, "ease": "linear" } ]
          }
        }
        """;

    /// <summary>
    /// The given text is served as "test" and the puppet stays reachable beside it for "extends".
    /// Null tells the reader that no such rig exists.
    /// </summary>
    public static Rig Read(string json = Puppet) => RigReader.Read("test", name => name switch
    {
        "test" => json,
        "puppet" => Puppet,
        _ => null,
    });
}
