using SkiaSharp;

namespace Desktop.Tests;

/// <summary>
/// Slot 1 with a generator and a house in the camp, as a saved slot holds them: the camp by day, a tap on the generator
/// with its squash and popup, a long press on it refused while its range holds the house, a long press that drags the
/// house with the other buildings ghosted over the grid, red tiles outside the range and green inside, and the
/// buildings' lights at night.
/// </summary>
public class CampBuildingsTests
{
    private const string Title = "UIManager/UICamera/Normal/LoginWindow/Panel/";
    private const string Slot1 = "UIManager/UICamera/PopUp/ArchiveWindow/Panel/Archive1";

    // A slot past the tutorial with the generator left of the camp's centre and the house right of it, in its range.
    private const string Camp = """
        { "tasksOver": true, "buildings": [ { "id": "Arc100001", "x": -3.5, "z": -4.5, "uuid": 1001 },
                                            { "id": "Arc100016", "x": 3.5, "z": -4.5, "uuid": 1002 } ] }
        """;

    [SkippableFact]
    public void TheCampShowsItsBuildingsAndALongPressDragsTheHouseOverTheGrid()
    {
        var xvfb = DesktopProcess.XvfbOrSkip();
        using var dir = new TempDir();
        var data = Path.Combine(dir.path, "save");
        // A slot past the tutorial, whose steps would stop the clock and cover the screen.
        PreparedSlot.Write(data, """{ "tasksOver": true }""");
        PreparedSlot.Write(data, Camp);

        var run = Run(dir, xvfb, data, $"""
            21 click {Title}Start
            41 click {Slot1}
            160 screenshot {Shot(dir, "day")}
            161 press BuildParent/1002
            190 drag 858,400 1100,400 20
            200 screenshot {Shot(dir, "drag")}
            201 quit
            """);
        Assert.True(run.exitCode == 0, $"exit {run.exitCode}\n{run.stdout}\n{run.stderr}");
        Assert.DoesNotContain(Directory.GetFiles(Path.Combine(data, "Record")), f => f.EndsWith(".damaged", StringComparison.Ordinal));

        using var day = SKBitmap.Decode(Shot(dir, "day"));
        using var drag = SKBitmap.Decode(Shot(dir, "drag"));
        // By day: the house's red roof and the generator's blue body stand where the record puts them.
        Assert.True(IsRed(day.GetPixel(905, 350)), $"no house roof by day: {day.GetPixel(905, 350)}");
        Assert.True(IsBlue(day.GetPixel(420, 435)), $"no generator by day: {day.GetPixel(420, 435)}");
        Assert.False(IsRed(day.GetPixel(350, 550)), $"red ground by day: {day.GetPixel(350, 550)}");
        // Dragged: the house follows the finger to the right, the generator is ghosted over red tiles of its footprint.
        Assert.False(IsRed(drag.GetPixel(905, 350)), $"the house stayed where it was: {drag.GetPixel(905, 350)}");
        Assert.False(IsBlue(drag.GetPixel(420, 435)), $"the generator is not ghosted: {drag.GetPixel(420, 435)}");
        Assert.True(IsRed(drag.GetPixel(350, 550)), $"no red tile under the generator: {drag.GetPixel(350, 550)}");

        // Hurried into the night: the buildings' lights pool on the ground in front of them, the rest lies dark.
        var night = Run(dir, xvfb, data, $"""
            21 click {Title}Start
            41 click {Slot1}
            160 timescale 100
            600 screenshot {Shot(dir, "night")}
            601 quit
            """);
        Assert.True(night.exitCode == 0, $"exit {night.exitCode}\n{night.stdout}\n{night.stderr}");
        using var dark = SKBitmap.Decode(Shot(dir, "night"));
        var ground = Brightness(dark.GetPixel(640, 450));
        Assert.True(Brightness(dark.GetPixel(340, 600)) > ground + 40, $"no light before the generator: {dark.GetPixel(340, 600)} over {dark.GetPixel(640, 450)}");
        Assert.True(Brightness(dark.GetPixel(930, 560)) > ground + 40, $"no light before the house: {dark.GetPixel(930, 560)} over {dark.GetPixel(640, 450)}");
        Assert.True(ground < Brightness(day.GetPixel(640, 450)) - 60, $"the night is no darker than the day: {dark.GetPixel(640, 450)}");
    }

    [SkippableFact]
    public void ATapSquashesTheGeneratorIntoItsPopupAndItsReloadedRangeKeepsItsHouseAndTintsTheDrag()
    {
        var xvfb = DesktopProcess.XvfbOrSkip();
        using var dir = new TempDir();
        var data = Path.Combine(dir.path, "save");
        PreparedSlot.Write(data, Camp);

        // A tap on the generator, a long press on it, then the house dragged out of the range and back into it.
        var run = Run(dir, xvfb, data, $"""
            21 click {Title}Start
            41 click {Slot1}
            160 screenshot {Shot(dir, "day")}
            161 down 400,380
            162 up
            164 screenshot {Shot(dir, "squash")}
            180 screenshot {Shot(dir, "tips")}
            181 down 400,380
            200 screenshot {Shot(dir, "refused")}
            201 up
            210 click UIManager/UICamera/PopUp/WarningWindow/Panel/Ok
            220 down 905,380
            240 move 1000,400 10
            252 screenshot {Shot(dir, "outside")}
            253 move 700,420 10
            265 screenshot {Shot(dir, "inside")}
            266 up
            267 quit
            """);
        Assert.True(run.exitCode == 0, $"exit {run.exitCode}\n{run.stdout}\n{run.stderr}");

        using var day = SKBitmap.Decode(Shot(dir, "day"));
        using var squash = SKBitmap.Decode(Shot(dir, "squash"));
        using var tips = SKBitmap.Decode(Shot(dir, "tips"));
        using var refused = SKBitmap.Decode(Shot(dir, "refused"));
        using var outside = SKBitmap.Decode(Shot(dir, "outside"));
        using var inside = SKBitmap.Decode(Shot(dir, "inside"));
        // Mid-squash the generator's base is narrower; once the tween is over it stands as wide as before, its
        // upgrade popup above it.
        Assert.True(BaseWidth(squash) < BaseWidth(day) - 6, $"no squash: {BaseWidth(squash)} wide against {BaseWidth(day)}");
        Assert.Equal(BaseWidth(day), BaseWidth(tips));
        Assert.True(IsOrange(tips.GetPixel(360, 250)), $"no popup over the generator: {tips.GetPixel(360, 250)}");
        Assert.False(IsOrange(day.GetPixel(360, 250)), $"a popup before the tap: {day.GetPixel(360, 250)}");
        // The house stands in the generator's range, as the slot recorded it: the generator may not move.
        Assert.True(Brightness(refused.GetPixel(640, 370)) < 60, $"no refusal over the camp: {refused.GetPixel(640, 370)}");
        // The dragged house: red tiles where its footprint leaves the range, green where the range holds all of it.
        Assert.True(IsRed(outside.GetPixel(960, 430)), $"no red tile outside the range: {outside.GetPixel(960, 430)}");
        Assert.True(IsGreen(inside.GetPixel(680, 490)), $"no green tile inside the range: {inside.GetPixel(680, 490)}");
        Assert.True(IsRed(inside.GetPixel(350, 550)), $"the generator's own tiles are not red: {inside.GetPixel(350, 550)}");
    }

    // The blue run of the generator's base, across one row of pixels.
    private static int BaseWidth(SKBitmap shot)
        => Enumerable.Range(250, 250).Count(x => shot.GetPixel(x, 487) is var c && c.Blue > c.Red + 20);

    private static bool IsOrange(SKColor c) => c.Red > c.Blue + 120 && c.Green > c.Blue + 60;

    private static bool IsGreen(SKColor c) => c.Green > c.Red + 60 && c.Green > c.Blue + 60;

    private static int Brightness(SKColor c) => (c.Red + c.Green + c.Blue) / 3;

    private static bool IsRed(SKColor c) => c.Red > c.Green + 60 && c.Red > c.Blue + 60;

    private static bool IsBlue(SKColor c) => c.Blue > c.Red + 60;

    private static string Shot(TempDir dir, string name) => Path.Combine(dir.path, name + ".png");

    // A night hurried at 100 times speed costs the game a few times the frames of a normal run.
    private static DesktopProcess.Result Run(TempDir dir, string[] xvfb, string data, string text)
    {
        var script = Path.Combine(dir.path, "run.txt");
        File.WriteAllText(script, text);
        return DesktopProcess.Run(dir.path, ["--script", script, "--data-dir", data], wrapper: xvfb, timeoutSeconds: 300);
    }
}
