namespace Game;

/// <summary>
/// The id-and-count list cells of the tables ("Amg101002,5", optionally in double quotes; "0" for no entry).
/// </summary>
public static class CellList
{
    private const string NoEntry = "0";

    /// <summary>The entries in cell order, "0" entries left out. A malformed entry throws <see cref="FormatException"/>.</summary>
    public static List<(string Key, int Count)> Parse(IEnumerable<string> cells)
    {
        var result = new List<(string, int)>();
        foreach (var cell in cells)
        {
            if (cell == NoEntry) continue;
            var parts = cell.Replace("\"", "").Split(',');
            if (parts.Length < 2) throw new FormatException($"List cell ->{cell}<- is not an id and a count");
            result.Add((parts[0], ParseTool.ParseInt(parts[1])));
        }
        return result;
    }

    /// <summary>One entry that is not "0": its id and count, or false when it is not an id and a whole count.</summary>
    public static bool TryParseEntry(string cell, out string key, out int count)
    {
        var parts = cell.Replace("\"", "").Split(',');
        key = parts[0];
        count = 0;
        return parts.Length >= 2 && parts[0].Length > 0
               && int.TryParse(parts[1], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out count);
    }
}
