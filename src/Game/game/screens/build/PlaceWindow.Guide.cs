namespace Game;

/// <summary>The tutorial's steps on the placement overlay: the first placements, the natives' house and the farm.</summary>
public partial class PlaceWindow
{
    // Task 5 teaches placing with OK, whatever the placement then does.
    private void PlacementGuide()
    {
        var guide = Game.GuideData;
        if (!guide.Tasks.TryGetValue("5", out var task) || task.IsOver) return;
        fGuide = task;
        switch (task.CurGuideID)
        {
            case "Task00503" or "Task00505":
                ShowGuides(false);
                GuideTask.Step(guide, task);
                break;
            case "Task00504":
                ShowGuides(false);
                task.CurGuideID = "Task00506";
                task.NextGuideID = "Task00507";
                guide.SetGuide(task);
                break;
        }
    }

    // A new building that the camp paid for moves on the tasks that asked for it; tasks 11, 12 and 15 move on
    // however they stand.
    private void PlacedGuide(string buildId)
    {
        var game = Game;
        var guide = game.GuideData;
        switch (buildId)
        {
            case "Arc100028" when GuideTask.IsAt(guide, "8", "Task00804", out var night):
                OpenNightDialogue(night);
                break;
            case "Arc100016" when GuideTask.StandsAt(guide, "11", "Task01104", out var natives):
                GuideTask.Step(guide, natives);
                break;
            case "Arc100016" when GuideTask.StandsAt(guide, "11", "Task01102", out var natives):
                game.Begin = true;
                natives.NextGuideID = "Task01105";
                GuideTask.Step(guide, natives);
                break;
            case "Arc100012" when GuideTask.StandsAt(guide, "12", "Task01203", out var water):
                GuideTask.Step(guide, water);
                break;
            case "Arc100012" when guide.Tasks.TryGetValue("12", out var water) && water.CurGuideID is "Task01201" or "Task01202":
                water.CurGuideID = "Task01204";
                water.NextGuideID = "Task01205";
                guide.SetGuide(water);
                break;
            case "Arc100033" when GuideTask.StandsAt(guide, "12", "Task01205", out var farm):
                GuideTask.Step(guide, farm);
                break;
            case "Arc100025" when GuideTask.StandsAt(guide, "15", "Task01502", out var kitchen):
                GuideTask.Step(guide, kitchen);
                break;
        }
    }

    private static void OpenNightDialogue(FGuideData task)
    {
        var game = Game;
        game.OpenWindow<NativeDialogueWindow>(nameof(NativeDialogueWindow), window =>
        {
            window.TipsObj = game.player ? game.player!.TipsObj : null;
            window.ListGuide = DataGenerateManager<ListGuildGenerate>.GetData("Task00804");
            window.fGuide = task;
            if (window.m_bgMask) window.m_bgMask!.SetActive(false);
            window.OnOpen();
        });
    }

    // Cancelling while the tutorial explains cancelling tells the main screen to go on.
    private static void AnnounceCancelStep()
    {
        if (!GuideTask.IsAt(Game.GuideData, "17", "Task01701", out var task)) return;
        GlobalEvent.DispatchEvent(GuideWindowName.MainUiWindow, DataGenerateManager<ListGuildGenerate>.GetData("Task01701"), task);
    }
}
