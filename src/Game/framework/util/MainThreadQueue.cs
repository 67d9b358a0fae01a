using System.Collections.Concurrent;
using Engine;

namespace Game;

/// <summary>
/// Work handed to the main thread by other threads (upload results), drained once per frame from the boot
/// object's update hook; each item is guarded so one failure does not drop the rest.
/// </summary>
public static class MainThreadQueue
{
    private static readonly ConcurrentQueue<Action> s_pending = new();

    public static void Init() => ApplicationManager.s_OnApplicationUpdate += Drain;

    public static void Post(Action action) => s_pending.Enqueue(action);

    /// <summary>Runs what was posted before this call; items posted while draining wait for the next frame.</summary>
    public static void Drain()
    {
        for (var count = s_pending.Count; count > 0 && s_pending.TryDequeue(out var action); count--)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                Debug.LogError(e.ToString());
            }
        }
    }
}
