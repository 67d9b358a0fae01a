/*
 * Collects the text of engine log messages, without level or stack trace, from construction until
 * Dispose, locking the list because the threaded event can call in from other threads.
 */
using Engine;

namespace Game.Tests.game.model;

/// <summary>Every log line of any level written while alive.</summary>
public sealed class LogRecorder : IDisposable
{
    private readonly List<string> m_lines = new();

    public LogRecorder() => Debug.LogMessageReceivedThreaded += OnLog;

    public IReadOnlyList<string> Lines
    {
        // Hands out a copy, so a caller can enumerate it while logging continues.
        get { lock (m_lines) return m_lines.ToArray(); }
    }

    public void Dispose() => Debug.LogMessageReceivedThreaded -= OnLog;

    private void OnLog(string condition, string stackTrace, LogType type)
    {
        lock (m_lines) m_lines.Add(condition);
    }
}
