/*
 * Starts the game twice on one data directory with --dev, because the switch clicked in the first
 * run takes effect only at the next start. The first run opens the console and clicks the switch,
 * and the test then checks the saved record. The second run meets the menu, opens a log, copies it
 * and leaves by the normal start. Script writes the step files, and the counting and colour
 * helpers judge the screenshots at fixed 1280x720 positions.
 */
using SkiaSharp;

namespace Desktop.Tests;

/// <summary>The developer tools of a --dev window run under a virtual X server, driven by scripts and checked by pixel.</summary>
public class DeveloperToolsWindowTests
{
    [SkippableFact]
    public void The_console_key_shows_the_record_panel_and_its_switch_brings_the_frozen_menu_at_the_next_start()
    {
        var xvfb = DesktopProcess.XvfbOrSkip();
        using var dir = new TempDir();
        var data = Path.Combine(dir.path, "save");
        string Shot(string name) => Path.Combine(dir.path, name + ".png");

        // The "hidden" shot is taken before the key press, so it serves as the comparison for the
        // console shot.
        var first = Script(dir, "first.txt",
            "8 screenshot " + Shot("hidden"),
            "9 key BackQuote",
            "20 screenshot " + Shot("console"),
            // The lower of the panel's two buttons: "开启后台" switches the menu on for the next start.
            "22 click 320,600",
            "24 quit");
        var r = DesktopProcess.Run(dir.path, ["--data-dir", data, "--dev", "--script", first], wrapper: xvfb);
        Assert.True(r.exitCode == 0, $"exit {r.exitCode}\n{r.stdout}\n{r.stderr}");

        using (var hidden = SKBitmap.Decode(Shot("hidden")))
        using (var console = SKBitmap.Decode(Shot("console")))
        {
            Assert.True(CountRed(hidden, new SKRectI(10, 80, 200, 135)) > 100, "no red frame counter at the top left");
            Assert.True(IsPanelGrey(console.GetPixel(320, 300)), "no record panel button on the left half");
            Assert.True(IsPanelGrey(console.GetPixel(320, 600)), "no second record panel button on the left half");
            // The same point is grey in the console shot, so this shows that the key brought the
            // panel up.
            Assert.False(IsPanelGrey(hidden.GetPixel(320, 600)), "the record panel shows with the console hidden");
            Assert.True(CountBright(console, new SKRectI(650, 30, 1270, 70)) > 20, "the console shows no log line");
        }
        // The record holds JSON inside a JSON string, so the quotes in the file carry backslashes,
        // and the search text has to include them.
        Assert.Contains("\\\"m_content\\\":\\\"False\\\"", File.ReadAllText(Path.Combine(data, "Record", "DevelopReplay.json")));
        // Taken between the runs as the baseline for the last check, which wants more log files
        // after the second run.
        var logsAfterFirst = Directory.GetFiles(Path.Combine(data, "Log")).Length;

        // Steps sharing a number are written in the order they are needed: the clipboard is read
        // at 42 after the copy click at 41. The clicks at 46 and 50 go back and then choose the
        // first menu button.
        var second = Script(dir, "second.txt",
            "10 screenshot " + Shot("menu"),
            "30 screenshot " + Shot("still"),
            // "查看日志", the first log, back, back, then "正常启动".
            "32 click 640,447",
            "36 click 640,72",
            "40 screenshot " + Shot("log"),
            // "复制到剪贴板", then what the desktop's clipboard holds.
            "41 click 640,606",
            "42 clipboard " + Path.Combine(dir.path, "copied.txt"),
            "42 click 640,632",
            "46 click 640,646",
            "50 click 640,137",
            "80 screenshot " + Shot("title"),
            "82 quit");
        r = DesktopProcess.Run(dir.path, ["--data-dir", data, "--dev", "--script", second], wrapper: xvfb);
        Assert.True(r.exitCode == 0, $"exit {r.exitCode}\n{r.stdout}\n{r.stderr}");

        using var menu = SKBitmap.Decode(Shot("menu"));
        using var still = SKBitmap.Decode(Shot("still"));
        using var log = SKBitmap.Decode(Shot("log"));
        using var title = SKBitmap.Decode(Shot("title"));
        // The four buttons are 155 pixels apart: 137, 292, 447 and 602.
        foreach (var y in new[] { 137, 292, 447, 602 })
            Assert.True(IsPanelGrey(menu.GetPixel(640, y)), $"no menu button at y {y}");
        // The shots are 20 steps apart and have to match pixel for pixel; anything moving behind
        // the menu would break this.
        Assert.Equal(Pixels(menu), Pixels(still));
        Assert.True(CountBright(log, new SKRectI(262, 64, 1000, 95)) > 20, "the log view shows no text");
        Assert.Contains("init completed", File.ReadAllText(Path.Combine(dir.path, "copied.txt")));
        // This is the second button's place, checked after the normal start was clicked.
        Assert.False(IsPanelGrey(title.GetPixel(640, 292)), "the menu stayed after the normal start");
        Assert.True(Directory.GetFiles(Path.Combine(data, "Log")).Length > logsAfterFirst, "the normal start opened no log file");
    }

    private static string Script(TempDir dir, string name, params string[] lines)
    {
        var path = Path.Combine(dir.path, name);
        File.WriteAllLines(path, lines);
        return path;
    }

    /// <summary>
    /// Each channel may be up to 15 away from the panel's colour, so red passes from 56 to 86.
    /// </summary>
    private static bool IsPanelGrey(SKColor c)
        => Math.Abs(c.Red - 0x47) < 16 && Math.Abs(c.Green - 0x4b) < 16 && Math.Abs(c.Blue - 0x56) < 16;

    private static int CountRed(SKBitmap b, SKRectI area) => Count(b, area, c => c.Red > 200 && c.Green < 60 && c.Blue < 60);

    private static int CountBright(SKBitmap b, SKRectI area) => Count(b, area, c => c.Red > 180 && c.Green > 180 && c.Blue > 180);

    /// <summary>
    /// The right and bottom edges are left out, so the area 10,80 to 200,135 covers 190 by 55
    /// pixels.
    /// </summary>
    private static int Count(SKBitmap b, SKRectI area, Func<SKColor, bool> test)
    {
        var n = 0;
        for (var y = area.Top; y < area.Bottom; y++)
            for (var x = area.Left; x < area.Right; x++)
                if (test(b.GetPixel(x, y))) n++;
        return n;
    }

    /// <summary>
    /// Plain integers let the two pictures be compared element by element as arrays.
    /// </summary>
    private static uint[] Pixels(SKBitmap b) => b.Pixels.Select(p => (uint)p).ToArray();
}
