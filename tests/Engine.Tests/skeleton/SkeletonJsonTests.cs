/*
 * Checks how skeleton JSON becomes SkeletonData: what a complete document yields, how broken
 * documents are reported, and what is left when a sprite can't be found. The first two tests read
 * through TestSkeleton.Data, which passes the name 'Test' and looks sprites up in an in-memory
 * atlas. The last calls SkeletonJson.Read itself, so that it can supply a lookup that finds
 * nothing.
 */
namespace Engine.Tests.skeleton;

public class SkeletonJsonTests
{
    [Fact]
    public void TheFileGivesTheSetupPoseSkinsAnimationsAndEvents()
    {
        var data = TestSkeleton.Data();
        Assert.Equal(["root", "arm", "hand"], data.bones.Select(b => b.name));
        Assert.Same(data.bones[1], data.bones[2].parent);
        Assert.Equal(["body", "hand"], data.slots.Select(s => s.name));
        // The slot's "#ff000080" ends in the alpha byte 0x80, which is 128 of 255, or about 0.502.
        Assert.Equal(new Color(1f, 0f, 0f, 128f / 255f), data.slots[1].color);
        Assert.Equal(["T"], data.atlases);
        var open = data.defaultSkin!.GetAttachment(1, "open")!;
        Assert.Equal((90f, 1f, 2f), (open.rotation, open.width, open.height));
        // The fist states no width, so it takes its sprite's 16 pixels as 0.16 units; the open
        // hand's stated 1 and 2 win over its sprite's size.
        Assert.Equal(0.16f, data.defaultSkin.GetAttachment(1, "fist")!.width, 4);
        Assert.Equal(1f, data.FindAnimation("swing")!.duration);
        // Neither "swing" nor "grow" states a duration, so each lasts until its last key, at 1 and
        // 2 seconds.
        Assert.Equal(2f, data.FindAnimation("grow")!.duration);
        // The key in "step" holds just a time and a name; 7 and "p" come from the entry for "ping"
        // under "events".
        var ping = Assert.Single(data.FindAnimation("step")!.events);
        Assert.Equal((0.5f, 7, "p"), (ping.time, ping.intValue, ping.stringValue));
        // JSON without a "skeleton" object gives null, not an exception.
        Assert.Null(SkeletonJson.Read("""{ "template": {} }""", "NotOne"));
    }

    [Theory]
    [InlineData("""{ "name": "a" }, { "name": "b" }""", "", "needs a parent")]
    [InlineData("""{ "name": "a" }, { "name": "b", "parent": "c" }""", "", "parent 'c' of bone 'b' must be defined before it")]
    [InlineData("""{ "name": "a" }, { "name": "a", "parent": "a" }""", "", "bone 'a' is defined twice")]
    [InlineData("""{ "name": "a", "x": "1" }""", "", "at bones[0]: \"x\" must be a number")]
    [InlineData("""{ "name": "a" }""", """ "slots": [ { "name": "s", "bone": "z" } ] """, "unknown bone 'z'")]
    [InlineData("""{ "name": "a" }""", """ "slots": [ { "name": "s", "bone": "a", "color": "red" } ] """, "\"#RRGGBB\" or \"#RRGGBBAA\"")]
    [InlineData("""{ "name": "a" }""", """ "animations": { "x": { "bones": { "q": { } } } } """, "unknown bone 'q'")]
    [InlineData("""{ "name": "a" }""", """ "animations": { "x": { "bones": { "a": { "rotate": [ { "time": 1 }, { "time": 0.5 } ] } } } } """, "keys must be in time order")]
    [InlineData("""{ "name": "a" }""", """ "animations": { "x": { "bones": { "a": { "rotate": [ { "time": 0, "curve": "bezier" } ] } } } } """, "unknown curve 'bezier'")]
    [InlineData("""{ "name": "a" }""", """ "animations": { "x": { "events": [ { "name": "boom" } ] } } """, "event 'boom' is not listed")]
    [InlineData("""{ "name": "a" }""", """ "slots": [ { "name": "s", "bone": "a" } ], "animations": { "x": { "slots": { "s": { "attachment": [ { "name": "hat" } ] } } } } """, "no skin has an attachment 'hat' for slot 's'")]
    [InlineData("""{ "name": "a" }""", """ "slots": [ { "name": "s", "bone": "a" } ], "skins": { "default": { "s": { "hat": { } } } } """, "no atlas")]
    [InlineData("""{ "name": "a" }""", """ "animations": { "x": 5 } """, "at animations.x: must be an object")]
    [InlineData("""{ "name": "a" }""", """ "animations": { "x": { "bones": { "a": [] } } } """, "at animations.x.bones.a: must be an object")]
    [InlineData("""{ "name": "a" }""", """ "slots": [ { "name": "s", "bone": "a" } ], "animations": { "x": { "slots": { "s": "hat" } } } """, "at animations.x.slots.s: must be an object")]
    [InlineData("""{ "name": "a" }""", """ "events": { "boom": 1 } """, "at events.boom: must be an object")]
    public void MistakesAreReportedWithTheirPlace(string bones, string rest, string message)
    {
        // In a $$ raw string single braces are literal and double ones interpolate. The comma is
        // written only when more properties follow the bones, since a trailing one would break the
        // JSON before the mistake under test is reached.
        var json = $$"""{ "skeleton": {}, "bones": [ {{bones}} ]{{(rest.Length > 0 ? "," + rest : "")}} }""";
        var e = Assert.Throws<FormatException>(() => TestSkeleton.Data(json));
        Assert.StartsWith("Skeleton 'Test' ", e.Message);
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void AMissingSpriteIsLoggedAndItsPartDrawsNothing()
    {
        using var log = new LogCapture();
        // The lookup fails for every sprite, yet reading succeeds: the attachment stays in the
        // skin with a null sprite.
        var data = SkeletonJson.Read(TestSkeleton.Json, "Test", (_, _) => null)!;
        Assert.Null(data.defaultSkin!.GetAttachment(0, "body")!.sprite);
        Assert.Contains(log.Of(LogType.Error), m => m.Contains("sprite 'A' of atlas 'T' not found"));
    }
}
