namespace Engine;

/// <summary>A size request for a control placed by <see cref="GuiLayout"/>.</summary>
public readonly record struct GuiLayoutOption(GuiLayoutOption.Kind kind, float value)
{
    public enum Kind
    {
        Width,
        Height,
        ExpandWidth,
        ExpandHeight,
    }
}
