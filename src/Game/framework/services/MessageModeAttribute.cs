namespace Game.Protocol;

/// <summary>Which way a message class travels.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class MessageModeAttribute : Attribute
{
    public SendMode Mode;

    public MessageModeAttribute(SendMode mode) => Mode = mode;
}
