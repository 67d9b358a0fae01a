/*
 * Converts two settable megabyte fields to the byte counts of IMemoryProbe at each read, so a test
 * can change them at any moment.
 */
namespace Game.Tests.framework.resources;

/// <summary>Memory totals set by the test, in MB.</summary>
public sealed class FakeMemoryProbe : IMemoryProbe
{
    public float TotalMB;
    public float HeapMB;

    /// <summary>
    /// For example, 1.5 MB gives 1572864 bytes.
    /// </summary>
    public long TotalReservedBytes => (long)(TotalMB * 1048576);
    public long TotalAllocatedBytes => (long)(TotalMB * 1048576);
    public long HeapSizeBytes => (long)(HeapMB * 1048576);
    public long HeapUsedBytes => (long)(HeapMB * 1048576);
}
