namespace Game;

/// <summary>
/// The main screen's building bar and visiting natives. The bar and the visitors arrive with the construction
/// screens; until then these keep the screen's wiring whole.
/// </summary>
public partial class MainUiWindow
{
    /// <summary>The visiting native's row, while one visits.</summary>
    public NPCTableGenerate? npcTable;

    /// <summary>Rebuilds the building bar from the current stores.</summary>
    public virtual void InitBuildItem()
    {
    }

    public void HideBuildScrollView(params object[] args)
    {
    }

    public void OnZiYuanClick(InputUIOnClickEvent e)
    {
    }

    public void OnGongNengClick(InputUIOnClickEvent e)
    {
    }

    public void OnBuildClick(InputUIOnClickEvent e)
    {
        if (Placing) return;
        Game.ClickButtonSFX();
    }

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
}
