/*
 * Simulates a crash at each point of a save by wrapping the four replaceable file operations of
 * RecordManager. The test raises the stopping point by one per round, each in a new world, until a
 * save finishes before reaching it. After each stop the records are read afresh from disk and
 * compared with snapshots of the state before and after that save.
 */
namespace Game.Tests.game.model;

/// <summary>A save stopped after any one of its file steps, as by a crash, leaves the slot at one save whole.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class InterruptedSaveTests
{
    private sealed class Crash() : IOException("the process died here");

    [Fact]
    public void A_save_stopped_after_any_file_step_loads_the_previous_or_the_new_save_whole_and_again_after_a_second_stop()
    {
        for (var stop = 1; ; stop++)
        {
            using var world = new ModelWorld();
            world.StartSlot();
            Mutate(world.Manager, 1);
            Assert.True(world.Manager.SaveData());
            var first = Loaded(world);

            Mutate(world.Manager, 2);
            var finished = !SaveStoppedAfter(world, stop);
            // Taken while the records of the attempted save are still cached; AssertOneOf drops
            // that cache, after which only the files can answer.
            var second = InMemory(first.Keys);
            AssertOneOf(stop, first, second);
            if (finished) break;

            // The next run starts from what the crash left, saves again and is stopped at the same step.
            world.StartSlot();
            // Snapshot of whichever save survived the first stop, taken before the next change so
            // that it serves as the old side of the second comparison.
            var loaded = InMemory(first.Keys);
            Mutate(world.Manager, 3);
            SaveStoppedAfter(world, stop);
            AssertOneOf(stop, loaded, InMemory(first.Keys));
        }
    }

    private static void Mutate(GameManager m, int generation)
    {
        // Each generation gives several records values of its own, for example 101, 201 and 11 for
        // generation 1, so that a mixture of two saves can be told apart.
        m.BackpackData.allChequerCount = 100 + generation;
        m.WarehouseData.GirdNum = 200 + generation;
        m.WarehouseData.BaseItems["Amg101001"] = generation;
        m.PlayerData.HungerValue = 10 + generation;
        m.ManData.ManDic["gen"] = generation;
        m.SpecialResourceData.items["gen"] = generation;
    }

    /// <summary>Runs a save whose file steps throw after the given one; false when the save ended before it.</summary>
    private static bool SaveStoppedAfter(ModelWorld world, int stop)
    {
        var (writer, files, mover, flusher) = (RecordManager.FileWriter, RecordManager.FileFlusher, RecordManager.FileMover, RecordManager.DirectoryFlusher);
        var steps = 0;
        void Step()
        {
            // Each wrapper does the real work first and then counts it, so step n is complete on
            // disk when the crash comes.
            if (++steps == stop) throw new Crash();
        }
        RecordManager.FileWriter = (path, write) =>
        {
            writer(path, write);
            Step();
        };
        RecordManager.FileFlusher = written =>
        {
            files(written);
            Step();
        };
        RecordManager.FileMover = (from, to) =>
        {
            mover(from, to);
            Step();
        };
        RecordManager.DirectoryFlusher = directory =>
        {
            flusher(directory);
            Step();
        };
        try
        {
            // SaveData has to absorb the IOException itself: there is no catch here, so one that
            // escaped would fail the test after the operations are restored.
            world.Manager.SaveData();
        }
        finally
        {
            (RecordManager.FileWriter, RecordManager.FileFlusher, RecordManager.FileMover, RecordManager.DirectoryFlusher) = (writer, files, mover, flusher);
        }
        // With five steps, stop 5 still counts as stopped and stop 6 is the first to return false,
        // which ends the loop.
        return steps >= stop;
    }

    private static void AssertOneOf(int stop, Dictionary<string, string> before, Dictionary<string, string> after)
    {
        RecordManager.ForgetAll();
        var loaded = InMemory(before.Keys);
        // All records must match the same snapshot; some from the old and some from the new fail
        // both halves.
        var whole = loaded.All(p => before[p.Key] == p.Value) || loaded.All(p => after[p.Key] == p.Value);
        Assert.True(whole, $"stopped after step {stop}, records from two saves: "
            + string.Join(", ", loaded.Where(p => before[p.Key] != p.Value).Select(p => p.Key)));
    }

    /// <summary>Every record of the slot as a fresh load reads it.</summary>
    private static Dictionary<string, string> Loaded(ModelWorld world)
        => InMemory(Directory.GetFiles(world.RecordDirectory, ModelWorld.Slot + "*.json").Select(p => Path.GetFileNameWithoutExtension(p)));

    private static Dictionary<string, string> InMemory(IEnumerable<string> names)
        => names.ToDictionary(n => n, n => RecordTable.Serialize(RecordManager.GetData(n)));
}
