namespace Game.Protocol;

/// <summary>Marks a field that travels as two bytes.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class Int16Attribute : Attribute;
