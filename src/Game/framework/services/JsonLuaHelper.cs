using NLua;

namespace Game;

/// <summary>JSON for scripts: a script table becomes JSON text, JSON text a dictionary, and a JSON message goes to the network.</summary>
public class JsonLuaHelper
{
    public static string Dict2Json(object data) => Json.Serialize(FromLua(data));

    public static Dictionary<string, object?> Json2Dict(string content) => (Dictionary<string, object?>)Json.Deserialize(content)!;

    public static void SendMessage(string content) => NetworkManager.SendMessage(Json2Dict(content));

    /// <summary>
    /// A script table is a list when its keys are 1..n, else an object keyed by the keys' text in ordinal order,
    /// since a table has no order of its own and the same table should always give the same text.
    /// </summary>
    private static object? FromLua(object? value)
    {
        if (value is not LuaTable table) return value;
        var entries = new List<KeyValuePair<object, object>>();
        foreach (KeyValuePair<object, object> entry in table) entries.Add(entry);
        if (entries.Count > 0 && entries.Select((e, i) => e.Key is long n && n == i + 1).All(x => x))
            return entries.Select(e => FromLua(e.Value)).ToList();
        var result = new SortedDictionary<string, object?>(StringComparer.Ordinal);
        foreach (var entry in entries)
            result[Convert.ToString(entry.Key, System.Globalization.CultureInfo.InvariantCulture) ?? ""] = FromLua(entry.Value);
        return result;
    }
}
