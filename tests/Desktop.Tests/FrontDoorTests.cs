/*
 * Walks through the opening windows by script at two window sizes and checks each stage by the
 * colour of chosen points. The first run goes from the title into a slot and quits without saving;
 * the second, on the same data directory, opens the slot list and expects slot 1 to look new.
 * Points are given in a 1920-wide layout measured from the centre, and At turns them into pixels
 * for the size under test. Picture, TextIn and the colour tests read the screenshots, while
 * PrefInt reads the slot's value from prefs.json.
 */
using System.Text.Json;
using SkiaSharp;

namespace Desktop.Tests;

/// <summary>
/// A new player's first minute through the executable: the title, the slot list, back, a slot, its loading bar and
/// the game behind it; then a second run on the same data, where the never-saved slot is new again.
/// </summary>
public class FrontDoorTests
{
    private const string Title = "UIManager/UICamera/Normal/LoginWindow/Panel/";
    private const string Slots = "UIManager/UICamera/PopUp/ArchiveWindow/Panel/";

    [SkippableTheory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void FromAnEmptyDataDirectoryASlotIsEnteredAndANeverSavedSlotIsNewAgainNextRun(int width, int height)
    {
        // The virtual screen is as large as the window under test, so the larger size fits on it.
        var xvfb = DesktopProcess.XvfbOrSkip($"{width}x{height}x24");
        using var dir = new TempDir();
        var data = Path.Combine(dir.path, "save");
        string Shot(string name) => Path.Combine(dir.path, name + ".png");
        // The 1280 case needs no resize and leaves an empty first line in the script.
        var resize = width == 1280 ? "" : $"1 resize {width} {height}";
        var r = RunScript(dir, xvfb, data, $"""
            {resize}
            20 screenshot {Shot("title")}
            21 click {Title}Start
            40 screenshot {Shot("slots")}
            41 click {Slots}Cancel
            60 screenshot {Shot("back")}
            61 click {Title}Start
            80 click {Slots}Archive1
            135 screenshot {Shot("loading")}
            200 click UIManager/UICamera/PopUp/ComicInsetWindow/Panel/JumpOver
            240 screenshot {Shot("game")}
            241 quit
            """);
        Assert.True(r.exitCode == 0, $"exit {r.exitCode}\n{r.stdout}\n{r.stderr}");

        // Layout points have their origin at the centre and y pointing up, while pixels count down
        // from the top left. The start button at 0,-190 becomes 640,486 at 1280x720, where the
        // scale is two thirds, and 960,730 at 1920x1080.
        var scale = width / 1920f;
        (int x, int y) At(float x, float y) => ((int)(width / 2f + x * scale), (int)(height / 2f - y * scale));
        var start = At(0, -190);
        var bar = At(-520, -390);
        using (var title = Picture(Shot("title"), width, height))
        using (var slots = Picture(Shot("slots"), width, height))
        using (var back = Picture(Shot("back"), width, height))
        using (var loading = Picture(Shot("loading"), width, height))
        using (var game = Picture(Shot("game"), width, height))
        {
            // One point is followed through three shots: amber on the title, covered by the slot
            // list, and amber again after Cancel.
            Assert.True(IsAmber(title.GetPixel(start.x, start.y)), "the title shows no start button");
            Assert.False(IsAmber(slots.GetPixel(start.x, start.y)), "the slot list does not cover the title");
            Assert.True(IsAmber(back.GetPixel(start.x, start.y)), "cancel did not bring the title back");
            Assert.True(IsAmber(loading.GetPixel(bar.x, bar.y)), "the loading bar does not show");
            // The game shot has to be free of amber at both the bar's and the button's place, so
            // neither window was left open.
            Assert.False(IsAmber(game.GetPixel(bar.x, bar.y)) || IsAmber(game.GetPixel(start.x, start.y)), "the loading window or the title stays");
            var lamp = At(-150, 30);
            // The lamp belongs to the backdrop and not to a window, so it is checked separately
            // from the button.
            Assert.True(IsBright(title.GetPixel(lamp.x, lamp.y)), "the title backdrop's lamp does not show");
            Assert.False(IsBright(game.GetPixel(lamp.x, lamp.y)), "the title backdrop still shows in the game");
        }
        // Entering the slot and quitting without a save must leave its value at 0.
        Assert.Equal(0, PrefInt(data, "Archive1"));

        var again = RunScript(dir, xvfb, data, $"""
            {resize}
            20 click {Title}Start
            40 screenshot {Shot("slots-again")}
            41 quit
            """);
        Assert.True(again.exitCode == 0, $"exit {again.exitCode}\n{again.stdout}\n{again.stderr}");
        // Opening the slot list again must not change the value either.
        Assert.Equal(0, PrefInt(data, "Archive1"));
        using var list = Picture(Shot("slots-again"), width, height);
        // "新存档" is three characters wide; a day label ("生存 1 天") runs on past them.
        Assert.True(TextIn(list, At(-384, 290), At(-264, 290), scale), "slot 1 shows no label");
        // This stretch begins 10 units after the three characters end, so a bright pixel here
        // would mean a longer label, such as a day count.
        Assert.False(TextIn(list, At(-254, 290), At(40, 290), scale), "slot 1 is not shown as a new slot");
    }

    /// <summary>
    /// Both runs write the same run.txt; that works because the first has exited before the second
    /// is written.
    /// </summary>
    private static DesktopProcess.Result RunScript(TempDir dir, string[] xvfb, string data, string text)
    {
        var script = Path.Combine(dir.path, "run.txt");
        File.WriteAllText(script, text);
        return DesktopProcess.Run(dir.path, ["--script", script, "--data-dir", data], wrapper: xvfb);
    }

    private static SKBitmap Picture(string file, int width, int height)
    {
        var bitmap = SKBitmap.Decode(file);
        // The points are computed from the requested size, so a picture of another size would be
        // probed in the wrong places.
        Assert.Equal((width, height), (bitmap.Width, bitmap.Height));
        return bitmap;
    }

    /// <summary>
    /// The value may be a bare number or an object holding it under "int"; both forms are read.
    /// </summary>
    private static int PrefInt(string data, string key)
    {
        using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "prefs.json")));
        var value = prefs.RootElement.GetProperty(key);
        return value.ValueKind == JsonValueKind.Object ? value.GetProperty("int").GetInt32() : value.GetInt32();
    }

    /// <summary>
    /// Looks for one bright pixel in a band around from.y, reaching 18 layout units up and down,
    /// which is 12 pixels at 1280 wide. The height comes from the first point alone, so both ends
    /// should lie on the same line.
    /// </summary>
    private static bool TextIn(SKBitmap bitmap, (int x, int y) from, (int x, int y) to, float scale)
    {
        var half = (int)(18 * scale);
        for (var y = from.y - half; y <= from.y + half; y++)
            for (var x = from.x; x <= to.x; x++)
                if (IsBright(bitmap.GetPixel(x, y))) return true;
        return false;
    }

    /// <summary>
    /// Amber needs blue below 120 and IsBright needs it above 150, so no pixel counts as both.
    /// </summary>
    private static bool IsAmber(SKColor c) => c.Red > 200 && c.Green > 130 && c.Blue < 120;

    private static bool IsBright(SKColor c) => c.Red > 190 && c.Green > 190 && c.Blue > 150;
}
