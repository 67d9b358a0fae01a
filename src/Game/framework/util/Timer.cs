using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// Delayed and repeating callbacks on scaled or unscaled frame time, advanced once per frame from the boot
/// object's update hook. Main thread only; callbacks may add, destroy or reset timers while the timers advance.
/// </summary>
public static class Timer
{
    private static readonly List<TimerEvent> m_timers = new();

    // Position of the frame step's walk, kept in step with removals so that no timer is skipped or visited twice.
    private static int s_walkIndex = -1;

    public static void Init() => ApplicationManager.s_OnApplicationUpdate += TimerUpdate;

    private static void TimerUpdate() => UpdateTimers(Time.deltaTime, Time.unscaledDeltaTime);

    /// <summary>Advances every timer once, the ones added during this step included, and fires those that are due.</summary>
    internal static void UpdateTimers(float deltaTime, float unscaledDeltaTime)
    {
        for (s_walkIndex = 0; s_walkIndex < m_timers.Count; s_walkIndex++)
        {
            var timer = m_timers[s_walkIndex];
            timer.Update(deltaTime, unscaledDeltaTime);
            if (!timer.m_isDone) continue;
            // A callback may have destroyed its own timer; only a live one is rearmed or removed.
            if (!timer.CompleteTimer() && m_timers.Contains(timer)) Remove(timer);
        }
        s_walkIndex = -1;
    }

    public static TimerEvent AddTimer(float spaceTime, bool isIgnoreTimeScale, int callBackCount, string? timerName,
        TimerCallBack? callBack, params object[] objs)
    {
        var timer = new TimerEvent
        {
            m_repeatCount = callBackCount,
            m_isIgnoreTimeScale = isIgnoreTimeScale,
            m_callBack = callBack,
            m_objs = objs ?? Array.Empty<object>(),
            m_timerSpace = spaceTime,
        };
        timer.m_timerName = timerName ?? timer.GetHashCode().ToString(CultureInfo.InvariantCulture);
        m_timers.Add(timer);
        return timer;
    }

    public static TimerEvent DelayCallBack(float delayTime, TimerCallBack? callBack, params object[] objs)
        => AddTimer(delayTime, false, 0, null, callBack, objs);

    public static TimerEvent DelayCallBack(float delayTime, bool isIgnoreTimeScale, TimerCallBack? callBack, params object[] objs)
        => AddTimer(delayTime, isIgnoreTimeScale, 0, null, callBack, objs);

    public static TimerEvent CallBackOfIntervalTimer(float spaceTime, TimerCallBack? callBack, params object[] objs)
        => AddTimer(spaceTime, false, -1, null, callBack, objs);

    public static TimerEvent CallBackOfIntervalTimer(float spaceTime, bool isIgnoreTimeScale, TimerCallBack? callBack, params object[] objs)
        => AddTimer(spaceTime, isIgnoreTimeScale, -1, null, callBack, objs);

    public static TimerEvent CallBackOfIntervalTimer(float spaceTime, bool isIgnoreTimeScale, string timerName,
        TimerCallBack? callBack, params object[] objs)
        => AddTimer(spaceTime, isIgnoreTimeScale, -1, timerName, callBack, objs);

    public static TimerEvent CallBackOfIntervalTimer(float spaceTime, int callBackCount, TimerCallBack? callBack, params object[] objs)
        => AddTimer(spaceTime, false, callBackCount, null, callBack, objs);

    public static TimerEvent CallBackOfIntervalTimer(float spaceTime, bool isIgnoreTimeScale, int callBackCount,
        TimerCallBack? callBack, params object[] objs)
        => AddTimer(spaceTime, isIgnoreTimeScale, callBackCount, null, callBack, objs);

    public static TimerEvent CallBackOfIntervalTimer(float spaceTime, bool isIgnoreTimeScale, int callBackCount,
        string timerName, TimerCallBack? callBack, params object[] objs)
        => AddTimer(spaceTime, isIgnoreTimeScale, callBackCount, timerName, callBack, objs);

    public static bool GetIsExistTimer(string timerName) => m_timers.Exists(t => t.m_timerName == timerName);

    public static TimerEvent GetTimer(string timerName)
        => m_timers.Find(t => t.m_timerName == timerName)
           ?? throw new InvalidOperationException("Get Timer  Exception not find ->" + timerName + "<-");

    public static void DestroyTimer(TimerEvent timer, bool isCallBack = false)
    {
        if (!m_timers.Contains(timer))
        {
            Debug.LogError("Timer DestroyTimer error: dont exist timer " + timer);
            return;
        }
        if (isCallBack) timer.CallBackTimer();
        if (m_timers.Contains(timer)) Remove(timer);
    }

    public static void DestroyTimer(string timerName, bool isCallBack = false)
    {
        foreach (var timer in m_timers.FindAll(t => t.m_timerName == timerName))
        {
            if (m_timers.Contains(timer)) DestroyTimer(timer, isCallBack);
        }
    }

    public static void DestroyAllTimer(bool isCallBack = false)
    {
        if (isCallBack)
        {
            foreach (var timer in m_timers.ToArray()) timer.CallBackTimer();
        }
        m_timers.Clear();
        // A running frame step goes on with the timers its callbacks add from now on.
        s_walkIndex = -1;
    }

    public static void ResetTimer(TimerEvent timer)
    {
        if (!m_timers.Contains(timer))
        {
            Debug.LogError("Timer ResetTimer error: dont exist timer " + timer);
            return;
        }
        timer.ResetTimer();
    }

    public static void ResetTimer(string timerName)
    {
        foreach (var timer in m_timers)
        {
            if (timer.m_timerName == timerName) timer.ResetTimer();
        }
    }

    private static void Remove(TimerEvent timer)
    {
        var index = m_timers.IndexOf(timer);
        m_timers.RemoveAt(index);
        if (index <= s_walkIndex) s_walkIndex--;
    }
}
