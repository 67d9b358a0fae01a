namespace Engine;

/// <summary>How an immediate-mode control draws its text and background. Sizes are screen pixels.</summary>
public sealed class GuiStyle
{
    public int fontSize = 20;
    public Color textColor = Color.white;
    public Color background = Color.clear;
    public TextAlign alignment = TextAlign.UpperLeft;
    public bool wordWrap;
    public bool richText = true;
    /// <summary>Space between the control's edge and its text.</summary>
    public float padding = 4f;
    /// <summary>A fixed height for layout (0: from the text).</summary>
    public float fixedHeight;

    public GuiStyle()
    {
    }

    public GuiStyle(GuiStyle other)
    {
        fontSize = other.fontSize;
        textColor = other.textColor;
        background = other.background;
        alignment = other.alignment;
        wordWrap = other.wordWrap;
        richText = other.richText;
        padding = other.padding;
        fixedHeight = other.fixedHeight;
    }
}
