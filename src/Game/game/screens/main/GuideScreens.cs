using Engine;

namespace Game;

/// <summary>
/// What the main and joystick screens share when they perform tutorial steps: the speech bubbles of
/// <see cref="GameManager.PlayerPaoPaos"/>, bringing a step's widgets to the front and moving a task on.
/// </summary>
public static class GuideScreens
{
    public const string LastStep = "0";

    private static GameManager Game => GameManager.Instance;

    /// <summary>Every bubble shown goes; the list keeps them, so each screen still finds its own.</summary>
    public static void HideAllBubbles()
    {
        foreach (var bubble in Game.PlayerPaoPaos)
            if (bubble) bubble.SetActive(false);
    }

    /// <summary>The bubble around <paramref name="text"/> shows the row's tip and joins the shown bubbles.</summary>
    public static void ShowBubble(Text? text, ListGuildGenerate row)
    {
        var bubble = BubbleOf(text);
        if (!bubble) return;
        text!.text = GuideText.Tip(row);
        bubble!.SetActive(true);
        if (!Game.PlayerPaoPaos.Contains(bubble)) Game.PlayerPaoPaos.Add(bubble);
    }

    public static void CloseBubble(Text? text)
    {
        var bubble = BubbleOf(text);
        if (!bubble) return;
        bubble!.SetActive(false);
        Game.PlayerPaoPaos.Remove(bubble);
    }

    public static SceneObject? BubbleOf(Text? text) => text && text!.transform.parent is { } parent ? parent.sceneObject : null;

    /// <summary>
    /// Each object in turn becomes the last of its siblings, so the last one named draws over the others. The
    /// step's widgets sit in no layout group, so the order changes only what covers what.
    /// </summary>
    public static void BringToFront(params SceneObject?[] objects)
    {
        foreach (var o in objects)
            if (o) o!.transform.SetAsLastSibling();
    }

    public static void Show(params SceneObject?[] objects)
    {
        foreach (var o in objects)
            if (o) o!.SetActive(true);
    }

    public static void Hide(params SceneObject?[] objects)
    {
        foreach (var o in objects)
            if (o) o!.SetActive(false);
    }

    /// <summary>
    /// Moves the task one step on and performs the new step. The clock resumes unless the step left is one of
    /// <paramref name="holdKeys"/>; the screen hears of the next step's row before the step is performed. A next row
    /// the table lacks is a fault of the table: it is logged and the task stays where it is, with the clock running
    /// so that the game is not left paused.
    /// </summary>
    public static void Advance(FGuideData? task, IReadOnlySet<string> holdKeys, Action<ListGuildGenerate> onNextRow)
    {
        if (task is null) return;
        if (!holdKeys.Contains(task.CurGuideID ?? "")) Game.Begin = true;
        if (task.NextGuideID == LastStep)
        {
            task.IsOver = true;
        }
        else
        {
            if (RowOf(task.NextGuideID) is not { } row)
            {
                Debug.LogError($"Tutorial task {task.CompelGuideID} stays at {task.CurGuideID}: its next step {task.NextGuideID} has no row");
                Game.Begin = true;
                return;
            }
            onNextRow(row);
            task.CurGuideID = row.m_key;
            task.IsCoerce = row.m_Coerce;
            task.NextGuideID = row.m_NextID;
        }
        Game.GuideData.SetGuide(task);
    }

    /// <summary>The guide table's row of the step, or none (logged) when the table lacks it.</summary>
    public static ListGuildGenerate? RowOf(string? step)
    {
        try
        {
            return DataGenerateManager<ListGuildGenerate>.GetData(step);
        }
        catch (DataTableException e)
        {
            Debug.LogError(e.Message);
            return null;
        }
    }

    /// <summary>The task when it is met and unfinished.</summary>
    public static FGuideData? OpenTask(string id)
        => Game.GuideData.Tasks.TryGetValue(id, out var task) && !task.IsOver ? task : null;
}
