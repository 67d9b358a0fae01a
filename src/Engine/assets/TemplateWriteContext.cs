/*
 * Turns live field values into template JSON for one save. The constructor walks the tree and
 * records each object's path from the root. WriteValue then tries a codec, the simple kinds,
 * references and lists, and otherwise recurses into the value's fields. References use the
 * recorded paths, so objects added or renamed after construction are not picked up.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text.Json;

namespace Engine;

/// <summary>
/// Writes field values in the template format while a live tree is saved as a template: objects and components
/// inside the tree become {"ref": path}, loaded assets {"asset": path}; anything else that cannot be named is
/// written as null with a warning.
/// </summary>
public sealed class TemplateWriteContext
{
    private readonly Dictionary<SceneObject, string> _paths = new(ReferenceEqualityComparer.Instance);
    private readonly string _templateName;

    internal TemplateWriteContext(SceneObject root)
    {
        _templateName = root.name;
        Index(root.transform, "");
    }

    /// <summary>
    /// Visits the tree depth first. The root has the path "", its child Body gets "Body" and Body's
    /// child Hand gets "Body/Hand", without a leading slash.
    /// </summary>
    private void Index(Transform t, string path)
    {
        _paths[t.sceneObject] = path;
        var seen = new HashSet<string>();
        foreach (var child in t.children)
        {
            // Skips the whole subtree, as TemplateWriter does when it writes nodes, so no
            // reference names an object missing from the output.
            if (child.destroyRequested) continue;
            if (!seen.Add(child.name))
                Debug.LogWarning($"Template {_templateName}: two children of \"{path}\" are named \"{child.name}\"; references reach the first");
            Index(child, path.Length == 0 ? child.name : path + "/" + child.name);
        }
    }

    /// <summary>The path of an object or of a component's object inside the tree, or null when it lies outside.</summary>
    public string? PathOf(EngineObject? obj)
    {
        var owner = obj switch
        {
            SceneObject o => o,
            Component c when c.IsAttached => c.sceneObject,
            _ => null,
        };
        return owner is not null && _paths.TryGetValue(owner, out var p) ? p : null;
    }

    public void WriteValue(Utf8JsonWriter w, object? value, Type type)
    {
        // The codec is asked before the null case below, so it receives null values too.
        var codec = FieldCodecs.Get(type);
        if (codec is not null)
        {
            codec.Write(w, value, this);
            return;
        }
        switch (value)
        {
            case null:
                w.WriteNullValue();
                return;
            case string s:
                w.WriteStringValue(s);
                return;
            case bool b:
                w.WriteBooleanValue(b);
                return;
            case Enum e:
                w.WriteStringValue(e.ToString());
                return;
            case float f:
                w.WriteNumberValue(f);
                return;
            case double d:
                w.WriteNumberValue(d);
                return;
            case decimal m:
                w.WriteNumberValue(m);
                return;
            case EngineObject o:
                WriteReference(w, o, type);
                return;
            // Floating-point numbers and booleans are handled above, so integers and char arrive
            // here; a char is written as its code, 'A' as 65.
            case IConvertible c when value.GetType().IsPrimitive:
                w.WriteNumberValue(c.ToInt64(CultureInfo.InvariantCulture));
                return;
            case IList list:
            {
                // Items are written under the declared element type, not their own, since it picks
                // the codec and decides whether a reference names its component.
                var element = type.IsArray ? type.GetElementType()! : type.GetGenericArguments()[0];
                w.WriteStartArray();
                foreach (var item in list) WriteValue(w, item, element);
                w.WriteEndArray();
                return;
            }
        }
        var t = value.GetType();
        // A struct contributes its public instance fields, a class those that SerializedFields
        // selects.
        var fields = t.IsValueType ? t.GetFields(BindingFlags.Instance | BindingFlags.Public) : (IEnumerable<FieldInfo>)SerializedFields.Of(t);
        w.WriteStartObject();
        foreach (var f in fields)
        {
            w.WritePropertyName(f.Name);
            WriteValue(w, f.GetValue(value), f.FieldType);
        }
        w.WriteEndObject();
    }

    private void WriteReference(Utf8JsonWriter w, EngineObject o, Type fieldType)
    {
        var path = PathOf(o);
        if (path is not null)
        {
            w.WriteStartObject();
            w.WriteString("ref", path);
            // The type name is added when the field's type does not pin down the component: an
            // AudioSource held in a Behaviour field adds "AudioSource", in an AudioSource field it
            // writes the path alone.
            if (o is Component && o.GetType() != fieldType && o is not Transform) w.WriteString("component", o.GetType().Name);
            w.WriteEndObject();
            return;
        }
        var asset = Assets.PathOf(o);
        if (asset is not null)
        {
            w.WriteStartObject();
            w.WriteString("asset", asset);
            w.WriteEndObject();
            return;
        }
        Debug.LogWarning($"Template {_templateName}: {o} lies outside the template and is written as null");
        w.WriteNullValue();
    }
}
