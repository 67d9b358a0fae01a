namespace Engine;

/// <summary>Overrides the sizes a layout group reads from an object; a value below zero leaves that size alone.</summary>
public sealed class LayoutElement : Behaviour, ILayoutElement
{
    /// <summary>Leave this object out of its parent's layout.</summary>
    public bool ignoreLayout;
    public float minWidth = -1f;
    public float minHeight = -1f;
    public float preferredWidth = -1f;
    public float preferredHeight = -1f;
    public float flexibleWidth = -1f;
    public float flexibleHeight = -1f;

    float ILayoutElement.minWidth => minWidth;
    float ILayoutElement.minHeight => minHeight;
    float ILayoutElement.preferredWidth => preferredWidth;
    float ILayoutElement.preferredHeight => preferredHeight;
    float ILayoutElement.flexibleWidth => flexibleWidth;
    float ILayoutElement.flexibleHeight => flexibleHeight;
}
