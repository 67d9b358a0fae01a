namespace Game.Protocol;

/// <summary>Marks a message class written in this language.</summary>
public interface CsharpProtocolInterface : IProtocolMessageInterface;
