namespace Engine;

/// <summary>Called when it was pressed and released over it without the press going to a drag elsewhere.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
