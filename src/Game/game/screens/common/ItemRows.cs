namespace Game;

/// <summary>
/// The table rows and shown texts of goods on the item screens. Keys come from stores and saves, so a key the
/// tables lack gives no row instead of a failed lookup.
/// </summary>
public static class ItemRows
{
    /// <summary>The item row of an item or instance key; none when the table has no such row.</summary>
    public static ItemTableGenerate? Item(string? key) => Row<ItemTableGenerate>(key);

    /// <summary>The equipment row of an item or instance key; none when the table has no such row.</summary>
    public static EquipTableGenerate? Equip(string? key) => Row<EquipTableGenerate>(key);

    /// <summary>The building row of a key; none when the table has no such row.</summary>
    public static BuildTableGenerate? Build(string? key) => Row<BuildTableGenerate>(key);

    /// <summary>The item's name in the current language, the row's own text when the tables have none.</summary>
    public static string Name(ItemTableGenerate row) => Text(row.m_Tid, row.m_Name);

    /// <summary>The item's description in the current language, the row's own text when the tables have none.</summary>
    public static string Des(ItemTableGenerate row) => Text(row.m_DesId, row.m_Des);

    /// <summary>A text of the default language table by id, filled with the parameters.</summary>
    public static string Ui(string id, params object?[] parameters) => LanguageManager.GetContent(id, parameters);

    private static T? Row<T>(string? key) where T : DataGenerateBase, new()
    {
        if (string.IsNullOrEmpty(key)) return null;
        var tableKey = ItemKey.TablePart(key);
        return DataGenerateManager<T>.GetDataTable().ContainsKey(tableKey) ? DataGenerateManager<T>.GetData(tableKey) : null;
    }

    private static string Text(string? id, string? fallback) => LanguageManager.GetContentOr(id, fallback ?? "");
}
