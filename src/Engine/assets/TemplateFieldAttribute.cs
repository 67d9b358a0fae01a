namespace Engine;

/// <summary>Marks a non-public field of a component as part of its template data (copied by clones, set by templates).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TemplateFieldAttribute : Attribute
{
}
