/*
 * Subscribes to the static log event on construction and unsubscribes on Dispose, so a using
 * declaration bounds what is recorded; Of then filters the list lazily, in arrival order.
 */
namespace Engine.Tests;

/// <summary>Collects the messages logged while it is alive.</summary>
public sealed class LogCapture : IDisposable
{
    public readonly List<(string message, LogType type)> Messages = new();

    public LogCapture()
    {
        Debug.LogMessageReceived += OnMessage;
    }

    public IEnumerable<string> Of(LogType type) => Messages.Where(m => m.type == type).Select(m => m.message);

    private void OnMessage(string message, string stack, LogType type) => Messages.Add((message, type));

    public void Dispose() => Debug.LogMessageReceived -= OnMessage;
}
