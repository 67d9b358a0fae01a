/*
 * Gives a test its own uniquely named scratch directory, deleted on disposal.
 */
namespace Desktop.Tests;

internal sealed class TempDir : IDisposable
{
    public TempDir() => Directory.CreateDirectory(path);

    public string path { get; } = Path.Combine(Path.GetTempPath(), "strandfall-test-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // An I/O or access error here leaves files behind instead of failing the test.
        try { Directory.Delete(path, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
