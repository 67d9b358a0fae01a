using System.Globalization;
using Engine;

namespace Game.Tests.game.screens;

/// <summary>
/// The layout every window must keep at the common window sizes in both languages: each widget a window (or an
/// active cell of it) names in its <see cref="UIBase.m_objectList"/> lies on the screen, and each fixed label (a
/// text shown through a <see cref="LanguageComponent"/>) finds its text in the tables and fits its box.
/// </summary>
/// <remarks>
/// Inactive widgets are not looked at: show the state to check first. A widget inside a mask is checked for the
/// part the mask lets show, so cells scrolled out of a list do not count as off screen.
/// <code>
/// [Fact]
/// public void Lays_out_everywhere() => WindowLayout.AssertEverywhere(m_slot.Host, OpenTheWindow());
/// </code>
/// </remarks>
public static class WindowLayout
{
    /// <summary>How far, in screen pixels or UI units, a box may pass its bound before it counts: rounding only.</summary>
    private const float Slack = 1f;

    public static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1920, 1080), (1024, 768), (2560, 1080)];

    public static readonly SystemLanguage[] Languages = [SystemLanguage.ChineseSimplified, SystemLanguage.English];

    /// <summary>Every size with every language, for a theory: (width, height, language).</summary>
    public static TheoryData<int, int, SystemLanguage> Cases
    {
        get
        {
            var data = new TheoryData<int, int, SystemLanguage>();
            foreach (var (w, h) in Sizes)
                foreach (var language in Languages) data.Add(w, h, language);
            return data;
        }
    }

    /// <summary>
    /// Checks <paramref name="window"/> at every size in every language (<paramref name="arrange"/>, when given,
    /// runs after each switch, e.g. to show a tab again) and fails once with every problem found. The screen size
    /// and the language are put back afterwards.
    /// </summary>
    public static void AssertEverywhere(HeadlessHost host, UIBase window, Action? arrange = null)
    {
        var problems = new List<string>();
        Around(() =>
        {
            foreach (var (w, h) in Sizes)
                foreach (var language in Languages) problems.AddRange(Arrange(host, window, w, h, language, arrange));
        });
        Assert.True(problems.Count == 0, window.name + " breaks its layout:\n" + string.Join("\n", problems));
    }

    /// <summary>Checks <paramref name="window"/> at one size in one language; the size and language are put back afterwards.</summary>
    public static void AssertFits(HeadlessHost host, UIBase window, int width, int height, SystemLanguage language, Action? arrange = null)
    {
        var problems = new List<string>();
        Around(() => problems.AddRange(Arrange(host, window, width, height, language, arrange)));
        Assert.True(problems.Count == 0, window.name + " breaks its layout:\n" + string.Join("\n", problems));
    }

    /// <summary>What is wrong with the window as it stands now on a screen of <paramref name="width"/> x <paramref name="height"/>.</summary>
    public static List<string> Problems(UIBase window, int width, int height)
    {
        var problems = new List<string>();
        foreach (var owner in window.GetComponentsInChildren<UIBase>())
            foreach (var widget in owner.m_objectList)
            {
                if (!widget || !widget!.activeInHierarchy || widget.transform is not RectTransform rt) continue;
                var shown = Clipped(rt);
                if (shown is not { } box) continue;
                if (box.xMin < -Slack || box.yMin < -Slack || box.xMax > width + Slack || box.yMax > height + Slack)
                    problems.Add($"{PathOf(rt, window)} at {box} leaves the {width}x{height} screen");
            }
        foreach (var label in window.GetComponentsInChildren<LanguageComponent>())
        {
            if (!label.isActiveAndEnabled || label.GetComponent<Text>() is not { enabled: true } text) continue;
            var problem = Fit(text);
            if (problem is not null) problems.Add($"{PathOf(text.rectTransform, window)} ({label.languageKey}) {problem}");
        }
        return problems;
    }

    private static List<string> Arrange(HeadlessHost host, UIBase window, int width, int height, SystemLanguage language, Action? arrange)
    {
        Screen.SetSize(width, height);
        LanguageManager.SetLanguage(language);
        arrange?.Invoke();
        host.Step(2);
        UIScene.Refresh();
        return Problems(window, width, height).Select(p => $"[{width}x{height} {language}] {p}").ToList();
    }

    private static void Around(Action check)
    {
        var (w, h) = (Screen.width, Screen.height);
        var language = LanguageManager.s_currentLanguage;
        try
        {
            check();
        }
        finally
        {
            Screen.SetSize(w, h);
            LanguageManager.SetLanguage(language);
            UIScene.Refresh();
        }
    }

    private static string? Fit(Text text)
    {
        if (text.text.StartsWith("Dont find language", StringComparison.Ordinal) || text.text.StartsWith("Error :", StringComparison.Ordinal))
            return "has no text in the tables: " + text.text;
        var box = text.rectTransform.rect;
        var size = TextLayout.Measure(text.activeFont, text.text, new TextSettings
        {
            fontSize = text.fontSize,
            wrap = text.wrap,
            width = text.wrap ? box.width : 0f,
            richText = text.richText,
            lineSpacing = text.lineSpacing,
        });
        if (size.x > box.width + Slack || size.y > box.height + Slack)
            return string.Format(CultureInfo.InvariantCulture, "\"{0}\" needs {1:F0}x{2:F0} in a {3:F0}x{4:F0} box", text.text, size.x, size.y,
                box.width, box.height);
        return null;
    }

    // The part of the widget its masks let show; none when they hide it all.
    private static Rect? Clipped(RectTransform rt)
    {
        var box = rt.worldRect;
        for (var t = rt.parent; t is not null; t = t.parent)
        {
            if (t.sceneObject.GetComponent<Mask>() is not { enabled: true } || t is not RectTransform clip) continue;
            var bound = clip.worldRect;
            if (!box.Overlaps(bound)) return null;
            box = Rect.Intersect(box, bound);
        }
        return box;
    }

    private static string PathOf(Transform t, UIBase window)
    {
        var names = new List<string>();
        for (var at = t; at is not null && at != window.transform; at = at.parent) names.Add(at.name);
        names.Reverse();
        return string.Join("/", names);
    }
}
