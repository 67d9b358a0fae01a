namespace Game;

/// <summary>
/// The main screen's building bar, visiting natives and tutorial steps. The bar and the visitors arrive with the
/// construction screens and the tutorial with its own steps; until then these keep the screen's wiring whole.
/// </summary>
public partial class MainUiWindow
{
    /// <summary>The visiting native's row, while one visits.</summary>
    public NPCTableGenerate? npcTable;

    /// <summary>The native the day's weighted draw brings; none until visitors come.</summary>
    public string? GetNPC() => null;

    public void RefreshNpc(int day)
    {
    }

    public void RefreshPeople(params object[] args)
    {
    }

    public void RefreshCampNPCCount(params object[] args)
    {
    }

    public void RefreshNPCTime(params object[] args)
    {
    }

    /// <summary>Takes the tutorial's highlights of the building bar away.</summary>
    public void HideGuideBG()
    {
    }

    public void GuideMainUi(params object[] args)
    {
    }

    public void RefreshGuideScrollView(params object[] args)
    {
    }

    /// <summary>A new game's screen starts with the bar closed on its resource tab and every tutorial pointer put away.</summary>
    public void RestoreGuideState()
    {
        HideBuildScrollView();
        CloseBackpackBtn();
        fDblclick = true;
        BuildType = ResourceTab;
        ShowTabs("BQzy2", "BQan2");
    }

    /// <summary>Moves the task on from its current step and performs the new one.</summary>
    public void NextGuide(FGuideData task) => GuideTask.Advance(Game.GuideData, task);
}
