namespace Engine;

/// <summary>
/// Text standing in the world: glyphs laid out like UI text, as quads in the object's XY plane (rotation (45,0,0)
/// faces the usual camera), sorted among the sprites. One layout pixel is <see cref="characterSize"/> / 10 world
/// units, so a 20-pixel text with character size 1 is 2 units high. Not lit.
/// </summary>
public sealed class TextMesh : WorldRenderer
{
    private const float UnitsPerPixel = 0.1f;

    public string text = "";
    public Font? font;
    /// <summary>Glyph size in layout pixels.</summary>
    public float fontSize = 20f;
    public float characterSize = 1f;
    public float lineSpacing = 1f;
    /// <summary>Which point of the text's box sits at the object's origin.</summary>
    public TextAlign anchor = TextAlign.UpperLeft;
    /// <summary>How lines line up with each other: left, centre or right of the text's box.</summary>
    public TextAlign alignment = TextAlign.UpperLeft;
    public Color color = Color.white;
    public bool richText = true;

    private TextLayout? m_layout;
    private (string text, Font font, float size, float spacing, TextAlign align, Color color, bool rich) m_key;
    private readonly List<Quad> m_quads = new();

    /// <summary>The text's box in world units of the object's plane (before its scale).</summary>
    public Vector2 size
    {
        get
        {
            var layout = Layout();
            return new Vector2(layout.preferredWidth, layout.preferredHeight) * (characterSize * UnitsPerPixel);
        }
    }

    protected override void Draw(DrawList list, CameraView camera, Color ambient)
    {
        var layout = Layout();
        var atlas = layout.font.atlas;
        var unit = characterSize * UnitsPerPixel;
        var w = layout.preferredWidth;
        var h = layout.preferredHeight;
        var (fx, fy) = AnchorFraction(anchor);
        // Layout coordinates run right and down from the box's top-left; the anchor point becomes the origin.
        var left = -fx * w;
        var top = (1f - fy) * h;
        var t = transform;
        m_quads.Clear();
        foreach (var g in layout.glyphs)
        {
            var gl = g.glyph;
            float x0 = left + g.x, x1 = x0 + gl.width, y1 = top - g.y, y0 = y1 - gl.height;
            float u0 = (float)gl.atlasX / atlas.width, u1 = (float)(gl.atlasX + gl.width) / atlas.width;
            float v0 = (float)gl.atlasY / atlas.height, v1 = (float)(gl.atlasY + gl.height) / atlas.height;
            m_quads.Add(new Quad
            {
                p0 = t.TransformPoint(new Vector3(x0 * unit, y0 * unit, 0f)),
                p1 = t.TransformPoint(new Vector3(x1 * unit, y0 * unit, 0f)),
                p2 = t.TransformPoint(new Vector3(x1 * unit, y1 * unit, 0f)),
                p3 = t.TransformPoint(new Vector3(x0 * unit, y1 * unit, 0f)),
                uv0 = new Vector2(u0, v1),
                uv1 = new Vector2(u1, v1),
                uv2 = new Vector2(u1, v0),
                uv3 = new Vector2(u0, v0),
                color = g.color,
            });
        }
        list.AddWorldGlyphs(atlas, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(m_quads));
    }

    private TextLayout Layout()
    {
        var f = font ?? Font.defaultFont;
        var key = (text ?? "", f, fontSize, lineSpacing, alignment, color, richText);
        if (m_layout is not null && key == m_key) return m_layout;
        var settings = new TextSettings { fontSize = fontSize, color = color, wrap = false, lineSpacing = lineSpacing, richText = richText };
        var measured = TextLayout.Measure(f, key.Item1, settings);
        settings.alignment = alignment;
        settings.width = measured.x;
        settings.height = measured.y;
        m_layout = TextLayout.Build(f, key.Item1, settings);
        m_key = key;
        return m_layout;
    }

    private static (float x, float y) AnchorFraction(TextAlign a)
    {
        var i = (int)a;
        // Rows run upper, middle, lower; columns left, centre, right. y is measured from the bottom.
        return (i % 3 * 0.5f, 1f - i / 3 * 0.5f);
    }
}
