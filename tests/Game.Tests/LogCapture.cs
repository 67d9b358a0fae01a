using Engine;

namespace Game.Tests;

/// <summary>Collects the messages of every kind logged on the main thread while it is alive.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<string> m_messages = new();

    public LogCapture()
    {
        Debug.LogMessageReceived += OnLog;
    }

    public IReadOnlyList<string> Messages => m_messages;

    private void OnLog(string condition, string stackTrace, LogType type) => m_messages.Add(condition);

    public void Dispose() => Debug.LogMessageReceived -= OnLog;
}
