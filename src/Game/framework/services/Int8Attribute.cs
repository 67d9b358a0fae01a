namespace Game.Protocol;

/// <summary>Marks a field that travels as one byte.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class Int8Attribute : Attribute;
