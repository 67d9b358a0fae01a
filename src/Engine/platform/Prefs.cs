using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine;

/// <summary>
/// The preference store: string, int and float values by key, kept in memory and written as JSON to
/// "prefs.json" in the persistent directory by <see cref="Save"/> (and at quit), atomically through
/// <see cref="AtomicFile"/>. A torn or corrupt file falls back to its backup, and failing that to empty.
/// A key holds one kind of value; reading it as another kind gives the default.
/// </summary>
public static class Prefs
{
    public const string FileName = "prefs.json";

    private static readonly Dictionary<string, object> s_values = new();
    private static string? s_loadedFrom;
    private static bool s_dirty;

    private static string FilePath => Path.Combine(Application.persistentDataPath, FileName);

    public static bool HasKey(string key) => Values.ContainsKey(key);

    public static void DeleteKey(string key)
    {
        if (Values.Remove(key)) s_dirty = true;
    }

    public static void DeleteAll()
    {
        Values.Clear();
        s_dirty = true;
    }

    public static string GetString(string key, string defaultValue = "")
        => Values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public static int GetInt(string key, int defaultValue = 0)
        => Values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0f)
        => Values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    public static void SetString(string key, string value) => Set(key, value ?? "");
    public static void SetInt(string key, int value) => Set(key, value);
    public static void SetFloat(string key, float value) => Set(key, value);

    private static void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        Values[key] = value;
        s_dirty = true;
    }

    /// <summary>Writes the store to disk if anything changed since the last write.</summary>
    public static void Save()
    {
        var values = Values;
        if (!s_dirty) return;
        var root = new JsonObject();
        foreach (var (key, value) in values)
        {
            root[key] = value switch
            {
                int i => new JsonObject { ["int"] = i },
                // JSON has no number for NaN or the infinities; their text is stored instead and read back.
                float f => new JsonObject { ["float"] = float.IsFinite(f) ? JsonValue.Create(f) : JsonValue.Create(f.ToString(CultureInfo.InvariantCulture)) },
                _ => new JsonObject { ["string"] = (string)value },
            };
        }
        try
        {
            AtomicFile.WriteAllText(FilePath, root.ToJsonString());
            s_dirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Kept dirty: the next save tries again, and the values stay in memory meanwhile.
            Debug.LogError($"Preferences could not be written to {FilePath}: {e.Message}");
        }
    }

    /// <summary>Drops the in-memory store; the next access reads the file again.</summary>
    internal static void Unload()
    {
        s_values.Clear();
        s_loadedFrom = null;
        s_dirty = false;
    }

    private static Dictionary<string, object> Values
    {
        get
        {
            var path = FilePath;
            if (s_loadedFrom != path) Load(path);
            return s_values;
        }
    }

    private static void Load(string path)
    {
        s_values.Clear();
        s_dirty = false;
        s_loadedFrom = path;
        if (TryRead(path)) return;
        var backup = AtomicFile.BackupPath(path);
        if (File.Exists(path))
            Debug.LogWarning($"Preferences file {path} is unreadable; trying its backup");
        // After a recovery the store is marked changed, so the next save replaces the damaged file.
        s_dirty = File.Exists(path);
        if (TryRead(backup)) return;
        if (File.Exists(path) || File.Exists(backup))
        {
            s_dirty = true;
            Debug.LogError($"Preferences in {path} and its backup are unreadable; starting with empty preferences");
        }
    }

    private static bool TryRead(string path)
    {
        if (!File.Exists(path)) return false;
        try
        {
            var root = JsonNode.Parse(File.ReadAllText(path)) as JsonObject ?? throw new JsonException("not an object");
            var read = new Dictionary<string, object>();
            foreach (var (key, node) in root)
            {
                var entry = node as JsonObject ?? throw new JsonException($"entry {key} is not an object");
                if (entry["int"] is JsonValue i) read[key] = i.GetValue<int>();
                else if (entry["float"] is JsonValue f)
                    read[key] = f.TryGetValue<float>(out var number) ? number : float.Parse(f.GetValue<string>(), NumberStyles.Float, CultureInfo.InvariantCulture);
                else if (entry["string"] is JsonValue s) read[key] = s.GetValue<string>();
                else throw new JsonException($"entry {key} has no value");
            }
            s_values.Clear();
            foreach (var (k, v) in read) s_values[k] = v;
            return true;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or ArgumentException or IOException
                                      or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
