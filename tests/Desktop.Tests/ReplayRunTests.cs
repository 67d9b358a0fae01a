using SkiaSharp;

namespace Desktop.Tests;

/// <summary>A session recorded by a headless developer run replays in a fresh window run chosen from the menu.</summary>
public class ReplayRunTests
{
    [SkippableFact]
    public void A_recorded_session_replays_from_the_menu_to_the_same_screen()
    {
        var xvfb = DesktopProcess.XvfbOrSkip();
        using var dir = new TempDir();
        var recorded = Path.Combine(dir.path, "recorded");
        var replayed = Path.Combine(dir.path, "replayed");
        var record = Path.Combine(dir.path, "record.txt");
        File.WriteAllLines(record, [
            "5 click UIManager/UICamera/Normal/LoginWindow/Panel/Start",
            "15 click UIManager/UICamera/PopUp/ArchiveWindow/Panel/Archive1",
            "90 quit",
        ]);
        var r = DesktopProcess.Run(dir.path, ["--headless", "--data-dir", recorded, "--dev", "--script", record]);
        Assert.True(r.exitCode == 0, $"exit {r.exitCode}\n{r.stdout}\n{r.stderr}");
        var events = Directory.GetFiles(Path.Combine(recorded, "DevelopReplay"), "*.inputEvent").Single();
        Assert.Equal(2, File.ReadAllLines(events).Length);

        // A copy of the data directory as it was before the recording, with the recording and the menu switched on.
        var replays = Directory.CreateDirectory(Path.Combine(replayed, "DevelopReplay")).FullName;
        foreach (var file in Directory.GetFiles(Path.Combine(recorded, "DevelopReplay")))
            File.Copy(file, Path.Combine(replays, Path.GetFileName(file)));
        Directory.CreateDirectory(Path.Combine(replayed, "Record"));
        File.WriteAllText(Path.Combine(replayed, "Record", "DevelopReplay.json"),
            "{\"qucikLunch\":\"{\\\"m_type\\\":1,\\\"m_content\\\":\\\"False\\\",\\\"m_enumType\\\":\\\"\\\"}\"}");
        var shot = Path.Combine(dir.path, "replayed.png");
        var title = Path.Combine(dir.path, "title.png");
        var replay = Path.Combine(dir.path, "replay.txt");
        File.WriteAllLines(replay, [
            // "复盘模式", then the only recording.
            "5 click 640,292",
            "10 click 640,72",
            "12 screenshot " + title,
            "80 screenshot " + shot,
            "82 quit",
        ]);
        r = DesktopProcess.Run(dir.path, ["--data-dir", replayed, "--dev", "--script", replay], wrapper: xvfb);
        Assert.True(r.exitCode == 0, $"exit {r.exitCode}\n{r.stdout}\n{r.stderr}");

        using var atTitle = SKBitmap.Decode(title);
        using var landed = SKBitmap.Decode(shot);
        Assert.False(IsLandingBar(atTitle.GetPixel(400, 620)), "the landing screen shows before the replay clicked");
        Assert.True(IsLandingBar(landed.GetPixel(290, 620)), $"the replay did not reach the landing screen: {landed.GetPixel(290, 620)}");
        Assert.False(Directory.Exists(Path.Combine(replayed, "Log")), "a replay opened a log file");
    }

    private static bool IsLandingBar(SKColor c) => c.Red > 180 && c.Green > 110 && c.Blue < 110;
}
