namespace Desktop.Tests;

/// <summary>
/// A data directory holding a save slot prepared through the game's model (tools/SlotFixture), for scripted runs
/// that start from a given state: goods carried and stored, buildings, player fields, tutorial tasks...
/// </summary>
internal static class PreparedSlot
{
    private static readonly string s_program = DesktopProcess.Built("SlotFixtureExecutable");

    /// <summary>Writes the slot <paramref name="description"/> describes (JSON, see the README) into <paramref name="dataDir"/>.</summary>
    public static void Write(string dataDir, string description)
    {
        var r = Run(dataDir, description);
        Assert.True(r.exitCode == 0, $"the slot was not prepared: exit {r.exitCode}\n{r.stdout}\n{r.stderr}");
    }

    public static DesktopProcess.Result Run(string dataDir, string description)
    {
        var work = Directory.CreateDirectory(Path.Combine(Path.GetDirectoryName(Path.GetFullPath(dataDir))!, "fixture")).FullName;
        var file = Path.Combine(work, "slot.json");
        File.WriteAllText(file, description);
        return DesktopProcess.Run(work, [dataDir, file], program: s_program);
    }
}
