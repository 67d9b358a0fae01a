namespace Game;

/// <summary>Polled once per frame to raise operation events.</summary>
public interface IInputOperationEventCreater
{
    void EventTriggerLogic();
}
