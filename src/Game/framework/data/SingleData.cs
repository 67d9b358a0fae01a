using Engine;

namespace Game;

/// <summary>
/// One configuration row: column name to cell text, only the non-empty cells. The typed getters fall back to
/// the table's default row for a cell the row leaves empty, and raise <see cref="DataTableException"/> naming
/// the table, column and row when neither holds a value or the text does not convert.
/// </summary>
public class SingleData : Dictionary<string, string>
{
    private const string KeyPlain = "<- key->";
    private const string KeySpaced = "<- key : ->";
    private const string KeyColon = "<- key :->";

    public DataTable data;
    public string? m_SingleDataKey;

    public SingleData(DataTable data, int capacity = 0) : base(capacity, StringComparer.Ordinal)
    {
        this.data = data;
    }

    public string? GetString(string key)
        => Get(key, "GetString", KeyPlain, false, false, static text => text is "Null" or "null" or "NULL" or "nu11" or "none" or "nil" ? null : text);

    public int GetInt(string key) => Get(key, "GetInt", KeySpaced, true, true, ParseTool.ParseInt);

    public float GetFloat(string key) => Get(key, "GetFloat", KeyColon, false, false, ParseTool.ParseFloat);

    public bool GetBool(string key) => Get(key, "GetBool", KeyPlain, true, false, ParseTool.ParseBool);

    public Vector2 GetVector2(string key) => Get(key, "GetVector2", KeyPlain, false, false, ParseTool.String2Vector2);

    public Vector3 GetVector3(string key) => Get(key, "GetVector3", KeyPlain, false, false, ParseTool.String2Vector3);

    public Color GetColor(string key) => Get(key, "GetColor", KeyPlain, false, false, ParseTool.String2Color);

    public string[] GetStringArray(string key) => Get(key, "GetStringArray", KeyPlain, false, false, ParseTool.String2StringArray);

    public int[] GetIntArray(string key) => Get(key, "GetIntArray", KeySpaced, true, true, ParseTool.String2IntArray);

    public float[] GetFloatArray(string key) => Get(key, "GetFloatArray", KeyColon, false, false, ParseTool.String2FloatArray);

    public bool[] GetBoolArray(string key) => Get(key, "GetBoolArray", KeyColon, false, false, ParseTool.String2BoolArray);

    public Vector2[] GetVector2Array(string key) => Get(key, "GetVector2", KeyPlain, false, false, ParseTool.String2Vector2Array);

    public Vector3[] GetVector3Array(string key) => Get(key, "GetVector3Array", KeyPlain, false, false, ParseTool.String2Vector3Array);

    /// <summary>The cell as a value of <typeparamref name="T"/> by its exact name.</summary>
    public T GetEnum<T>(string key) where T : struct, Enum => Get(key, "GetEnum", KeyPlain, true, false, ParseTool.ParseEnumName<T>);

    private T Get<T>(string key, string getter, string keyLabel, bool showContent, bool missingMessageB, Func<string, T> convert)
    {
        if (!TryGetValue(key, out var text) && !data.m_defaultValue.TryGetValue(key, out text))
            throw new DataTableException(missingMessageB
                ? "Don't Exist Value or DefaultValue TableName is :->" + data.m_tableName + "<- key : ->" + key
                  + "<-  singleDataName : ->" + m_SingleDataKey + "<-"
                : "Don't Exist Value or DefaultValue by ->" + key + "<- TableName is : ->" + data.m_tableName
                  + "<- singleDataName : ->" + m_SingleDataKey + "<-");
        try
        {
            return convert(text);
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            throw new DataTableException(
                "SingleData " + getter + " Error TableName is :->" + data.m_tableName + keyLabel + key + "<-  singleDataName : ->"
                + m_SingleDataKey + (showContent ? "<- content: ->" + text : "") + "<- \n" + e, e);
        }
    }
}
