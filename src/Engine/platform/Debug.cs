namespace Engine;

/// <summary>
/// The engine's logger. Messages go to the console and to two events: <see cref="LogMessageReceivedThreaded"/>
/// on the thread that logged, and <see cref="LogMessageReceived"/> on the main thread (queued from others).
/// With <see cref="Enabled"/> false every message is dropped, listeners included; only <see cref="LogDataLoss"/> still
/// reaches standard error.
/// </summary>
public static class Debug
{
    public delegate void LogCallback(string condition, string stackTrace, LogType type);

    private static readonly object s_pendingLock = new();
    private static readonly List<(string, string, LogType)> s_pending = new();
    private static int s_mainThreadId = Environment.CurrentManagedThreadId;

    public static bool Enabled { get; set; } = true;

    /// <summary>Whether messages are also written to standard error.</summary>
    public static bool WriteToConsole { get; set; } = true;

    public static event LogCallback? LogMessageReceived;
    public static event LogCallback? LogMessageReceivedThreaded;

    /// <summary>Marks the calling thread as the main thread; the frame loop calls this at start-up.</summary>
    public static void SetMainThread() => s_mainThreadId = Environment.CurrentManagedThreadId;

    public static void Log(object? message) => Emit(message?.ToString() ?? "Null", LogType.Log);
    public static void LogWarning(object? message) => Emit(message?.ToString() ?? "Null", LogType.Warning);
    public static void LogError(object? message) => Emit(message?.ToString() ?? "Null", LogType.Error);
    public static void LogAssertion(object? message) => Emit(message?.ToString() ?? "Null", LogType.Assert);

    /// <summary>
    /// A failure that loses the player's data or sets it aside: a damaged save set aside or dropped, a write that did
    /// not reach the disk. An error like any other while the logger is on; with it off, as in release mode, still one
    /// line on standard error, because a player who is told nothing takes the loss for success.
    /// </summary>
    public static void LogDataLoss(object? message)
    {
        var text = message?.ToString() ?? "Null";
        if (Enabled)
        {
            Emit(text, LogType.Error);
            return;
        }
        Console.Error.WriteLine(Application.ProductName + ": " + text.ReplaceLineEndings(" "));
    }

    public static void LogException(Exception exception)
        => Emit(exception.GetType().Name + ": " + exception.Message, LogType.Exception, exception.StackTrace ?? "");

    private static void Emit(string message, LogType type, string? stackTrace = null)
    {
        if (!Enabled) return;
        stackTrace ??= type is LogType.Error or LogType.Exception or LogType.Assert ? Environment.StackTrace : "";
        if (WriteToConsole)
            Console.Error.WriteLine(type == LogType.Log ? message : $"[{type}] {message}");
        Deliver(LogMessageReceivedThreaded, message, stackTrace, type);
        if (Environment.CurrentManagedThreadId == s_mainThreadId)
            Deliver(LogMessageReceived, message, stackTrace, type);
        else
            lock (s_pendingLock) s_pending.Add((message, stackTrace, type));
    }

    /// <summary>Delivers messages logged on other threads to the main-thread listeners; called once per frame.</summary>
    public static void FlushPending()
    {
        (string, string, LogType)[] pending;
        lock (s_pendingLock)
        {
            if (s_pending.Count == 0) return;
            pending = s_pending.ToArray();
            s_pending.Clear();
        }
        foreach (var (message, stack, type) in pending)
            Deliver(LogMessageReceived, message, stack, type);
    }

    /// <summary>
    /// Calls every listener, each guarded: logging is what the guarded steps of the frame fall back on, so a failing
    /// listener must neither throw out of the logging call nor keep the message from the others.
    /// </summary>
    private static void Deliver(LogCallback? listeners, string message, string stackTrace, LogType type)
    {
        if (listeners is null) return;
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            try
            {
                listener(message, stackTrace, type);
            }
            catch (Exception e)
            {
                // Logging this failure could fail the same way; standard error is the one safe place left.
                Console.Error.WriteLine($"[Exception] a log listener failed: {e.GetType().Name}: {e.Message}");
            }
        }
    }
}
