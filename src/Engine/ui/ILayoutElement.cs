namespace Engine;

/// <summary>What a layout group or size fitter asks of a child: its minimum, preferred and flexible sizes.
/// A flexible size below zero means "not flexible".</summary>
public interface ILayoutElement
{
    float minWidth { get; }
    float minHeight { get; }
    float preferredWidth { get; }
    float preferredHeight { get; }
    float flexibleWidth { get; }
    float flexibleHeight { get; }
}
