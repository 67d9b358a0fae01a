namespace Game;

/// <summary>Leaves a field or property out of <see cref="JsonUtils.ToJson"/>.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NotJsonSerializedAttribute : Attribute
{
}
