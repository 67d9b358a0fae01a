/*
 * Converts a UI material to and from its name in template JSON, looking names up with
 * UIMaterial.Find so a read yields a shared instance or null.
 */
using System.Text.Json;

namespace Engine;

/// <summary>Template fields of type <see cref="UIMaterial"/> are written as the material's name.</summary>
internal sealed class UIMaterialCodec : FieldCodec
{
    public override object? Read(JsonElement json, Type fieldType, TemplateReadContext context)
    {
        if (json.ValueKind == JsonValueKind.Null) return null;
        var name = json.ValueKind == JsonValueKind.String ? json.GetString()! : "";
        // Aliases collapse here: "Gray" finds Grey, which Write later puts out as "Grey".
        var m = UIMaterial.Find(name);
        if (m is null) context.Error($"unknown UI material \"{name}\"");
        return m;
    }

    public override void Write(Utf8JsonWriter writer, object? value, TemplateWriteContext context)
    {
        if (value is UIMaterial m) writer.WriteStringValue(m.name);
        else writer.WriteNullValue();
    }

    /// <summary>
    /// Clones can share the reference because a UIMaterial has no settable state.
    /// </summary>
    public override object? Copy(object? value, CloneContext context) => value;
}
