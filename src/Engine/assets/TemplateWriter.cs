/*
 * Serializes an object tree depth first into indented JSON. Write builds the context before any
 * node, so a field can refer to an object that comes later in the output. WriteNode then emits one
 * object's own values, its components and its children, calling itself for each child.
 */
using System.Text;
using System.Text.Json;

namespace Engine;

/// <summary>Saves a live object tree in the template format that <see cref="Template.Parse"/> reads.</summary>
public static class TemplateWriter
{
    public static string Write(SceneObject root)
    {
        var context = new TemplateWriteContext(root);
        using var stream = new MemoryStream();
        // The inner scope disposes the writer, which flushes its buffer, before the stream is read
        // below. The relaxed encoder keeps characters such as & and accented letters readable
        // instead of escaping them.
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            w.WriteStartObject();
            w.WritePropertyName("template");
            WriteNode(w, root, context);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    private static void WriteNode(Utf8JsonWriter w, SceneObject o, TemplateWriteContext context)
    {
        w.WriteStartObject();
        w.WriteString("name", o.name);
        // Defaults are left out from here on, because Template.Build touches a property only when
        // it is present. An unchanged, empty object writes just its name.
        if (o.tag != SceneObject.Untagged) w.WriteString("tag", o.tag);
        if (o.layer != 0) w.WriteNumber("layer", o.layer);
        if (!o.activeSelf) w.WriteBoolean("active", false);
        var t = o.transform;
        if (t.localPosition != Vector3.zero) Vector(w, "position", t.localPosition, context);
        // Compared as a quaternion but written as Euler degrees, which is what Template.Build
        // assigns back.
        if (t.localRotation != Quaternion.identity) Vector(w, "rotation", t.localEulerAngles, context);
        if (t.localScale != Vector3.one) Vector(w, "scale", t.localScale, context);

        // The exact type test drops only the plain Transform, already covered by the values above;
        // a derived transform keeps its component entry.
        var components = o.GetComponents<Component>().Where(c => c.GetType() != typeof(Transform)).ToArray();
        if (components.Length > 0)
        {
            w.WriteStartArray("components");
            foreach (var c in components) WriteComponent(w, c, context);
            w.WriteEndArray();
        }
        // Must match the filter in TemplateWriteContext.Index, or nodes and recorded paths would
        // disagree.
        var children = t.children.Where(c => !c.destroyRequested).ToArray();
        if (children.Length > 0)
        {
            w.WriteStartArray("children");
            foreach (var child in children) WriteNode(w, child.sceneObject, context);
            w.WriteEndArray();
        }
        w.WriteEndObject();
    }

    private static void WriteComponent(Utf8JsonWriter w, Component c, TemplateWriteContext context)
    {
        var type = c.GetType();
        // Looks up the short name, as loading does, so another type registered under the same name
        // also warns. The entry is written either way.
        if (ComponentRegistry.Find(type.Name) != type)
            Debug.LogWarning($"Template {context.PathOf(c)}: {type.FullName} is not registered; the template will not load it");
        w.WriteStartObject();
        w.WriteString("type", type.Name);
        if (c is Behaviour { enabled: false }) w.WriteBoolean("enabled", false);
        var fields = SerializedFields.Of(type);
        if (fields.Count > 0)
        {
            w.WriteStartObject("fields");
            foreach (var f in fields)
            {
                w.WritePropertyName(f.Name);
                context.WriteValue(w, f.GetValue(c), f.FieldType);
            }
            w.WriteEndObject();
        }
        w.WriteEndObject();
    }

    private static void Vector(Utf8JsonWriter w, string name, Vector3 v, TemplateWriteContext context)
    {
        w.WritePropertyName(name);
        context.WriteValue(w, v, typeof(Vector3));
    }
}
