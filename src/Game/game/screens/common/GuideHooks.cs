using Engine;

namespace Game;

/// <summary>
/// The tutorial hooks of the item screens: a hook acts only on a task the guide store holds, that is not over and
/// stands at the hook's step; its markers are children named "Guide" of the widgets they point at.
/// </summary>
public static class GuideHooks
{
    public const string MarkerName = "Guide";

    private static GuideData Guide => GameManager.Instance.GuideData;

    /// <summary>
    /// Whether the task is live and at <paramref name="step"/>; a live task is kept in <paramref name="kept"/>
    /// whatever its step.
    /// </summary>
    public static bool At(string taskId, string step, ref FGuideData? kept)
    {
        var task = GuideTask.Live(Guide, taskId);
        if (task is null) return false;
        kept = task;
        return task.CurGuideID == step;
    }

    /// <summary>Moves the task one step on and hands it to the guide store; the row of its new step, none when it is over.</summary>
    public static ListGuildGenerate? Next(FGuideData? task)
    {
        if (task is null) return null;
        GuideTask.Advance(Guide, task);
        return !task.IsOver && task.CurGuideID is { } step ? DataGenerateManager<ListGuildGenerate>.GetData(step) : null;
    }

    /// <summary>The tutorial marker of a widget.</summary>
    public static SceneObject? Marker(Transform? widget) => widget?.Find(MarkerName)?.sceneObject;

    public static void Show(SceneObject? marker, bool shown)
    {
        if (marker) marker!.SetActive(shown);
    }
}
