using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;

namespace Game;

/// <summary>
/// JSON of plain objects (their public fields, in declaration order, without white space) and of lists and
/// text-keyed dictionaries of them, whose items are each held as the JSON text of the item. Record files and JSON
/// configuration assets have this form.
/// </summary>
public static class JsonTool
{
    /// <summary>"" for none; a list or a text-keyed dictionary as <see cref="List2Json{T}"/> or <see cref="Dictionary2Json{T}"/> do; any other object as its fields.</summary>
    public static string Object2Json(object? obj)
    {
        switch (obj)
        {
            case null: return "";
            case IList list when obj.GetType().IsGenericType:
                return Json.Serialize(ItemTexts(list));
            case IDictionary dict when obj.GetType().IsGenericType && obj.GetType().GetGenericArguments()[0] == typeof(string):
                return Json.Serialize(MemberTexts(dict));
        }
        var builder = new StringBuilder(64);
        WriteObject(builder, obj, 0);
        return builder.ToString();
    }

    /// <summary>
    /// A new <typeparamref name="T"/> whose public fields take the members of the JSON object of the same name;
    /// fields without a member keep their constructor values. Throws <see cref="FormatException"/> when the text is
    /// not a JSON object or a member's value does not fit its field.
    /// </summary>
    public static T Json2Object<T>(string json) where T : new() => (T)Json2Object(typeof(T), json);

    /// <summary>As <see cref="Json2Object{T}"/> for a class known only at run time.</summary>
    public static object Json2Object(Type type, string json)
        => ReadObject(Json.Deserialize(json) as Dictionary<string, object?>
                      ?? throw new FormatException("Json2Object: not a JSON object ->" + json + "<-"), type, 0);

    /// <summary>A JSON object whose member values are the JSON texts of the dictionary's values.</summary>
    public static string Dictionary2Json<T>(Dictionary<string, T> datas) => Json.Serialize(MemberTexts(datas));

    /// <summary>A JSON array of the JSON texts of the items.</summary>
    public static string List2Json<T>(List<T> datas) => Json.Serialize(ItemTexts(datas));

    /// <summary>
    /// The dictionary written by <see cref="Dictionary2Json{T}"/>: empty for absent or empty text and for text that
    /// is not a JSON object; each member's text read with <see cref="Json2Object{T}"/>, whose failures pass on.
    /// </summary>
    public static Dictionary<string, T> Json2Dictionary<T>(string? jsonData) where T : new()
    {
        TryJson2Dictionary<T>(jsonData, out var result, null);
        return result;
    }

    /// <summary>The list written by <see cref="List2Json{T}"/>: empty for absent or empty text and for text that is not a JSON array.</summary>
    public static List<T> Json2List<T>(string? jsonData) where T : new()
    {
        var result = new List<T>();
        if (string.IsNullOrEmpty(jsonData) || Json.Deserialize(jsonData) is not List<object?> items) return result;
        foreach (var item in items) result.Add(Json2Object<T>(ItemText(item)));
        return result;
    }

    /// <summary>
    /// As <see cref="Json2Dictionary{T}"/>, but false when the text is not a JSON object. With
    /// <paramref name="onUnreadable"/> a member that does not read as a <typeparamref name="T"/> is handed to it
    /// and left out, instead of failing the whole dictionary.
    /// </summary>
    internal static bool TryJson2Dictionary<T>(string? jsonData, out Dictionary<string, T> result, Action<string>? onUnreadable) where T : new()
    {
        result = new Dictionary<string, T>(StringComparer.Ordinal);
        if (string.IsNullOrEmpty(jsonData) || Json.Deserialize(jsonData) is not Dictionary<string, object?> members) return false;
        foreach (var (key, value) in members)
        {
            if (onUnreadable is null)
            {
                result[key] = Json2Object<T>(ItemText(value));
                continue;
            }
            try
            {
                result[key] = Json2Object<T>(ItemText(value));
            }
            catch (FormatException)
            {
                onUnreadable(key);
            }
        }
        return true;
    }

    /// <summary>A JSON string gives its content, any other value its JSON text.</summary>
    private static string ItemText(object? value) => value as string ?? Json.Serialize(value);

    private static List<object?> ItemTexts(IEnumerable items)
    {
        var texts = new List<object?>();
        foreach (var item in items) texts.Add(Object2Json(item));
        return texts;
    }

    private static Dictionary<string, object?> MemberTexts(IDictionary dict)
    {
        var texts = new Dictionary<string, object?>(StringComparer.Ordinal);
        foreach (DictionaryEntry entry in dict) texts[(string)entry.Key] = Object2Json(entry.Value);
        return texts;
    }

    private static void WriteObject(StringBuilder builder, object obj, int depth)
    {
        if (depth > Serializer.MaxDepth) throw new NotSupportedException("JsonTool: object graph deeper than " + Serializer.MaxDepth + " levels (a cycle?)");
        builder.Append('{');
        var first = true;
        foreach (var field in SerializeFields.Of(obj.GetType(), false))
        {
            if (!IsWritten(field.FieldType)) continue;
            var value = field.GetValue(obj);
            if (value is null && field.FieldType != typeof(string)) continue;
            if (!first) builder.Append(',');
            first = false;
            Json.WriteString(builder, field.Name, asciiOnly: false);
            builder.Append(':');
            WriteValue(builder, value, field.FieldType, depth);
        }
        builder.Append('}');
    }

    private static void WriteValue(StringBuilder builder, object? value, Type type, int depth)
    {
        switch (value)
        {
            case null: builder.Append("\"\""); return;
            // Text stays as it is: an outer writer that needs pure ASCII escapes it once, there.
            case string s: Json.WriteString(builder, s, asciiOnly: false); return;
            case Enum e: builder.Append(System.Convert.ToString(System.Convert.ChangeType(e, e.GetTypeCode()), CultureInfo.InvariantCulture)); return;
            case IList list when type.IsArray || IsList(type):
                var element = type.IsArray ? type.GetElementType()! : type.GetGenericArguments()[0];
                builder.Append('[');
                for (var i = 0; i < list.Count; i++)
                {
                    if (i > 0) builder.Append(',');
                    WriteValue(builder, list[i], element, depth + 1);
                }
                builder.Append(']');
                return;
        }
        if (!Json.TryWriteScalar(builder, value)) WriteObject(builder, value, depth + 1);
    }

    /// <summary>Plain data only: delegates and dictionaries have no form here.</summary>
    private static bool IsWritten(Type type)
        => !typeof(Delegate).IsAssignableFrom(type) && !(type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>));

    private static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    private static object ReadObject(Dictionary<string, object?> members, Type type, int depth)
    {
        if (depth > Serializer.MaxDepth) throw new FormatException("JsonTool: JSON deeper than " + Serializer.MaxDepth + " levels");
        var obj = Activator.CreateInstance(type)
                  ?? throw new FormatException("JsonTool: cannot create " + type.Name);
        foreach (var field in SerializeFields.Of(type, false))
        {
            if (!IsWritten(field.FieldType) || !members.TryGetValue(field.Name, out var value) || value is null) continue;
            field.SetValue(obj, ReadValue(value, field.FieldType, field, depth));
        }
        return obj;
    }

    private static object? ReadValue(object value, Type type, FieldInfo field, int depth)
    {
        try
        {
            if (type == typeof(string)) return value as string ?? throw Mismatch(field, value);
            if (type.IsEnum)
                return value switch
                {
                    long number => Enum.ToObject(type, checked((int)number)),
                    string name => Enum.Parse(type, name, ignoreCase: false),
                    _ => throw Mismatch(field, value),
                };
            if (type == typeof(bool)) return value as bool? ?? throw Mismatch(field, value);
            if (type == typeof(float) || type == typeof(double))
                return value is long or double ? System.Convert.ChangeType(value, type, CultureInfo.InvariantCulture) : throw Mismatch(field, value);
            if (type.IsPrimitive) return value is long ? System.Convert.ChangeType(value, type, CultureInfo.InvariantCulture) : throw Mismatch(field, value);
            if (type.IsArray || IsList(type)) return ReadList(value as List<object?> ?? throw Mismatch(field, value), type, field, depth);
            return ReadObject(value as Dictionary<string, object?> ?? throw Mismatch(field, value), type, depth + 1);
        }
        catch (Exception e) when (e is OverflowException or ArgumentException or InvalidCastException or MissingMethodException)
        {
            throw new FormatException("JsonTool: ->" + field.Name + "<- cannot hold " + value, e);
        }
    }

    private static object ReadList(List<object?> items, Type type, FieldInfo field, int depth)
    {
        var element = type.IsArray ? type.GetElementType()! : type.GetGenericArguments()[0];
        var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(element))!;
        foreach (var item in items) list.Add(item is null ? null : ReadValue(item, element, field, depth + 1));
        if (!type.IsArray) return list;
        var array = Array.CreateInstance(element, list.Count);
        list.CopyTo(array, 0);
        return array;
    }

    private static FormatException Mismatch(FieldInfo field, object value)
        => new("JsonTool: ->" + field.Name + "<- cannot hold " + Json.Serialize(value));
}
