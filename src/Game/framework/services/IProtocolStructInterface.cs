namespace Game.Protocol;

/// <summary>Marks a nested structure of the length-prefixed protocol.</summary>
public interface IProtocolStructInterface;
