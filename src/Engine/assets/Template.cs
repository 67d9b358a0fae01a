using System.Text.Json;

namespace Engine;

/// <summary>
/// A template (prefab): an object tree in JSON, instantiated into live objects.
/// <code>
/// {"template": {"name": "Player", "tag": "Player", "layer": 0, "active": true,
///   "position": {"x":0,"y":0,"z":0}, "rotation": {"x":45,"y":0,"z":0}, "scale": {"x":1,"y":1,"z":1},
///   "components": [{"type": "Player", "enabled": true, "fields": {"speed": 3, "body": {"ref": "Body"}}}],
///   "children": [{"name": "Body"}]}}
/// </code>
/// Positions are local, rotations are local Euler degrees. References name objects by their path from the
/// template root ("" is the root) and point into the copy; a component type that is a transform replaces the
/// object's transform.
/// </summary>
public sealed class Template : EngineObject
{
    private readonly JsonElement _root;

    private Template(string name, JsonElement root)
    {
        this.name = name;
        _root = root;
    }

    /// <summary>Parses a template document; throws <see cref="FormatException"/> when it is not one.</summary>
    public static Template Parse(string json, string name)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            throw new FormatException($"Template {name} is not valid JSON: {e.Message}", e);
        }
        using (doc)
        {
            if (!IsTemplate(doc.RootElement)) throw new FormatException($"{name} is not a template document (no \"template\" object)");
            return new Template(name, doc.RootElement.GetProperty("template").Clone());
        }
    }

    internal static bool IsTemplate(JsonElement root)
        => root.ValueKind == JsonValueKind.Object && root.TryGetProperty("template", out var t) && t.ValueKind == JsonValueKind.Object;

    /// <summary>Builds a live copy; under <paramref name="parent"/> its root keeps the template's local values.</summary>
    public SceneObject Instantiate(Transform? parent = null) => Instantiate(parent, null, null);

    public SceneObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null)
        => Instantiate(parent, position, rotation);

    /// <summary>Builds a live copy placed at the world position and rotation given, before its creation steps see it.</summary>
    internal SceneObject Instantiate(Transform? parent, Vector3? position, Quaternion? rotation)
    {
        var pending = new List<(Component, JsonElement)>();
        var root = Build(_root, pending);
        if (parent is not null) root.transform.SetParent(parent, false);
        ObjectCloner.Place(root, position, rotation);
        var context = new TemplateReadContext(root, name);
        foreach (var (component, fields) in pending) FieldReader.ReadFields(component, fields, context);
        ObjectCloner.RunCreation(root);
        return root;
    }

    private SceneObject Build(JsonElement node, List<(Component, JsonElement)> pending)
    {
        var o = new SceneObject(Text(node, "name") ?? name);
        var context = new TemplateReadContext(o, name);
        var tag = Text(node, "tag");
        if (tag is not null) o.tag = tag;
        Guarded(context, o, "layer", () =>
        {
            if (node.TryGetProperty("layer", out var layer)) o.layer = layer.GetInt32();
        });
        Guarded(context, o, "active", () =>
        {
            if (node.TryGetProperty("active", out var active) && !active.GetBoolean()) o.SetActive(false);
        });
        if (node.TryGetProperty("components", out var components))
            Guarded(context, o, "components", () =>
            {
                foreach (var entry in components.EnumerateArray())
                    Guarded(context, o, "components", () => AddComponent(o, entry, pending, context));
            });
        var t = o.transform;
        Guarded(context, o, "position", () =>
        {
            if (node.TryGetProperty("position", out var p)) t.localPosition = (Vector3)FieldReader.Read(p, typeof(Vector3), Vector3.zero, context)!;
        });
        Guarded(context, o, "rotation", () =>
        {
            if (node.TryGetProperty("rotation", out var r)) t.localEulerAngles = (Vector3)FieldReader.Read(r, typeof(Vector3), Vector3.zero, context)!;
        });
        Guarded(context, o, "scale", () =>
        {
            if (node.TryGetProperty("scale", out var s)) t.localScale = (Vector3)FieldReader.Read(s, typeof(Vector3), Vector3.one, context)!;
        });
        if (node.TryGetProperty("children", out var children))
            Guarded(context, o, "children", () =>
            {
                foreach (var child in children.EnumerateArray())
                {
                    if (child.ValueKind == JsonValueKind.Object) Build(child, pending).transform.SetParent(t, false);
                    else context.Error($"a child of {o.name} is {child.ValueKind}, not an object");
                }
            });
        return o;
    }

    private static void AddComponent(SceneObject o, JsonElement entry, List<(Component, JsonElement)> pending, TemplateReadContext context)
    {
        var typeName = Text(entry, "type") ?? "";
        var type = ComponentRegistry.Find(typeName);
        if (type is null)
        {
            context.Error($"unknown component type \"{typeName}\" on {o.name}");
            return;
        }
        var c = o.AddComponent(type, () => (Component)Activator.CreateInstance(type, nonPublic: true)!, runCreation: false);
        if (entry.TryGetProperty("fields", out var fields)) pending.Add((c, fields));
        if (c is Behaviour b && entry.TryGetProperty("enabled", out var enabled))
            Guarded(context, o, "enabled", () => b.SetEnabledSilently(enabled.GetBoolean()));
    }

    /// <summary>
    /// Reads one part of a node. A value of the wrong kind is logged and that part skipped, like an unknown field,
    /// so a damaged template never leaves a half-built tree behind an exception.
    /// </summary>
    private static void Guarded(TemplateReadContext context, SceneObject o, string part, Action read)
    {
        try
        {
            read();
        }
        catch (Exception e) when (e is FormatException or InvalidOperationException or OverflowException or ArgumentException)
        {
            context.Error($"{o.name}: bad \"{part}\": {e.Message}");
        }
    }

    private static string? Text(JsonElement node, string property)
        => node.TryGetProperty(property, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;
}
