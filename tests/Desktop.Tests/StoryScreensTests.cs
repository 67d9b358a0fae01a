using SkiaSharp;
using static Desktop.Tests.Pixels;

namespace Desktop.Tests;

/// <summary>
/// The story and help screens in the window: a new slot's opening comic paged through into the tutorial; the
/// tutorial's hints in prepared slots (the pointer over the tutorial plant, the oxygen hint, a task's sketch, a refused
/// move's warning); the handbook's tabs, a sub-tab and its three kinds of details, a full backpack's message box, and
/// the framework guide system's demo run over two steps. Points are picture pixels of the 1280x720 window.
/// </summary>
public class StoryScreensTests
{
    private const string Title = "UIManager/UICamera/Normal/LoginWindow/Panel/";
    private const string Slot1 = "UIManager/UICamera/PopUp/ArchiveWindow/Panel/Archive1";
    private const string Comic = "UIManager/UICamera/PopUp/ComicInsetWindow/Panel/";
    private const string Main = "UIManager/UICamera/GameUI/MainUiWindow/Panel/";
    private const string Book = "UIManager/UICamera/PopUp/ManualWindow/Panel/";
    private const string Cheat = "UIManager/UICamera/PopUp/GMWindow/Panel/";

    private static int Bright(SKBitmap b, SKRectI area)
    {
        var n = 0;
        for (var y = area.Top; y < area.Bottom; y++)
            for (var x = area.Left; x < area.Right; x++)
                if (b.GetPixel(x, y) is { Red: > 200, Green: > 200, Blue: > 200 }) n++;
        return n;
    }

    private static DesktopProcess.Result Run(TempDir dir, string data, string locale, string text, params string[] flags)
    {
        var script = Path.Combine(dir.path, $"run-{locale}.txt");
        File.WriteAllText(script, text);
        var env = new Dictionary<string, string?> { ["LC_ALL"] = locale, ["LC_MESSAGES"] = null, ["LANG"] = locale };
        return DesktopProcess.Run(dir.path, ["--script", script, "--data-dir", data, .. flags], wrapper: DesktopProcess.XvfbOrSkip(), env: env);
    }

    // Each page's sky, left of its picture: violet, then dusk, then night blue, then the teal morning of the crash site.
    private static readonly (int r, int g, int b)[] s_pageSky = [(98, 52, 98), (165, 94, 90), (69, 74, 125), (152, 202, 172)];

    private static bool ShowsPage(SKBitmap shot, int page)
    {
        var c = shot.GetPixel(300, 300);
        var (r, g, b) = s_pageSky[page];
        return Math.Abs(c.Red - r) < 25 && Math.Abs(c.Green - g) < 25 && Math.Abs(c.Blue - b) < 25;
    }

    // Next, back, and next on through the four pages, a reveal of 0.8 s between clicks; the fourth page's next closes
    // the comic, and the tutorial's first task brings the two story natives running in to the fainted survivor.
    private const string Paging = $"""
        1 seed 3
        21 click {Title}Start
        41 click {Slot1}
        200 screenshot SHOT-1.png
        201 click {Comic}NextPage
        240 screenshot SHOT-2.png
        241 click {Comic}PreviousPage
        280 screenshot SHOT-back.png
        281 click {Comic}NextPage
        320 click {Comic}NextPage
        360 screenshot SHOT-3.png
        361 click {Comic}NextPage
        400 screenshot SHOT-4.png
        401 click {Comic}NextPage
        470 screenshot SHOT-running.png
        680 screenshot SHOT-spoken.png
        681 quit
        """;

    [SkippableFact]
    public void A_new_slots_comic_pages_on_and_back_with_whole_captions_and_its_last_page_starts_the_tutorial_in_both_languages()
    {
        using var dir = new TempDir();
        var shots = new Dictionary<string, Dictionary<string, SKBitmap>>();
        foreach (var (language, locale) in new[] { ("zh", "zh_CN.UTF-8"), ("en", "en_US.UTF-8") })
        {
            var prefix = Path.Combine(dir.path, language);
            var run = Run(dir, prefix + "-save", locale, Paging.Replace("SHOT", prefix));
            Assert.True(run.exitCode == 0, $"{language}: exit {run.exitCode}\n{run.stdout}\n{run.stderr}");
            shots[language] = new[] { "1", "2", "back", "3", "4", "running", "spoken" }
                .ToDictionary(n => n, n => SKBitmap.Decode($"{prefix}-{n}.png"));
        }

        foreach (var (language, s) in shots)
        {
            foreach (var (shot, page) in new[] { ("1", 0), ("2", 1), ("back", 0), ("3", 2), ("4", 3) })
            {
                Assert.True(ShowsPage(s[shot], page), $"{language}: shot {shot} does not show page {page + 1}: {s[shot].GetPixel(300, 300)}");
                // The caption stands whole on its band, clear of the frame's rim below it.
                Assert.True(Bright(s[shot], new SKRectI(220, 500, 1060, 532)) > 150, $"{language}: no caption on page {page + 1}");
                Assert.True(Bright(s[shot], new SKRectI(220, 537, 1060, 548)) == 0, $"{language}: the caption of page {page + 1} runs into the rim");
            }
            // The counter reads the page: "2 / 4" differs from "1 / 4", and going back reads "1 / 4" again.
            Assert.True(Changed(s["1"], s["2"], 626, 675, 14) > 20, $"{language}: the counter did not turn to page 2");
            Assert.True(Changed(s["1"], s["back"], 640, 675, 40) == 0, $"{language}: going back did not read page 1");
            Assert.True(Changed(s["3"], s["4"], 626, 675, 14) > 20, $"{language}: the counter did not turn to page 4");
            // Closed: the camp, the survivor fainted with no bubble over him while the natives run in; then the first
            // native's line in the bubble over its head.
            Assert.False(ShowsPage(s["running"], 3), $"{language}: the comic stayed after its last page");
            Assert.True(Bright(s["running"], new SKRectI(440, 240, 840, 330)) < 50, $"{language}: a bubble over the fainted survivor");
            Assert.True(Bright(s["spoken"], new SKRectI(320, 105, 700, 190)) > 4000, $"{language}: no native's bubble");
        }
        Assert.True(Changed(shots["zh"]["2"], shots["en"]["2"], 640, 516, 16) > 40, "the caption did not change language");
        Assert.True(Changed(shots["zh"]["spoken"], shots["en"]["spoken"], 510, 148, 16) > 30, "the native's line did not change language");
        foreach (var shot in shots.Values.SelectMany(s => s.Values)) shot.Dispose();
    }

    private static bool IsYellow(SKColor c) => c.Red > 200 && c.Green > 170 && c.Blue < 110;

    private static bool IsLeafy(SKColor c) => c.Green > c.Red + 40 && c.Green > c.Blue + 20;

    private static int CountIn(SKBitmap b, SKRectI area, Func<SKColor, bool> match)
    {
        var n = 0;
        for (var y = area.Top; y < area.Bottom; y++)
            for (var x = area.Left; x < area.Right; x++)
                if (match(b.GetPixel(x, y))) n++;
        return n;
    }

    private static bool IsDark(SKColor c) => Brightness(c) < 150;

    private static bool IsWarningPlate(SKColor c) => c is { Red: < 70, Green: < 40, Blue: < 40 } && c.Red > c.Blue;

    // A slot past the tutorial but for the hunger task at its first step, which plants the tutorial bush four steps to
    // the right of the survivor, out of every oxygen range with no oxygen carried.
    private const string Hungry = """
        { "seed": 3, "tasksOver": true, "tasks": { "3": "Task00301" }, "set": { "PlayerData.MapPos": { "x": 6, "y": 0, "z": -8 } } }
        """;

    // A camp whose generator holds the house in its range, so the generator may not move.
    private const string Camp = """
        { "tasksOver": true, "buildings": [ { "id": "Arc100001", "x": -3.5, "z": -4.5, "uuid": 1001 },
                                            { "id": "Arc100016", "x": 3.5, "z": -4.5, "uuid": 1002 } ] }
        """;

    [SkippableFact]
    public void The_hints_point_at_the_tutorial_plant_until_it_is_gathered_warn_of_no_oxygen_show_a_tasks_sketch_and_refuse_a_move()
    {
        using var dir = new TempDir();
        string Shot(string name) => Path.Combine(dir.path, name + ".png");
        var hungry = Path.Combine(dir.path, "hungry");
        PreparedSlot.Write(hungry, Hungry);
        // The task entry's sketch shown and closed; the oxygen hint after the first breath out of range; a walk to
        // the bush and, at the pick step, the gather button.
        var run = Run(dir, hungry, "en_US.UTF-8", $"""
            21 click {Title}Start
            41 click {Slot1}
            160 screenshot {Shot("pointer")}
            161 click 170,321
            175 screenshot {Shot("sketch")}
            176 click UIManager/UICamera/PopUp/Guide1Window/Panel/Close
            190 screenshot {Shot("closed")}
            480 screenshot {Shot("oxygen")}
            490 hold D 20
            680 screenshot {Shot("pick")}
            690 click UIManager/UICamera/Fixed/JoystickWindow/CollectBtn
            720 screenshot {Shot("picked")}
            721 quit
            """);
        Assert.True(run.exitCode == 0, $"exit {run.exitCode}\n{run.stdout}\n{run.stderr}");
        var camp = Path.Combine(dir.path, "camp");
        PreparedSlot.Write(camp, Camp);
        run = Run(dir, camp, "en_US.UTF-8", $"""
            21 click {Title}Start
            41 click {Slot1}
            160 screenshot {Shot("camp")}
            161 down 400,380
            200 screenshot {Shot("refused")}
            201 up
            210 click UIManager/UICamera/PopUp/WarningWindow/Panel/Ok
            230 screenshot {Shot("accepted")}
            231 quit
            """);
        Assert.True(run.exitCode == 0, $"exit {run.exitCode}\n{run.stdout}\n{run.stderr}");

        var shots = new[] { "pointer", "sketch", "closed", "oxygen", "pick", "picked", "camp", "refused", "accepted" }
            .ToDictionary(n => n, n => SKBitmap.Decode(Shot(n)));
        var hand = new SKRectI(860, 150, 940, 260);
        var bush = new SKRectI(860, 305, 935, 355);
        // The yellow hand stands over the bush, pointing down at it.
        Assert.True(CountIn(shots["pointer"], hand, IsYellow) > 1500, "no pointer over the tutorial plant");
        Assert.True(CountIn(shots["pointer"], bush, IsLeafy) > 600, "no tutorial plant");
        // The sketch: a dark plate over the dimmed camp, the task's goal written on it; closed, the camp again.
        Assert.True(IsDark(shots["sketch"].GetPixel(450, 450)), $"no sketch plate: {shots["sketch"].GetPixel(450, 450)}");
        Assert.True(Bright(shots["sketch"], new SKRectI(400, 360, 880, 400)) > 300, "no sketch on the plate");
        Assert.False(IsDark(shots["closed"].GetPixel(450, 450)), $"the sketch stayed: {shots["closed"].GetPixel(450, 450)}");
        // The oxygen hint: its plate below the survivor, its line on it; gone by the pick step.
        Assert.False(IsDark(shots["closed"].GetPixel(400, 450)), "a hint before the first breath");
        Assert.True(IsDark(shots["oxygen"].GetPixel(400, 450)), $"no hint plate: {shots["oxygen"].GetPixel(400, 450)}");
        Assert.True(Bright(shots["oxygen"], new SKRectI(360, 395, 920, 455)) > 600, "no line on the hint plate");
        Assert.True(Bright(shots["pick"], new SKRectI(360, 395, 920, 455)) == 0, "the hint stayed");
        // Walked up to the bush, the pointer over it; gathered, both are gone.
        var near = new SKRectI(685, 160, 740, 230);
        var nearBush = new SKRectI(670, 305, 740, 355);
        Assert.True(CountIn(shots["pick"], near, IsYellow) > 800, "no pointer over the plant beside the survivor");
        Assert.True(CountIn(shots["picked"], near, IsYellow) == 0, "the pointer stayed after the gathering");
        Assert.True(CountIn(shots["picked"], nearBush, IsLeafy) == 0, "the plant stayed after the gathering");
        // The refused move: the warning plate and its line over the camp, its button; confirmed, the camp again.
        Assert.False(IsWarningPlate(shots["camp"].GetPixel(640, 370)), "a warning before the long press");
        Assert.True(IsWarningPlate(shots["refused"].GetPixel(640, 370)), $"no warning plate: {shots["refused"].GetPixel(640, 370)}");
        Assert.True(Bright(shots["refused"], new SKRectI(420, 300, 860, 340)) > 1000, "no line on the warning");
        Assert.True(shots["refused"].GetPixel(560, 445) is { Red: > 200, Green: > 130, Blue: < 80 }, $"no confirm button: {shots["refused"].GetPixel(560, 445)}");
        Assert.False(IsWarningPlate(shots["accepted"].GetPixel(640, 370)), $"the warning stayed: {shots["accepted"].GetPixel(640, 370)}");
        Assert.True(Bright(shots["accepted"], new SKRectI(420, 300, 860, 340)) == 0, "the warning's line stayed");
        foreach (var shot in shots.Values) shot.Dispose();
    }

    [SkippableFact]
    public void The_handbook_shows_its_tabs_a_sub_tab_and_three_kinds_of_details_and_a_full_backpack_shows_its_box()
    {
        using var dir = new TempDir();
        var data = Path.Combine(dir.path, "save");
        PreparedSlot.Write(data, """{ "tasksOver": true, "set": { "BackpackData.allChequerCount": 0 } }""");
        string Shot(string name) => Path.Combine(dir.path, name + ".png");

        var run = Run(dir, data, "zh_CN.UTF-8", $"""
            21 click {Title}Start
            41 click {Slot1}
            160 click {Main}ManualBtn
            175 screenshot {Shot("base")}
            176 click {Book}Base/SubTabs/Sub3
            185 screenshot {Shot("ores")}
            186 click {Book}Base/List/*[0]
            195 screenshot {Shot("ore")}
            196 click {Book}OFF/MonsterBtn
            205 screenshot {Shot("monsters")}
            206 click {Book}Monster/List/*[0]
            215 screenshot {Shot("monster")}
            216 click {Book}OFF/EquiplBtn
            225 screenshot {Shot("weapons")}
            226 click {Book}Equip/List/*[0]
            235 screenshot {Shot("weapon")}
            236 click {Book}ItemTips/CancleBg
            240 click {Book}Close
            250 click {Main}GM
            270 click {Cheat}Input
            272 type Amg301004+1+1
            274 click {Cheat}OK
            276 click {Cheat}Close
            290 screenshot {Shot("box")}
            291 quit
            """, "--dev");
        Assert.True(run.exitCode == 0, $"exit {run.exitCode}\n{run.stdout}\n{run.stderr}");

        using var base_ = SKBitmap.Decode(Shot("base"));
        using var ores = SKBitmap.Decode(Shot("ores"));
        using var ore = SKBitmap.Decode(Shot("ore"));
        using var monsters = SKBitmap.Decode(Shot("monsters"));
        using var monster = SKBitmap.Decode(Shot("monster"));
        using var weapons = SKBitmap.Decode(Shot("weapons"));
        using var weapon = SKBitmap.Decode(Shot("weapon"));
        using var box = SKBitmap.Decode(Shot("box"));
        Assert.True(Changed(base_, ores, 453, 483, 100) > 800, "the ores sub-tab lists what all collectables list");
        Assert.True(Changed(ores, ore, 940, 475, 60) > 800, "no collectable detail beside the list");
        Assert.True(Changed(base_, monsters, 453, 483, 100) > 800, "the monster tab shows the collectables");
        Assert.True(Changed(monsters, monster, 940, 475, 60) > 800, "no monster detail beside the list");
        Assert.True(Changed(monsters, weapons, 453, 483, 100) > 800, "the equipment tab shows the monsters");
        Assert.True(Changed(weapons, weapon, 727, 187, 30) > 600, "no item tips for the weapon");
        Assert.True(Bright(box, new SKRectI(360, 250, 920, 380)) > 200, "no message in the box");
        Assert.True(Changed(weapon, box, 640, 313, 80) > 1500, "no box over the camp");
    }

    [SkippableFact]
    public void The_guide_demo_dims_the_screen_around_its_widget_with_an_english_tip_then_moves_to_the_pop_up()
    {
        using var dir = new TempDir();
        string Shot(string name) => Path.Combine(dir.path, name + ".png");

        var run = Run(dir, Path.Combine(dir.path, "save"), "en_US.UTF-8", $"""
            2 close LoginWindow
            3 instantiate Prefabs/GuideDemoScene
            20 screenshot {Shot("first")}
            21 click UIManager/UICamera/Normal/DemoWindow/Panel/CloseButton
            40 screenshot {Shot("second")}
            41 quit
            """);
        Assert.True(run.exitCode == 0, $"exit {run.exitCode}\n{run.stdout}\n{run.stderr}");

        using var first = SKBitmap.Decode(Shot("first"));
        using var second = SKBitmap.Decode(Shot("second"));
        // The close button stands lit above the mask; the scene around it is dimmed; the tip plate reads below.
        Assert.True(Brightness(first.GetPixel(440, 453)) > 300, $"the guided button is {first.GetPixel(440, 453)}");
        Assert.True(Brightness(first.GetPixel(1100, 650)) < 200, $"the scene is not dimmed: {first.GetPixel(1100, 650)}");
        Assert.True(Bright(first, new SKRectI(420, 540, 860, 580)) > 150, "no tip under the window");
        Assert.True(Changed(first, second, 840, 487, 40) > 800, "the pop-up did not take the window's place");
    }
}
