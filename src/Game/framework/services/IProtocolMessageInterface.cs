namespace Game.Protocol;

/// <summary>Marks a message class of the length-prefixed protocol.</summary>
public interface IProtocolMessageInterface;
