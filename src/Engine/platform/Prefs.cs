using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine;

/// <summary>
/// The preference store: string, int and float values by key, kept in memory and written as JSON to
/// "prefs.json" in the persistent directory by <see cref="Save"/> (and at quit), atomically through
/// <see cref="AtomicFile"/>. A value that is not of its kind is dropped alone; a file that cannot be read at all
/// falls back to its backup, and failing that to empty. A damaged file is kept aside as "prefs.json.damaged".
/// A key holds one kind of value; reading it as another kind gives the default.
/// </summary>
public static class Prefs
{
    public const string FileName = "prefs.json";
    private const string DamagedSuffix = ".damaged";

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
        // Setting what is stored already changes nothing, so the next save need not touch the disk (the title sets
        // every default on each start).
        if (Values.TryGetValue(key, out var old) && old.Equals(value)) return;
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
            Debug.LogDataLoss($"Preferences could not be written to {FilePath}: {e.Message}");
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
        var read = TryRead(path, out var damaged);
        if (read && !damaged) return;
        var present = File.Exists(path);
        // The damaged file goes aside before anything is written, so the next save cannot make it the backup and so
        // replace the good backup with it.
        var aside = present ? SetAside(path) : null;
        // The next save writes what was recovered.
        s_dirty = present;
        // Each dropped value has been reported.
        if (read) return;
        var backup = AtomicFile.BackupPath(path);
        if (TryRead(backup, out _))
        {
            if (present) Debug.LogDataLoss($"Preferences file {path} is unreadable; its backup was loaded{AsideNote(aside)}");
            return;
        }
        if (present || File.Exists(backup))
        {
            s_dirty = true;
            Debug.LogDataLoss($"Preferences in {path} and its backup are unreadable; starting with empty preferences{AsideNote(aside)}");
        }
    }

    private static string AsideNote(string? aside) => aside is null ? "" : $" (the damaged file is kept as {aside})";

    /// <summary>Moves a damaged file out of the way; null when it cannot be moved (it is then left where it is).</summary>
    private static string? SetAside(string path)
    {
        var aside = path + DamagedSuffix;
        try
        {
            File.Move(path, aside, overwrite: true);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>
    /// Reads a preferences file into the store. False when the file is missing or unreadable as a whole (the store is
    /// then untouched); a single value that is not of its kind is dropped alone, logged, and marks the file damaged.
    /// </summary>
    private static bool TryRead(string path, out bool damaged)
    {
        damaged = false;
        if (!File.Exists(path)) return false;
        JsonObject root;
        try
        {
            root = JsonNode.Parse(File.ReadAllText(path)) as JsonObject ?? throw new JsonException("not an object");
            // The members are read on first use; a key given twice fails here, as the torn file it is.
            _ = root.Count;
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException or IOException
                                      or UnauthorizedAccessException)
        {
            return false;
        }
        s_values.Clear();
        foreach (var (key, node) in root)
        {
            if (TryValue(node, out var value))
            {
                s_values[key] = value;
                continue;
            }
            damaged = true;
            Debug.LogDataLoss($"Preference {key} in {path} is not a string, int or float value ->{node?.ToJsonString()}<-; dropped, "
                              + $"the file is kept as {path + DamagedSuffix}");
        }
        return true;
    }

    private static bool TryValue(JsonNode? node, out object value)
    {
        value = "";
        if (node is not JsonObject entry) return false;
        if (entry.ContainsKey("int"))
        {
            if (entry["int"] is not JsonValue i || !i.TryGetValue<int>(out var whole)) return false;
            value = whole;
            return true;
        }
        if (entry.ContainsKey("float"))
        {
            if (entry["float"] is not JsonValue f) return false;
            // NaN and the infinities are stored as their text.
            if (!f.TryGetValue<float>(out var number)
                && !(f.TryGetValue<string>(out var text) && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out number)))
                return false;
            value = number;
            return true;
        }
        if (entry["string"] is not JsonValue s || !s.TryGetValue<string>(out var str)) return false;
        value = str;
        return true;
    }
}
