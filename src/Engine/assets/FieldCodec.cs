using System.Text.Json;

namespace Engine;

/// <summary>
/// Reads a field type from template JSON, writes it back, and copies it when an object is cloned. Register one in
/// <see cref="FieldCodecs"/> for a type the built-in rules do not cover (widget event bindings, for one).
/// </summary>
public abstract class FieldCodec
{
    public abstract object? Read(JsonElement json, Type fieldType, TemplateReadContext context);

    public abstract void Write(Utf8JsonWriter writer, object? value, TemplateWriteContext context);

    /// <summary>The value the clone's field gets; references into the copied tree go through <paramref name="context"/>.</summary>
    public abstract object? Copy(object? value, CloneContext context);
}
