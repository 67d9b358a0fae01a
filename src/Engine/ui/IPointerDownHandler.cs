namespace Engine;

/// <summary>Called when a button is pressed over it.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
