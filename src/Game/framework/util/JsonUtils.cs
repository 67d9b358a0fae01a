/*
 * Turns objects into JSON text and JSON text back into objects by reflection over public instance
 * members. Writing has two stages: Model recurses through the value with ObjectModel and Members
 * to build lists and dictionaries, then Write renders that model into one StringBuilder. Reading
 * parses the text, then Convert picks a converter by target type, and the list, dictionary and
 * object converters call Convert again for what they contain. A conversion error becomes the
 * shared Failed marker at the nearest Convert call, so the containers can drop one bad part and
 * keep the rest. The XxxToJson and JsonToXxx methods check the kind of type before doing the work.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.Json;
using Engine;

namespace Game;

/// <summary>
/// The object-to-JSON converter of the network messages: a value becomes a model of dictionaries, lists and plain
/// values (public fields, then public read-write properties), written without white space with enumerations as
/// numbers; JSON read with the platform's standard reader is built back into a value of a requested type.
/// </summary>
public static class JsonUtils
{
    private static readonly BindingFlags flags = BindingFlags.Instance | BindingFlags.Public;
    /// <summary>
    /// Marks a failed conversion and is compared by reference. Null cannot serve for this, because
    /// JSON null is a valid result that callers must tell apart from an error.
    /// </summary>
    private static readonly object Failed = new();

    public static string ToJson(object? data) => WriteModel(ChangeObjectToJsonObject(data));

    public static string ListToJson(IList data) => WriteModel(ChangeObjectToJsonObject(Kind(data, IsList(data.GetType()), "list")));

    public static string ArrayToJson(Array data) => WriteModel(ChangeObjectToJsonObject(data));

    public static string DictionaryToJson(IDictionary data)
        => WriteModel(ChangeObjectToJsonObject(Kind(data, IsGeneric(data.GetType(), typeof(Dictionary<,>)), "dictionary")));

    /// <summary>
    /// Calls ObjectModel directly instead of Model, so an object with no members to write gives
    /// "{}".
    /// </summary>
    public static string ClassOrStructToJson(object data) => WriteModel(ObjectModel(Kind(data, IsClassOrStruct(data.GetType()), "class or structure"), 0));

    /// <summary>
    /// The model of a value: none for an absent value or a delegate; plain values, text and enumeration values as
    /// they are; arrays and lists as lists of models; dictionaries as text-keyed dictionaries of models; any other
    /// object as a dictionary of its members that hold a value.
    /// </summary>
    public static object? ChangeObjectToJsonObject(object? data) => Model(data, 0);

    /// <summary>
    /// The value of <paramref name="type"/> built from the text. A member whose value cannot be converted is
    /// logged and left at its default. Throws <see cref="JsonException"/> when the text is not JSON.
    /// </summary>
    public static object? FromJson(Type type, string json)
    {
        // The default options reject comments and trailing commas. The document is disposed on
        // return, so no result may still depend on it; Convert clones the element it hands out for
        // this reason.
        using var document = JsonDocument.Parse(json);
        return ChangeJsonDataToObjectByType(type, document.RootElement);
    }

    /// <summary>
    /// After a failed conversion the value is the boxed default for a value type, so the cast still
    /// works: the text "\"abc\"" read as int gives 0.
    /// </summary>
    public static T? FromJson<T>(string json) => (T?)FromJson(typeof(T), json);

    public static object? JsonToList(Type listType, string json) => FromJson(Kind(listType, IsGeneric(listType, typeof(List<>)), "list"), json);

    public static object? JsonToArray(Type arrayType, string json) => FromJson(Kind(arrayType, arrayType.IsArray, "array"), json);

    public static object? JsonToDictionary(Type dictionaryType, string json)
        => FromJson(Kind(dictionaryType, IsGeneric(dictionaryType, typeof(Dictionary<,>)), "dictionary"), json);

    public static object? JsonToClassOrStruct(Type type, string json) => FromJson(Kind(type, IsClassOrStruct(type), "class or structure"), json);

    /// <summary>The value of <paramref name="type"/> built from parsed JSON; what cannot be converted is logged and gives the type's default.</summary>
    public static object? ChangeJsonDataToObjectByType(Type type, JsonElement data)
    {
        var result = Convert(data, type);
        if (result != Failed) return result;
        // Callers must not see the Failed marker, so it is replaced here: an int gives 0, a
        // structure its default value, and a class or nullable type gives null.
        return type.IsValueType && Nullable.GetUnderlyingType(type) is null ? Activator.CreateInstance(type) : null;
    }

    /// <summary>A JSON string: backslash escapes for the quote, the backslash, backspace, form feed, line feed, carriage return and tab, "\u" for other control characters; everything else as it is.</summary>
    public static string SerializeString(string text)
    {
        var builder = new StringBuilder(text.Length + 2);
        AppendString(builder, text);
        return builder.ToString();
    }

    /// <summary>
    /// Returns the value it checked, so the check can sit inside the call that uses the value and
    /// throws before any conversion starts.
    /// </summary>
    private static T Kind<T>(T value, bool isKind, string kind)
        => isKind ? value : throw new ArgumentException("JsonUtils: ->" + value + "<- is not a " + kind, nameof(value));

    private static bool IsList(Type type) => IsGeneric(type, typeof(List<>));

    private static bool IsClassOrStruct(Type type)
        => !type.IsPrimitive && !type.IsEnum && !type.IsArray && type != typeof(string) && !typeof(Delegate).IsAssignableFrom(type)
           && !IsList(type) && !IsGeneric(type, typeof(Dictionary<,>));

    /// <summary>
    /// Depth is 0 at the root and grows by one for each list item, dictionary value or object
    /// member.
    /// </summary>
    private static object? Model(object? value, int depth)
    {
        // An object that refers back to itself would otherwise recurse until the stack overflows,
        // which cannot be caught. The limit turns that into an ordinary exception.
        if (depth > Serializer.MaxDepth) throw new NotSupportedException("JsonUtils: object graph deeper than " + Serializer.MaxDepth + " levels (a cycle?)");
        switch (value)
        {
            case null or Delegate: return null;
            // Enumeration values stay as they are here; Write turns them into numbers.
            case string or char or bool or Enum or decimal: return value;
            case var _ when value.GetType().IsPrimitive: return value;
            case IList list when value is Array || IsList(value.GetType()):
                var items = new List<object?>(list.Count);
                // Null items and delegates are kept as null entries, so a list of three items
                // stays three long and the others keep their index.
                foreach (var item in list) items.Add(Model(item, depth + 1));
                return items;
            case IDictionary dict when IsGeneric(value.GetType(), typeof(Dictionary<,>)):
                var members = new Dictionary<string, object?>(StringComparer.Ordinal);
                // Keys become invariant text: 5 gives "5", and an enumeration key gives its name
                // although enumeration values are written as numbers. Keys with equal text
                // overwrite each other and the last one stays. System.Convert is spelled out
                // because this class has its own Convert method.
                foreach (DictionaryEntry entry in dict)
                    members[System.Convert.ToString(entry.Key, CultureInfo.InvariantCulture) ?? ""] = Model(entry.Value, depth + 1);
                return members;
        }
        return ObjectModel(value, depth);
    }

    private static Dictionary<string, object?> ObjectModel(object value, int depth)
    {
        var members = new Dictionary<string, object?>(StringComparer.Ordinal);
        foreach (var (name, memberType, get) in Members(value.GetType()))
        {
            // Tested on the declared type, so the getter of a delegate property is not run.
            if (typeof(Delegate).IsAssignableFrom(memberType)) continue;
            var memberValue = get(value);
            // A null member is left out altogether, unlike a null list item, so reading the text
            // back leaves that member at what the constructor gave it.
            if (memberValue is null) continue;
            members[name] = Model(memberValue, depth + 1);
        }
        return members;
    }

    private static string WriteModel(object? model)
    {
        // Only a null root gives empty text, which is not valid JSON and which FromJson rejects; a
        // null further down is written as "null" by Write.
        if (model is null) return "";
        var builder = new StringBuilder();
        Write(builder, model);
        return builder.ToString();
    }

    private static void Write(StringBuilder builder, object? model)
    {
        switch (model)
        {
            case null: builder.Append("null"); return;
            case string s: AppendString(builder, s); return;
            case char c: AppendString(builder, c.ToString()); return;
            case bool b: builder.Append(b ? "true" : "false"); return;
            // Changing the value to its underlying integer type first gives the number; converting
            // the enumeration directly to text would give its name.
            case Enum e: builder.Append(System.Convert.ToString(System.Convert.ChangeType(e, e.GetTypeCode()), CultureInfo.InvariantCulture)); return;
            case float f: WriteNumber(builder, f, NumberText.RoundTrip(f)); return;
            case double d: WriteNumber(builder, d, NumberText.RoundTrip(d)); return;
            // This case and the dictionary case match the exact container types Model builds.
            // Another collection type would fall to the default case and be written as its plain
            // text form.
            case List<object?> list:
                builder.Append('[');
                for (var i = 0; i < list.Count; i++)
                {
                    if (i > 0) builder.Append(',');
                    Write(builder, list[i]);
                }
                builder.Append(']');
                return;
            case Dictionary<string, object?> members:
                builder.Append('{');
                var first = true;
                foreach (var (name, value) in members)
                {
                    if (!first) builder.Append(',');
                    first = false;
                    AppendString(builder, name);
                    builder.Append(':');
                    Write(builder, value);
                }
                builder.Append('}');
                return;
            default: builder.Append(System.Convert.ToString(model, CultureInfo.InvariantCulture)); return;
        }
    }

    /// <summary>
    /// JSON has no literal for NaN or the infinities, so they are written as quoted text, such as
    /// "NaN", which ConvertPrimitive parses back. The float widened to double serves only this
    /// test; the digits come from the caller's text.
    /// </summary>
    private static void WriteNumber(StringBuilder builder, double value, string text)
    {
        if (double.IsFinite(value)) builder.Append(text);
        else AppendString(builder, text);
    }

    private static void AppendString(StringBuilder builder, string text)
    {
        builder.Append('"');
        foreach (var c in text)
        {
            switch (c)
            {
                case '"': builder.Append("\\\""); break;
                case '\\': builder.Append("\\\\"); break;
                case '\b': builder.Append("\\b"); break;
                case '\f': builder.Append("\\f"); break;
                case '\n': builder.Append("\\n"); break;
                case '\r': builder.Append("\\r"); break;
                case '\t': builder.Append("\\t"); break;
                case < ' ': builder.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture)); break;
                default: builder.Append(c); break;
            }
        }
        builder.Append('"');
    }

    /// <summary>
    /// Returns the converted value, null for JSON null whatever the type, or Failed. Callers must
    /// handle null for value types themselves.
    /// </summary>
    private static object? Convert(JsonElement element, Type type)
    {
        if (element.ValueKind == JsonValueKind.Null) return null;
        var target = Nullable.GetUnderlyingType(type) ?? type;
        try
        {
            if (target == typeof(object)) return element.Clone();
            // Text members accept any JSON: the number 12 gives "12", and an object gives its raw
            // JSON text.
            if (target == typeof(string)) return element.ValueKind == JsonValueKind.String ? element.GetString() : element.GetRawText();
            // Accepts a name in its exact case or a number, quoted or not, so the numbers Write
            // produces read back.
            if (target.IsEnum) return Enum.Parse(target, element.ValueKind == JsonValueKind.String ? element.GetString()! : element.GetRawText(), ignoreCase: false);
            if (target.IsPrimitive || target == typeof(decimal)) return ConvertPrimitive(element, target);
            if (target.IsArray || IsGeneric(target, typeof(List<>))) return ConvertList(element, target);
            if (IsGeneric(target, typeof(Dictionary<,>))) return ConvertDictionary(element, target);
            return ConvertObject(element, target);
        }
        catch (Exception e) when (e is FormatException or OverflowException or InvalidOperationException or ArgumentException
                                      or InvalidCastException or MissingMethodException)
        {
            // Only the listed exception kinds count as a failed conversion; others pass through to
            // the caller of FromJson. A nested failure was already caught by its own Convert call,
            // so it does not fail the object around it.
            Debug.LogError("无法转换类型， type：" + type.Name + "valueType: " + element.ValueKind + "\n " + e);
            return Failed;
        }
    }

    private static object ConvertPrimitive(JsonElement element, Type target)
    {
        if (target == typeof(bool))
            return element.ValueKind == JsonValueKind.String ? bool.Parse(element.GetString()!) : element.GetBoolean();
        var text = element.ValueKind == JsonValueKind.String ? element.GetString()! : element.GetRawText();
        // One character is taken as itself, the form Write produces; longer text is read as a
        // character code, so "65" gives 'A'.
        if (target == typeof(char)) return text.Length == 1 ? text[0] : (char)ushort.Parse(text, CultureInfo.InvariantCulture);
        if (target == typeof(double)) return double.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
        if (target == typeof(float)) return float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
        // Decimal holds every long and ulong exactly, which double does not, and it accepts forms
        // such as 1e3 for 1000.
        var number = decimal.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
        // ChangeType would round 2.5 to 2 without an error, so fractions are refused first, while
        // 2.0 passes. A number outside the target's range, such as 300 for a byte, makes
        // ChangeType throw OverflowException.
        if (target != typeof(decimal) && decimal.Truncate(number) != number) throw new FormatException("not a whole number: " + text);
        return System.Convert.ChangeType(number, target, CultureInfo.InvariantCulture);
    }

    private static object ConvertList(JsonElement element, Type target)
    {
        var elementType = target.IsArray ? target.GetElementType()! : target.GetGenericArguments()[0];
        // Arrays are also collected in a list first, because their length is known only after
        // unusable items are dropped. JSON that is not an array throws in EnumerateArray, and the
        // calling Convert returns Failed.
        var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(elementType))!;
        foreach (var item in element.EnumerateArray())
        {
            var converted = Convert(item, elementType);
            // A dropped item moves the later ones down: [1,"x",3] read as int[] gives 1 and 3. A
            // null stays when the element type is a reference type.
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
            // A value that fails loses only its own entry, but a key that cannot be converted
            // throws from ConvertKey and fails the whole dictionary. A repeated name keeps the
            // last value.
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
        // Kept as object so that a structure stays in one box: SetValue changes that box, and the
        // same box is returned. A class needs a public parameterless constructor.
        var result = Activator.CreateInstance(target)!;
        foreach (var member in element.EnumerateObject())
        {
            // Names match by exact case, fields before properties, and unknown names are ignored.
            // NotJsonSerializedAttribute is not consulted here, so it affects writing only.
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
        // Null is stored only where the member can hold it; for a plain int it is skipped and the
        // member keeps the value it had after construction.
        if (value is null ? !memberType.IsValueType || Nullable.GetUnderlyingType(memberType) is not null : memberType.IsInstanceOfType(value))
            set(value);
    }

    private static IEnumerable<(string, Type, Func<object, object?>)> Members(Type type)
    {
        foreach (var field in type.GetFields(flags))
            if (field.GetCustomAttribute<NotJsonSerializedAttribute>() is null)
                yield return (field.Name, field.FieldType, field.GetValue);
        // CanRead and CanWrite also count non-public accessors, so a public property with a
        // private setter is included. Indexers are left out because their getter needs an
        // argument.
        foreach (var property in type.GetProperties(flags))
            if (property is { CanRead: true, CanWrite: true } && property.GetIndexParameters().Length == 0
                && property.GetCustomAttribute<NotJsonSerializedAttribute>() is null)
                yield return (property.Name, property.PropertyType, property.GetValue);
    }

    /// <summary>
    /// Matches the exact generic type only. A class derived from List&lt;int&gt; is not a list here
    /// and is handled through its members like another object.
    /// </summary>
    private static bool IsGeneric(Type type, Type definition) => type.IsGenericType && type.GetGenericTypeDefinition() == definition;
}
