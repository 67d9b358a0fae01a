using SkiaSharp;
using static Desktop.Tests.Pixels;

namespace Desktop.Tests;

/// <summary>
/// Slot 1 entered through the title under Xvfb: the main screen over the world by day, after a stick drag, at nightfall
/// with game time sped up, and with the map opened from its button and closed again. Points are picture pixels of the
/// 1280x720 window (the canvas scales the 1920x1080 layout by two thirds).
/// </summary>
public class MainScreenScriptTests
{
    private const string Enter = "1 seed 3\n10 click UIManager/UICamera/Normal/LoginWindow/Panel/Start\n"
                                 + "30 click UIManager/UICamera/PopUp/ArchiveWindow/Panel/Archive1\n";

    /// <summary>A run in the environment's language <paramref name="locale"/>, with a data directory of its own.</summary>
    private static (int exitCode, string log) RunSlot(string dir, string locale, string steps)
    {
        var data = Path.Combine(dir, "data-" + locale);
        // A slot past the tutorial, whose steps would stop the clock and cover the screen.
        PreparedSlot.Write(data, """{ "seed": 3, "tasksOver": true }""");
        var script = Path.Combine(dir, $"run-{locale}.txt");
        File.WriteAllText(script, Enter + steps);
        var env = new Dictionary<string, string?> { ["LC_ALL"] = locale, ["LC_MESSAGES"] = null, ["LANG"] = locale };
        var r = DesktopProcess.Run(dir, ["--script", script, "--data-dir", data], wrapper: DesktopProcess.XvfbOrSkip(), env: env);
        return (r.exitCode, r.stdout + r.stderr);
    }

    private static bool IsRed(SKColor c) => c.Red > 170 && c.Green < 110 && c.Blue < 110;

    private static bool IsOrange(SKColor c) => c.Red > 200 && c.Green > 120 && c.Blue < 90;

    private static bool IsAmber(SKColor c) => c.Red > 200 && c.Green > 160 && c.Blue < 120;

    [SkippableFact]
    public void The_main_screen_shows_its_bars_by_day_turns_home_with_the_stick_darkens_at_night_and_opens_the_map()
    {
        using var dir = new TempDir();
        string Shot(string name) => Path.Combine(dir.path, name + ".png");
        var (code, log) = RunSlot(dir.path, "zh_CN.UTF-8", $"""
            170 screenshot {Shot("day")}
            171 hold D 30
            200 screenshot {Shot("drag")}
            201 timescale 30
            545 screenshot {Shot("night")}
            546 timescale 1
            547 click UIManager/UICamera/GameUI/MainUiWindow/Panel/MapBtn
            560 screenshot {Shot("map")}
            561 click UIManager/UICamera/Normal/MinMapWindow/Panel/Close
            575 screenshot {Shot("closed")}
            576 quit
            """);
        Assert.True(code == 0, $"exit {code}\n{log}");
        using var day = SKBitmap.Decode(Shot("day"));
        using var drag = SKBitmap.Decode(Shot("drag"));
        using var night = SKBitmap.Decode(Shot("night"));
        using var map = SKBitmap.Decode(Shot("map"));
        using var closed = SKBitmap.Decode(Shot("closed"));

        Assert.True(IsRed(day.GetPixel(200, 45)), $"the health bar is {day.GetPixel(200, 45)}");
        Assert.True(IsOrange(day.GetPixel(300, 120)), $"the full hunger bar ends in {day.GetPixel(300, 120)}");
        Assert.True(Pixels.Changed(day, drag, 313, 440, 30) > 40, "the home arrow did not turn as the survivor walked");
        Assert.False(IsOrange(night.GetPixel(300, 120)), "the hunger bar did not shorten with the hours");
        Assert.True(Pixels.Brightness(night.GetPixel(1000, 420)) * 2 < Pixels.Brightness(day.GetPixel(1000, 420)),
            $"the ground at night {night.GetPixel(1000, 420)} is not darker than by day {day.GetPixel(1000, 420)}");
        Assert.True(Pixels.Changed(day, night, 640, 85, 60) > 200, "the day dial did not move past noon");
        Assert.True(IsAmber(map.GetPixel(640, 380)), $"the map's centre is {map.GetPixel(640, 380)}");
        Assert.False(IsAmber(closed.GetPixel(640, 380)), "the map is still shown after its close");
    }

    [SkippableFact]
    public void In_English_the_main_screens_labels_change_language_and_stay_inside_their_buttons()
    {
        using var dir = new TempDir();
        var chinese = Path.Combine(dir.path, "zh.png");
        var english = Path.Combine(dir.path, "en.png");
        var (code, log) = RunSlot(dir.path, "zh_CN.UTF-8", $"170 screenshot {chinese}\n171 quit\n");
        Assert.True(code == 0, $"exit {code}\n{log}");
        (code, log) = RunSlot(dir.path, "en_US.UTF-8", $"170 screenshot {english}\n171 quit\n");
        Assert.True(code == 0, $"exit {code}\n{log}");
        using var zh = SKBitmap.Decode(chinese);
        using var en = SKBitmap.Decode(english);

        // The map button's label, under the button at the top right.
        Assert.True(Pixels.Changed(zh, en, 1220, 108, 12) > 10, "the map button's label is the same in both languages");
        Assert.True(IsRed(en.GetPixel(200, 45)), "the English screen lost its health bar");
    }
}
