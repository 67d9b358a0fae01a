using Engine;

namespace Game.Tests;

/// <summary>Collects every message logged, on any thread, with its type, while it is alive; tests running at the same time may add theirs.</summary>
public sealed class LogRecorder : IDisposable
{
    private readonly List<(LogType type, string message)> m_messages = new();

    public LogRecorder() => Debug.LogMessageReceivedThreaded += OnLog;

    public IReadOnlyList<(LogType type, string message)> Messages
    {
        get { lock (m_messages) return m_messages.ToArray(); }
    }

    public IEnumerable<string> Of(LogType type) => Messages.Where(m => m.type == type).Select(m => m.message);

    private void OnLog(string condition, string stackTrace, LogType type)
    {
        lock (m_messages) m_messages.Add((type, condition));
    }

    public void Dispose() => Debug.LogMessageReceivedThreaded -= OnLog;
}
