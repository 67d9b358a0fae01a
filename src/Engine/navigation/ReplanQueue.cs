namespace Engine;

/// <summary>
/// Agents whose path went stale (the ground changed under it, or the agent was moved off it), served first come,
/// first served while the frame's search budget lasts. A building placed among many agents so spreads their grid
/// searches over the next frames instead of stalling one.
/// </summary>
internal static class ReplanQueue
{
    private static readonly Queue<NavAgent> s_waiting = new();
    private static readonly HashSet<NavAgent> s_queued = new();

    public static void Enqueue(NavAgent agent)
    {
        if (s_queued.Add(agent)) s_waiting.Enqueue(agent);
    }

    /// <summary>Plans again for waiting agents in their order until the frame's searches reach the budget.</summary>
    public static void Serve()
    {
        while (s_waiting.Count > 0 && NavSurface.searchesThisFrame < NavSurface.searchBudget)
        {
            var agent = s_waiting.Dequeue();
            s_queued.Remove(agent);
            agent.Replan();
        }
    }

    public static void Clear()
    {
        s_waiting.Clear();
        s_queued.Clear();
    }
}
