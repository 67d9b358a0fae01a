/*
 * Offers logging hooks for events, logins and event begin and end; the bodies are empty, so a call
 * does nothing unless a subclass overrides it.
 */
namespace Game;

public class LogInterface : SDKInterfaceBase
{
    public virtual void Log(string eventID, Dictionary<string, object> data)
    {
    }

    public virtual void Log(string eventID, Dictionary<string, string> data)
    {
    }

    public virtual void LoginLog(string accountID, Dictionary<string, object> data)
    {
    }

    public virtual void LogEventBegin(string eventID, Dictionary<string, object> data)
    {
    }

    public virtual void LogEventEnd(string eventID, Dictionary<string, object> data)
    {
    }
}
