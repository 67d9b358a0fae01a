using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Engine;

namespace Game;

/// <summary>
/// One save record in memory: keys (exact, case-sensitive) to typed values, enumerated in insertion order,
/// a key added after removals taking the place of the most recently removed one. Knows whether it holds
/// changes that have not reached its file yet, so the cache never drops them.
/// </summary>
public class RecordTable : IReadOnlyDictionary<string, SingleField>
{
    private readonly Dictionary<string, SingleField> m_fields = new(StringComparer.Ordinal);

    /// <summary>True after a change in memory until the record is written.</summary>
    public bool IsDirty { get; internal set; }

    public int Count => m_fields.Count;
    public IEnumerable<string> Keys => m_fields.Keys;
    public IEnumerable<SingleField> Values => m_fields.Values;
    public SingleField this[string key] => m_fields[key];

    public bool ContainsKey(string key) => m_fields.ContainsKey(key);

    public bool TryGetValue(string key, [MaybeNullWhen(false)] out SingleField value) => m_fields.TryGetValue(key, out value);

    public IEnumerator<KeyValuePair<string, SingleField>> GetEnumerator() => m_fields.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public SingleField GetRecord(string key)
        => m_fields.TryGetValue(key, out var field) ? field : throw new KeyNotFoundException("RecordTable Not Find " + key);

    public string? GetRecord(string key, string? defaultValue) => m_fields.TryGetValue(key, out var f) ? f.GetString() : defaultValue;
    public bool GetRecord(string key, bool defaultValue) => m_fields.TryGetValue(key, out var f) ? f.GetBool() : defaultValue;
    public int GetRecord(string key, int defaultValue) => m_fields.TryGetValue(key, out var f) ? f.GetInt() : defaultValue;
    public float GetRecord(string key, float defaultValue) => m_fields.TryGetValue(key, out var f) ? f.GetFloat() : defaultValue;
    public Vector2 GetRecord(string key, Vector2 defaultValue) => m_fields.TryGetValue(key, out var f) ? f.GetVector2() : defaultValue;
    public Vector3 GetRecord(string key, Vector3 defaultValue) => m_fields.TryGetValue(key, out var f) ? f.GetVector3() : defaultValue;
    public Color GetRecord(string key, Color defaultValue) => m_fields.TryGetValue(key, out var f) ? f.GetColor() : defaultValue;

    public void SetRecord(string key, string value) => Set(key, new SingleField(value));
    public void SetRecord(string key, int value) => Set(key, new SingleField(value));
    public void SetRecord(string key, bool value) => Set(key, new SingleField(value));
    public void SetRecord(string key, float value) => Set(key, new SingleField(value));
    public void SetRecord(string key, Vector2 value) => Set(key, new SingleField(value));
    public void SetRecord(string key, Vector3 value) => Set(key, new SingleField(value));
    public void SetRecord(string key, Color value) => Set(key, new SingleField(value));

    /// <summary>Stores the value's name as text (kind String), as older saves hold it.</summary>
    public void SetEnumRecord(string key, Enum value) => Set(key, new SingleField(value.ToString()));

    /// <summary>Stores the serializer's JSON text of the value as text (kind String); read it back with GetTRecord.</summary>
    public void SetTRecord<T>(string key, T value) => Set(key, new SingleField(Serializer.Serialize(value)));

    public void Set(string key, SingleField field)
    {
        m_fields[key] = field;
        IsDirty = true;
    }

    public bool Remove(string key)
    {
        if (!m_fields.Remove(key)) return false;
        IsDirty = true;
        return true;
    }

    public void Clear()
    {
        m_fields.Clear();
        IsDirty = true;
    }

    /// <summary>A table from a record file's text; text that is not a JSON object gives an empty table.</summary>
    public static RecordTable Analysis(string data) => TryAnalysis(data, out var table) ? table : new RecordTable();

    /// <summary>
    /// Parses a record file's text. False when it is not a JSON object (a damaged file). A member that holds null
    /// or whose inner text is not a field object is left out with an error line, so one bad key cannot make the
    /// whole record unloadable.
    /// </summary>
    public static bool TryAnalysis(string data, out RecordTable table)
    {
        table = new RecordTable();
        if (!JsonTool.TryJson2Dictionary<SingleField>(data, out var fields,
                key => Debug.LogDataLoss("RecordTable skipped key ->" + key + "<-: its value is not a field")))
            return false;
        foreach (var (key, field) in fields) table.m_fields[key] = field;
        return true;
    }

    /// <summary>The record file text: one JSON object of key to the field's inner JSON text, pure ASCII, no white space.</summary>
    public static string Serialize(RecordTable table) => JsonTool.Dictionary2Json(table.m_fields);
}
