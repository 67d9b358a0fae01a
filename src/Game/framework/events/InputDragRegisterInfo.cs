namespace Game;

/// <summary>Binds a drag acceptor's drag moves to the drag listener of a window widget.</summary>
public class InputDragRegisterInfo : InputEventRegisterInfo<InputUIOnDragEvent>
{
    public DragAcceptor? m_acceptor;
    public InputUIEventDragCallBack? m_OnDrag;

    public override void AddListener()
    {
        base.AddListener();
        if (m_acceptor != null) m_acceptor.m_OnDrag += m_OnDrag;
    }

    public override void RemoveListener()
    {
        if (callBack != null) InputManager.RemoveListener(eventKey, callBack);
        if (m_acceptor != null) m_acceptor.m_OnDrag -= m_OnDrag;
        HeapObjectPool<InputDragRegisterInfo>.PutObject(this);
    }
}
