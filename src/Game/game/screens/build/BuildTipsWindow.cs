namespace Game;

/// <summary>The small popup over a tapped building; the building input keeps its anchor over the building.</summary>
public class BuildTipsWindow : UIWindowBase
{
    private const int UpgradableType2 = 1;

    public override void OnOpen()
    {
        var game = GameManager.Instance;
        game.BuildTipsParent = HaveObject("TipsParent") ? GetGameObject("TipsParent") : sceneObject;
        var upgradable = game.Buildinfo?.BuildTable?.m_Type2 == UpgradableType2;
        Show("UpGrade", upgradable);
        Show("Work", !upgradable);
        Show("Native", !upgradable);
    }

    // A popup that starts closing no longer counts as open.
    public override void OnClose() => GameManager.Instance.BuildTipsParent = null;

    private void Show(string widget, bool shown)
    {
        if (HaveObject(widget)) GetGameObject(widget).SetActive(shown);
    }
}
