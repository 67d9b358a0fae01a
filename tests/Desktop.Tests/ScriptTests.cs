/*
 * Drives the executable with small script files and checks its exit code, its messages and, in one
 * test, its picture. The exit code tells two kinds of failure apart: 64 when the script is refused
 * before the run, 1 when a step fails while the run is under way. Messages name the script's line,
 * not the step's frame. The Xvfb test finds its sample points by laying out the same demo window
 * in this process with a headless host, then reads those pixels from the executable's screenshots.
 */
using SkiaSharp;

namespace Desktop.Tests;

/// <summary>Runs driven by --script: timed clicks, drags and keys on widgets named by their path.</summary>
public class ScriptTests
{
    /// <summary>
    /// Passed to the headless runs so that they cannot lean on a display the test machine happens
    /// to have.
    /// </summary>
    private static readonly Dictionary<string, string?> s_noDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

    [Fact]
    public void AStepNamingAMissingWidgetFailsTheRunWithItsLine()
    {
        using var dir = new TempDir();
        var script = Path.Combine(dir.path, "run.txt");
        File.WriteAllText(script, "1 instantiate UI/UIDemo\n# the demo has no such button\n5 click UIDemo/Window/Nope\n9 quit\n");
        var r = DesktopProcess.Run(dir.path, ["--headless", "--script", script], env: s_noDisplay);
        Assert.Equal(1, r.exitCode);
        Assert.Contains("run.txt:3: no active widget at 'UIDemo/Window/Nope'", r.stderr);
    }

    [Fact]
    public void AStepThatThrowsFailsTheRunWithItsLine()
    {
        using var dir = new TempDir();
        var script = Path.Combine(dir.path, "run.txt");
        File.WriteAllText(script, "2 open NoSuchWindow\n9 quit\n");
        var r = DesktopProcess.Run(dir.path, ["--headless", "--script", script], env: s_noDisplay);
        Assert.Equal(1, r.exitCode);
        Assert.Contains("run.txt:1: open failed", r.stderr);
    }

    [Theory]
    [InlineData("5 clik UIDemo", "run.txt:1: unknown command 'clik'")]
    [InlineData("first click UIDemo", "run.txt:1: a step starts with its frame number")]
    [InlineData("3 key NotAKey", "run.txt:1: key needs a key name")]
    [InlineData("3 longpress UIDemo Infinity", "run.txt:1: longpress needs a widget path and optional seconds")]
    [InlineData("3 resize 1920", "run.txt:1: resize needs a width and a height in pixels")]
    [InlineData("3 hold D", "run.txt:1: hold needs a key name and a number of frames")]
    [InlineData("3 hold D 0", "run.txt:1: hold needs a key name and a number of frames")]
    [InlineData("3 press", "run.txt:1: press needs the path of a world object")]
    [InlineData("3 seed seven", "run.txt:1: seed needs a whole number")]
    [InlineData("3 up now", "run.txt:1: up takes nothing")]
    [InlineData("3 move UIDemo 0", "run.txt:1: move needs a widget path or x,y and optional frames")]
    [InlineData("3 down UIDemo/List[x]", "run.txt:1: 'UIDemo/List[x]' is no path")]
    [InlineData("3 click UIDemo/[2]", "run.txt:1: 'UIDemo/[2]' is no path")]
    public void AScriptWithAMistakeIsRefusedBeforeTheRun(string line, string message)
    {
        using var dir = new TempDir();
        var script = Path.Combine(dir.path, "run.txt");
        File.WriteAllText(script, line + "\n");
        var r = DesktopProcess.Run(dir.path, ["--headless", "--script", script], env: s_noDisplay);
        // 64 rather than 1 shows that the mistake was found while reading the script, before a
        // step ran.
        Assert.Equal(64, r.exitCode);
        Assert.Contains(message, r.stderr);
    }

    [Fact]
    public void AMissingScriptFileOrNameIsRefused()
    {
        using var dir = new TempDir();
        // The option comes last with nothing after it, unlike the second case, where a name is
        // given but no such file exists.
        var none = DesktopProcess.Run(dir.path, ["--headless", "--script"], env: s_noDisplay);
        Assert.Equal(64, none.exitCode);
        Assert.Contains("--script needs a file name", none.stderr);
        var missing = DesktopProcess.Run(dir.path, ["--headless", "--script", Path.Combine(dir.path, "nope.txt")], env: s_noDisplay);
        Assert.Equal(64, missing.exitCode);
        Assert.Contains("cannot read script", missing.stderr);
    }

    [Fact]
    public void AHeldPressMovesAndReleasesAndAnIndexNamesTheIthActiveChild()
    {
        using var dir = new TempDir();
        var script = Path.Combine(dir.path, "run.txt");
        const string content = "UIDemo/Window/List/Content";
        // F6 is pressed twice to probe the pointer: at frame 5 it rests on the pressed cell, and
        // at 12 the four-frame move begun at 6 has reached the button. Only then does `up` release
        // the press.
        File.WriteAllText(script, $"1 instantiate UI/UIDemo\n3 down {content}/*[2]\n5 key F6\n6 move UIDemo/Window/Details[0]/Buttons/Ok 4\n12 key F6\n14 up\n20 quit\n");
        var r = DesktopProcess.Run(dir.path, ["--headless", "--dev", "--data-dir", Path.Combine(dir.path, "save"), "--script", script], env: s_noDisplay);
        Assert.True(r.exitCode == 0, $"exit {r.exitCode}\n{r.stdout}\n{r.stderr}");
        var probes = r.stderr.Split('\n').Where(l => l.StartsWith("Widget under the pointer at ", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, probes.Count);
        // Indexes count from zero, so `*[2]` is the third active child, `Cell02`. The log gives
        // the plain path, without the index.
        Assert.Contains($"{content}/Cell02", probes[0]);
        Assert.Contains("UIDemo/Window/Details/Buttons/Ok", probes[1]);

        // A well-formed index beyond the last child passes the reading of the script and fails
        // only when its step runs, hence exit code 1 and not 64.
        File.WriteAllText(script, $"1 instantiate UI/UIDemo\n3 click {content}/*[99]\n5 up\n");
        r = DesktopProcess.Run(dir.path, ["--headless", "--script", script], env: s_noDisplay);
        Assert.Equal(1, r.exitCode);
        Assert.Contains($"run.txt:2: no active widget at '{content}/*[99]'", r.stderr);
        // Whether a press is held is known only during the run, so this `up` also ends in 1.
        File.WriteAllText(script, "1 instantiate UI/UIDemo\n5 up\n");
        r = DesktopProcess.Run(dir.path, ["--headless", "--script", script], env: s_noDisplay);
        Assert.Equal(1, r.exitCode);
        Assert.Contains("run.txt:2: up needs a held press: down first", r.stderr);
    }

    [Fact]
    public void AHeadlessScriptRunsItsStepsAndEndsWithTheScript()
    {
        using var dir = new TempDir();
        var script = Path.Combine(dir.path, "run.txt");
        // There is no `quit` step: the run has to end by itself, with code 0, once the Escape at
        // frame 20 is done.
        File.WriteAllText(script, "1 instantiate UI/UIDemo\n3 click UIDemo/Window/Details/Buttons/Ok\n5 drag UIDemo/Window/List/Content/Cell04 UIDemo/Window/List/Content/Cell00\n20 key Escape\n");
        var r = DesktopProcess.Run(dir.path, ["--headless", "--script", script], env: s_noDisplay);
        Assert.True(r.exitCode == 0, $"exit {r.exitCode}\n{r.stdout}\n{r.stderr}");
    }

    [Fact]
    public void InADeveloperRunF6LogsThePathOfTheWidgetUnderThePointerAsAStepTakesIt()
    {
        using var dir = new TempDir();
        var script = Path.Combine(dir.path, "run.txt");
        const string message = "UIManager/UICamera/PopUp/DemoPopupWindow/Panel/Message";
        // The click at frame 20 leaves the pointer on the message, which is where F6 finds it at
        // 25.
        File.WriteAllText(script, $"1 open DemoPopupWindow\n20 click {message}\n25 key F6\n30 quit\n");
        var r = DesktopProcess.Run(dir.path, ["--headless", "--dev", "--data-dir", Path.Combine(dir.path, "save"), "--script", script], env: s_noDisplay);
        Assert.True(r.exitCode == 0, $"exit {r.exitCode}\n{r.stdout}\n{r.stderr}");
        // `Single` also fails the test if the one key press logs the path twice or not at all.
        Assert.Contains($": {message}", r.stderr.Split('\n').Single(l => l.StartsWith("Widget under the pointer at ", StringComparison.Ordinal)));
    }

    [Fact]
    public void AHeadlessScriptEntersSlot1HoldsAKeyAndPressesWorldObjectsWhereTheCameraShowsThem()
    {
        using var dir = new TempDir();
        var script = Path.Combine(dir.path, "run.txt");
        // The slot list pops in, closes itself on the slot, and the loading screen hands over about 4 s later.
        const string enter = "1 seed 3\n5 open ArchiveWindow\n15 click UIManager/UICamera/PopUp/ArchiveWindow/Panel/Archive1\n"
            + "140 hold D 10\n145 press BuildParent/FeiChuan\n";
        File.WriteAllText(script, enter + "170 quit\n");
        var r = DesktopProcess.Run(dir.path, ["--headless", "--data-dir", Path.Combine(dir.path, "data"), "--script", script], env: s_noDisplay);
        Assert.True(r.exitCode == 0, $"exit {r.exitCode}\n{r.stdout}\n{r.stderr}");

        File.WriteAllText(script, enter + "160 press BuildParent/NoSuchThing\n");
        // A fresh data directory, so this run does not start from the slot the first one entered.
        r = DesktopProcess.Run(dir.path, ["--headless", "--data-dir", Path.Combine(dir.path, "data2"), "--script", script], env: s_noDisplay);
        Assert.Equal(1, r.exitCode);
        Assert.Contains("run.txt:6: no active world object at 'BuildParent/NoSuchThing'", r.stderr);
    }

    [SkippableFact]
    public void UnderXvfbAScriptClicksTheDemosButtonAndToggleAndTheScreenshotShowsIt()
    {
        var xvfb = DesktopProcess.XvfbOrSkip();
        using var dir = new TempDir();
        var before = Path.Combine(dir.path, "before.png");
        var after = Path.Combine(dir.path, "after.png");
        var script = Path.Combine(dir.path, "run.txt");
        // The first shot is taken at frame 4, one frame before the first click; the second at 12,
        // after both clicks.
        File.WriteAllText(script, $"""
            1 instantiate UI/UIDemo
            4 screenshot {before}
            5 click UIDemo/Window/Details/Buttons/Ok
            8 click UIDemo/Window/Details/Sound/Label
            12 screenshot {after}
            13 quit
            """);
        var r = DesktopProcess.Run(dir.path, ["--script", script, "--data-dir", Path.Combine(dir.path, "save")],
            wrapper: xvfb);
        Assert.True(r.exitCode == 0, $"exit {r.exitCode}\n{r.stdout}\n{r.stderr}");

        // The points fit the screenshots only because both layouts use a 1280x720 screen.
        var (check, done) = DemoPoints();
        using var b = SKBitmap.Decode(before);
        using var a = SKBitmap.Decode(after);
        Assert.False(IsAmber(b.GetPixel((int)check.x, (int)check.y)), "the check mark shows before the toggle was clicked");
        // Searched around the point, since the thin strokes of a mark or of text may miss the
        // exact pixel.
        Assert.True(AnyAround(a, check, IsAmber), "the check mark does not show after the toggle was clicked");
        Assert.False(AnyAround(b, done, IsTeal), "the confirmation shows before the button was clicked");
        Assert.True(AnyAround(a, done, IsTeal), "the confirmation does not show after the button was clicked");
        // The dimmed corner is translucent UI over the world, and the picture is still opaque and dark there.
        var corner = a.GetPixel(20, 20);
        // A translucent layer must not leave its own alpha in the saved picture.
        Assert.Equal(255, corner.Alpha);
        Assert.True(corner.Red < 40 && corner.Green < 40 && corner.Blue < 50, $"the dimmed corner is {corner}");
    }

    /// <summary>
    /// (230, 160, 60) passes; white has too much blue.
    /// </summary>
    private static bool IsAmber(SKColor c) => c.Red > 200 && c.Green > 130 && c.Blue < 120;

    /// <summary>
    /// (60, 180, 160) passes; white and amber have too much red.
    /// </summary>
    private static bool IsTeal(SKColor c) => c.Green > 120 && c.Blue > 100 && c.Red < 110;

    /// <summary>
    /// Samples every second pixel up to 8 away in both directions, 9 by 9 or 81 points, and stops
    /// at the first match. The point must lie at least 8 pixels inside the picture.
    /// </summary>
    private static bool AnyAround(SKBitmap bitmap, (float x, float y) p, Func<SKColor, bool> test)
    {
        for (var dy = -8; dy <= 8; dy += 2)
            for (var dx = -8; dx <= 8; dx += 2)
                if (test(bitmap.GetPixel((int)p.x + dx, (int)p.y + dy))) return true;
        return false;
    }

    /// <summary>Picture points (top-left origin) of the check mark and of the confirmation's left edge, laid out headless.</summary>
    private static ((float x, float y) check, (float x, float y) done) DemoPoints()
    {
        // Loads the assets that lie beside the executable, so the layout comes from the same data
        // as the run under test. The host is disposed on return, by which time the points are
        // plain numbers.
        using var host = new Engine.HeadlessHost(dataPath: Path.Combine(Path.GetDirectoryName(DesktopProcess.ExecutablePath)!, "assets"));
        Engine.Screen.SetSize(1280, 720);
        var demo = Engine.Assets.Load<Engine.Template>("UI/UIDemo")!.Instantiate();
        // No click happens here, so the confirmation is switched on by hand to give it a place in
        // the layout.
        demo.transform.Find("Window/Details/Done")!.sceneObject.SetActive(true);
        // Must follow the activation and precede the reading of rectangles, which would otherwise
        // not reflect it.
        Engine.UIScene.Refresh();
        (float, float) At(string path, float fx)
        {
            // World rectangles have y pointing up and pictures have it pointing down, so a centre
            // at y 500 becomes 720 - 500 = 220. `fx` is a fraction of the width: 0.06 of a 200
            // wide rectangle starting at x 800 gives 812.
            var r = ((Engine.RectTransform)demo.transform.Find(path)!).worldRect;
            return (r.xMin + r.width * fx, 720 - r.center.y);
        }
        // The check mark is sampled at its middle, the confirmation just inside its left edge,
        // where its text begins.
        return (At("Window/Details/Sound/Box/Check", 0.5f), At("Window/Details/Done", 0.06f));
    }
}
