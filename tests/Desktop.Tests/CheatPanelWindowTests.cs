using SkiaSharp;

namespace Desktop.Tests;

/// <summary>The cheat panel of a --dev window: a command typed and run reaches the slot's saved backpack.</summary>
public class CheatPanelWindowTests
{
    private const string Main = "UIManager/UICamera/GameUI/MainUiWindow/Panel/";
    private const string Panel = "UIManager/UICamera/PopUp/GMWindow/Panel/";

    [SkippableFact]
    public void Three_ration_bars_typed_into_the_panel_are_in_the_saved_backpack()
    {
        var xvfb = DesktopProcess.XvfbOrSkip();
        using var dir = new TempDir();
        var data = Path.Combine(dir.path, "save");
        // A slot past the tutorial, whose steps would stop the clock and cover the screen.
        PreparedSlot.Write(data, """{ "tasksOver": true }""");
        var shot = Path.Combine(dir.path, "done.png");
        var script = Path.Combine(dir.path, "run.txt");
        File.WriteAllText(script, $"""
            21 click UIManager/UICamera/Normal/LoginWindow/Panel/Start
            41 click UIManager/UICamera/PopUp/ArchiveWindow/Panel/Archive1
            160 click {Main}GM
            180 click {Panel}Input
            182 type Amg112006+3+1
            184 click {Panel}OK
            186 screenshot {shot}
            188 click {Panel}Close
            210 click {Main}Quit
            231 click UIManager/UICamera/PopUp/QuitWindow/Panel/SaveQuit
            280 quit
            """);
        var r = DesktopProcess.Run(dir.path, ["--data-dir", data, "--dev", "--script", script], wrapper: xvfb);
        Assert.True(r.exitCode == 0, $"exit {r.exitCode}\n{r.stdout}\n{r.stderr}");

        using (var done = SKBitmap.Decode(shot))
            Assert.True(CountAmber(done, new SKRectI(560, 370, 720, 415)) > 50, "no result line under the command");
        // The record nests the items as escaped JSON text; without its escapes and quotes the entry reads plainly.
        var backpack = File.ReadAllText(Path.Combine(data, "Record", "Archive1BackpackData.json")).Replace("\\", "").Replace("\"", "");
        Assert.Contains("goodsId:Amg112006,goodsCount:3,", backpack);
    }

    private static int CountAmber(SKBitmap b, SKRectI area)
    {
        var n = 0;
        for (var y = area.Top; y < area.Bottom; y++)
            for (var x = area.Left; x < area.Right; x++)
            {
                var c = b.GetPixel(x, y);
                if (c.Red > 200 && c.Green is > 150 and < 220 && c.Blue < 140) n++;
            }
        return n;
    }
}
