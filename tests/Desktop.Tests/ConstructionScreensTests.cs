using SkiaSharp;

namespace Desktop.Tests;

/// <summary>
/// The construction screens in a prepared slot: a generator tapped and upgraded in place with goods carried and
/// stored, a storage shed picked up and put back, then demolished for its refund, the slot saved; then the airship's
/// last part repaired, which lights the launch at once. A shorter English run shows the same screens' labels change.
/// </summary>
public class ConstructionScreensTests
{
    private const string Enter = """
        21 click UIManager/UICamera/Normal/LoginWindow/Panel/Start
        41 click UIManager/UICamera/PopUp/ArchiveWindow/Panel/Archive1

        """;
    private const string Main = "UIManager/UICamera/GameUI/MainUiWindow/Panel/";
    private const string Tips = "UIManager/UICamera/GameUI/BuildTipsWindow/Panel/TipsParent/";
    private const string Upgrade = "UIManager/UICamera/PopUp/BuildUpgradeWindow/Panel/";
    private const string Place = "UIManager/UICamera/Normal/PlaceWindow/Panel/";
    private const string Airship = "UIManager/UICamera/PopUp/FeiChuanWindow/Panel/";

    // A generator to upgrade, a shed to move and demolish; the upgrade's iron and stone split between backpack and
    // warehouse; every airship part repaired but the last, whose materials are stored.
    private const string Slot = """
        { "tasksOver": true,
          "buildings": [ { "id": "Arc100001", "x": -3.5, "z": -4.5, "uuid": 1001 }, { "id": "Arc100010", "x": 3.5, "z": -4.5, "uuid": 1002 } ],
          "backpack": { "Amg110001": 4, "Amg100002": 3 },
          "warehouse": { "Amg100002": 3, "Amg110004": 2, "Amg110010": 3, "Amg110006": 4, "Amg100004": 6 },
          "airship": { "AirShip01": true, "AirShip02": true, "AirShip03": true } }
        """;

    [SkippableFact]
    public void A_building_is_upgraded_in_place_moved_back_and_demolished_and_the_airships_last_repair_lights_the_launch()
    {
        var xvfb = DesktopProcess.XvfbOrSkip();
        using var dir = new TempDir();
        var data = Path.Combine(dir.path, "save");
        PreparedSlot.Write(data, Slot);
        string Shot(string name) => Path.Combine(dir.path, name + ".png");

        var run = Run(dir, xvfb, data, "zh_CN.UTF-8", $"""
            160 press BuildParent/1001
            175 screenshot {Shot("tips")}
            176 click {Tips}Upgrade
            190 screenshot {Shot("upgrade")}
            191 click {Upgrade}Upgrade
            205 screenshot {Shot("upgraded")}
            206 down 905,420
            231 up
            236 screenshot {Shot("moving")}
            237 click {Place}Pos/Close
            245 screenshot {Shot("back")}
            246 down 905,420
            271 up
            276 click {Place}Pos/Delete
            281 click {Place}Select/Box/QueDing
            290 screenshot {Shot("demolished")}
            291 click {Main}Quit
            312 click UIManager/UICamera/PopUp/QuitWindow/Panel/SaveQuit
            360 click UIManager/UICamera/Normal/LoginWindow/Panel/Start
            380 click UIManager/UICamera/PopUp/ArchiveWindow/Panel/Archive1
            500 press BuildParent/FeiChuan
            525 screenshot {Shot("airship")}
            526 click {Airship}Ship/AirShip04
            535 click {Airship}Repair/RepairBtn
            545 screenshot {Shot("repaired")}
            546 click {Airship}StartBtn
            560 quit
            """);
        Assert.True(run.exitCode == 0, $"exit {run.exitCode}\n{run.stdout}\n{run.stderr}");

        // shot, x, y, colour test, expected, what it shows
        var checks = new (string Shot, int X, int Y, Func<SKColor, bool> Test, bool Expected, string What)[]
        {
            ("tips", 345, 232, IsAmber, true, "the popup's round upgrade button over the generator"),
            ("upgrade", 640, 555, IsAmber, true, "the upgrade window's button"),
            ("tips", 290, 420, IsBlue, false, "ground left of the level 1 generator"),
            ("upgraded", 290, 420, IsBlue, true, "level 2's left tank where level 1 stood"),
            ("moving", 751, 523, IsGreen, true, "the OK button under the picked-up shed"),
            ("back", 751, 523, IsGreen, false, "no placement buttons once the shed is put back"),
            ("back", 905, 350, IsBrown, true, "the shed back where it stood"),
            ("demolished", 905, 350, IsBrown, false, "ground where the shed stood"),
            ("airship", 590, 560, IsBlue, false, "the launch button grey with a part still broken"),
            ("repaired", 590, 560, IsBlue, true, "the launch button lit at once by the last repair"),
        };
        var shots = checks.Select(c => c.Shot).Distinct().ToDictionary(n => n, n => SKBitmap.Decode(Shot(n)));
        foreach (var c in checks)
        {
            var colour = shots[c.Shot].GetPixel(c.X, c.Y);
            Assert.True(c.Test(colour) == c.Expected, $"{c.Shot}: expected {(c.Expected ? "" : "not ")}{c.What} at {c.X},{c.Y}: {colour}");
        }
        foreach (var shot in shots.Values) shot.Dispose();

        // The saved slot: the upgrade was paid from both stores, the shed's refund is in the backpack.
        var backpack = Record(data, "Archive1BackpackData");
        Assert.DoesNotContain("goodsId:Amg110001,", backpack);
        Assert.Contains("goodsId:Amg100001,goodsCount:4,", backpack);
        Assert.Contains("goodsId:Amg100002,goodsCount:2,", backpack);
        var builds = Record(data, "Archive1BuildData");
        Assert.Contains("BuildID:Arc110001,LV:2", builds);
        Assert.DoesNotContain("Arc100010", builds);
    }

    [SkippableFact]
    public void In_English_the_building_popup_and_the_upgrade_window_change_language()
    {
        var xvfb = DesktopProcess.XvfbOrSkip();
        using var dir = new TempDir();
        string Shot(string name) => Path.Combine(dir.path, name + ".png");
        foreach (var locale in new[] { "zh_CN.UTF-8", "en_US.UTF-8" })
        {
            var data = Path.Combine(dir.path, "save-" + locale);
            PreparedSlot.Write(data, Slot);
            var run = Run(dir, xvfb, data, locale, $"""
                160 press BuildParent/1001
                175 screenshot {Shot("tips-" + locale)}
                176 click {Tips}Upgrade
                190 screenshot {Shot("upgrade-" + locale)}
                191 quit
                """);
            Assert.True(run.exitCode == 0, $"exit {run.exitCode}\n{run.stdout}\n{run.stderr}");
        }
        using var zh = SKBitmap.Decode(Shot("upgrade-zh_CN.UTF-8"));
        using var en = SKBitmap.Decode(Shot("upgrade-en_US.UTF-8"));
        // The window's title and the upgrade button's label.
        Assert.True(Pixels.Changed(zh, en, 640, 132, 14) > 10, "the window's title is the same in both languages");
        Assert.True(Pixels.Changed(zh, en, 640, 565, 14) > 10, "the upgrade label is the same in both languages");
        Assert.True(IsAmber(en.GetPixel(640, 555)), $"no upgrade window in English: {en.GetPixel(640, 555)}");
    }

    // Records nest their values as escaped JSON text; without escapes and quotes an entry reads plainly.
    private static string Record(string data, string name)
        => File.ReadAllText(Path.Combine(data, "Record", name + ".json")).Replace("\\", "").Replace("\"", "");

    private static DesktopProcess.Result Run(TempDir dir, string[] xvfb, string data, string locale, string steps)
    {
        var script = Path.Combine(dir.path, $"run-{locale}.txt");
        File.WriteAllText(script, Enter + steps);
        var env = new Dictionary<string, string?> { ["LC_ALL"] = locale, ["LC_MESSAGES"] = null, ["LANG"] = locale };
        return DesktopProcess.Run(dir.path, ["--script", script, "--data-dir", data], wrapper: xvfb, env: env);
    }

    private static bool IsAmber(SKColor c) => c.Red > 170 && c.Green > 100 && c.Blue < 100;

    private static bool IsBlue(SKColor c) => c.Blue > c.Red + 60;

    private static bool IsGreen(SKColor c) => c.Green > c.Red + 50 && c.Green > c.Blue + 30;

    private static bool IsBrown(SKColor c) => c.Red > 120 && c.Red > c.Blue + 80 && c.Green < c.Red - 20;
}
