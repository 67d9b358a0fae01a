namespace Engine;

/// <summary>
/// Text layouts of the immediate-mode GUI kept between passes: the same label drawn every frame (a console's long
/// text area, say) is laid out once. Layouts not drawn in a pass are dropped at its end.
/// </summary>
internal sealed class GuiTextCache
{
    private readonly record struct Key(string text, int fontSize, Color color, TextAlign alignment, bool wrap, float width, float height, bool rich);

    private readonly Dictionary<Key, (TextLayout layout, int pass)> m_layouts = new();
    private readonly List<Key> m_stale = new();
    private int m_pass;

    public TextLayout Get(string text, GuiStyle style, Color color, float width, float height) => Get(text, style, color, width, height, style.wordWrap);

    public TextLayout Get(string text, GuiStyle style, Color color, float width, float height, bool wrap)
    {
        var key = new Key(text, style.fontSize, color, style.alignment, wrap, width, height, style.richText);
        if (m_layouts.TryGetValue(key, out var entry))
        {
            m_layouts[key] = (entry.layout, m_pass);
            return entry.layout;
        }
        var layout = TextLayout.Build(Font.defaultFont, text, new TextSettings
        {
            fontSize = style.fontSize,
            color = color,
            alignment = style.alignment,
            wrap = wrap,
            width = width,
            height = height,
            richText = style.richText,
        });
        m_layouts[key] = (layout, m_pass);
        return layout;
    }

    public void EndPass()
    {
        m_stale.Clear();
        foreach (var (key, entry) in m_layouts)
            if (entry.pass != m_pass) m_stale.Add(key);
        foreach (var key in m_stale) m_layouts.Remove(key);
        m_pass++;
    }
}
