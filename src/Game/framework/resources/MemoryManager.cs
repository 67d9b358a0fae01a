namespace Game;

/// <summary>The memory watchdog; started first at start-up so that its frame step runs before every other service's.</summary>
public static class MemoryManager
{
    public static void Init() { }
}
