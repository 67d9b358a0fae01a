using SkiaSharp;

namespace Desktop.Tests;

/// <summary>
/// Slot 1 prepared with food, a knife and wood carried, wood stored, the camp powered and task 4 waiting at the
/// backpack button, played under Xvfb in both languages: task 4 to its two meals and the close, a held drag of wood
/// onto the warehouse target with three picked, and the warehouse handing one back by a held drag onto "Backpack".
/// Points are picture pixels of the 1280x720 window.
/// </summary>
public class ItemScreensScriptTests
{
    private const string Ui = "UIManager/UICamera/";
    private const string Main = Ui + "GameUI/MainUiWindow/Panel/";
    private const string Bag = Ui + "PopUp/BackpackWindow/Panel/";
    private const string Store = Ui + "PopUp/WarehouseWindow/Panel/";

    private static readonly string[] s_shots =
        ["store0", "open", "food", "tips", "ate", "closed", "base", "held", "picker", "three", "moved", "store1", "back"];

    [SkippableTheory]
    [InlineData("zh_CN.UTF-8")]
    [InlineData("en_US.UTF-8")]
    public void Task_4_a_drag_to_the_warehouse_and_one_back_show_on_screen(string locale)
    {
        var xvfb = DesktopProcess.XvfbOrSkip();
        using var dir = new TempDir();
        var data = Path.Combine(dir.path, "save");
        PreparedSlot.Write(data, """
            { "tasksOver": true,
              "buildings": [ { "id": "Arc100001", "x": -3.5, "z": -4.5, "uuid": 1001 }, { "id": "Arc100010", "x": 4, "z": -8, "uuid": 1002 } ],
              "backpack": { "Amg112006": 2, "Amg301004": 1, "Amg100001": 5 }, "warehouse": { "Amg100001": 25 },
              "tasks": { "4": "Task00401" } }
            """);
        string Shot(string name) => Path.Combine(dir.path, name + ".png");
        var script = Path.Combine(dir.path, "run.txt");
        File.WriteAllText(script, $"""
            21 click {Ui}Normal/LoginWindow/Panel/Start
            41 click {Ui}PopUp/ArchiveWindow/Panel/Archive1
            160 click {Main}Warehouse
            175 screenshot {Shot("store0")}
            176 click {Store}Close
            190 click {Main}BackpackBtn
            205 screenshot {Shot("open")}
            206 click {Bag}Tabs/OFF/FoodBtn
            215 screenshot {Shot("food")}
            216 click {Bag}ScrollView/Content/*[0]
            230 screenshot {Shot("tips")}
            231 click {Bag}ItemTips/Plate/UseBtn
            240 click {Bag}ScrollView/Content/*[0]
            250 click {Bag}ItemTips/Plate/UseBtn
            260 screenshot {Shot("ate")}
            261 click {Bag}Close
            275 screenshot {Shot("closed")}
            285 click {Main}BackpackBtn
            300 screenshot {Shot("base")}
            301 down {Bag}ScrollView/Content/*[0]
            318 move {Bag}Targets/Warehouse 10
            330 screenshot {Shot("held")}
            331 up
            340 screenshot {Shot("picker")}
            341 click {Bag}NumTips/Add
            345 click {Bag}NumTips/Add
            349 click {Bag}NumTips/Add
            355 screenshot {Shot("three")}
            356 click {Bag}NumTips/Confirm
            370 screenshot {Shot("moved")}
            371 click {Bag}Close
            385 click {Main}Warehouse
            400 screenshot {Shot("store1")}
            401 down {Store}ScrollView/Content/*[0]
            418 move {Store}Targets/Backpack 10
            431 up
            440 click {Store}Tips/Add
            445 click {Store}Tips/Confirm
            460 screenshot {Shot("back")}
            461 quit
            """);
        var env = new Dictionary<string, string?> { ["LC_ALL"] = locale, ["LC_MESSAGES"] = null, ["LANG"] = locale };
        var run = DesktopProcess.Run(dir.path, ["--script", script, "--data-dir", data], wrapper: xvfb, env: env);
        Assert.True(run.exitCode == 0, $"exit {run.exitCode}\n{run.stdout}\n{run.stderr}");
        var shots = s_shots.ToDictionary(n => n, n => SKBitmap.Decode(Shot(n)));
        try
        {
            // The backpack's panel over the world, the food tab's single stack, then the item tips with their use button.
            Assert.True(IsPanel(shots["open"].GetPixel(170, 460)), $"no backpack panel: {shots["open"].GetPixel(170, 460)}");
            Assert.False(IsPanel(shots["food"].GetPixel(362, 300)), $"no food cell: {shots["food"].GetPixel(362, 300)}");
            Assert.True(IsAmber(shots["tips"].GetPixel(765, 585)), $"no use button in the tips: {shots["tips"].GetPixel(765, 585)}");
            // Two meals later the stack is gone and the count of units in use dropped.
            Assert.True(IsPanel(shots["ate"].GetPixel(362, 300)), "the food cell is still there after two meals");
            Assert.True(Changed(shots["tips"], shots["ate"], 580, 621, 30, 12) > 10, "the units in use did not drop");
            Assert.False(IsPanel(shots["closed"].GetPixel(170, 460)), "the backpack did not close at the end of task 4");
            // The wood held over the warehouse target, then the picker at 0 and at 3, and the wood left after the move.
            Assert.True(Changed(shots["base"], shots["held"], 1026, 300, 50, 40) > 200, "no icon follows the finger onto the warehouse");
            Assert.True(IsLight(shots["picker"].GetPixel(713, 360)), $"no picker: {shots["picker"].GetPixel(713, 360)}");
            Assert.True(Changed(shots["picker"], shots["three"], 580, 360, 25, 30) > 10, "the picker's count did not change");
            Assert.False(IsLight(shots["moved"].GetPixel(713, 360)), "the picker stayed open after the confirm");
            Assert.True(Changed(shots["base"], shots["moved"], 430, 372, 16, 12) > 5, "the wood's count did not drop");
            // The warehouse's wood count went up by three, and down again after one was taken back.
            Assert.True(Changed(shots["store0"], shots["store1"], 290, 372, 16, 12) > 5, "the warehouse did not receive the wood");
            Assert.True(Changed(shots["store1"], shots["back"], 290, 372, 16, 12) > 5, "the warehouse did not hand wood back");
        }
        finally
        {
            foreach (var bitmap in shots.Values) bitmap.Dispose();
        }
    }

    private static int Brightness(SKColor c) => c.Red + c.Green + c.Blue;

    private static bool IsPanel(SKColor c) => c.Red < 60 && c.Green < 80 && c.Blue < 90;

    private static bool IsLight(SKColor c) => Brightness(c) > 560;

    private static bool IsAmber(SKColor c) => c.Red > 200 && c.Green > 130 && c.Blue < 110;

    private static int Changed(SKBitmap a, SKBitmap b, int cx, int cy, int halfWidth, int halfHeight)
    {
        var n = 0;
        for (var y = cy - halfHeight; y <= cy + halfHeight; y++)
            for (var x = cx - halfWidth; x <= cx + halfWidth; x++)
                if (Math.Abs(Brightness(a.GetPixel(x, y)) - Brightness(b.GetPixel(x, y))) > 90) n++;
        return n;
    }
}
