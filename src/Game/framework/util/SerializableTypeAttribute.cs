namespace Game;

/// <summary>
/// Marks a record or message class whose name may appear in serialized text (a "$dotNetType" member,
/// or a class name handed to <see cref="Deserializer.Deserialize(string, string)"/>). Only marked or
/// registered classes are ever created from a name found in data.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct, Inherited = false)]
public sealed class SerializableTypeAttribute : Attribute
{
}
