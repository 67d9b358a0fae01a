using System.Collections;
using Engine;

namespace Game;

/// <summary>
/// The speech bubble of a tutorial step over a speaker in the world: it shows the step's tip and, the step's
/// waiting time later, closes and moves the task on.
/// </summary>
public class NativeDialogueWindow : UIWindowBase
{
    private const string TipText = "TipText";
    private const string NativesTask = "11";
    private const string NativesStep = "Task01106";

    /// <summary>The speaker's bubble anchor.</summary>
    public SceneObject? TipsObj;

    /// <summary>The step's row.</summary>
    public ListGuildGenerate? ListGuide;

    /// <summary>The task the step belongs to.</summary>
    public FGuideData? fGuide;

    /// <summary>Runs when the window opens and again once its opener has set the step; a reused window starts empty.</summary>
    public override void OnOpen()
    {
        StopAllRoutines();
        if (ListGuide is null && TipsObj is null) FindNativesStep();
        if (ListGuide is null || fGuide is null) return;
        GetText(TipText).text = ListGuide.m_TipContent ?? "";
        StartRoutine(AdvanceLater(ListGuide, fGuide));
    }

    public override void OnClose()
    {
        TipsObj = null;
        ListGuide = null;
        fGuide = null;
    }

    // Opened for the natives' step without a speaker, the bubble finds that step itself.
    private void FindNativesStep()
    {
        var guide = GameManager.Instance.GuideData;
        if (!guide.Tasks.TryGetValue(NativesTask, out var task) || task.IsOver || task.CurGuideID != NativesStep) return;
        ListGuide = DataGenerateManager<ListGuildGenerate>.GetData(NativesStep);
        fGuide = task;
    }

    private IEnumerator AdvanceLater(ListGuildGenerate row, FGuideData task)
    {
        yield return new WaitSeconds(row.m_WaitingTime);
        // The player may have closed the game's windows meanwhile.
        if (UIManager.GetIsExits(this)) UIManager.CloseUIWindow(this);
        GuideTask.Advance(GameManager.Instance.GuideData, task.CompelGuideID ?? "", row.m_key);
    }
}
