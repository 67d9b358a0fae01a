using Engine;

namespace Game;

/// <summary>Shakes a transform around its rest position with an amplitude that fades to nothing.</summary>
public static class CameraTool
{
    /// <summary>The step period in seconds.</summary>
    public static float decay = 0.01f;
    public static float time;
    public static float dctime;
    public static float intensity;
    public static float nwintensity;
    public static Vector3 oldpos;
    public static Transform? ts;
    public static TimerEvent? te;
    public static bool _lock = true;

    /// <summary>
    /// Starts a shake; one still running is stopped first, its transform put back at rest, so that only one timer
    /// ever steps the shake and the new one does not take a shaken position for the rest position.
    /// </summary>
    public static void shake(Transform ts, float intensity, float time)
    {
        if (te != null && Timer.GetIsExistTimer(te.m_timerName)) Timer.DestroyTimer(te);
        if (!_lock && CameraTool.ts != null) CameraTool.ts.position = oldpos;
        _lock = false;
        CameraTool.ts = ts;
        CameraTool.time = intensity * time;
        dctime = 0f;
        nwintensity = decay / intensity / CameraTool.time * 0.2f;
        CameraTool.intensity = intensity;
        oldpos = ts.position;
        te = Timer.CallBackOfIntervalTimer(decay, doUpdate);
    }

    public static void doUpdate(params object[] l_objs)
    {
        if (ts == null || _lock) return;
        if (dctime > time)
        {
            _lock = true;
            ts.position = oldpos;
            if (te != null) Timer.DestroyTimer(te);
            te = null;
            return;
        }
        ts.position = oldpos + RandomSource.insideUnitSphere * intensity;
        intensity -= nwintensity;
        dctime += decay;
    }
}
