namespace Engine;

/// <summary>Called when the object stops being the selected object (a press elsewhere, or it was disabled).</summary>
public interface IDeselectHandler
{
    void OnDeselect();
}
