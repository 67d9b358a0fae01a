namespace Engine;

/// <summary>Called when its drag ends (after the pointer up).</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
