namespace Game.Tests.framework.events;

/// <summary>
/// Tests that touch the process-wide input dispatchers, observer and proxy switch. They share the run-alone
/// collection of the other process-wide state: the network layer's tests there drive the same dispatchers, and the
/// boot tests there switch the log off and reset the hooks.
/// </summary>
public static class InputCollection
{
    public const string Name = SharedStateCollection.Name;
}
