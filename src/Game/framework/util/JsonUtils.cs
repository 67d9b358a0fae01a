using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Engine;

namespace Game;

/// <summary>
/// The object-to-JSON converter of the network messages, over the platform's standard JSON reader and writer:
/// public fields, then public read-write properties; enumerations as numbers; no white space.
/// </summary>
public static class JsonUtils
{
    private static readonly BindingFlags flags = BindingFlags.Instance | BindingFlags.Public;
    private static readonly object Failed = new();
    private static readonly JsonWriterOptions s_writerOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string ToJson(object? data)
    {
        if (data is null || data is Delegate) return "";
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream, s_writerOptions)) Write(writer, data, 0);
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>
    /// The value of <paramref name="type"/> built from the text. A member whose value cannot be converted is
    /// logged and left at its default. Throws <see cref="JsonException"/> when the text is not JSON.
    /// </summary>
    public static object? FromJson(Type type, string json)
    {
        using var document = JsonDocument.Parse(json);
        var result = Convert(document.RootElement, type);
        if (result != Failed) return result;
        return type.IsValueType && Nullable.GetUnderlyingType(type) is null ? Activator.CreateInstance(type) : null;
    }

    public static T? FromJson<T>(string json) => (T?)FromJson(typeof(T), json);

    private static void Write(Utf8JsonWriter writer, object? value, int depth)
    {
        if (depth > Serializer.MaxDepth) throw new NotSupportedException("JsonUtils: object graph deeper than " + Serializer.MaxDepth + " levels (a cycle?)");
        switch (value)
        {
            case null or Delegate: writer.WriteNullValue(); return;
            case string s: writer.WriteStringValue(s); return;
            case char c: writer.WriteStringValue(c.ToString()); return;
            case bool b: writer.WriteBooleanValue(b); return;
            case Enum e: writer.WriteRawValue(System.Convert.ToString(System.Convert.ChangeType(e, e.GetTypeCode()), CultureInfo.InvariantCulture)!); return;
            case float f: WriteNumber(writer, f, NumberText.RoundTrip(f)); return;
            case double d: WriteNumber(writer, d, NumberText.RoundTrip(d)); return;
            case decimal m: writer.WriteNumberValue(m); return;
            case sbyte or byte or short or ushort or int or uint or long or ulong:
                writer.WriteRawValue(System.Convert.ToString(value, CultureInfo.InvariantCulture)!);
                return;
            case IDictionary dict when IsGeneric(value.GetType(), typeof(Dictionary<,>)):
                writer.WriteStartObject();
                foreach (DictionaryEntry entry in dict)
                {
                    writer.WritePropertyName(System.Convert.ToString(entry.Key, CultureInfo.InvariantCulture) ?? "");
                    Write(writer, entry.Value, depth + 1);
                }
                writer.WriteEndObject();
                return;
            case IList list when value is Array || IsGeneric(value.GetType(), typeof(List<>)):
                writer.WriteStartArray();
                foreach (var item in list) Write(writer, item, depth + 1);
                writer.WriteEndArray();
                return;
        }
        writer.WriteStartObject();
        foreach (var (name, memberType, get) in Members(value.GetType()))
        {
            if (typeof(Delegate).IsAssignableFrom(memberType)) continue;
            var memberValue = get(value);
            if (memberValue is null) continue;
            writer.WritePropertyName(name);
            Write(writer, memberValue, depth + 1);
        }
        writer.WriteEndObject();
    }

    private static void WriteNumber(Utf8JsonWriter writer, double value, string text)
    {
        if (double.IsFinite(value)) writer.WriteRawValue(text);
        else writer.WriteStringValue(text);
    }

    private static object? Convert(JsonElement element, Type type)
    {
        if (element.ValueKind == JsonValueKind.Null) return null;
        var target = Nullable.GetUnderlyingType(type) ?? type;
        try
        {
            if (target == typeof(object)) return element.Clone();
            if (target == typeof(string)) return element.ValueKind == JsonValueKind.String ? element.GetString() : element.GetRawText();
            if (target.IsEnum) return Enum.Parse(target, element.ValueKind == JsonValueKind.String ? element.GetString()! : element.GetRawText(), ignoreCase: false);
            if (target.IsPrimitive || target == typeof(decimal)) return ConvertPrimitive(element, target);
            if (target.IsArray || IsGeneric(target, typeof(List<>))) return ConvertList(element, target);
            if (IsGeneric(target, typeof(Dictionary<,>))) return ConvertDictionary(element, target);
            return ConvertObject(element, target);
        }
        catch (Exception e) when (e is FormatException or OverflowException or InvalidOperationException or ArgumentException
                                      or InvalidCastException or MissingMethodException)
        {
            Debug.LogError("无法转换类型， type：" + type.Name + "valueType: " + element.ValueKind + "\n " + e);
            return Failed;
        }
    }

    private static object ConvertPrimitive(JsonElement element, Type target)
    {
        if (target == typeof(bool))
            return element.ValueKind == JsonValueKind.String ? bool.Parse(element.GetString()!) : element.GetBoolean();
        var text = element.ValueKind == JsonValueKind.String ? element.GetString()! : element.GetRawText();
        if (target == typeof(char)) return text.Length == 1 ? text[0] : (char)ushort.Parse(text, CultureInfo.InvariantCulture);
        if (target == typeof(double)) return double.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
        if (target == typeof(float)) return float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
        var number = decimal.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
        if (target != typeof(decimal) && decimal.Truncate(number) != number) throw new FormatException("not a whole number: " + text);
        return System.Convert.ChangeType(number, target, CultureInfo.InvariantCulture);
    }

    private static object ConvertList(JsonElement element, Type target)
    {
        var elementType = target.IsArray ? target.GetElementType()! : target.GetGenericArguments()[0];
        var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(elementType))!;
        foreach (var item in element.EnumerateArray())
        {
            var converted = Convert(item, elementType);
            if (converted == Failed || (converted is null ? elementType.IsValueType : !elementType.IsInstanceOfType(converted)))
            {
                Debug.LogError("Array无法转换类型， data：" + item.GetRawText() + "type.GetElementType(): " + elementType);
                continue;
            }
            list.Add(converted);
        }
        if (!target.IsArray) return list;
        var array = Array.CreateInstance(elementType, list.Count);
        list.CopyTo(array, 0);
        return array;
    }

    private static object ConvertDictionary(JsonElement element, Type target)
    {
        var args = target.GetGenericArguments();
        var dict = (IDictionary)Activator.CreateInstance(target)!;
        foreach (var member in element.EnumerateObject())
        {
            var value = Convert(member.Value, args[1]);
            if (value != Failed) dict[ConvertKey(member.Name, args[0])] = value;
        }
        return dict;
    }

    private static object ConvertKey(string name, Type keyType)
    {
        if (keyType == typeof(string)) return name;
        if (keyType.IsEnum) return Enum.Parse(keyType, name, ignoreCase: false);
        return System.Convert.ChangeType(name, keyType, CultureInfo.InvariantCulture);
    }

    private static object ConvertObject(JsonElement element, Type target)
    {
        var result = Activator.CreateInstance(target)!;
        foreach (var member in element.EnumerateObject())
        {
            if (target.GetField(member.Name, flags) is { } field)
            {
                Assign(field.FieldType, Convert(member.Value, field.FieldType), v => field.SetValue(result, v));
                continue;
            }
            if (target.GetProperty(member.Name, flags) is { CanRead: true, CanWrite: true } property && property.GetIndexParameters().Length == 0)
                Assign(property.PropertyType, Convert(member.Value, property.PropertyType), v => property.SetValue(result, v));
        }
        return result;
    }

    private static void Assign(Type memberType, object? value, Action<object?> set)
    {
        if (value == Failed) return;
        if (value is null ? !memberType.IsValueType || Nullable.GetUnderlyingType(memberType) is not null : memberType.IsInstanceOfType(value))
            set(value);
    }

    private static IEnumerable<(string, Type, Func<object, object?>)> Members(Type type)
    {
        foreach (var field in type.GetFields(flags))
            if (field.GetCustomAttribute<NotJsonSerializedAttribute>() is null)
                yield return (field.Name, field.FieldType, field.GetValue);
        foreach (var property in type.GetProperties(flags))
            if (property is { CanRead: true, CanWrite: true } && property.GetIndexParameters().Length == 0
                && property.GetCustomAttribute<NotJsonSerializedAttribute>() is null)
                yield return (property.Name, property.PropertyType, property.GetValue);
    }

    private static bool IsGeneric(Type type, Type definition) => type.IsGenericType && type.GetGenericTypeDefinition() == definition;
}
