namespace Game;

/// <summary>Global-event keys of the memory watchdog: caches that can be rebuilt listen for them.</summary>
public enum MemoryEvent
{
    FreeHeapMemory = 0,
    FreeMemory = 1,
}
