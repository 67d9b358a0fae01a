namespace Engine;

/// <summary>Called when the pointer moves during its drag.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
