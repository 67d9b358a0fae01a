namespace Game;

/// <summary>
/// The main screen's tutorial steps. They arrive with the tutorial's own steps; until then these keep the screen's
/// wiring whole.
/// </summary>
public partial class MainUiWindow
{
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
