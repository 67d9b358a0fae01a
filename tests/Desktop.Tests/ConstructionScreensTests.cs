/*
 * Plays prepared slots through scripted clicks, holds and drags under a virtual X server, then
 * judges the run by single pixels in the screenshots and by the saved record files. PreparedSlot
 * writes the slot first; Run then puts the Enter steps before the test's own steps, so each script
 * starts by opening slot 1. The long test reads both the pictures and the records, while the
 * language test compares the same window from two runs. Pixel positions assume the default
 * 1280x720 screen, and the colour tests at the end of the class turn a pixel into a yes or no.
 */
using SkiaSharp;

namespace Desktop.Tests;

/// <summary>
/// The construction screens in a prepared slot: the oxygen generator held on the building bar for its requirements,
/// dragged into the world and placed with goods carried and stored, tapped and upgraded in place; a storage shed
/// picked up and put back, then demolished for its refund; the slot saved; the airship's last part repaired, which
/// lights the launch at once, and the launch shows the ending. A shorter run shows the screens' labels in English.
/// </summary>
public class ConstructionScreensTests
{
    /// <summary>
    /// The empty last line matters: it ends the text with a newline, so the steps appended by Run
    /// start on a line of their own.
    /// </summary>
    private const string Enter = """
        21 click UIManager/UICamera/Normal/LoginWindow/Panel/Start
        41 click UIManager/UICamera/PopUp/ArchiveWindow/Panel/Archive1

        """;
    /// <summary>
    /// These prefixes end in a slash and are joined with a control's name to form the path a click
    /// step takes.
    /// </summary>
    private const string Main = "UIManager/UICamera/GameUI/MainUiWindow/Panel/";
    private const string Tips = "UIManager/UICamera/Normal/BuildTipsWindow/Panel/TipsParent/";
    private const string Upgrade = "UIManager/UICamera/PopUp/BuildUpgradeWindow/Panel/";
    private const string Place = "UIManager/UICamera/Normal/PlaceWindow/Panel/";
    private const string Airship = "UIManager/UICamera/PopUp/FeiChuanWindow/Panel/";

    // The generator's goods split between backpack and warehouse, the goods of its next level, a shed to move and
    // demolish, and every airship part repaired but the last, whose materials are stored.
    private const string Slot = """
        { "tasksOver": true,
          "buildings": [ { "id": "Arc100010", "x": 3.5, "z": -4.5, "uuid": 1002 } ],
          "backpack": { "Amg100001": 2, "Amg100002": 4, "Amg110001": 4 },
          "warehouse": { "Amg100001": 2, "Amg100002": 6, "Amg110004": 2, "Amg110010": 3, "Amg110006": 4, "Amg100004": 6 },
          "airship": { "AirShip01": true, "AirShip02": true, "AirShip03": true } }
        """;

    /// <summary>
    /// The steps depend on one another: the upgrade needs the placed generator, and the airship
    /// steps need the slot to be saved and entered again. Moving one step's number can therefore
    /// upset the later ones.
    /// </summary>
    [SkippableFact]
    public void A_building_is_placed_from_the_bar_upgraded_moved_back_and_demolished_and_the_airships_last_repair_launches()
    {
        var xvfb = DesktopProcess.XvfbOrSkip();
        using var dir = new TempDir();
        var data = Path.Combine(dir.path, "save");
        PreparedSlot.Write(data, Slot);
        string Shot(string name) => Path.Combine(dir.path, name + ".png");

        // The leading numbers only ever rise and leave gaps for windows to open. The press on the
        // generator lasts from 231 to 233 and counts as a tap, while the shed is held from 276 to
        // 301, and again from 316 to 341, to pick it up. The bar item stays held from 180 until
        // the drop at 211. SaveQuit at 382 is followed by Start and Archive1, so the airship steps
        // run in the re-entered slot.
        var run = Run(dir, xvfb, data, "zh_CN.UTF-8", $"""
            160 click {Main}BuildBtn
            180 down {Main}BuildBar/ScrollViewPos/ScrollView/Viewport/Content/Arc100001
            192 screenshot {Shot("popup")}
            193 move 375,430 15
            210 screenshot {Shot("placing")}
            211 up
            215 click {Place}Pos/OK
            230 screenshot {Shot("placed")}
            231 down 390,330
            233 up
            245 screenshot {Shot("tips")}
            246 click {Tips}Upgrade
            260 screenshot {Shot("upgrade")}
            261 click {Upgrade}Upgrade
            275 screenshot {Shot("upgraded")}
            276 down 905,420
            301 up
            306 screenshot {Shot("moving")}
            307 click {Place}Pos/Close
            315 screenshot {Shot("back")}
            316 down 905,420
            341 up
            346 click {Place}Pos/Delete
            351 click {Place}Select/Box/QueDing
            360 screenshot {Shot("demolished")}
            361 click {Main}Quit
            382 click UIManager/UICamera/PopUp/QuitWindow/Panel/SaveQuit
            430 click UIManager/UICamera/Normal/LoginWindow/Panel/Start
            450 click UIManager/UICamera/PopUp/ArchiveWindow/Panel/Archive1
            570 press BuildParent/FeiChuan
            595 screenshot {Shot("airship")}
            596 click {Airship}Ship/AirShip04
            605 click {Airship}Repair/RepairBtn
            615 screenshot {Shot("repaired")}
            616 click {Airship}StartBtn
            670 screenshot {Shot("ending")}
            671 quit
            """);
        // The exit code comes first, since a failed run may leave no screenshots to decode; the
        // output goes into the message to show why.
        Assert.True(run.exitCode == 0, $"exit {run.exitCode}\n{run.stdout}\n{run.stderr}");

        // shot, x, y, colour test, expected, what it shows
        var checks = new (string Shot, int X, int Y, Func<SKColor, bool> Test, bool Expected, string What)[]
        {
            ("popup", 470, 380, IsDark, true, "the generator's requirement popup over the bar"),
            ("placing", 305, 505, IsGreen, true, "the OK button under the generator dragged into the world"),
            ("placed", 305, 505, IsGreen, false, "no placement buttons once it stands"),
            ("placed", 390, 370, IsBlue, true, "the generator's body standing where it was dropped"),
            ("tips", 360, 183, IsAmber, true, "the popup's round upgrade button over the generator"),
            ("upgrade", 640, 555, IsAmber, true, "the upgrade window's button"),
            ("tips", 312, 360, IsBlue, false, "ground left of the level 1 generator"),
            ("upgraded", 312, 360, IsBlue, true, "level 2's left tank where level 1 stood"),
            ("moving", 751, 523, IsGreen, true, "the OK button under the picked-up shed"),
            ("back", 751, 523, IsGreen, false, "no placement buttons once the shed is put back"),
            ("back", 905, 350, IsBrown, true, "the shed back where it stood"),
            ("demolished", 905, 350, IsBrown, false, "ground where the shed stood"),
            ("airship", 590, 560, IsBlue, false, "the launch button grey with a part still broken"),
            ("repaired", 590, 560, IsBlue, true, "the launch button lit at once by the last repair"),
            ("ending", 450, 280, IsTeal, true, "the ending's banner after the launch"),
        };
        // Several checks share a picture, so each is decoded once: 15 checks use 12 shots. Many
        // come in pairs on one pixel, such as 305,505, which must be green in "placing" and not
        // green in "placed"; this shows a change instead of a colour that was there anyway.
        var shots = checks.Select(c => c.Shot).Distinct().ToDictionary(n => n, n => SKBitmap.Decode(Shot(n)));
        foreach (var c in checks)
        {
            var colour = shots[c.Shot].GetPixel(c.X, c.Y);
            // Expected false turns the colour test round, so the check passes only when the pixel
            // fails it.
            Assert.True(c.Test(colour) == c.Expected, $"{c.Shot}: expected {(c.Expected ? "" : "not ")}{c.What} at {c.X},{c.Y}: {colour}");
        }
        foreach (var shot in shots.Values) shot.Dispose();

        // The saved slot: the generator and its upgrade were paid from both stores, the shed's refund is in the backpack.
        var backpack = Record(data, "Archive1BackpackData");
        // The slot started with 4 of these in the backpack. Once spent, the entry is gone
        // altogether and does not stay with a count of zero.
        Assert.DoesNotContain("goodsId:Amg110001,", backpack);
        // The backpack began with 2 of Amg100001 and the warehouse with 2. Ending at 4 and 0 means
        // the backpack gained goods, which spending alone cannot do.
        Assert.Contains("goodsId:Amg100001,goodsCount:4,", backpack);
        Assert.Contains("goodsId:Amg100002,goodsCount:2,", backpack);
        var warehouse = Record(data, "Archive1WarehouseData");
        // Unlike the backpack, the warehouse record keeps an entry whose count has fallen to zero.
        Assert.Contains("Amg100001:0", warehouse);
        Assert.Contains("Amg100002:0", warehouse);
        var builds = Record(data, "Archive1BuildData");
        // The upgraded generator is recorded under Arc110001, not under the Arc100001 it was
        // placed as.
        Assert.Contains("BuildID:Arc110001,LV:2", builds);
        // Arc100010 is the shed's id, so its absence shows that the demolition reached the save.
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
            // Each language gets a fresh copy of the same slot, so nothing but the locale differs
            // between the two pictures.
            var data = Path.Combine(dir.path, "save-" + locale);
            PreparedSlot.Write(data, """{ "tasksOver": true, "buildings": [ { "id": "Arc100001", "x": -3.5, "z": -4.5, "uuid": 1001 } ] }""");
            // The building is pressed by its place in the scene; 1001 is the uuid given to it in
            // the slot above.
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
        // Differing pixels alone could also mean that the window never opened in English; its
        // amber button rules that out.
        Assert.True(IsAmber(en.GetPixel(640, 555)), $"no upgrade window in English: {en.GetPixel(640, 555)}");
    }

    // Records nest their values as escaped JSON text; without escapes and quotes an entry reads plainly.
    private static string Record(string data, string name)
        => File.ReadAllText(Path.Combine(data, "Record", name + ".json")).Replace("\\", "").Replace("\"", "");

    /// <summary>
    /// Writes the script, with the locale in its name so that two runs in one folder keep separate
    /// files, and starts the game in that language.
    /// </summary>
    private static DesktopProcess.Result Run(TempDir dir, string[] xvfb, string data, string locale, string steps)
    {
        var script = Path.Combine(dir.path, $"run-{locale}.txt");
        File.WriteAllText(script, Enter + steps);
        // LC_ALL and LANG both name the wanted locale, and the null removes an inherited
        // LC_MESSAGES, so the machine's own language has no say.
        var env = new Dictionary<string, string?> { ["LC_ALL"] = locale, ["LC_MESSAGES"] = null, ["LANG"] = locale };
        return DesktopProcess.Run(dir.path, ["--script", script, "--data-dir", data], wrapper: xvfb, env: env);
    }

    /// <summary>
    /// The colour tests are loose ranges, not exact values, so shading and smoothed edges still
    /// pass.
    /// </summary>
    private static bool IsAmber(SKColor c) => c.Red > 170 && c.Green > 100 && c.Blue < 100;

    /// <summary>
    /// Compares channels with each other instead of using a fixed brightness, so light and dark
    /// blues both count.
    /// </summary>
    private static bool IsBlue(SKColor c) => c.Blue > c.Red + 60;

    /// <summary>
    /// The sum of the three channels stays below 200, which is an average under 67 each.
    /// </summary>
    private static bool IsDark(SKColor c) => c.Red + c.Green + c.Blue < 200;

    /// <summary>
    /// Green and blue must both stand above red: 50,120,100 is teal, but not green, because its
    /// green leads blue by only 20.
    /// </summary>
    private static bool IsTeal(SKColor c) => c.Green > c.Red + 40 && c.Blue > c.Red + 30;

    /// <summary>
    /// Green must lead both other channels: 40,160,60 passes here and fails IsTeal, as its blue is
    /// only 20 above red.
    /// </summary>
    private static bool IsGreen(SKColor c) => c.Green > c.Red + 50 && c.Green > c.Blue + 30;

    /// <summary>
    /// The limit on green keeps yellowish tones out: 150,110,60 passes, while 220,210,60 fails
    /// because its green is within 20 of its red.
    /// </summary>
    private static bool IsBrown(SKColor c) => c.Red > 120 && c.Red > c.Blue + 80 && c.Green < c.Red - 20;
}
