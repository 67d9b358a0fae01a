using Engine;

namespace Game;

/// <summary>
/// The game's hold on the framework guide system. The game's own tutorial runs without it; the guide demo scene
/// starts it. Its tips come from the language tables, and a ring marks each widget a step asks for.
/// </summary>
public sealed class GuideSyetem : GuideSystemBase
{
    public const string EffectName = "GuideEffect";

    private static GuideSyetem? s_instance;

    /// <summary>Made and initialised on first use.</summary>
    public static GuideSyetem Instance
    {
        get
        {
            if (s_instance is null)
            {
                s_instance = new GuideSyetem();
                s_instance.Init();
            }
            return s_instance;
        }
    }

    protected override void GuideBehaveByUI(UIWindowBase ui)
    {
        base.GuideBehaveByUI(ui);
        var row = m_currentGuideData!;
        if (m_guideWindowBase is not { } window || !window) return;
        if (row.GetString("TipContent") is { Length: > 0 } tip && tip != "0")
            window.ShowTips(LanguageManager.GetContentOr($"Guide_{m_currentGuideKey}_Tip", tip), row.GetVector3("TipContentPos"));
        foreach (var name in row.GetStringArray("GuideObjectName").Where(ui.HaveObject))
            window.CreateEffect(EffectName, ui, ui.transform.InverseTransformPoint(ui.GetGameObject(name).transform.position), false);
    }
}
