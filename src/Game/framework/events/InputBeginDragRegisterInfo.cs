namespace Game;

/// <summary>Binds a drag acceptor's drag start to the begin-drag listener of a window widget.</summary>
public class InputBeginDragRegisterInfo : InputEventRegisterInfo<InputUIOnBeginDragEvent>
{
    public DragAcceptor? m_acceptor;
    public InputUIEventDragCallBack? m_OnBeginDrag;

    public override void AddListener()
    {
        base.AddListener();
        if (m_acceptor != null) m_acceptor.m_OnBeginDrag += m_OnBeginDrag;
    }

    public override void RemoveListener()
    {
        if (callBack != null) InputManager.RemoveListener(eventKey, callBack);
        if (m_acceptor != null) m_acceptor.m_OnBeginDrag -= m_OnBeginDrag;
        HeapObjectPool<InputBeginDragRegisterInfo>.PutObject(this);
    }
}
