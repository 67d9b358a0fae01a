using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// One configuration row: column name to cell text, only the non-empty cells. The typed getters fall back to
/// the table's default row for a cell the row leaves empty, and raise <see cref="DataTableException"/> naming
/// the table, column and row when neither holds a value. A cell whose text does not convert (or whose number
/// overflows) is damaged: the getter logs it with table, row key, column and line and reads the row's shipped
/// default from the default row instead, else the type's default, so one bad cell never stops the game.
/// </summary>
public class SingleData : Dictionary<string, string>
{
    private const string KeyPlain = "<- key->";
    private const string KeySpaced = "<- key : ->";
    private const string KeyColon = "<- key :->";

    public DataTable data;
    public string? m_SingleDataKey;

    /// <summary>The row's line in the table text, counted from 1; what a damaged cell's log names.</summary>
    public int m_lineNumber;

    public SingleData(DataTable data, int capacity = 0) : base(capacity, StringComparer.Ordinal)
    {
        this.data = data;
    }

    public string? GetString(string key)
        => Get(key, "GetString", KeyPlain, false, false, static text => text is "Null" or "null" or "NULL" or "nu11" or "none" or "nil" ? null : text, null);

    public int GetInt(string key) => Get(key, "GetInt", KeySpaced, true, true, ParseTool.ParseInt, 0);

    public float GetFloat(string key) => Get(key, "GetFloat", KeyColon, false, false, static text => Finite(ParseTool.ParseFloat(text)), 0f);

    public bool GetBool(string key) => Get(key, "GetBool", KeyPlain, true, false, ParseTool.ParseBool, false);

    public Vector2 GetVector2(string key) => Get(key, "GetVector2", KeyPlain, false, false, ParseTool.String2Vector2, default);

    public Vector3 GetVector3(string key) => Get(key, "GetVector3", KeyPlain, false, false, ParseTool.String2Vector3, default);

    public Color GetColor(string key) => Get(key, "GetColor", KeyPlain, false, false, ParseTool.String2Color, default);

    public string[] GetStringArray(string key) => Get(key, "GetStringArray", KeyPlain, false, false, ParseTool.String2StringArray, []);

    public int[] GetIntArray(string key) => Get(key, "GetIntArray", KeySpaced, true, true, ParseTool.String2IntArray, []);

    public float[] GetFloatArray(string key)
        => Get(key, "GetFloatArray", KeyColon, false, false, static text => Array.ConvertAll(ParseTool.String2FloatArray(text), Finite), []);

    public bool[] GetBoolArray(string key) => Get(key, "GetBoolArray", KeyColon, false, false, ParseTool.String2BoolArray, []);

    public Vector2[] GetVector2Array(string key) => Get(key, "GetVector2", KeyPlain, false, false, ParseTool.String2Vector2Array, []);

    public Vector3[] GetVector3Array(string key) => Get(key, "GetVector3Array", KeyPlain, false, false, ParseTool.String2Vector3Array, []);

    /// <summary>The cell as a value of <typeparamref name="T"/> by its exact name.</summary>
    public T GetEnum<T>(string key) where T : struct, Enum => Get(key, "GetEnum", KeyPlain, true, false, ParseTool.ParseEnumName<T>, default);

    // The float parse reads a number beyond the float range as infinity; in a table that is an overflowing cell.
    private static float Finite(float value) => float.IsFinite(value) ? value : throw new OverflowException("the number is outside the float range");

    private T Get<T>(string key, string getter, string keyLabel, bool showContent, bool missingMessageB, Func<string, T> convert, T typeDefault)
    {
        var inRow = TryGetValue(key, out var text);
        if (!inRow && !data.m_defaultValue.TryGetValue(key, out text))
            throw new DataTableException(missingMessageB
                ? "Don't Exist Value or DefaultValue TableName is :->" + data.m_tableName + "<- key : ->" + key
                  + "<-  singleDataName : ->" + m_SingleDataKey + "<-"
                : "Don't Exist Value or DefaultValue by ->" + key + "<- TableName is : ->" + data.m_tableName
                  + "<- singleDataName : ->" + m_SingleDataKey + "<-");
        try
        {
            return convert(text!);
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            var (value, used) = inRow && TryConvert(data.m_defaultValue.GetValueOrDefault(key), convert, out var shipped)
                ? (shipped, "the default row's value")
                : (typeDefault, "the type's default");
            Debug.LogDataLoss(
                "SingleData " + getter + " Error TableName is :->" + data.m_tableName + keyLabel + key + "<-  singleDataName : ->"
                + m_SingleDataKey + "<- line: " + m_lineNumber.ToString(CultureInfo.InvariantCulture) + " content: ->" + text
                + "<- damaged cell, " + used + " is used\n" + e.Message);
            return value;
        }
    }

    private static bool TryConvert<T>(string? text, Func<string, T> convert, out T value)
    {
        value = default!;
        if (text is null) return false;
        try
        {
            value = convert(text);
            return true;
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            return false;
        }
    }
}
