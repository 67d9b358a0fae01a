using Engine;

namespace Game;

/// <summary>The drag receiver of a widget: forwards the toolkit's drag callbacks to whichever of its three callbacks is set.</summary>
public class DragAcceptor : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public InputUIEventDragCallBack? m_OnBeginDrag;
    public InputUIEventDragCallBack? m_OnDrag;
    public InputUIEventDragCallBack? m_OnEndDrag;

    public void OnBeginDrag(PointerEventData eventData) => m_OnBeginDrag?.Invoke(eventData);

    public void OnDrag(PointerEventData eventData) => m_OnDrag?.Invoke(eventData);

    public void OnEndDrag(PointerEventData eventData) => m_OnEndDrag?.Invoke(eventData);
}
