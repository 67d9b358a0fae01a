namespace Engine;

/// <summary>
/// A line or block of text on the screen, for scenes without a canvas (the start scene, diagnostics). Its box is
/// <see cref="area"/> in fractions of the screen (origin bottom-left); sizes are in pixels of a 1080-pixel-high
/// screen and scale with the window height.
/// </summary>
public sealed class ScreenLabel : Behaviour
{
    public const float ReferenceHeight = 1080f;
    private static readonly List<ScreenLabel> s_enabled = new();
    private readonly TextSettings m_settings = new();
    private TextLayout? m_layout;
    private LayoutKey m_key;

    public string text = "";
    public float fontSize = 36f;
    public Color color = Color.white;
    public TextAlign alignment = TextAlign.UpperCenter;
    public Rect area = new(0f, 0f, 1f, 1f);
    public bool wrap = true;
    public float outlineWidth;
    public Color outlineColor = Color.black;

    protected override void OnEnable() => s_enabled.Add(this);

    protected override void OnDisable() => s_enabled.Remove(this);

    internal static void DrawAll(DrawList list)
    {
        foreach (var label in s_enabled)
            if (label && !string.IsNullOrEmpty(label.text)) label.Draw(list);
    }

    private void Draw(DrawList list)
    {
        var scale = list.screenHeight / ReferenceHeight;
        var box = new Rect(area.x * list.screenWidth, area.y * list.screenHeight, area.width * list.screenWidth, area.height * list.screenHeight);
        var key = new LayoutKey(text, fontSize * scale, box.width, box.height, color, alignment, wrap, outlineWidth * scale, outlineColor);
        // Laid out again only when something that shapes it changed, not every frame.
        if (m_layout is null || key != m_key)
        {
            m_key = key;
            m_settings.fontSize = key.size;
            m_settings.color = key.color;
            m_settings.alignment = key.alignment;
            m_settings.wrap = key.wrap;
            m_settings.width = key.width;
            m_settings.height = key.height;
            m_settings.outlineWidth = key.outlineWidth;
            m_settings.outlineColor = key.outlineColor;
            m_layout = TextLayout.Build(Font.defaultFont, text, m_settings);
        }
        list.AddText(m_layout, new Vector2(box.xMin, box.yMax), text);
    }

    private readonly record struct LayoutKey(
        string text, float size, float width, float height, Color color, TextAlign alignment, bool wrap, float outlineWidth, Color outlineColor);
}
