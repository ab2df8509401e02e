/*
 * Supplies a complete figure as JSON text and as built data, with the colours tests expect to see
 * drawn. Loader tests write the text to disk, while Data deserializes the same text and builds it
 * without touching a file or the catalogue. Each call to Data makes a separate instance, so tests
 * that need shared data must hold on to one result. Many tests quote times, angles and positions
 * from this JSON, so changing a number here changes what they must expect.
 */
using Platform.Skeleton;
using Platform.Skeleton.Format;

namespace Platform.Tests.Skeleton;

/// <summary>
/// A small figure: a body on a root bone with an arm, a hat slot and a hand slot. Each attachment has
/// its own fill colour so drawings can be told apart by colour alone.
/// </summary>
public static class Figures
{
    /// <summary>
    /// The constants carry eight digits, opacity last, because RecordingPainter.FillColors writes
    /// colours that way; the JSON gives the same colours with six.
    /// </summary>
    public const string Body = "#AA0000FF";
    public const string RedHat = "#FF0000FF";
    public const string BlueArm = "#0000FFFF";
    public const string PlainArm = "#00AA00FF";
    public const string Sword = "#CCCCCCFF";
    public const string Fist = "#884400FF";

    /// <summary>
    /// The hand slot asks for "hand", which the sword skin alone supplies, and the hat comes from
    /// the red skin alone, so an undressed figure shows just body and arm. The attack states its
    /// length of 0.6 s because its arm keys stop at 0.3 s; the wave states none and lasts until its
    /// last key, 2 s.
    /// </summary>
    public const string Json = """
    {
      "bones": [
        { "name": "root" },
        { "name": "body", "parent": "root", "y": 1 },
        { "name": "arm", "parent": "body", "x": 0.5, "rotation": 90 }
      ],
      "slots": [
        { "name": "body", "bone": "body", "attachment": "body" },
        { "name": "arm", "bone": "arm", "attachment": "arm" },
        { "name": "hand", "bone": "arm", "attachment": "hand" },
        { "name": "hat", "bone": "body", "attachment": "hat", "color": "#FFFFFF80" }
      ],
      "skins": {
        "default": {
          "body": { "body": { "type": "polygon", "points": [-0.5, -0.5, 0.5, -0.5, 0.5, 0.5, -0.5, 0.5], "color": "#AA0000" } },
          "arm": { "arm": { "type": "rect", "x": 0.25, "width": 0.5, "height": 0.1, "radius": 0.02, "color": "#00AA00" } },
          "hand": { "fist": { "type": "ellipse", "x": 0.5, "width": 0.1, "height": 0.1, "color": "#884400" } }
        },
        "red": { "hat": { "hat": { "type": "ellipse", "y": 0.6, "width": 0.6, "height": 0.2, "color": "#FF0000" } } },
        "blue": { "arm": { "arm": { "type": "polygon", "points": [0, -0.05, 0.5, -0.05, 0.5, 0.05], "color": "#0000FF" } } },
        "sword": { "hand": { "hand": { "type": "polygon", "points": [0.5, 0, 1.2, 0.02, 1.2, -0.02], "color": "#CCCCCC", "outline": "#000000", "lineWidth": 0.01 } } }
      },
      "events": { "step": {}, "hit": { "int": 3 } },
      "animations": {
        "idle": {
          "bones": { "body": { "rotate": [ { "time": 0, "angle": 0 }, { "time": 0.5, "angle": 10 }, { "time": 1, "angle": 0 } ] } },
          "events": [ { "time": 0, "name": "step" }, { "time": 0.5, "name": "step" } ]
        },
        "attack": {
          "duration": 0.6,
          "bones": { "arm": { "translate": [ { "time": 0, "x": 0 }, { "time": 0.3, "x": 1, "curve": "stepped" } ] } },
          "slots": {
            "hand": { "attachment": [ { "time": 0.1, "name": "fist" } ] },
            "body": { "color": [ { "time": 0, "color": "#FFFFFF" }, { "time": 0.6, "color": "#000000" } ] }
          },
          "events": [ { "time": 0.3, "name": "hit" } ]
        },
        "wave": {
          "bones": { "arm": { "rotate": [ { "time": 0, "angle": 0, "bezier": [0.25, 0, 0.75, 1] }, { "time": 2, "angle": 40 } ] } }
        }
      }
    }
    """;

    /// <summary>The figure's data, built fresh.</summary>
    public static SkeletonData Data() =>
        SkeletonFileReader.Build(System.Text.Json.JsonSerializer.Deserialize(Json, SkeletonLoader.FileFormat)!, "Figure");
}
