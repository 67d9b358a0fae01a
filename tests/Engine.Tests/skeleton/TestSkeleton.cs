/*
 * Supplies the skeleton document, atlas and reader call shared by the skeleton tests. Data parses
 * the JSON anew on each call, so tests get separate SkeletonData, while the atlas is a single
 * static instance whose sprites are shared.
 */
using Engine.Tests.rendering;

namespace Engine.Tests.skeleton;

/// <summary>
/// A tiny authored skeleton: a root, an arm turned 90 degrees at (1, 0) and a hand at (2, 0) along the arm, with
/// animations for each kind of key. Sprites come from an in-memory atlas of 16x32 pixels (0.16 x 0.32 units).
/// </summary>
internal static class TestSkeleton
{
    /// <summary>
    /// Tests depend on what is left out as well as on the values: "alt" has nothing for the hand,
    /// the fist has no size, and "swing" and "grow" have no duration. Parents must come before
    /// their children in "bones".
    /// </summary>
    public const string Json = """
    {
      "skeleton": { "atlas": "T" },
      "bones": [
        { "name": "root" },
        { "name": "arm", "parent": "root", "x": 1, "rotation": 90 },
        { "name": "hand", "parent": "arm", "x": 2 }
      ],
      "slots": [
        { "name": "body", "bone": "root", "attachment": "body" },
        { "name": "hand", "bone": "hand", "attachment": "fist", "color": "#ff000080" }
      ],
      "skins": {
        "default": {
          "body": { "body": { "sprite": "A" } },
          "hand": { "fist": { "sprite": "A", "x": 0.5 }, "open": { "sprite": "B", "rotation": 90, "width": 1, "height": 2 } }
        },
        "alt": { "body": { "body": { "sprite": "B" } } }
      },
      "events": { "ping": { "int": 7, "string": "p" } },
      "animations": {
        "swing": { "bones": { "arm": { "rotate": [ { "time": 0, "angle": 0 }, { "time": 1, "angle": 90 } ] } } },
        "step": {
          "duration": 1,
          "bones": { "hand": { "translate": [ { "time": 0, "x": 0, "y": 0, "curve": "stepped" }, { "time": 0.5, "x": 1, "y": 0 } ] } },
          "events": [ { "time": 0.5, "name": "ping" } ]
        },
        "flash": {
          "duration": 1,
          "slots": { "hand": { "attachment": [ { "time": 0, "name": "fist" }, { "time": 0.5, "name": "open" } ],
                              "color": [ { "time": 0, "color": "#ffffff" }, { "time": 1, "color": "#000000" } ] } }
        },
        "short": { "duration": 0.5 },
        "grow": { "bones": { "root": { "scale": [ { "time": 0, "x": 1, "y": 1 }, { "time": 2, "x": 3, "y": 1 } ] } } }
      }
    }
    """;

    public static readonly SpriteAtlas Atlas = TestSprites.Atlas("T", "A", "B");

    /// <summary>
    /// The lookup ignores the atlas name and searches the one atlas by sprite name. The reader puts
    /// "Test" into its error messages. Callers may pass broken JSON, in which case the reader's
    /// FormatException passes through.
    /// </summary>
    public static SkeletonData Data(string json = Json) => SkeletonJson.Read(json, "Test", (atlas, sprite) => Atlas.GetSprite(sprite))!;
}
