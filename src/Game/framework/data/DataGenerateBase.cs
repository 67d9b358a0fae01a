using System.Reflection;
using Engine;

namespace Game;

/// <summary>
/// Base of the generated table rows: one class per table, one public field "m_" + column name per column,
/// after the row key <c>m_key</c>. <see cref="Fill"/> reads every column with the getter of its field's type.
/// </summary>
public abstract class DataGenerateBase
{
    private const string KeyField = "m_key";

    private static readonly Dictionary<Type, FieldInfo[]> s_columns = new();

    public virtual void LoadData(string key)
    {
    }

    /// <summary>Fills the row from row <paramref name="key"/> of table <paramref name="tableName"/>; a key the table lacks fails.</summary>
    protected void Fill(string tableName, string key)
    {
        var table = DataManager.GetData(tableName);
        if (!table.TryGetValue(key, out var row))
            throw new DataTableException(GetType().Name + " LoadData Exception Not Fond key ->" + key + "<-");
        foreach (var field in Columns(GetType()))
        {
            if (field.Name == KeyField)
            {
                field.SetValue(this, key);
                continue;
            }
            var column = field.Name[2..];
            object? value = field.FieldType switch
            {
                var t when t == typeof(string) => row.GetString(column),
                var t when t == typeof(int) => row.GetInt(column),
                var t when t == typeof(float) => row.GetFloat(column),
                var t when t == typeof(bool) => row.GetBool(column),
                var t when t == typeof(string[]) => row.GetStringArray(column),
                var t when t == typeof(int[]) => row.GetIntArray(column),
                var t when t == typeof(Vector3) => row.GetVector3(column),
                var t => throw new NotSupportedException(GetType().Name + "." + field.Name + " has no column reader for " + t.Name),
            };
            field.SetValue(this, value);
        }
    }

    private static FieldInfo[] Columns(Type type)
    {
        lock (s_columns)
        {
            if (!s_columns.TryGetValue(type, out var fields))
            {
                fields = type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly)
                    .Where(f => f.Name.StartsWith("m_", StringComparison.Ordinal))
                    .OrderBy(f => f.MetadataToken)
                    .ToArray();
                s_columns[type] = fields;
            }
            return fields;
        }
    }
}
