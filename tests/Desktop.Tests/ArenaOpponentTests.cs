using SkiaSharp;

namespace Desktop.Tests;

/// <summary>
/// Slot 1 under Xvfb with the survivor stepped off the world's origin: the arena opponent's template and a gust made
/// there show their own art beside the survivor, the green blade-armed mantis first and the white swirl over it next.
/// Points are picture pixels of the 1280x720 window.
/// </summary>
public class ArenaOpponentTests
{
    private const string Enter = "1 seed 3\n10 click UIManager/UICamera/Normal/LoginWindow/Panel/Start\n"
                                 + "30 click UIManager/UICamera/PopUp/ArchiveWindow/Panel/Archive1\n";

    // Where the origin stands once the survivor has walked right for 25 frames: left of the wreck.
    private const int Left = 340;
    private const int Top = 130;
    private const int Right = 480;
    private const int Bottom = 300;

    [SkippableFact]
    public void The_mantis_and_a_gust_made_at_the_origin_show_their_art_beside_the_survivor()
    {
        var xvfb = DesktopProcess.XvfbOrSkip();
        using var dir = new TempDir();
        string Shot(string name) => Path.Combine(dir.path, name + ".png");
        var script = Path.Combine(dir.path, "run.txt");
        File.WriteAllText(script, Enter + $"""
            171 hold D 25
            200 screenshot {Shot("bare")}
            201 instantiate Prefabs/mantis
            215 screenshot {Shot("mantis")}
            216 instantiate Prefabs/Feng
            230 screenshot {Shot("gust")}
            231 quit
            """);
        var data = Path.Combine(dir.path, "data");
        // A slot past the tutorial, whose steps would stop the clock and cover the screen.
        PreparedSlot.Write(data, """{ "seed": 3, "tasksOver": true }""");
        var r = DesktopProcess.Run(dir.path, ["--script", script, "--data-dir", data], wrapper: xvfb);
        Assert.True(r.exitCode == 0, $"exit {r.exitCode}\n{r.stdout}\n{r.stderr}");

        using var bare = SKBitmap.Decode(Shot("bare"));
        using var mantis = SKBitmap.Decode(Shot("mantis"));
        using var gust = SKBitmap.Decode(Shot("gust"));
        var green = (bare: Count(bare, IsMantisGreen), mantis: Count(mantis, IsMantisGreen));
        Assert.True(green.bare < 50 && green.mantis > 1500, $"the mantis does not show at the origin: green {green}");
        var white = (mantis: Count(mantis, IsSwirlWhite), gust: Count(gust, IsSwirlWhite));
        Assert.True(white.gust > white.mantis + 250, $"the gust does not show over the mantis: white {white}");
        var survivor = mantis.GetPixel(640, 290);
        Assert.True(survivor.Red > 200 && survivor.Green is > 100 and < 180 && survivor.Blue < 90, $"the survivor's suit is gone: {survivor}");
    }

    private static int Count(SKBitmap picture, Func<SKColor, bool> test)
    {
        var n = 0;
        for (var y = Top; y < Bottom; y++)
            for (var x = Left; x < Right; x++)
                if (test(picture.GetPixel(x, y))) n++;
        return n;
    }

    private static bool IsMantisGreen(SKColor c) => c.Green > 150 && c.Red < 140 && c.Blue < 160;

    private static bool IsSwirlWhite(SKColor c) => c.Red > 225 && c.Green > 225 && c.Blue > 215;
}
