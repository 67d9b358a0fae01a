namespace Game;

/// <summary>The memory watchdog; also holds whether bundle mode may open bundles that were not preloaded.</summary>
public static class MemoryManager
{
    /// <summary>Bundle mode may load a bundle that is not loaded yet.</summary>
    public static bool s_allowDynamicLoad = true;
}
