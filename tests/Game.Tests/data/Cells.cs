using System.Globalization;

namespace Game.Tests.data;

/// <summary>Reads the list cells of the tables the way the game does: "0" is none, quotes are dropped.</summary>
public static class Cells
{
    /// <summary>The (id, count) pairs of an id,count list, skipping "0".</summary>
    public static IEnumerable<(string Id, int Count)> Pairs(IEnumerable<string> cells)
    {
        foreach (var cell in cells)
        {
            var text = cell.Replace("\"", "");
            if (text == "0" || text.Length == 0) continue;
            var parts = text.Split(',');
            yield return (parts[0], int.Parse(parts[1], CultureInfo.InvariantCulture));
        }
    }

    /// <summary>The ids of a plain id list, skipping "0".</summary>
    public static IEnumerable<string> Ids(IEnumerable<string> cells) => cells.Select(c => c.Replace("\"", "")).Where(c => c != "0" && c.Length > 0);

    /// <summary>The two whole numbers of a "min_max" cell.</summary>
    public static (int Min, int Max) Range(string cell)
    {
        var parts = cell.Split('_');
        return (int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture));
    }
}
