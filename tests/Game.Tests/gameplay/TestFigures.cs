/*
 * Supplies a small hero figure for tests that need real animation timing; Hero() parses the
 * embedded JSON through the loader's own format and builds skeleton data that a test registers
 * before starting a level.
 */
using Platform.Skeleton;
using Platform.Skeleton.Format;

namespace Game.Tests.Gameplay;

/// <summary>A two-bone figure with the hero's animation names; "attack_1" lands its blow at 0.3 s of 0.6 s.</summary>
internal static class TestFigures
{
    /// <summary>
    /// PresentationTests relies on the times here: the hit event at 0.3 s, attacks of 0.6 s, and a
    /// run clip that is not 0.5 s long. Changing them means changing its expected values.
    /// </summary>
    private const string Json = """
    {
      "bones": [ { "name": "root" }, { "name": "body", "parent": "root", "y": 0.5 } ],
      "slots": [ { "name": "body", "bone": "body", "attachment": "body" } ],
      "skins": {
        "default": { "body": { "body": { "type": "ellipse", "width": 0.6, "height": 1, "color": "#336699" } } },
        "skin/skin_001": { "body": { "body": { "type": "ellipse", "width": 0.6, "height": 1, "color": "#993366" } } }
      },
      "events": { "hit": {} },
      "animations": {
        "idle": { "duration": 1 }, "idle_2": { "duration": 1 }, "run": { "duration": 0.4 },
        "attack_1": { "duration": 0.6, "events": [ { "time": 0.3, "name": "hit" } ] },
        "attack_2": { "duration": 0.6, "events": [ { "time": 0.3, "name": "hit" } ] },
        "attack_3": { "duration": 0.6, "events": [ { "time": 0.3, "name": "hit" } ] },
        "win": { "duration": 1 }, "win_2": { "duration": 1 }, "lose": { "duration": 0.5 }, "hit": { "duration": 0.4 },
        "jump": { "duration": 0.5 }, "land": { "duration": 0.5 }, "pick_up": { "duration": 0.3 },
        "unlock_princess": { "duration": 0.4 }, "unlock": { "duration": 0.4 }
      }
    }
    """;

    /// <summary>
    /// Parses again on each call, so nothing parsed is kept between tests.
    /// </summary>
    public static SkeletonData Hero() =>
        SkeletonFileReader.Build(System.Text.Json.JsonSerializer.Deserialize(Json, SkeletonLoader.FileFormat)!, "rig/hero");
}
