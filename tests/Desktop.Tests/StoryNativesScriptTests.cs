using SkiaSharp;
using static Desktop.Tests.Pixels;

namespace Desktop.Tests;

/// <summary>
/// A new slot under Xvfb: while the survivor lies where it fell, the two story natives of the first task run in from
/// the left and stand beside it; the story's lines play on by themselves until "He is awake! Run!", and at the next
/// step both flee back the way they came and are gone. Points are picture pixels of the 1280x720 window.
/// </summary>
public class StoryNativesScriptTests
{
    // Where the two natives stop, left of the survivor.
    private static readonly (int x, int y) s_natives = (470, 330);

    // The way they flee, from where they stood to the left edge.
    private static readonly (int x, int y) s_fleeing = (210, 310);

    [SkippableFact]
    public void The_story_natives_run_in_to_the_fallen_survivor_stop_there_and_run_away_when_it_wakes()
    {
        var xvfb = DesktopProcess.XvfbOrSkip();
        using var dir = new TempDir();
        string Shot(string name) => Path.Combine(dir.path, name + ".png");
        var script = Path.Combine(dir.path, "run.txt");
        File.WriteAllText(script, $"""
            1 seed 3
            10 click UIManager/UICamera/Normal/LoginWindow/Panel/Start
            30 click UIManager/UICamera/PopUp/ArchiveWindow/Panel/Archive1
            140 click UIManager/UICamera/PopUp/ComicInsetWindow/Panel/JumpOver
            250 screenshot {Shot("running")}
            400 screenshot {Shot("arrived")}
            460 screenshot {Shot("standing")}
            770 screenshot {Shot("fleeing")}
            850 screenshot {Shot("fled")}
            851 quit
            """);
        var r = DesktopProcess.Run(dir.path, ["--script", script, "--data-dir", Path.Combine(dir.path, "save")], wrapper: xvfb);
        Assert.True(r.exitCode == 0, $"exit {r.exitCode}\n{r.stdout}\n{r.stderr}");

        using var running = SKBitmap.Decode(Shot("running"));
        using var arrived = SKBitmap.Decode(Shot("arrived"));
        using var standing = SKBitmap.Decode(Shot("standing"));
        using var fleeing = SKBitmap.Decode(Shot("fleeing"));
        using var fled = SKBitmap.Decode(Shot("fled"));
        Assert.True(Changed(running, arrived, s_natives.x, s_natives.y, 50) > 2000, "the story natives did not come to the survivor");
        Assert.True(Changed(arrived, standing, s_natives.x, s_natives.y, 50) < 300, "the story natives did not stop beside the survivor");
        Assert.True(Count(standing, s_natives.x, s_natives.y, 50, IsShirt) > 300, "no story native stands beside the survivor");
        Assert.True(Count(fleeing, s_natives.x, s_natives.y, 50, IsShirt) < 20, "the story natives stayed beside the survivor");
        Assert.True(Count(fleeing, s_fleeing.x, s_fleeing.y, 210, IsShirt) > 300, "the story natives did not run off to the left");
        Assert.True(Count(fled, 640, 360, 639, IsShirt) < 20, "a story native is still in view after fleeing");
    }

    // The story natives' green tunic.
    private static bool IsShirt(SKColor c) => Math.Abs(c.Red - 81) < 10 && Math.Abs(c.Green - 134) < 10 && Math.Abs(c.Blue - 104) < 10;
}
