namespace Engine;

/// <summary>Called when the pointer comes over it or a child.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
