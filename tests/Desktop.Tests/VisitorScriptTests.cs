using SkiaSharp;
using static Desktop.Tests.Pixels;

namespace Desktop.Tests;

/// <summary>
/// A prepared camp under Xvfb whose visiting trader is restored from the save: it walks to the oxygen generator and
/// rests there, answers a tap with its bubble, and leaves its gifts on the ground as game time runs on. Points are
/// picture pixels of the 1280x720 window.
/// </summary>
public class VisitorScriptTests
{
    // Where the trader walks and rests, in front of the generator; its bubble; where its two gifts land.
    private static readonly (int x, int y) s_walk = (710, 420);
    private static readonly (int x, int y) s_bubble = (776, 274);
    private static readonly (int x, int y)[] s_gifts = [(594, 496), (816, 506)];

    [SkippableFact]
    public void The_restored_trader_walks_to_a_building_rests_there_speaks_when_tapped_and_leaves_gifts()
    {
        var xvfb = DesktopProcess.XvfbOrSkip();
        using var dir = new TempDir();
        var data = Path.Combine(dir.path, "save");
        PreparedSlot.Write(data, """
            { "seed": 5, "tasksOver": true,
              "set": { "PlayerData.NPCID": "ANP100019", "PlayerData.NPCTime": 300 },
              "buildings": [ { "id": "Arc100001", "x": 0, "z": -4, "uuid": 1001 },
                             { "id": "Arc100016", "x": 6, "z": -2, "uuid": 1002 },
                             { "id": "Arc100010", "x": -6, "z": -2, "uuid": 1003 } ] }
            """);
        string Shot(string name) => Path.Combine(dir.path, name + ".png");
        var script = Path.Combine(dir.path, "run.txt");
        // Time runs ten times as fast for 250 frames: 83 s of game time, two of the trader's 41 s drop rounds.
        File.WriteAllText(script, $"""
            1 seed 3
            21 click UIManager/UICamera/Normal/LoginWindow/Panel/Start
            41 click UIManager/UICamera/PopUp/ArchiveWindow/Panel/Archive1
            320 screenshot {Shot("walk1")}
            381 press AboriginalNativesParent/*[0]
            384 screenshot {Shot("bubble")}
            400 screenshot {Shot("walk2")}
            440 screenshot {Shot("rest1")}
            470 screenshot {Shot("rest2")}
            540 screenshot {Shot("before")}
            541 timescale 10
            790 timescale 1
            800 screenshot {Shot("gifts")}
            801 quit
            """);
        var r = DesktopProcess.Run(dir.path, ["--script", script, "--data-dir", data], wrapper: xvfb);
        Assert.True(r.exitCode == 0, $"exit {r.exitCode}\n{r.stdout}\n{r.stderr}");

        using var walk1 = SKBitmap.Decode(Shot("walk1"));
        using var walk2 = SKBitmap.Decode(Shot("walk2"));
        using var rest1 = SKBitmap.Decode(Shot("rest1"));
        using var rest2 = SKBitmap.Decode(Shot("rest2"));
        using var bubble = SKBitmap.Decode(Shot("bubble"));
        using var before = SKBitmap.Decode(Shot("before"));
        using var gifts = SKBitmap.Decode(Shot("gifts"));

        Assert.True(Changed(walk1, walk2, s_walk.x, s_walk.y, 80) > 1000, "the trader did not walk towards the generator");
        Assert.True(Changed(walk2, rest1, s_walk.x, s_walk.y, 80) > 1000, "the trader did not reach the generator");
        // Resting, the trader stays still; the box leaves out the generator's fan, which turns above it.
        Assert.True(Changed(rest1, rest2, s_walk.x, s_walk.y, 50) < 100, "the trader did not rest at the generator");
        Assert.True(Count(bubble, s_bubble.x, s_bubble.y, 60, IsBubble) > 2000, $"no bubble after the tap: {bubble.GetPixel(s_bubble.x, s_bubble.y)}");
        Assert.True(Count(walk1, s_bubble.x, s_bubble.y, 60, IsBubble) < 100, "a bubble before the tap");
        foreach (var (x, y) in s_gifts)
            Assert.True(Changed(before, gifts, x, y, 25) > 500, $"no gift on the ground at {x},{y}");
    }

    private static bool IsBubble(SKColor c) => c.Red > 245 && c.Green > 238 && c.Blue > 220;
}
