using SkiaSharp;

namespace Desktop.Tests;

/// <summary>Starts the real game in a window under a virtual X server. Skipped where none can be had, unless
/// REQUIRE_WINDOW=1 (as in CI), where a missing X server is a failure.</summary>
public class WindowSmokeTests
{
    [SkippableFact]
    public void ThirtyFramesUnderXvfbLeaveAPictureThatIsNotBlank()
    {
        var xvfb = DesktopProcess.XvfbOrSkip();

        using var dir = new TempDir();
        var shot = Path.Combine(dir.path, "frame.png");
        var r = DesktopProcess.Run(dir.path, ["--frames", "30", "--screenshot", shot, "--data-dir", Path.Combine(dir.path, "save")],
            wrapper: xvfb);

        Assert.True(r.exitCode == 0, $"exit {r.exitCode}\n{r.stdout}\n{r.stderr}");
        Assert.True(File.Exists(shot), "no screenshot written");
        using var bitmap = SKBitmap.Decode(shot);
        Assert.Equal((1280, 720), (bitmap.Width, bitmap.Height));
        var colours = new HashSet<uint>();
        for (var y = 0; y < bitmap.Height; y += 8)
            for (var x = 0; x < bitmap.Width; x += 8)
                colours.Add((uint)bitmap.GetPixel(x, y));
        Assert.True(colours.Count > 50, $"the picture has only {colours.Count} colours");
        Assert.True(Directory.Exists(Path.Combine(dir.path, "save")), "--data-dir was not used");
        Assert.DoesNotContain("ALSA lib", r.stderr);

        // The window must show the world where the engine's camera maths says it is (clicks rely on it).
        var (tentX, tentY) = TentFaceOnScreen();
        var c = bitmap.GetPixel((int)tentX, bitmap.Height - 1 - (int)tentY);
        Assert.True(c.Red > c.Green + 15 && c.Red > c.Blue + 15, $"expected the red tent at ({tentX:F0}, {tentY:F0}), found {c}");
    }

    /// <summary>Screen point (bottom-left origin) of a spot on the tent's red left face in the start scene.</summary>
    private static (float x, float y) TentFaceOnScreen()
    {
        using var host = new Engine.HeadlessHost(dataPath: Path.Combine(Path.GetDirectoryName(DesktopProcess.ExecutablePath)!, "assets"));
        var scene = Engine.Assets.Load<Engine.Template>("Prefabs/DemoScene")!.Instantiate();
        var tent = scene.transform.Find("Standing/Tent")!;
        var sprite = tent.sceneObject.GetComponent<Engine.SpriteRenderer>()!.sprite!;
        // 80, 60 in the tent's SVG (200 x 150, y down) lies on its left face, above the rock in front of it.
        var local = new Engine.Vector3((80f / 200f - sprite.pivot.x) * sprite.size.x, ((150f - 60f) / 150f - sprite.pivot.y) * sprite.size.y, 0f);
        var world = tent.TransformPoint(local);
        var screen = Engine.Camera.main!.WorldToScreenPoint(world);
        return (screen.x, screen.y);
    }
}
