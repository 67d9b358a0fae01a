namespace Engine;

/// <summary>
/// Fires delayed calls whose scaled time has come, in scheduling order, never in the frame they were
/// scheduled in. A call due while its component is disabled is skipped (a repeating one keeps its rhythm).
/// </summary>
internal static class DelayedCallScheduler
{
    private static readonly List<DelayedCall> s_pending = new();

    public static void Add(DelayedCall call) => s_pending.Add(call);

    public static void RunPass()
    {
        var count = s_pending.Count;
        if (count == 0) return;
        var now = Time.timeAsDouble + 1e-6;
        for (var i = 0; i < count; i++)
        {
            var c = s_pending[i];
            if (c.cancelled || c.due > now || Time.frameCount <= c.scheduledFrame) continue;
            if (c.repeatRate > 0f) c.due += c.repeatRate;
            else
            {
                c.cancelled = true;
                c.host.Forget(c);
            }
            if (c.host.isActiveAndEnabled) c.host.CallInvoked(c.method);
        }
        s_pending.RemoveAll(c => c.cancelled);
    }

    public static void Clear()
    {
        foreach (var c in s_pending) c.cancelled = true;
        s_pending.Clear();
    }
}
