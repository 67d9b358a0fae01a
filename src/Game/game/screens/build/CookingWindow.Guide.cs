/*
 * Drives the tutorial from three points of the window's life: OnOpen runs ToolBenchTutorial for
 * the tool bench, the guide event calls GuideCooking while the window is subscribed, and the Close
 * button runs LeaveCookingTask. They share ListGuide and fGuide, the step row and task last taken
 * up.
 */
namespace Game;

/// <summary>The tool bench's tutorial: tasks 8, 9 and 10 walk through the first recipes.</summary>
public partial class CookingWindow
{
    private const string GuideMarker = "Guide";

    private static GuideData Guide => Game.GuideData;

    /// <summary>
    /// Must run after BuildRows: ShowMarker searches the finished rows, and each row's Init sets
    /// Game.Begin to true, which would undo the false set here.
    /// </summary>
    private void ToolBenchTutorial()
    {
        if (GuideTask.IsAt(Guide, "8", "Task00805", out var night))
        {
            fGuide = night;
            Game.Begin = false;
            // Read before GuideTask.Step below, which moves the task on from this step.
            var step = DataGenerateManager<ListGuildGenerate>.GetData(night.CurGuideID);
            SetText(ToolTipsText, step.m_TipContent ?? "");
            GetText(ToolTipsText).transform.parent!.sceneObject.SetActive(true);
            // Drops a close still pending from an earlier opening, which would hide this tip too
            // soon.
            CancelInvoke(nameof(CloseCookingTips));
            Invoke(nameof(CloseCookingTips), step.m_WaitingTime);
            GuideTask.Step(Guide, night);
        }
        if (GuideTask.IsAt(Guide, "9", "Task00902", out var battery))
        {
            Game.Begin = false;
            ShowMarker("Mic10109");
            GuideTask.Step(Guide, battery);
        }
        if (GuideTask.IsAt(Guide, "10", "Task01001", out var rope))
        {
            fGuide = rope;
            Game.Begin = false;
            // No step is taken here: expanding the marked row does that, in CookingInfo.OnONClick,
            // and hides the marker.
            ShowMarker("Mic10106");
        }
    }

    private void ShowMarker(string cookId)
    {
        var row = CookingInfos.FirstOrDefault(r => r.CookTable?.m_key == cookId);
        row?.ONBtn?.transform.Find(GuideMarker)?.sceneObject.SetActive(true);
    }

    /// <summary>Heard when the tutorial reaches a step of this window, with the step's row and its task.</summary>
    public void GuideCooking(object[] args)
    {
        if (args.Length != 2) return;
        ListGuide = args[0] as ListGuildGenerate;
        if (args[1] is not FGuideData task)
        {
            fGuide = null;
            return;
        }
        fGuide = task;
        if (task.CurGuideID == "Task01002") Game.Begin = false;
    }

    // Task 10 goes on when the player closes the tool bench: past its step, or into the bubble over the player.
    private void LeaveCookingTask()
    {
        // Only the task's step is checked, not the workshop kind.
        if (GuideTask.Live(Guide, "10") is not { } task) return;
        fGuide = task;
        if (task.CurGuideID == "Task01002")
        {
            GuideTask.Step(Guide, task);
            // CurGuideID is read again because Step has changed it, so ListGuide holds the step
            // that follows.
            ListGuide = DataGenerateManager<ListGuildGenerate>.GetData(task.CurGuideID);
        }
        else if (task.CurGuideID == "Task01006")
        {
            ListGuide = DataGenerateManager<ListGuildGenerate>.GetData("Task01006");
            // The callback captures this local, so a later change to ListGuide cannot alter the
            // bubble's step.
            var step = ListGuide;
            Game.OpenWindow<NativeDialogueWindow>(nameof(NativeDialogueWindow), bubble =>
            {
                bubble.TipsObj = Game.player ? Game.player!.TipsObj : null;
                bubble.ListGuide = step;
                bubble.fGuide = task;
                if (bubble.m_bgMask) bubble.m_bgMask!.SetActive(false);
                bubble.OnOpen();
            });
        }
    }
}
