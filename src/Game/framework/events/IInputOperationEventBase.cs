namespace Game;

/// <summary>Base of operation events, the events that creators raise from polled state.</summary>
public abstract class IInputOperationEventBase : IInputEventBase
{
}
