using SkiaSharp;

namespace Desktop.Tests;

/// <summary>Windows opened through the window manager by a script, drawn in a real window.</summary>
public class WindowLayersTests
{
    private static readonly Dictionary<string, string?> s_noDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

    [Fact]
    public void AHeadlessScriptDrivesAWindowThroughItsLifeAndFailsOnOneThatIsNotOpen()
    {
        using var dir = new TempDir();
        var script = Path.Combine(dir.path, "run.txt");
        File.WriteAllText(script, "1 open DemoPopupWindow\n2 hide DemoPopupWindow\n3 show DemoPopupWindow\n4 close DemoPopupWindow\n"
            + "20 open DemoPopupWindow\n30 close DemoPopupWindow\n40 destroy DemoPopupWindow\n41 close DemoPopupWindow\n");
        var r = DesktopProcess.Run(dir.path, ["--headless", "--script", script], env: s_noDisplay);
        Assert.Equal(1, r.exitCode);
        Assert.Contains("run.txt:8: no open window 'DemoPopupWindow'", r.stderr);
    }

    [SkippableFact]
    public void UnderXvfbThePopUpLayerIsDrawnOverTheNormalLayer()
    {
        var xvfb = DesktopProcess.XvfbOrSkip();
        using var dir = new TempDir();
        var shot = Path.Combine(dir.path, "layers.png");
        var script = Path.Combine(dir.path, "run.txt");
        File.WriteAllText(script, $"""
            1 open DemoWindow
            2 open DemoPopupWindow
            30 screenshot {shot}
            31 quit
            """);
        var r = DesktopProcess.Run(dir.path, ["--script", script, "--data-dir", Path.Combine(dir.path, "save")],
            wrapper: xvfb);
        Assert.True(r.exitCode == 0, $"exit {r.exitCode}\n{r.stdout}\n{r.stderr}");

        using var picture = SKBitmap.Decode(shot);
        // The reference layout is 1920x1080, drawn at two thirds: the pop-up's panel is right of centre, the normal
        // window's panel left of it, partly under the pop-up.
        var popUp = picture.GetPixel(760, 400);
        var normal = picture.GetPixel(300, 330);
        Assert.True(popUp.Red > popUp.Blue + 40, $"the pop-up panel is not drawn on top: {popUp}");
        Assert.True(normal.Blue > normal.Red + 10, $"the normal window does not show beside the pop-up: {normal}");
    }
}
