using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// The scalar getters of a store's record that never stop a load: a saved value of the wrong form (not a number,
/// a number too large, a position with too few parts, a flag that is neither true nor false) is logged with the
/// record and key, and the default stands in for it.
/// </summary>
public readonly struct StoreReader
{
    private readonly string m_recordName;
    private readonly RecordTable m_table;

    public StoreReader(string recordName, RecordTable table)
    {
        m_recordName = recordName;
        m_table = table;
    }

    public string? GetRecord(string key, string? defaultValue) => m_table.GetRecord(key, defaultValue);
    public bool GetRecord(string key, bool defaultValue) => Read(key, defaultValue, static f => f.GetBool());
    public int GetRecord(string key, int defaultValue) => Read(key, defaultValue, static f => f.GetInt());
    public float GetRecord(string key, float defaultValue) => Read(key, defaultValue, static f => f.GetFloat());
    public Vector2 GetRecord(string key, Vector2 defaultValue) => Read(key, defaultValue, static f => f.GetVector2());
    public Vector3 GetRecord(string key, Vector3 defaultValue) => Read(key, defaultValue, static f => f.GetVector3());
    public Color GetRecord(string key, Color defaultValue) => Read(key, defaultValue, static f => f.GetColor());

    private T Read<T>(string key, T defaultValue, Func<SingleField, T> get)
    {
        if (!m_table.TryGetValue(key, out var field)) return defaultValue;
        try
        {
            return get(field);
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            Debug.LogDataLoss(string.Create(CultureInfo.InvariantCulture, $"Record ->{m_recordName}<- key ->{key}<-: the saved ->{field.m_content}<- is not a {typeof(T).Name}; {defaultValue} used"));
            return defaultValue;
        }
    }
}
