/*
 * Drives the desktop program through its production and research windows with timed scripts, then
 * judges the screenshots and the saved slot. Run prepares the slot, puts the shared login steps
 * before a test's own steps, launches the program and hands back exit code, log and data
 * directory. The tests check the exit code first, since a script that stopped early leaves later
 * screenshots missing. Near then checks the colour of single points, and Pictures.Changed shows
 * that text or a picture moved between two shots. The longer test also leaves through the
 * save-and-quit button, so that the Record files hold the outcome of the run.
 */
using System.Text.Json.Nodes;
using SkiaSharp;

namespace Desktop.Tests;

/// <summary>
/// A prepared slot with a tool bench and the goods for its first recipes, played under Xvfb: a manual job from its
/// start to its collection, automatic production stopped after its first batch and collected, then the first
/// science researched. Points are picture pixels of the 1280x720 window.
/// </summary>
public class ProductionScriptTests
{
    private const string Cooking = "UIManager/UICamera/PopUp/CookingWindow/Panel";
    private const string Science = "UIManager/UICamera/PopUp/ScienceWindow/Panel";
    private const string Main = "UIManager/UICamera/GameUI/MainUiWindow/Panel";
    /// <summary>
    /// Rows are addressed by their position in the list, so these paths depend on the order of the
    /// recipes. On screen the battery row lies 114 pixels below the rope row: their buttons are
    /// read at y 341 and y 227.
    /// </summary>
    private const string Rope = Cooking + "/List/Content/CookingInfo[0]";
    private const string Battery = Cooking + "/List/Content/CookingInfo[1]";

    // Day 3 of the slot, so that the second level of the first science is open as soon as the first is researched.
    private const string Slot = """
        { "tasksOver": true, "set": { "PlayerData.GameTime": 1500 }, "prefs": { "Archive1": 3 },
          "buildings": [ { "id": "Arc100028", "x": 3.5, "z": -4.5, "uuid": 1001 }, { "id": "Arc100010", "x": -3.5, "z": -4.5, "uuid": 1002 } ],
          "backpack": { "Amg111003": 4, "Amg100002": 1 }, "warehouse": { "Amg111003": 4 } }
        """;

    /// <summary>
    /// The shared steps end at frame 41, so the caller's steps must be numbered after that. The
    /// skip for a missing Xvfb is raised in here, which is why the callers are marked
    /// SkippableFact.
    /// </summary>
    private static (int exitCode, string log, string data) Run(string dir, string locale, string steps)
    {
        // The locale is part of the directory and script names, so runs in different languages can
        // share one dir.
        var data = Path.Combine(dir, "save-" + locale);
        PreparedSlot.Write(data, Slot);
        var script = Path.Combine(dir, $"run-{locale}.txt");
        File.WriteAllText(script, "1 seed 3\n21 click UIManager/UICamera/Normal/LoginWindow/Panel/Start\n"
                                  + "41 click UIManager/UICamera/PopUp/ArchiveWindow/Panel/Archive1\n" + steps);
        // LC_ALL outranks the other locale variables, so the language does not depend on the
        // machine running the test.
        var env = new Dictionary<string, string?> { ["LC_ALL"] = locale, ["LC_MESSAGES"] = null, ["LANG"] = locale };
        var r = DesktopProcess.Run(dir, ["--script", script, "--data-dir", data], wrapper: DesktopProcess.XvfbOrSkip(), env: env);
        return (r.exitCode, r.stdout + r.stderr, data);
    }

    /// <summary>
    /// Compares channel by channel with rgb read as 0xRRGGBB, the tolerance included. Orange is
    /// 227, 155, 59 and Yellow 244, 208, 63: their greens differ by 53, so the default of 40 tells
    /// a start button from a collect button at the same point, while a tolerance of 60 would not.
    /// </summary>
    private static bool Near(SKColor c, uint rgb, int tolerance = 40)
        => Math.Abs(c.Red - (int)(rgb >> 16 & 0xff)) <= tolerance && Math.Abs(c.Green - (int)(rgb >> 8 & 0xff)) <= tolerance
           && Math.Abs(c.Blue - (int)(rgb & 0xff)) <= tolerance;

    private const uint Orange = 0xe39b3b;
    private const uint Green = 0x58b368;
    private const uint Yellow = 0xf4d03f;
    private const uint Grey = 0xa6a39e;
    private const uint Bar = 0x58d68d;

    /// <summary>
    /// Slot names no slot number, and the script opens Archive1, so the stores are read under that
    /// prefix.
    /// </summary>
    private static string Record(string data, string store) => File.ReadAllText(Path.Combine(data, "Record", "Archive1" + store + ".json"));

    /// <summary>
    /// Time runs tenfold only while a job is waited for (frames 182 to 250 and 267 to 386) and
    /// normally around the clicks and shots that follow. The rope row's SelfImg is clicked three
    /// times with three effects: start automatic production, stop it, collect the batches. Moving a
    /// frame number can therefore change what a later click does.
    /// </summary>
    [SkippableFact]
    public void A_tool_bench_makes_a_battery_by_hand_and_rope_automatically_and_the_first_science_is_researched()
    {
        using var dir = new TempDir();
        string Shot(string name) => Path.Combine(dir.path, name + ".png");
        var (code, log, data) = Run(dir.path, "zh_CN.UTF-8", $"""
            161 press BuildParent/1001
            180 screenshot {Shot("open")}
            181 click {Battery}/Execute
            182 timescale 10
            200 screenshot {Shot("counting")}
            250 timescale 1
            255 screenshot {Shot("done")}
            256 click {Battery}/Execute
            265 screenshot {Shot("collected")}
            266 click {Rope}/SelfImg
            267 timescale 10
            300 screenshot {Shot("automatic")}
            385 click {Rope}/SelfImg
            386 timescale 1
            390 screenshot {Shot("stopped")}
            391 click {Rope}/SelfImg
            400 screenshot {Shot("batch")}
            401 click {Cooking}/Close
            420 click {Main}/TechnologyBtn
            440 screenshot {Shot("tree")}
            441 click {Science}/Pages/SurvivalBody/Node1/BG
            450 screenshot {Shot("detail")}
            451 click {Science}/Detail/ResearchBtn
            460 screenshot {Shot("researched")}
            461 click {Science}/Close
            470 click {Main}/Quit
            490 click UIManager/UICamera/PopUp/QuitWindow/Panel/SaveQuit
            540 quit
            """);
        Assert.True(code == 0, $"exit {code}\n{log}");

        // Each caller owns the decoded bitmap and disposes it with using.
        SKBitmap Load(string name) => SKBitmap.Decode(Shot(name));
        using var open = Load("open");
        using var counting = Load("counting");
        using var done = Load("done");
        using var collected = Load("collected");
        using var automatic = Load("automatic");
        using var stopped = Load("stopped");
        using var batch = Load("batch");
        using var tree = Load("tree");
        using var detail = Load("detail");
        using var researched = Load("researched");

        // The tool bench's window: both first recipes can start.
        Assert.True(Near(open.GetPixel(895, 341), Orange), $"no battery start button: {open.GetPixel(895, 341)}");
        Assert.True(Near(open.GetPixel(962, 227), Green), $"no rope automatic button: {open.GetPixel(962, 227)}");
        // Started: the button gives way to the countdown and its bar fills.
        Assert.False(Near(counting.GetPixel(895, 341), Orange), "the start button stayed during the job");
        // x 570 is read early in the job and x 720 once it is done, so the two points show the bar
        // growing from left to right.
        Assert.True(Near(counting.GetPixel(570, 339), Bar), $"no progress of the job: {counting.GetPixel(570, 339)}");
        // The same point before the start rules out that the bar's colour is simply part of the
        // window.
        Assert.False(Near(open.GetPixel(570, 339), Bar), "progress before the start");
        // Done: the collect button, the bar full; collected: the start button again, greyed now the stone is spent.
        Assert.True(Near(done.GetPixel(895, 341), Yellow), $"no collect button: {done.GetPixel(895, 341)}");
        Assert.True(Near(done.GetPixel(720, 339), Bar), $"the bar is not full: {done.GetPixel(720, 339)}");
        Assert.True(Near(collected.GetPixel(895, 341), Grey), $"no greyed start after collecting: {collected.GetPixel(895, 341)}");
        // The box takes in 141 by 23 pixels, and more than 20 of them must differ clearly, enough
        // for a changed digit without depending on its shape.
        Assert.True(Pictures.Changed(done, collected, 260, 313, 400, 335) > 20, "the owned count did not change");
        // Automatic production: the manual button greys; stopped after the first batch the label changes; collected,
        // the row is idle and its materials spent.
        Assert.True(Near(automatic.GetPixel(895, 227), Grey), $"manual start offered while automatic: {automatic.GetPixel(895, 227)}");
        Assert.True(Near(stopped.GetPixel(962, 227), Green), $"no collect of the batches: {stopped.GetPixel(962, 227)}");
        // The button was green in the first shot too, so its colour alone would not prove the
        // stop; the changed label does.
        Assert.True(Pictures.Changed(automatic, stopped, 975, 193, 1065, 225) > 20, "the automatic button's label did not change at the stop");
        Assert.True(Near(batch.GetPixel(962, 227), Grey), $"the automatic button is not idle: {batch.GetPixel(962, 227)}");
        // The same box as for the battery's count, moved up by the 114 pixels between the rows.
        Assert.True(Pictures.Changed(stopped, batch, 260, 199, 400, 221) > 20, "the rope's owned count did not change");
        // The science tree, the detail of the first science and, researched, its second level in the panel.
        Assert.True(Near(tree.GetPixel(160, 145), 0x3f8c86), $"no science tabs: {tree.GetPixel(160, 145)}");
        Assert.True(Near(detail.GetPixel(900, 600), 0xe39b3b, 60), $"no research button: {detail.GetPixel(900, 600)}");
        Assert.True(Pictures.Changed(detail, researched, 820, 213, 1000, 235) > 20, "the panel did not move on to the next level");
        // Only a small mark changes in this 31 by 31 box, hence the low threshold.
        Assert.True(Pictures.Changed(detail, researched, 255, 385, 285, 415) > 3, "the node did not show its next level");

        // Neither product is among the goods Slot hands out, so both ids must have come in during
        // the run.
        Assert.Contains("Amg303010", Record(data, "WarehouseData"));
        Assert.Contains("Amg110003", Record(data, "WarehouseData"));
        Assert.Contains("Tec111001", Record(data, "ScienceData"));
        Assert.Contains("Tec101001", Record(data, "ScienceData"));
        // The water collectors: 4 may stand by the building table, 2 more once the science is researched.
        var field = JsonNode.Parse(Record(data, "BuildListData"))!["Arc100012"]!.GetValue<string>();
        // The store nests JSON in strings: the entry is a string holding an object, whose
        // m_content is again a string holding the object with MaxNumber. Each level needs its own
        // parse.
        var collectors = JsonNode.Parse(JsonNode.Parse(field)!["m_content"]!.GetValue<string>())!;
        Assert.Equal(6, collectors["MaxNumber"]!.GetValue<int>());
    }

    /// <summary>
    /// Reads the same points as the Chinese run, so it also holds the English layout to the same
    /// places. It quits without saving, and the data directory is ignored.
    /// </summary>
    [SkippableFact]
    public void In_English_the_production_and_research_windows_open_from_the_tool_bench_and_the_technology_button()
    {
        using var dir = new TempDir();
        string Shot(string name) => Path.Combine(dir.path, name + ".png");
        var (code, log, _) = Run(dir.path, "en_US.UTF-8", $"""
            161 press BuildParent/1001
            180 click {Battery}/ONBtn
            195 screenshot {Shot("open")}
            196 click {Cooking}/Close
            210 click {Main}/TechnologyBtn
            230 click {Science}/Pages/SurvivalBody/Node1/BG
            240 screenshot {Shot("tree")}
            241 quit
            """);
        Assert.True(code == 0, $"exit {code}\n{log}");
        using var open = SKBitmap.Decode(Shot("open"));
        // Taken after the node was clicked, this one shot shows both the tabs and the detail panel
        // with its research button.
        using var tree = SKBitmap.Decode(Shot("tree"));
        Assert.True(Near(open.GetPixel(895, 227), Orange), $"no rope start button: {open.GetPixel(895, 227)}");
        Assert.True(Near(tree.GetPixel(160, 145), 0x3f8c86), $"no science tabs: {tree.GetPixel(160, 145)}");
        Assert.True(Near(tree.GetPixel(900, 600), 0xe39b3b, 60), $"no research button: {tree.GetPixel(900, 600)}");
    }
}
