using SkiaSharp;
using static Desktop.Tests.Pixels;

namespace Desktop.Tests;

/// <summary>
/// A new slot under Xvfb: while the survivor lies where it fell, the two story natives of the first task run in from
/// the left and stand beside it. Points are picture pixels of the 1280x720 window.
/// </summary>
public class StoryNativesScriptTests
{
    // Where the two natives stop, left of the survivor.
    private static readonly (int x, int y) s_natives = (470, 330);

    [SkippableFact]
    public void The_story_natives_run_in_to_the_fallen_survivor_and_stop_there()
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
            461 quit
            """);
        var r = DesktopProcess.Run(dir.path, ["--script", script, "--data-dir", Path.Combine(dir.path, "save")], wrapper: xvfb);
        Assert.True(r.exitCode == 0, $"exit {r.exitCode}\n{r.stdout}\n{r.stderr}");

        using var running = SKBitmap.Decode(Shot("running"));
        using var arrived = SKBitmap.Decode(Shot("arrived"));
        using var standing = SKBitmap.Decode(Shot("standing"));
        Assert.True(Changed(running, arrived, s_natives.x, s_natives.y, 50) > 2000, "the story natives did not come to the survivor");
        Assert.True(Changed(arrived, standing, s_natives.x, s_natives.y, 50) < 300, "the story natives did not stop beside the survivor");
    }
}
