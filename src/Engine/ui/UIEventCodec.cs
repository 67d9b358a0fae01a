/*
 * Converts widget events between template JSON and live objects, and duplicates them. Register
 * ties one stateless instance to the supported event types, so Read, Write and Copy work on a
 * plain object and reach its binding list through Bindings. Read reports malformed input to the
 * context and carries on with what is usable, leaving targets to ReadTarget. Write produces the
 * same shape that Read accepts, while Copy clones binding by binding.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Engine;

/// <summary>
/// Template form of widget events: a list of bindings,
/// <c>"onClick": [{"target": {"ref": "", "component": "BagWindow"}, "method": "OnSort"}, {"target": {"ref": "Slot3"}, "method": "OnSlot", "int": 3}]</c>
/// (<c>"string": "..."</c> or <c>"bool": true</c> for other constants; a target without a component reaches the
/// object's own methods too, as in <c>{"target": {"ref": "Done"}, "method": "SetActive", "bool": true}</c>). Copies remap targets inside the copied tree; listeners added in
/// code are not copied.
/// </summary>
internal sealed class UIEventCodec : FieldCodec
{
    /// <summary>
    /// The runtime runs this when the module is initialised, so no caller has to remember it. An
    /// event type added to this list also needs a case in Bindings, or reading it throws.
    /// </summary>
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "Widget event fields must be readable before any template is read.")]
    internal static void Register()
    {
        var codec = new UIEventCodec();
        foreach (var t in new[] { typeof(UIEvent), typeof(UIEvent<bool>), typeof(UIEvent<int>), typeof(UIEvent<float>), typeof(UIEvent<string>), typeof(UIEvent<Vector2>) })
            FieldCodecs.Register(t, codec);
        // Material fields get their own codec here too, relying on the same early start.
        FieldCodecs.Register(typeof(UIMaterial), new UIMaterialCodec());
    }

    public override object? Read(JsonElement json, Type fieldType, TemplateReadContext context)
    {
        // The event is created first, so null or malformed JSON still yields an empty event that
        // listeners can be added to, not a null field.
        var e = Activator.CreateInstance(fieldType)!;
        var list = Bindings(e);
        if (json.ValueKind == JsonValueKind.Null) return e;
        if (json.ValueKind != JsonValueKind.Array)
        {
            context.Error("an event needs a list of bindings");
            return e;
        }
        foreach (var item in json.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.Object || !item.TryGetProperty("method", out var m) || m.ValueKind != JsonValueKind.String)
            {
                context.Error("an event binding needs a \"method\"");
                // Only the faulty entry is dropped; the bindings after it are still read and keep
                // their order.
                continue;
            }
            var b = new EventBinding { method = m.GetString()! };
            // A target that is missing or cannot be read leaves the binding in the list with its
            // method and constant, but without a resolved target.
            if (item.TryGetProperty("target", out var target)) b.target = ReadTarget(target, context);
            // At most one constant is taken, tried in the order int, string, bool: an entry with
            // both "int": 3 and "string": "a" keeps 3. A number that does not fit an int, such as
            // 1.5, falls through to the later tests, and with no match the argument kind stays at
            // its default.
            if (item.TryGetProperty("int", out var i) && i.TryGetInt32(out var iv))
            {
                b.argument = EventBinding.ArgumentKind.Int;
                b.intArgument = iv;
            }
            else if (item.TryGetProperty("string", out var s) && s.ValueKind == JsonValueKind.String)
            {
                b.argument = EventBinding.ArgumentKind.String;
                b.stringArgument = s.GetString()!;
            }
            else if (item.TryGetProperty("bool", out var f) && f.ValueKind is JsonValueKind.True or JsonValueKind.False)
            {
                b.argument = EventBinding.ArgumentKind.Bool;
                b.boolArgument = f.GetBoolean();
            }
            list.Add(b);
        }
        return e;
    }

    private static EngineObject? ReadTarget(JsonElement target, TemplateReadContext context)
    {
        if (target.ValueKind != JsonValueKind.Object || !target.TryGetProperty("ref", out var r) || r.ValueKind != JsonValueKind.String)
        {
            context.Error("an event target is written {\"ref\": \"path\", \"component\": \"Type\"}");
            return null;
        }
        var path = r.GetString()!;
        if (target.TryGetProperty("component", out var c) && c.ValueKind == JsonValueKind.String)
        {
            var type = ComponentRegistry.Find(c.GetString()!);
            if (type is null)
            {
                context.Error($"unknown component type \"{c.GetString()}\" in an event target");
                return null;
            }
            // The path is resolved to a component of the named type; without a component name, the
            // call below resolves the object itself.
            return context.ResolveComponent(path, type);
        }
        return context.ResolveObject(path);
    }

    public override void Write(Utf8JsonWriter writer, object? value, TemplateWriteContext context)
    {
        // A null event is written as an empty array, which Read turns back into an event with no
        // bindings.
        writer.WriteStartArray();
        if (value is not null)
            foreach (var b in Bindings(value))
            {
                writer.WriteStartObject();
                var path = context.PathOf(b.target);
                // With no path for the target, the whole "target" property is left out, while the
                // method and constant are still written.
                if (path is not null)
                {
                    writer.WriteStartObject("target");
                    writer.WriteString("ref", path);
                    // The short type name is what ReadTarget later hands to
                    // ComponentRegistry.Find. A target that is not a component gets only "ref",
                    // which leads ReadTarget to ResolveObject.
                    if (b.target is Component c) writer.WriteString("component", c.GetType().Name);
                    writer.WriteEndObject();
                }
                writer.WriteString("method", b.method);
                if (b.argument == EventBinding.ArgumentKind.Int) writer.WriteNumber("int", b.intArgument);
                if (b.argument == EventBinding.ArgumentKind.String) writer.WriteString("string", b.stringArgument);
                if (b.argument == EventBinding.ArgumentKind.Bool) writer.WriteBoolean("bool", b.boolArgument);
                writer.WriteEndObject();
            }
        writer.WriteEndArray();
    }

    public override object? Copy(object? value, CloneContext context)
    {
        if (value is null) return null;
        // Uses the runtime type, so a UIEvent<int> is copied as a UIEvent<int>. Each binding is
        // cloned rather than shared, with the context passed along for its target.
        var copy = Activator.CreateInstance(value.GetType())!;
        var list = Bindings(copy);
        foreach (var b in Bindings(value)) list.Add(b.Clone(context));
        return copy;
    }

    /// <summary>
    /// The event types share no base that exposes bindings, so each needs its own case. The list
    /// returned is the event's own, which is why adding to it in Read and Copy fills the event.
    /// </summary>
    private static List<EventBinding> Bindings(object e) => e switch
    {
        UIEvent u => u.bindings,
        UIEvent<bool> u => u.bindings,
        UIEvent<int> u => u.bindings,
        UIEvent<float> u => u.bindings,
        UIEvent<string> u => u.bindings,
        UIEvent<Vector2> u => u.bindings,
        _ => throw new ArgumentException($"{e.GetType().Name} is not a widget event"),
    };
}
