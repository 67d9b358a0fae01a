using SkiaSharp;
using static Desktop.Tests.Pixels;

namespace Desktop.Tests;

/// <summary>
/// The story and help screens in the window: the handbook's tabs, a sub-tab and its three kinds of details, a full
/// backpack's message box, and the framework guide system's demo run over two steps.
/// </summary>
public class StoryScreensTests
{
    private const string Title = "UIManager/UICamera/Normal/LoginWindow/Panel/";
    private const string Slot1 = "UIManager/UICamera/PopUp/ArchiveWindow/Panel/Archive1";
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
