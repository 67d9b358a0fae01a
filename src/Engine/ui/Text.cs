namespace Engine;

/// <summary>
/// A text in the rect: font size in UI units (scaled with the canvas), alignment, wrapping at the rect's width,
/// &lt;color=#RRGGBB&gt; tags, line spacing and the outline of an <see cref="Outline"/> on the same object. Line breaks
/// in the text start new lines. Layouts are kept until something that shapes them changes.
/// </summary>
public sealed class Text : Graphic
{
    public string text = "";
    /// <summary>None uses the game's font.</summary>
    public Font? font;
    public int fontSize = 28;
    public TextAlign alignment = TextAlign.UpperLeft;
    /// <summary>Break lines at the rect's width; when false lines run on past it.</summary>
    public bool wrap = true;
    public bool richText = true;
    public float lineSpacing = 1f;

    private TextLayout? m_layout;
    private LayoutKey m_key;

    public Font activeFont => font ?? Font.defaultFont;

    /// <summary>Width of the text on one line per line break, in UI units.</summary>
    public override float preferredWidth => Measure(0f).x;

    /// <summary>Height of the text wrapped at the rect's width, in UI units.</summary>
    public override float preferredHeight => Measure(wrap ? rectTransform.rect.width : 0f).y;

    public override void SetNativeSize()
    {
        var rt = rectTransform;
        rt.anchorMax = rt.anchorMin;
        var size = Measure(0f);
        rt.sizeDelta = new Vector2(MathF.Ceiling(size.x), MathF.Ceiling(size.y));
    }

    private Vector2 Measure(float width)
    {
        var settings = new TextSettings
        {
            fontSize = fontSize,
            wrap = width > 0f,
            width = width,
            richText = richText,
            lineSpacing = lineSpacing,
        };
        return TextLayout.Measure(activeFont, text ?? "", settings);
    }

    protected internal override void Populate(UIMesh mesh)
    {
        if (string.IsNullOrEmpty(text)) return;
        var rt = rectTransform;
        var r = rt.rect;
        var total = MathF.Abs(rt.lossyScale.x);
        if (total <= 1e-4f) return;
        // Glyphs are laid out at the canvas's scale; a widget's own scale (an opening animation) stretches the
        // result instead, so passing through many sizes rasterises none of them.
        var canvasScale = canvas?.rootCanvas.scaleFactor ?? total;
        var stretch = total / canvasScale;
        if (MathF.Abs(stretch - 1f) < 0.01f) stretch = 1f;
        var scale = stretch == 1f ? total : canvasScale;
        var outline = sceneObject.GetComponent<Outline>();
        var key = new LayoutKey(text, activeFont, fontSize * scale, r.width * scale, r.height * scale, alignment, wrap, richText,
            lineSpacing, drawColor,
            outline is { isActiveAndEnabled: true } ? MathF.Max(MathF.Abs(outline.effectDistance.x), MathF.Abs(outline.effectDistance.y)) * scale : 0f,
            outline?.effectColor ?? Color.clear);
        if (m_layout is null || key != m_key)
        {
            m_key = key;
            m_layout = TextLayout.Build(key.font, key.text, new TextSettings
            {
                fontSize = key.size,
                color = key.color,
                alignment = key.alignment,
                wrap = key.wrap,
                width = key.width,
                height = key.height,
                lineSpacing = key.lineSpacing,
                richText = key.rich,
                outlineWidth = key.outlineWidth,
                outlineColor = key.outlineColor,
            });
        }
        var topLeft = rt.TransformPoint(new Vector3(r.xMin, r.yMax, 0f));
        mesh.AddText(m_layout, new Vector2(topLeft.x, topLeft.y), text, stretch);
    }

    private readonly record struct LayoutKey(
        string text, Font font, float size, float width, float height, TextAlign alignment, bool wrap, bool rich,
        float lineSpacing, Color color, float outlineWidth, Color outlineColor);
}
