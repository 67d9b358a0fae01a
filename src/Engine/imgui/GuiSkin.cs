namespace Engine;

/// <summary>The styles of the immediate-mode controls: a plain dark look for the developer tools.</summary>
public sealed class GuiSkin
{
    public GuiStyle label = new() { wordWrap = true, padding = 2f };
    public GuiStyle button = new() { alignment = TextAlign.MiddleCenter, background = new Color(0.28f, 0.3f, 0.34f, 0.95f) };
    public GuiStyle toggle = new() { alignment = TextAlign.MiddleLeft, padding = 4f };
    public GuiStyle textField = new() { background = new Color(0.1f, 0.1f, 0.12f, 0.95f), alignment = TextAlign.MiddleLeft };
    public GuiStyle textArea = new() { background = new Color(0.1f, 0.1f, 0.12f, 0.95f), wordWrap = true };
    public GuiStyle box = new() { alignment = TextAlign.UpperCenter, background = new Color(0f, 0f, 0f, 0.6f) };
    public GuiStyle window = new() { alignment = TextAlign.UpperCenter, background = new Color(0.12f, 0.13f, 0.16f, 0.94f), padding = 6f };
    /// <summary>Width of a scroll view's bar, and the height of a window's title strip.</summary>
    public float scrollbarWidth = 14f;
    public float titleHeight = 26f;
    public Color scrollbarColor = new(0.45f, 0.47f, 0.52f, 0.9f);
    /// <summary>The mark of a check box that is on.</summary>
    public Color checkColor = new(0.45f, 0.85f, 0.78f, 1f);
}
