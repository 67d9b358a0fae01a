namespace Game.Protocol;

/// <summary>Marks a field that travels as four bytes.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class Int32Attribute : Attribute;
