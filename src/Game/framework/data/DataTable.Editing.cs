using System.Text;

namespace Game;

/// <summary>Reading and changing a table's columns and rows, and writing it back as table text.</summary>
public partial class DataTable
{
    private const string LineEnd = "\r\n";

    /// <summary>
    /// The table as table text: the column names, then the "type", "note" and "default" lines, then one line per
    /// row in <see cref="TableIDs"/> order; cells joined by TAB, every line ended by CR LF.
    /// </summary>
    public static string Serialize(DataTable data)
    {
        var text = new StringBuilder();
        AppendLine(text, data.TableKeys.Select(k => k));
        AppendLine(text, data.TableKeys.Select((k, j) => j == 0 ? TypeRow : data.TypeCell(k)));
        AppendLine(text, data.TableKeys.Select((k, j) => j == 0 ? NoteRow : data.GetNote(k) ?? ""));
        AppendLine(text, data.TableKeys.Select((k, j) => j == 0 ? DefaultRow : data.GetDefault(k) ?? ""));
        foreach (var id in data.TableIDs)
        {
            var row = data[id];
            AppendLine(text, data.TableKeys.Select(k => row.GetValueOrDefault(k, "")));
        }
        return text.ToString();
    }

    public SingleData? GetLineFromKey(string key) => TryGetValue(key, out var row) ? row : null;

    /// <summary>The kind of a column: String for the main key column and for columns the "type" row leaves open.</summary>
    public FieldType GetFieldType(string key)
    {
        if (TableKeys.Count > 0 && TableKeys[0] == key) return FieldType.String;
        return m_tableTypes.TryGetValue(key, out var type) ? type : FieldType.String;
    }

    /// <summary>Sets the column's kind and enumeration type name; a null or empty name leaves the column without one.</summary>
    public void SetFieldType(string key, FieldType type, string? enumType)
    {
        m_tableTypes[key] = type;
        if (string.IsNullOrEmpty(enumType)) m_tableEnumTypes.Remove(key);
        else m_tableEnumTypes[key] = enumType;
    }

    public string? GetEnumType(string key) => m_tableEnumTypes.GetValueOrDefault(key);

    public string? GetDefault(string key) => m_defaultValue.GetValueOrDefault(key);

    public void SetDefault(string key, string value) => m_defaultValue[key] = value;

    public string? GetNote(string key) => m_noteValue.GetValueOrDefault(key);

    public void SetNote(string key, string note) => m_noteValue[key] = note;

    /// <summary>Replaces the row with the same main key, or adds it at the end.</summary>
    public void SetData(SingleData data)
    {
        if (TableKeys.Count == 0 || !data.TryGetValue(TableKeys[0], out var key))
            throw new FormatException("Add SingleData fail! The dataTable dont have MainKeyKey!");
        data.data = this;
        data.m_SingleDataKey = key;
        if (!ContainsKey(key)) TableIDs.Add(key);
        this[key] = data;
    }

    public void RemoveData(string key)
    {
        if (!Remove(key)) throw new KeyNotFoundException("Add SingleData fail!");
        TableIDs.Remove(key);
    }

    private string TypeCell(string key)
    {
        if (!m_tableTypes.TryGetValue(key, out var type)) return "";
        var cell = type.ToString();
        if (m_tableEnumTypes.TryGetValue(key, out var enumType)) cell += "|" + enumType;
        if (m_fieldAssetTypes.TryGetValue(key, out var asset) && asset != DataFieldAssetType.Data) cell += "&" + asset;
        return cell;
    }

    private static void AppendLine(StringBuilder text, IEnumerable<string> cells) => text.AppendJoin('\t', cells).Append(LineEnd);
}
