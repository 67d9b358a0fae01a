using Engine;

namespace Game.Tests.game.model;

/// <summary>
/// Adds rows to the model tables of a <see cref="ModelWorld"/> before anything reads them, and forgets every
/// cached table and row so the next reads see them.
/// </summary>
internal static class TableOverride
{
    /// <summary>Appends tab-separated rows to the named table of the running host's data folder.</summary>
    public static void Append(string table, params string[] rows)
    {
        var path = Path.Combine(Application.dataPath, "Resources", "Data", table + ".txt");
        var text = File.Exists(path) ? File.ReadAllText(path) : throw new FileNotFoundException(path);
        File.WriteAllText(path, text.TrimEnd('\n') + "\n" + string.Join("\n", rows) + "\n");
        Forget();
    }

    /// <summary>Writes the named table whole.</summary>
    public static void Write(string table, params string[] lines)
    {
        var path = Path.Combine(Application.dataPath, "Resources", "Data", table + ".txt");
        File.WriteAllText(path, string.Join("\n", lines) + "\n");
        Forget();
    }

    /// <summary>A building row with its per-pass outputs and inputs (list cells joined by "|").</summary>
    public static string Building(string id, int type, string output, string consume, string mainId = "")
        => string.Join("\t", id, mainId.Length > 0 ? mainId : id, "0", "building", "0", type, 0, 1, 1, 1, 1, id, id, "0", "0", "0",
            "d", "0", 5, 0, 0, 0, 3, 3, "0", "0", 8, output, consume, 100, 0, 0, 1, "0", "0");

    /// <summary>An item row of the given goods type (-1 for a special resource).</summary>
    public static string Item(string id, int type)
        => string.Join("\t", id, "item", "0", type, "i", 101, "d", "0", 99, "0", "0", "0", "0", "0", "0", "0");

    /// <summary>A buff row with its harm flag, effect type and parameters ("5000" or "10000|5000").</summary>
    public static string Buff(string id, bool harmful, int effect, string param)
        => string.Join("\t", id, "buff", 1, "d", harmful ? 1 : 0, 1, effect, param, 60, -1);

    /// <summary>A recipe row of the given cooking time and materials.</summary>
    public static string Recipe(string id, int cookTime, string materials)
        => string.Join("\t", id, "dish", "i", "0", 1, 9, 1, cookTime, materials, "Amg301004", 1, 10000, "True", "0", "0");

    private static void Forget()
    {
        Assets.UnloadAll();
        TestManifest.UseScanOf(Application.resourcesPath);
        ModelTables.ForgetCachedRows();
        DataGenerateManager<MonsterTableGenerate>.CleanCache();
        DataGenerateManager<DropTableGenerate>.CleanCache();
        DataGenerateManager<CollectionTableGenerate>.CleanCache();
        DataGenerateManager<MapTableGenerate>.CleanCache();
    }
}
