using Engine;

namespace Game;

/// <summary>The log switch: turns the engine's logger on or off and, when on, connects it to the log file of the run.</summary>
public static class Log
{
    public static readonly LogOutPutThread s_LogOutPutThread = new();

    public static void Init(bool isOpenLog)
    {
        Debug.Enabled = isOpenLog;
        if (!isOpenLog) return;
        s_LogOutPutThread.Init();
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
