/*
 * Stores a material as its name and reads it back through SpriteMaterial.Find, so fields naming
 * one material share its registered instance.
 */
using System.Text.Json;

namespace Engine;

/// <summary>Template fields of type <see cref="SpriteMaterial"/> are written as the material's name.</summary>
internal sealed class SpriteMaterialCodec : FieldCodec
{
    public override object? Read(JsonElement json, Type fieldType, TemplateReadContext context)
        => json.ValueKind == JsonValueKind.Null ? null : SpriteMaterial.Find(json.GetString() ?? "");

    public override void Write(Utf8JsonWriter writer, object? value, TemplateWriteContext context)
    {
        if (value is SpriteMaterial m) writer.WriteStringValue(m.name);
        else writer.WriteNullValue();
    }

    /// <summary>
    /// The clone shares the same instance, whose properties have no setters.
    /// </summary>
    public override object? Copy(object? value, CloneContext context) => value;
}
