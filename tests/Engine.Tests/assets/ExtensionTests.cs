/*
 * Exercises two ways to extend the template system: a Transform subclass used as a component, and
 * a field type handled by a custom codec. The fixture registers both behaviours and the codec
 * before the test parses anything. The test then takes one tree through parsing, cloning and
 * writing back to text. After each route it checks that the Clicker's binding points at the
 * Clicker of that same tree.
 */
using System.Text.Json;

namespace Engine.Tests.assets;

/// <summary>A specialised transform, as the UI work adds one.</summary>
public class PanelTransform : Transform
{
    [TemplateField] public Vector2 size;
}

/// <summary>A field kind the built-in rules do not know, read and copied by its own codec.</summary>
public sealed class Binding
{
    public Binding(string method, Behaviour? target)
    {
        Method = method;
        Target = target;
    }

    public string Method { get; }
    public Behaviour? Target { get; }
}

public sealed class BindingCodec : FieldCodec
{
    /// <summary>
    /// Resolves the stored path to the Clicker on that object of the tree being built. A JSON
    /// object lacking either property makes GetProperty throw.
    /// </summary>
    public override object? Read(JsonElement json, Type fieldType, TemplateReadContext context)
        => new Binding(json.GetProperty("method").GetString()!, (Behaviour?)context.ResolveComponent(json.GetProperty("ref").GetString()!, typeof(Clicker)));

    public override void Write(Utf8JsonWriter writer, object? value, TemplateWriteContext context)
    {
        var b = (Binding)value!;
        writer.WriteStartObject();
        writer.WriteString("method", b.Method);
        // The target is stored as a path rather than an object, which is what lets Read find the
        // counterpart in a new tree.
        writer.WriteString("ref", context.PathOf(b.Target));
        writer.WriteEndObject();
    }

    /// <summary>
    /// Remap swaps a target inside the cloned tree for its copy. Reusing b.Target directly would
    /// leave the clone's binding pointing at the source's Clicker. A null value yields null.
    /// </summary>
    public override object? Copy(object? value, CloneContext context)
        => value is Binding b ? new Binding(b.Method, (Behaviour?)context.Remap(b.Target)) : null;
}

public class Clicker : Behaviour
{
    public Binding? onClick;
}

public class ExtensionTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public ExtensionTests()
    {
        // Templates name component types by string, so the types must be known before a template
        // using them is instantiated.
        ComponentRegistry.Register<PanelTransform>();
        ComponentRegistry.Register<Clicker>();
        FieldCodecs.Register(typeof(Binding), new BindingCodec());
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ATransformComponentReplacesTheTransformAndCustomFieldsUseTheirCodec()
    {
        var t = Template.Parse("""
            {"template": {"name": "Window", "children": [
              {"name": "Button", "position": {"x": 3, "y": 0, "z": 0},
               "components": [{"type": "PanelTransform", "fields": {"size": {"x": 100, "y": 40}}},
                              {"type": "Clicker", "fields": {"onClick": {"method": "OnOk", "ref": "Button"}}}]},
              {"name": "Other"}]}}
            """, "Window");
        var window = t.Instantiate();
        var button = window.transform.Find("Button")!;
        var panel = Assert.IsType<PanelTransform>(button);
        Assert.Equal(new Vector2(100, 40), panel.size);
        Assert.True(panel.localPosition == new Vector3(3, 0, 0));
        // The replacing transform keeps the slot of the one it replaces: Button stays first, ahead
        // of Other, under the same parent.
        Assert.Equal(0, panel.GetSiblingIndex());
        Assert.Same(window.transform, panel.parent);

        var clicker = button.GetComponent<Clicker>()!;
        Assert.Same(clicker, clicker.onClick!.Target);

        var copy = EngineObject.Instantiate(window);
        var copied = copy.transform.Find("Button")!;
        Assert.IsType<PanelTransform>(copied);
        Assert.Equal(new Vector2(100, 40), ((PanelTransform)copied).size);
        Assert.Same(copied.GetComponent<Clicker>(), copied.GetComponent<Clicker>()!.onClick!.Target);

        // Goes through Write and Read of the codec, whereas the clone above went through Copy.
        var reread = Template.Parse(TemplateWriter.Write(window), "Window").Instantiate();
        var button2 = Assert.IsType<PanelTransform>(reread.transform.Find("Button"));
        Assert.Equal(new Vector2(100, 40), button2.size);
        Assert.Equal("OnOk", button2.GetComponent<Clicker>()!.onClick!.Method);
        Assert.Same(button2.GetComponent<Clicker>(), button2.GetComponent<Clicker>()!.onClick!.Target);
    }
}
