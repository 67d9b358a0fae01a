/*
 * Captures error and exception messages from the engine's threaded log callback between
 * construction and Dispose, so tests can assert on logged failures.
 */
using Engine;

namespace Game.Tests.framework.events;

/// <summary>Collects the error messages logged while it is alive.</summary>
public sealed class ErrorLog : IDisposable
{
    private readonly List<string> m_errors = new();

    public ErrorLog()
    {
        Debug.LogMessageReceivedThreaded += OnLog;
    }

    public IReadOnlyList<string> Errors
    {
        // Copies under the lock, so a caller can enumerate while another thread logs.
        get { lock (m_errors) return m_errors.ToArray(); }
    }

    private void OnLog(string condition, string stackTrace, LogType type)
    {
        if (type is LogType.Error or LogType.Exception)
            lock (m_errors) m_errors.Add(condition);
    }

    public void Dispose() => Debug.LogMessageReceivedThreaded -= OnLog;
}
