using Engine;

namespace Game;

/// <summary>One message of the engine's logger, as the log file writer receives it.</summary>
public class LogInfo
{
    public string m_logContent;
    public string m_logTrack;
    public LogType m_logType;

    public LogInfo(string logContent, string logTrack, LogType logType)
    {
        m_logContent = logContent;
        m_logTrack = logTrack;
        m_logType = logType;
    }
}
