namespace Game;

/// <summary>Binds a drag acceptor's drag end to the end-drag listener of a window widget.</summary>
public class InputEndDragRegisterInfo : InputEventRegisterInfo<InputUIOnEndDragEvent>
{
    public DragAcceptor? m_acceptor;
    public InputUIEventDragCallBack? m_OnEndDrag;

    public override void AddListener()
    {
        base.AddListener();
        if (m_acceptor != null) m_acceptor.m_OnEndDrag += m_OnEndDrag;
    }

    public override void RemoveListener()
    {
        if (callBack != null) InputManager.RemoveListener(eventKey, callBack);
        if (m_acceptor != null) m_acceptor.m_OnEndDrag -= m_OnEndDrag;
        HeapObjectPool<InputEndDragRegisterInfo>.PutObject(this);
    }
}
