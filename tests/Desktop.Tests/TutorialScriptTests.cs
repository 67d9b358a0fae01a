using SkiaSharp;
using static Desktop.Tests.Pixels;

namespace Desktop.Tests;

/// <summary>
/// The tutorial under Xvfb: a new slot's story up to the forced move step, in Chinese and in English, and a slot past
/// the tutorial reaching day 1, when the season button is singled out. Points are picture pixels of the 1280x720 window.
/// </summary>
public class TutorialScriptTests
{
    private const string Enter = "1 seed 3\n10 click UIManager/UICamera/Normal/LoginWindow/Panel/Start\n"
                                 + "30 click UIManager/UICamera/PopUp/ArchiveWindow/Panel/Archive1\n";

    private static bool IsYellow(SKColor c) => c.Red > 200 && c.Green > 170 && c.Blue < 110;

    private static bool IsAmber(SKColor c) => c.Red > 200 && c.Green > 160 && c.Blue < 120;

    private static bool IsWhite(SKColor c) => c.Red > 235 && c.Green > 235 && c.Blue > 235;

    private static int CountInRow(SKBitmap shot, Func<SKColor, bool> test, int y, int fromX, int toX)
        => Enumerable.Range(fromX, toX - fromX + 1).Count(x => test(shot.GetPixel(x, y)));

    private static Dictionary<string, SKBitmap> Run(TempDir dir, string name, string locale, string steps, string? slot = null)
    {
        var data = Path.Combine(dir.path, "data-" + name);
        if (slot is not null) PreparedSlot.Write(data, slot);
        var script = Path.Combine(dir.path, name + ".txt");
        File.WriteAllText(script, Enter + steps.Replace("SHOT ", "screenshot " + Path.Combine(dir.path, name + "-")));
        var env = new Dictionary<string, string?> { ["LC_ALL"] = locale, ["LC_MESSAGES"] = null, ["LANG"] = locale };
        var r = DesktopProcess.Run(dir.path, ["--script", script, "--data-dir", data], wrapper: DesktopProcess.XvfbOrSkip(), env: env);
        Assert.True(r.exitCode == 0, $"exit {r.exitCode}\n{r.stdout}\n{r.stderr}");
        return Directory.GetFiles(dir.path, name + "-*.png")
            .ToDictionary(f => Path.GetFileNameWithoutExtension(f)[(name.Length + 1)..], f => SKBitmap.Decode(f));
    }

    // The opening comic skipped, the story's dialogue hurried along to the forced move step, two shots of it with time
    // sped up, a drag of the stick, and two shots of the walking step's bubble with time sped up.
    private const string Story = """
        131 timescale 8
        140 click UIManager/UICamera/PopUp/ComicInsetWindow/Panel/JumpOver
        300 timescale 1
        320 SHOT forced1.png
        321 timescale 30
        350 SHOT forced2.png
        351 timescale 1
        352 hold D 20
        380 SHOT walk1.png
        381 timescale 30
        410 SHOT walk2.png
        411 quit
        """;

    [SkippableFact]
    public void A_new_slots_story_stops_the_clock_at_the_move_step_around_the_stick_and_a_drag_walks_on_in_the_players_language()
    {
        using var dir = new TempDir();
        var zh = Run(dir, "zh", "zh_CN.UTF-8", Story);
        var en = Run(dir, "en", "en_US.UTF-8", Story);

        foreach (var (language, s) in new[] { ("zh", zh), ("en", en) })
        {
            // The move step: a pulsing ring around the stick, the main screen dimmed, the day dial standing still.
            Assert.True(CountInRow(s["forced1"], IsYellow, 553, 30, 80) > 3, $"{language}: no ring around the stick");
            Assert.True(s["forced1"].GetPixel(200, 45).Red * 10 < s["walk1"].GetPixel(200, 45).Red * 7,
                $"{language}: the health bar {s["forced1"].GetPixel(200, 45)} is not dimmed behind the stick's step");
            Assert.True(Changed(s["forced1"], s["forced2"], 640, 85, 60) < 5, $"{language}: the clock ran during the move step");
            // Dragged on: the ring goes, the bubble by the survivor's head shows and the clock runs again.
            Assert.Equal(0, CountInRow(s["walk1"], IsYellow, 553, 30, 80));
            Assert.True(IsWhite(s["walk1"].GetPixel(665, 215)), $"{language}: no bubble, {s["walk1"].GetPixel(665, 215)}");
            Assert.True(Changed(s["walk1"], s["walk2"], 640, 85, 60) > 50, $"{language}: the clock did not run after the drag");
        }
        Assert.True(Changed(zh["forced1"], en["forced1"], 467, 553, 25) > 30, "the move instruction did not change language");
        Assert.True(Changed(zh["walk1"], en["walk1"], 807, 240, 30) > 30, "the bubble did not change language");
        foreach (var shot in zh.Values.Concat(en.Values)) shot.Dispose();
    }

    [SkippableFact]
    public void At_day_1_a_slot_past_the_story_singles_out_the_season_button_until_it_is_tapped_and_lists_its_open_tasks()
    {
        using var dir = new TempDir();
        var s = Run(dir, "day", "zh_CN.UTF-8", """
            150 SHOT before.png
            151 timescale 10
            200 timescale 1
            205 SHOT day1.png
            206 click UIManager/UICamera/GameUI/MainUiWindow/Panel/Top
            215 SHOT tapped.png
            216 quit
            """, """{ "seed": 3, "tasksOver": true, "unmet": ["20"], "tasks": { "9": "Task00902" }, "set": { "PlayerData.GameTime": 470 } }""");

        Assert.Equal(0, CountInRow(s["before"], IsYellow, 87, 540, 572));
        Assert.True(CountInRow(s["day1"], IsYellow, 87, 540, 572) > 3, "no ring around the season button at day 1");
        Assert.Equal(0, CountInRow(s["tapped"], IsYellow, 87, 540, 572));
        // The open-task list: the battery task, then the season task while it is open.
        Assert.True(IsAmber(s["before"].GetPixel(36, 321)), $"no first entry: {s["before"].GetPixel(36, 321)}");
        Assert.False(IsAmber(s["before"].GetPixel(36, 371)), "a second entry before day 1");
        Assert.True(IsAmber(s["day1"].GetPixel(36, 371)), $"no entry for the season task: {s["day1"].GetPixel(36, 371)}");
        Assert.False(IsAmber(s["tapped"].GetPixel(36, 371)), "the season task is still listed after the tap");
        foreach (var shot in s.Values) shot.Dispose();
    }
}
