/*
 * Fills an object's fields from template JSON by reflection. ReadFields matches property names to
 * the fields SerializedFields lists and hands the values to Read, which picks a rule by field type
 * and calls itself for elements and nested fields. Engine objects go to ReadReference, which loads
 * an asset or has the context resolve a path. Values of the wrong kind throw on the way down, and
 * ReadFields turns the listed exceptions into context errors, so one bad field does not stop the
 * others.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text.Json;

namespace Engine;

/// <summary>
/// Turns template JSON into field values. Numbers, booleans, strings, enums (name or number), structs and
/// [Serializable] classes as objects by field name, arrays and lists, references {"ref": "path"} (with an optional
/// "component": "TypeName") and assets {"asset": "path"}. Registered <see cref="FieldCodecs"/> take precedence.
/// </summary>
internal static class FieldReader
{
    public static void ReadFields(object target, JsonElement fields, TemplateReadContext context)
    {
        if (fields.ValueKind != JsonValueKind.Object)
        {
            context.Error($"the fields of {target.GetType().Name} are {fields.ValueKind}, not an object");
            return;
        }
        var known = SerializedFields.Of(target.GetType());
        // Fields the JSON does not mention keep the value the target already has.
        foreach (var property in fields.EnumerateObject())
        {
            FieldInfo? field = null;
            foreach (var f in known)
                if (f.Name == property.Name)
                {
                    field = f;
                    break;
                }
            if (field is null)
            {
                context.Error($"{target.GetType().Name} has no template field \"{property.Name}\"");
                continue;
            }
            try
            {
                // The present value goes in as current, so a nested object is changed field by
                // field, not replaced.
                field.SetValue(target, Read(property.Value, field.FieldType, field.GetValue(target), context));
            }
            catch (Exception e) when (e is FormatException or InvalidOperationException or OverflowException or ArgumentException)
            {
                context.Error($"{target.GetType().Name}.{field.Name}: {e.Message}");
            }
        }
    }

    public static object? Read(JsonElement json, Type type, object? current, TemplateReadContext context)
    {
        var codec = FieldCodecs.Get(type);
        if (codec is not null) return codec.Read(json, type, context);
        // Comes after the codec, which therefore sees JSON null itself, and before the getters
        // below, which would throw on null for numbers and booleans.
        if (json.ValueKind == JsonValueKind.Null) return type.IsValueType ? Activator.CreateInstance(type) : null;
        if (type == typeof(string)) return json.GetString();
        if (type == typeof(bool)) return json.GetBoolean();
        if (type.IsEnum)
            return json.ValueKind == JsonValueKind.String
                ? Enum.Parse(type, json.GetString()!)
                : Enum.ToObject(type, json.GetInt64());
        // GetInt64 rejects 1.5 with a FormatException, and 300 for a byte field overflows in
        // ChangeType; ReadFields reports both.
        if (type.IsPrimitive || type == typeof(decimal))
            return IsIntegral(type)
                ? Convert.ChangeType(json.GetInt64(), type, CultureInfo.InvariantCulture)
                : Convert.ChangeType(json.GetDouble(), type, CultureInfo.InvariantCulture);
        if (typeof(EngineObject).IsAssignableFrom(type)) return ReadReference(json, type, context);
        if (type.IsArray)
        {
            var element = type.GetElementType()!;
            var items = json.EnumerateArray().Select(e => Read(e, element, null, context)).ToArray();
            // The items were read as plain objects, so they are copied into an array of the exact
            // element type, which the field requires.
            var array = Array.CreateInstance(element, items.Length);
            for (var i = 0; i < items.Length; i++) array.SetValue(items[i], i);
            return array;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var element = type.GetGenericArguments()[0];
            var list = (IList)Activator.CreateInstance(type)!;
            foreach (var e in json.EnumerateArray()) list.Add(Read(e, element, null, context));
            return list;
        }
        // A struct arrives here as a boxed copy: the loop changes the box, and the caller's
        // SetValue stores it back. A class instance is changed in place.
        var value = current ?? Activator.CreateInstance(type)!;
        var fields = type.IsValueType ? type.GetFields(BindingFlags.Instance | BindingFlags.Public) : (IEnumerable<FieldInfo>)SerializedFields.Of(type);
        foreach (var property in json.EnumerateObject())
        {
            var f = fields.FirstOrDefault(x => x.Name == property.Name);
            if (f is null) context.Error($"{type.Name} has no field \"{property.Name}\"");
            else f.SetValue(value, Read(property.Value, f.FieldType, f.GetValue(value), context));
        }
        return value;
    }

    /// <summary>
    /// Relies on Read having handled bool and enums earlier; what remains, char included, is read
    /// as a whole number.
    /// </summary>
    private static bool IsIntegral(Type t) => t != typeof(float) && t != typeof(double) && t != typeof(decimal);

    private static object? ReadReference(JsonElement json, Type type, TemplateReadContext context)
    {
        // An "asset" wins over a "ref" when both are present, and an asset that is not found gives
        // null with a warning, not an error.
        if (json.TryGetProperty("asset", out var asset))
        {
            var found = Assets.Load(type, asset.GetString()!);
            if (found is null) Debug.LogWarning($"Template {context.templateName}: no {type.Name} asset at '{asset.GetString()}'");
            return found;
        }
        if (!json.TryGetProperty("ref", out var refPath))
            throw new FormatException("a reference needs \"ref\" or \"asset\"");
        var path = refPath.GetString() ?? "";
        if (type == typeof(SceneObject)) return context.ResolveObject(path);
        var wanted = type;
        // Narrows the search to a named component type, which must be assignable to the field's
        // type or the field could not hold the result.
        if (json.TryGetProperty("component", out var named))
        {
            var t = ComponentRegistry.Find(named.GetString() ?? "");
            if (t is null || !type.IsAssignableFrom(t))
                throw new FormatException($"\"{named.GetString()}\" is not a registered {type.Name}");
            wanted = t;
        }
        if (!typeof(Component).IsAssignableFrom(wanted)) throw new FormatException($"{type.Name} cannot be referenced by path");
        return context.ResolveComponent(path, wanted);
    }
}
