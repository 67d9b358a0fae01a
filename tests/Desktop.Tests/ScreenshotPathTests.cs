using SkiaSharp;

namespace Desktop.Tests;

/// <summary>The window draws straight to its back buffer and a screenshot replays the frame off-screen: both must
/// give the same picture, or screenshots would show what players never see.</summary>
public class ScreenshotPathTests
{
    [SkippableFact]
    public void TheScreenshotShowsWhatTheWindowDrewOverTheTitle()
    {
        var xvfb = DesktopProcess.XvfbOrSkip();

        using var dir = new TempDir();
        var shot = Path.Combine(dir.path, "shot.png");
        var window = Path.Combine(dir.path, "window.png");
        // The demo window over the title adds clipped lists, translucent panels and outlined text to the world.
        var script = Path.Combine(dir.path, "run.txt");
        File.WriteAllText(script, "1 instantiate UI/UIDemo\n");
        var r = DesktopProcess.Run(dir.path,
            ["--frames", "20", "--screenshot", shot, "--script", script, "--data-dir", Path.Combine(dir.path, "save")],
            wrapper: xvfb, env: new Dictionary<string, string?> { ["STRANDFALL_WINDOW_PICTURE"] = window });

        Assert.True(r.exitCode == 0, $"exit {r.exitCode}\n{r.stdout}\n{r.stderr}");
        using var a = SKBitmap.Decode(shot);
        using var b = SKBitmap.Decode(window);
        Assert.Equal((1280, 720), (a.Width, a.Height));
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        var differing = 0;
        var worst = 0;
        for (var y = 0; y < a.Height; y++)
            for (var x = 0; x < a.Width; x++)
            {
                var p = a.GetPixel(x, y);
                var q = b.GetPixel(x, y);
                var d = Math.Max(Math.Abs(p.Red - q.Red), Math.Max(Math.Abs(p.Green - q.Green), Math.Abs(p.Blue - q.Blue)));
                if (d > 0) differing++;
                worst = Math.Max(worst, d);
            }
        // Blending into the target's alpha channel may round a level differently from the window's; anything
        // misplaced, missing or clipped wrongly differs by far more.
        Assert.True(worst <= 2, $"{differing} pixels differ, by up to {worst}");
    }
}
