/*
 * Each pass polls every unfinished Routine for readiness, steps the ready ones and only then drops
 * the finished, so stopping a task merely marks it.
 */
namespace Engine;

/// <summary>All running tasks in start order; the frame loop resumes the ones whose wait is over.</summary>
internal static class RoutineScheduler
{
    private static readonly List<Routine> s_running = new();
    private static Routine[] s_buffer = new Routine[16];

    internal static int endOfFramePasses;

    public static void Add(Routine r) => s_running.Add(r);

    public static void RunFramePass() => Pass(endOfFrame: false);

    public static void RunEndOfFramePass()
    {
        // Counted before the pass: a wait marked 4 is ready at 5, but one yielded during this pass
        // is marked 5 and waits for the next.
        endOfFramePasses++;
        Pass(endOfFrame: true);
    }

    private static void Pass(bool endOfFrame)
    {
        var count = s_running.Count;
        if (count == 0) return;
        if (s_buffer.Length < count) s_buffer = new Routine[Math.Max(count, s_buffer.Length * 2)];
        // A step may add tasks to s_running; the copy keeps the loop valid and leaves them for a
        // later pass.
        s_running.CopyTo(s_buffer);
        for (var i = 0; i < count; i++)
        {
            var r = s_buffer[i];
            s_buffer[i] = null!;
            if (r.IsDone) continue;
            var ready = endOfFrame ? r.ReadyAtEndOfFrame() : r.ReadyInFramePass();
            // A wait predicate that throws ends its task, hence the second IsDone check.
            if (ready && !r.IsDone) r.Step();
        }
        s_running.RemoveAll(r => r.IsDone);
    }

    public static void Clear()
    {
        foreach (var r in s_running) r.Stop();
        s_running.Clear();
        endOfFramePasses = 0;
    }
}
