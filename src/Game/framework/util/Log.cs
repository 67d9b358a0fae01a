using Engine;

namespace Game;

/// <summary>The log switch: turns the engine's logger on or off and, when on, connects it to the log file of the run.</summary>
public static class Log
{
    public static readonly LogOutPutThread s_LogOutPutThread = new();

    /// <summary>A log file that cannot be made (a full disk, a read-only directory) is reported and the run goes on without it.</summary>
    public static void Init(bool isOpenLog)
    {
        Debug.Enabled = isOpenLog;
        if (!isOpenLog) return;
        try
        {
            s_LogOutPutThread.Init();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError("The log file could not be opened, so this run logs to the console only: " + e.Message);
            return;
        }
        Debug.LogMessageReceivedThreaded -= VantorLogCallBackThread;
        Debug.LogMessageReceivedThreaded += VantorLogCallBackThread;
    }

    /// <summary>Disconnects the log file and closes it, for a fresh start in the same process.</summary>
    internal static void Reset()
    {
        Debug.LogMessageReceivedThreaded -= VantorLogCallBackThread;
        s_LogOutPutThread.Close();
    }

    /// <summary>Called on whatever thread logged the message.</summary>
    public static void VantorLogCallBackThread(string log, string track, LogType type)
        => s_LogOutPutThread.Log(new LogInfo(log, track, type));
}
