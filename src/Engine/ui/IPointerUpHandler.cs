namespace Engine;

/// <summary>Called when the button pressed over it is released (wherever the pointer is).</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
