namespace Engine;

/// <summary>Called when the pointer pressed over it moved past the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
