namespace Engine;

/// <summary>How a text is laid out in its box. Sizes are in screen pixels.</summary>
public sealed class TextSettings
{
    public float fontSize = 24f;
    public Color color = Color.white;
    public TextAlign alignment = TextAlign.UpperLeft;
    /// <summary>Break lines at the box width (between words, and between Chinese characters).</summary>
    public bool wrap = true;
    /// <summary>Box size; a width of 0 or less never wraps.</summary>
    public float width;
    public float height;
    public float lineSpacing = 1f;
    /// <summary>Read &lt;color=#RRGGBB&gt;...&lt;/color&gt; tags instead of showing them.</summary>
    public bool richText = true;
    /// <summary>Outline thickness in pixels; 0 draws none.</summary>
    public float outlineWidth;
    public Color outlineColor = Color.black;
}
