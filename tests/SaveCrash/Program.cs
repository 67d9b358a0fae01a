using System.Text;
using Engine;

namespace Game.SaveCrash;

/// <summary>
/// The child process of the crash test, on the slot of DATA_DIR. "run" loads the slot as a new run of the game
/// does and reports what it found (a first run fills a late-game slot instead), prints "ready", then saves in a
/// loop, a changing counter and one unit moved between warehouse and backpack each save, until it is killed.
/// "check" only loads and reports. Exit status 1 with "exception ..." when anything throws.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length != 3 || args[0] is not ("run" or "check"))
        {
            Console.Error.WriteLine("usage: SaveCrash run|check ASSETS_DIR DATA_DIR");
            return 2;
        }
        using var host = new HeadlessHost(args[2], args[1]);
        ResourcesConfigManager.Initialize();
        try
        {
            var m = File.Exists(CommitMark.PathOf(LateGameSlot.Slot)) ? Check() : Fill();
            Console.WriteLine("ready");
            if (args[0] == "check") return 0;
            for (var counter = LateGameSlot.Counters(m)[0] + 1; ; counter++)
            {
                LateGameSlot.Step(m, counter);
                if (!m.SaveData()) throw new IOException("save " + counter + " failed");
            }
        }
        catch (Exception e)
        {
            Console.WriteLine("exception " + e.ToString().ReplaceLineEndings(" "));
            return 1;
        }
    }

    private static GameManager Fill()
    {
        var m = LateGameSlot.Start();
        LateGameSlot.Fill(m, lands: 40, points: 80, monsters: 60, buildings: 60, backpackRecords: 87);
        LateGameSlot.Step(m, 0);
        if (!m.SaveData()) throw new IOException("the first save failed");
        Console.WriteLine("filled");
        return m;
    }

    private static GameManager Check()
    {
        var errors = new List<string>();
        Debug.LogMessageReceivedThreaded += (message, _, type) =>
        {
            if (type is LogType.Error or LogType.Exception) errors.Add(message);
        };
        // Every record as it loads, before any store reads it, against what the mark says its save wrote.
        var mark = CommitMark.Parse(File.ReadAllText(CommitMark.PathOf(LateGameSlot.Slot)))
                   ?? throw new InvalidDataException("the commit mark does not parse");
        var mixed = mark.Records
            .Where(p => CommitMark.Content.Of(Encoding.ASCII.GetBytes(RecordTable.Serialize(RecordManager.GetData(p.Key)))) != p.Value.File)
            .Select(p => p.Key)
            .ToList();
        var m = LateGameSlot.Start();
        Console.WriteLine("generation " + mark.Generation + " records " + mark.Records.Count + " other " + string.Join(",", mixed));
        Console.WriteLine("counters " + string.Join(",", LateGameSlot.Counters(m)));
        Console.WriteLine("unit " + LateGameSlot.UnitCount(m));
        Console.WriteLine("slot " + m.BackpackData.items.Keys.Count(k => k != LateGameSlot.MovedUnit) + "," + m.BuildData.BuidDatas.Count + "," + m.MapData.LandDatas.Count
                          + "," + m.CollectionData.CollectionDic.Values.Sum(l => l.Count) + "," + m.MonsterData.MonsterDic.Values.Sum(l => l.Count));
        foreach (var error in errors.Where(e => e.Contains("Record", StringComparison.OrdinalIgnoreCase) || e.Contains("saved", StringComparison.Ordinal)))
            Console.WriteLine("error " + error.ReplaceLineEndings(" "));
        return m;
    }
}
