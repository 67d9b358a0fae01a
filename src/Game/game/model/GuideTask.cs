namespace Game;

/// <summary>Starting a tutorial task from a step row, as every trigger of the script does.</summary>
public static class GuideTask
{
    /// <summary>A new task at the step row <paramref name="rowKey"/>, handed to the guide store.</summary>
    public static void Start(GuideData guide, string rowKey)
    {
        var row = DataGenerateManager<ListGuildGenerate>.GetData(rowKey);
        guide.SetGuide(new FGuideData
        {
            CompelGuideID = row.m_CompelGuideID,
            IsOver = false,
            CurGuideID = rowKey,
            IsCoerce = row.m_Coerce,
            NextGuideID = row.m_NextID,
        });
    }

    /// <summary>Starts the task at that row unless the task has been met already.</summary>
    public static void StartOnce(GuideData guide, string taskId, string rowKey)
    {
        if (!guide.HasTask(taskId)) Start(guide, rowKey);
    }

    /// <summary>
    /// Moves the task on when it is at step <paramref name="stepId"/> and not over: to the next step's row, or
    /// over when the step is the last.
    /// </summary>
    public static void Advance(GuideData guide, string taskId, string stepId)
    {
        if (IsAt(guide, taskId, stepId, out var task)) Step(guide, task);
    }

    /// <summary>Whether the task is held, not over and at step <paramref name="stepId"/>.</summary>
    public static bool IsAt(GuideData guide, string taskId, string stepId, out FGuideData task)
        => guide.Tasks.TryGetValue(taskId, out task!) && !task.IsOver && task.CurGuideID == stepId;

    /// <summary>
    /// Whether the task is held at step <paramref name="stepId"/>, over or not: the few steps that move a task on
    /// however it stands.
    /// </summary>
    public static bool StandsAt(GuideData guide, string taskId, string stepId, out FGuideData task)
        => guide.Tasks.TryGetValue(taskId, out task!) && task.CurGuideID == stepId;

    /// <summary>
    /// Moves the task on from wherever it stands, over or not: to the next step's row, or over when the step is the
    /// last; then performs the step.
    /// </summary>
    public static void Step(GuideData guide, FGuideData task)
    {
        if (task.NextGuideID == "0")
        {
            task.IsOver = true;
        }
        else
        {
            var next = DataGenerateManager<ListGuildGenerate>.GetData(task.NextGuideID ?? "");
            task.CurGuideID = next.m_key;
            task.IsCoerce = next.m_Coerce;
            task.NextGuideID = next.m_NextID;
        }
        guide.SetGuide(task);
    }

    /// <summary>The task when the guide store holds it and it is not over; none otherwise.</summary>
    public static FGuideData? Live(GuideData guide, string taskId)
        => guide.Tasks.TryGetValue(taskId, out var task) && !task.IsOver ? task : null;

    /// <summary>Whether the task is held, not over and at step <paramref name="stepId"/>.</summary>
    public static bool IsAt(GuideData guide, string taskId, string stepId) => Live(guide, taskId)?.CurGuideID == stepId;

    /// <summary>Moves on the task whose progress record this is, from the step it stands at.</summary>
    public static void Advance(GuideData guide, FGuideData task)
    {
        var key = guide.Tasks.FirstOrDefault(pair => ReferenceEquals(pair.Value, task)).Key;
        if (key is not null) Advance(guide, key, task.CurGuideID ?? "");
    }
}
