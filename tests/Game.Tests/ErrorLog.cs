using Engine;

namespace Game.Tests;

/// <summary>Collects the error messages logged, on any thread, while it is alive; tests running at the same time may add theirs.</summary>
public sealed class ErrorLog : IDisposable
{
    private readonly List<string> m_errors = new();

    public ErrorLog()
    {
        Debug.LogMessageReceivedThreaded += OnLog;
    }

    public IReadOnlyList<string> Errors
    {
        get { lock (m_errors) return m_errors.ToArray(); }
    }

    private void OnLog(string condition, string stackTrace, LogType type)
    {
        if (type is LogType.Error or LogType.Exception)
            lock (m_errors) m_errors.Add(condition);
    }

    public void Dispose() => Debug.LogMessageReceivedThreaded -= OnLog;
}
