/*
 * Checks that input recorded in a `--dev` run reproduces the session when it is replayed from the
 * title menu. Each test goes through the same stages: run a script to make a recording, build a
 * second data directory in the state from before that run, copy the recording into it, then start
 * the executable again and choose the replay with two clicks. The first test judges the outcome by
 * pixels in a window under Xvfb, the second by comparing the slot's record files after a headless
 * run. The two data directories must stay separate, since the recording run writes to its own.
 */
using SkiaSharp;

namespace Desktop.Tests;

/// <summary>A session recorded by a headless developer run replays in a fresh window run chosen from the menu.</summary>
public class ReplayRunTests
{
    /// <summary>
    /// Skippable because the replay half needs a window for its screenshots; the recording half
    /// runs headless.
    /// </summary>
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
        // One line per click: the script's two clicks are recorded, while its `quit` step adds no
        // line.
        Assert.Equal(2, File.ReadAllLines(events).Length);

        // A copy of the data directory as it was before the recording, with the recording and the menu switched on.
        var replays = Directory.CreateDirectory(Path.Combine(replayed, "DevelopReplay")).FullName;
        foreach (var file in Directory.GetFiles(Path.Combine(recorded, "DevelopReplay")))
            File.Copy(file, Path.Combine(replays, Path.GetFileName(file)));
        Directory.CreateDirectory(Path.Combine(replayed, "Record"));
        // The outer JSON maps a key to a string that is itself JSON, hence the doubled escaping.
        // The key's spelling is part of the data and must stay as it is.
        File.WriteAllText(Path.Combine(replayed, "Record", "DevelopReplay.json"),
            "{\"qucikLunch\":\"{\\\"m_type\\\":1,\\\"m_content\\\":\\\"False\\\",\\\"m_enumType\\\":\\\"\\\"}\"}");
        var shot = Path.Combine(dir.path, "replayed.png");
        var title = Path.Combine(dir.path, "title.png");
        var replay = Path.Combine(dir.path, "replay.txt");
        // Clicks here are picture points, not widget paths. The shot at frame 12 comes two frames
        // after the replay is chosen, before the recorded clicks can have led anywhere; the one at
        // 80 leaves it 70 frames, against a last recorded click at frame 15.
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
        // The control for the next assertion: without it, a title screen with similar colours
        // could pass as the landing screen.
        Assert.False(IsLandingBar(atTitle.GetPixel(400, 620)), "the landing screen shows before the replay clicked");
        Assert.True(IsLandingBar(landed.GetPixel(290, 620)), $"the replay did not reach the landing screen: {landed.GetPixel(290, 620)}");
        Assert.False(Directory.Exists(Path.Combine(replayed, "Log")), "a replay opened a log file");
    }

    [Fact]
    public void A_session_recorded_in_a_prepared_slot_replays_headless_to_the_same_slot_records()
    {
        using var dir = new TempDir();
        var before = Path.Combine(dir.path, "before");
        PreparedSlot.Write(before, """{ "tasksOver": true, "backpack": { "Amg112006": 2 } }""");
        // The recording runs in a copy, so `before` stays untouched as the replay's starting point
        // and as the baseline of the last assertion.
        var recorded = Copy(before, Path.Combine(dir.path, "recorded"));
        var record = Path.Combine(dir.path, "record.txt");
        File.WriteAllLines(record, [
            "5 click UIManager/UICamera/Normal/LoginWindow/Panel/Start",
            "15 click UIManager/UICamera/PopUp/ArchiveWindow/Panel/Archive1",
            "175 click UIManager/UICamera/GameUI/MainUiWindow/Panel/Quit",
            "190 click UIManager/UICamera/PopUp/QuitWindow/Panel/SaveQuit",
            "260 quit",
        ]);
        var r = DesktopProcess.Run(dir.path, ["--headless", "--data-dir", recorded, "--dev", "--script", record]);
        Assert.True(r.exitCode == 0, $"exit {r.exitCode}\n{r.stdout}\n{r.stderr}");
        var recording = Path.Combine(recorded, "DevelopReplay");
        Assert.Single(Directory.GetFiles(recording, "*.inputEvent"));
        Assert.Single(Directory.GetFiles(recording, "*.random"));

        // The slot as it was before the recording, with the recording's two files and the menu switched on.
        var replayed = Copy(before, Path.Combine(dir.path, "replayed"));
        var replays = Directory.CreateDirectory(Path.Combine(replayed, "DevelopReplay")).FullName;
        foreach (var file in Directory.GetFiles(recording)) File.Copy(file, Path.Combine(replays, Path.GetFileName(file)));
        // The `Record` directory needs no creating here, as the copied slot brought it along.
        File.WriteAllText(Path.Combine(replayed, "Record", "DevelopReplay.json"),
            "{\"qucikLunch\":\"{\\\"m_type\\\":1,\\\"m_content\\\":\\\"False\\\",\\\"m_enumType\\\":\\\"\\\"}\"}");
        var replay = Path.Combine(dir.path, "replay.txt");
        // "复盘模式", then the only recording; the replay saves and quits to the title as the session did.
        File.WriteAllLines(replay, ["5 click 640,292", "10 click 640,72", "300 quit"]);
        r = DesktopProcess.Run(dir.path, ["--headless", "--data-dir", replayed, "--dev", "--script", replay]);
        Assert.True(r.exitCode == 0, $"exit {r.exitCode}\n{r.stdout}\n{r.stderr}");

        var slotRecords = Directory.GetFiles(Path.Combine(recorded, "Record"), "Archive1*.json").Select(Path.GetFileName).Order().ToList();
        // With no records at all, the comparison loop would run zero times and prove nothing.
        Assert.NotEmpty(slotRecords);
        Assert.Equal(slotRecords, Directory.GetFiles(Path.Combine(replayed, "Record"), "Archive1*.json").Select(Path.GetFileName).Order().ToList());
        foreach (var name in slotRecords)
            Assert.True(Comparable(Path.Combine(recorded, "Record", name!)) == Comparable(Path.Combine(replayed, "Record", name!)), $"{name} differs after the replay");
        // Equal records alone could mean that neither run saved; the player record must also have
        // moved on from the prepared slot.
        Assert.NotEqual(File.ReadAllText(Path.Combine(before, "Record", "Archive1PlayerData.json")), File.ReadAllText(Path.Combine(replayed, "Record", "Archive1PlayerData.json")));
    }

    // Where new lands place their points and where monsters wander is the world's own random, which no recording
    // holds (as with the stick): those records compare without their positions.
    private static string Comparable(string record)
    {
        var text = File.ReadAllText(record);
        var name = Path.GetFileName(record);
        // The pattern cuts from `Pos` to the first closing brace, so `"MapPos":{"x":1,"y":2}`
        // shrinks to `"Map`. The result is no longer valid JSON and serves only for comparing
        // text. Other records are compared whole.
        return name is "Archive1CollectionData.json" or "Archive1MonsterData.json"
            ? System.Text.RegularExpressions.Regex.Replace(text, @"Pos[^:]*:\{[^}]*\}", "")
            : text;
    }

    private static string Copy(string from, string to)
    {
        // Directories are created from the files found, so an empty one is not carried over. A
        // target file that already exists makes the copy throw.
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        return to;
    }

    /// <summary>
    /// Bright orange passes, such as (200, 150, 60); white fails on its blue, and dark colours fail
    /// on their red.
    /// </summary>
    private static bool IsLandingBar(SKColor c) => c.Red > 180 && c.Green > 110 && c.Blue < 110;
}
