/*
 * Runs the slot-preparing program on small JSON descriptions and checks either the save files it
 * leaves under Record or its refusal. Accepted descriptions go through PreparedSlot.Write, which
 * itself asserts exit code 0; mistaken ones go through PreparedSlot.Run, so that the exit code and
 * stderr can be examined. The files are searched as raw text, not parsed, so an expected fragment
 * must carry the files' own escaping.
 */
namespace Desktop.Tests;

/// <summary>Slots prepared through the model for scripted runs: what a description can say, and its mistakes.</summary>
public class PreparedSlotTests
{
    [Fact]
    public void ADescriptionFillsTheSlotsStoresAndTheSlotListNamesIt()
    {
        using var dir = new TempDir();
        var data = Path.Combine(dir.path, "save");
        PreparedSlot.Write(data, """
            { "slot": 2, "tasksOver": true, "tasks": { "4": "Task00401" }, "unmet": ["20"],
              "set": { "PlayerData.MapPos": { "x": 1.5, "y": 0, "z": -3 }, "PlayerData.NpcRefreshDay": 4 },
              "backpack": { "Amg112006": 2, "Amg301001": 1 }, "warehouse": { "Amg100001": 25 },
              "buildings": [ { "id": "Arc100010", "x": 0, "z": -8, "uuid": 4242 } ], "men": { "Amg101001": 3 } }
            """);
        // Reads a store of slot 2, whose files start with Archive2; a store that was never written
        // makes the read throw and so fails the test.
        string Record(string store) => File.ReadAllText(Path.Combine(data, "Record", "Archive2" + store + ".json"));
        Assert.Contains("Archive2", File.ReadAllText(Path.Combine(data, "Record", "ArchiveNameData.json")));
        Assert.Contains("Amg112006", Record("BackpackData"));
        // The trailing underscore demands a suffix after the id, so a bare Amg301001 would not
        // pass.
        Assert.Contains("Amg301001_", Record("BackpackData"));
        Assert.Contains("Amg100001", Record("WarehouseData"));
        Assert.Contains("4242", Record("BuildData"));
        Assert.Contains("Task00401", Record("GuideData"));
        Assert.Contains("Task021", Record("GuideData"));
        // Past the tutorial from the start: the story gave none of its gifts.
        Assert.DoesNotContain("Amg303010", Record("BackpackData"));
        Assert.Contains("NpcRefreshDay", Record("PlayerData"));
        // GetFiles returns paths that begin with the directory it was given, so both sides of the
        // prefix test are built alike.
        Assert.DoesNotContain(Directory.GetFiles(Path.Combine(data, "Record")), f => f.StartsWith(Path.Combine(data, "Record", "Archive1"), StringComparison.Ordinal));
    }

    [Fact]
    public void APlacedBuildingIsRecordedInTheOxygenRangesItStandsIn()
    {
        using var dir = new TempDir();
        var data = Path.Combine(dir.path, "save");
        // The generator's range reaches 10 from its centre: one house stands inside it, one far out.
        PreparedSlot.Write(data, """
            { "buildings": [ { "id": "Arc100016", "x": 3.5, "z": -4.5, "uuid": 1002 },
                             { "id": "Arc100001", "x": -3.5, "z": -4.5, "uuid": 1001 },
                             { "id": "Arc100016", "x": 30.5, "z": -4.5, "uuid": 1003 } ] }
            """);
        // The description names no slot, and its stores are found under slot 1.
        var record = File.ReadAllText(Path.Combine(data, "Record", "Archive1BuildData.json"));
        // Backslashes count as written in a raw literal: the quotes are escaped twice because this
        // JSON sits in a string inside another string. House 1002 is 7 from the generator along x,
        // within its 10; house 1003 is 34 away, and the bracket closing right after 1002 shows it
        // was left out.
        Assert.Contains("""{\\\"1001\\\":[\\\"1002\\\"]}""", record);
        Assert.Contains("""OldO2UUID\\\":\\\"1001,""", record);
    }

    [Theory]
    [InlineData("[1]", "the description is a JSON object")]
    [InlineData("{ \"slot\": 6 }", "slot is 1 to 5")]
    [InlineData("{ \"bakcpack\": {} }", "unknown part 'bakcpack'")]
    [InlineData("{ \"set\": { \"PlayerData.Nope\": 1 } }", "PlayerData has no member Nope")]
    [InlineData("{ \"set\": { \"PlayerData.NpcRefreshDay\": \"soon\" } }", "is no Int32")]
    [InlineData("{ \"backpack\": { \"Amg999999\": 1 } }", "no ItemTable row Amg999999")]
    [InlineData("{ \"backpack\": { \"Amg100001\": 0 } }", "Amg100001: 0 is no count of 1 or more")]
    [InlineData("{ \"warehouse\": { \"Amg101001\": 3 } }", "the warehouse does not take 3 Amg101001")]
    [InlineData("{ \"buildings\": [ { \"id\": \"Arc100010\", \"x\": 1 } ] }", "a building needs a number z")]
    [InlineData("{ \"tasks\": { \"4\": \"Task00301\" } }", "step Task00301 belongs to task 3")]
    public void AMistakeInTheDescriptionIsNamedAndNothingIsSaved(string description, string message)
    {
        using var dir = new TempDir();
        var data = Path.Combine(dir.path, "save");
        var r = PreparedSlot.Run(data, description);
        Assert.Equal(2, r.exitCode);
        Assert.Contains(message, r.stderr);
        // The slot name list also fits the pattern, so it is let through: ArchiveNameData.json may
        // exist, Archive1PlayerData.json may not. Exists is asked first because GetFiles throws on
        // a missing directory.
        Assert.False(Directory.Exists(Path.Combine(data, "Record")) && Directory.GetFiles(Path.Combine(data, "Record"), "Archive*Data.json").Any(f => !f.EndsWith("ArchiveNameData.json", StringComparison.Ordinal)),
            "a refused description left a saved slot");
    }
}
