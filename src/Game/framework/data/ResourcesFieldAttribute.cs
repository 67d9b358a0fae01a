namespace Game;

/// <summary>Marks a member that holds the name of a resource.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ResourcesFieldAttribute : Attribute
{
}
