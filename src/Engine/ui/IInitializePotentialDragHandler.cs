namespace Engine;

/// <summary>Called when a press lands on it as the object that would take a drag.</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
