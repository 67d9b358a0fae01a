namespace Game;

/// <summary>The memory totals the watchdog reads every frame, in bytes; tests give their own.</summary>
public interface IMemoryProbe
{
    /// <summary>Memory the process holds from the system.</summary>
    long TotalReservedBytes { get; }

    /// <summary>Memory the process actually uses, written in the over-budget report.</summary>
    long TotalAllocatedBytes { get; }

    long HeapSizeBytes { get; }

    /// <summary>Managed heap in use by live and not yet collected objects.</summary>
    long HeapUsedBytes { get; }
}
