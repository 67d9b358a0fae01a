using Engine;

namespace Game;

/// <summary>One open task in the main screen's task list: its title, and a tap shows the task's sketch.</summary>
public class GuideInfo : Behaviour
{
    private const string NoSketch = "0";

    public Text? TitleText;

    /// <summary>Not used; the entry goes by its row.</summary>
    [NonSerialized] public FGuideData? FGuide;

    [NonSerialized] public ListGuildGenerate? ListGuide;

    public void InitIconInfo(ListGuildGenerate listGuild)
    {
        ListGuide = listGuild;
        if (TitleText) TitleText!.text = GuideText.Title(listGuild);
    }

    /// <summary>Bound to the entry's button in its template.</summary>
    public void OnClick()
    {
        if (ListGuide is null || ListGuide.m_Sketch is null or NoSketch) return;
        var sketch = GuideText.Sketch(ListGuide);
        GameManager.Instance.OpenWindow<Guide1Window>(nameof(Guide1Window), window =>
        {
            if (window && window.SketchText) window.SketchText!.text = sketch;
        });
    }
}
