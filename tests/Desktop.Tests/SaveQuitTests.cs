using System.Text.RegularExpressions;

namespace Desktop.Tests;

/// <summary>
/// Saving and quitting through the main screen's quit window commits the slot, and the next run enters the slot
/// as it was saved.
/// </summary>
public class SaveQuitTests
{
    private const string Title = "UIManager/UICamera/Normal/LoginWindow/Panel/";
    private const string Slot1 = "UIManager/UICamera/PopUp/ArchiveWindow/Panel/Archive1";
    private const string Quit = "UIManager/UICamera/GameUI/MainUiWindow/Panel/Quit";
    private const string SaveQuit = "UIManager/UICamera/PopUp/QuitWindow/Panel/SaveQuit";

    [SkippableFact]
    public void ASlotSavedAndLeftThroughTheQuitWindowIsEnteredAgainAsItWasSaved()
    {
        var xvfb = DesktopProcess.XvfbOrSkip();
        using var dir = new TempDir();
        var data = Path.Combine(dir.path, "save");
        var record = Path.Combine(data, "Record");
        // A slot past the tutorial, whose steps would stop the clock and cover the screen.
        PreparedSlot.Write(data, """{ "tasksOver": true }""");

        // Into slot 1, a few steps east, then save and quit back to the title.
        var first = Run(dir, xvfb, data, $"""
            21 click {Title}Start
            41 click {Slot1}
            160 hold D 20
            185 click {Quit}
            206 click {SaveQuit}
            260 quit
            """);
        Assert.True(first.exitCode == 0, $"exit {first.exitCode}\n{first.stdout}\n{first.stderr}");
        Assert.True(File.Exists(Path.Combine(record, "Archive1.commit")), "the save wrote no commit mark");
        var saved = MapPos(record);
        Assert.NotEqual("0,0,-2", saved);
        var backpack = File.ReadAllText(Path.Combine(record, "Archive1BackpackData.json"));

        // The same slot again, saved and left at once: the survivor stands where the first run left it.
        var second = Run(dir, xvfb, data, $"""
            21 click {Title}Start
            41 click {Slot1}
            160 click {Quit}
            181 click {SaveQuit}
            230 quit
            """);
        Assert.True(second.exitCode == 0, $"exit {second.exitCode}\n{second.stdout}\n{second.stderr}");
        Assert.Equal(saved, MapPos(record));
        Assert.Equal(backpack, File.ReadAllText(Path.Combine(record, "Archive1BackpackData.json")));
        Assert.DoesNotContain(Directory.GetFiles(record), f => f.EndsWith(".damaged", StringComparison.Ordinal));
        Assert.Equal("", second.stderr.Trim().Replace("No sound device: running silent", "").Trim());
    }

    private static DesktopProcess.Result Run(TempDir dir, string[] xvfb, string data, string text)
    {
        var script = Path.Combine(dir.path, "run.txt");
        File.WriteAllText(script, text);
        return DesktopProcess.Run(dir.path, ["--script", script, "--data-dir", data], wrapper: xvfb);
    }

    // The record keeps the position as the text of a Vector3 field, "x,y,z".
    private static string MapPos(string record)
    {
        var text = File.ReadAllText(Path.Combine(record, "Archive1PlayerData.json"));
        var match = Regex.Match(text, "\"MapPos\":\"\\{\\\\\"m_type\\\\\":5,\\\\\"m_content\\\\\":\\\\\"([^\\\\]*)\\\\\"");
        Assert.True(match.Success, "the player record holds no position");
        return match.Groups[1].Value;
    }
}
