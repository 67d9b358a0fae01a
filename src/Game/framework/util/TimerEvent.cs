using Engine;

namespace Game;

/// <summary>One timer of <see cref="Timer"/>, and the handle its callers keep.</summary>
public class TimerEvent : IHeapObjectInterface
{
    public string m_timerName = "";

    /// <summary>0: one shot; -1: repeats until destroyed; N &gt; 0: fires N times.</summary>
    public int m_repeatCount;

    public int m_currentRepeat;
    public bool m_isIgnoreTimeScale;
    public TimerCallBack? m_callBack;
    public object[] m_objs = Array.Empty<object>();
    public float m_timerSpace;
    public float m_currentTimer;
    public bool m_isDone;

    /// <summary>Set when the timer is given back to a pool.</summary>
    public bool m_isStop;

    /// <summary>Adds the frame's time, scaled or not as the timer asks, and marks the timer due once its interval is reached.</summary>
    public void Update(float deltaTime, float unscaledDeltaTime)
    {
        m_currentTimer += m_isIgnoreTimeScale ? unscaledDeltaTime : deltaTime;
        if (m_currentTimer >= m_timerSpace) m_isDone = true;
    }

    /// <summary>
    /// Fires, counts the firing and rearms; returns false when the timer is finished. The time by which the frame
    /// overshot the interval is dropped, so a period ends on a frame boundary and never catches up.
    /// </summary>
    public bool CompleteTimer()
    {
        CallBackTimer();
        if (m_repeatCount > 0) m_currentRepeat++;
        if (m_currentRepeat == m_repeatCount) return false;
        m_isDone = false;
        m_currentTimer = 0f;
        return true;
    }

    public void CallBackTimer()
    {
        if (m_callBack == null) return;
        try
        {
            m_callBack(m_objs);
        }
        catch (Exception e)
        {
            Debug.LogError(e.ToString());
        }
    }

    public void ResetTimer()
    {
        m_currentTimer = 0f;
        m_currentRepeat = 0;
    }

    public void OnInit()
    {
    }

    /// <summary>A timer taken from a pool starts from nothing.</summary>
    public void OnPop()
    {
        m_timerName = "";
        m_repeatCount = 0;
        m_currentRepeat = 0;
        m_isIgnoreTimeScale = false;
        m_callBack = null;
        m_objs = Array.Empty<object>();
        m_timerSpace = 0f;
        m_currentTimer = 0f;
        m_isDone = false;
        m_isStop = false;
    }

    public void OnPush() => m_isStop = true;
}
