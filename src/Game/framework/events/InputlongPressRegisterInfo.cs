/*
 * Hooks one long-press callback to an acceptor when the listener is added and unhooks it on
 * removal. Removal also puts this object back in its pool, so a caller must drop its reference
 * after RemoveListener.
 */
namespace Game;

/// <summary>Binds a long-press acceptor to the long-press listener of a window widget.</summary>
public class InputlongPressRegisterInfo : InputEventRegisterInfo<InputUILongPressEvent>
{
    public LongPressAcceptor? m_acceptor;
    public InputUIEventLongPressCallBack? m_OnLongPress;

    public override void AddListener()
    {
        base.AddListener();
        if (m_acceptor != null) m_acceptor.OnLongPress += m_OnLongPress;
    }

    public override void RemoveListener()
    {
        if (callBack != null) InputManager.RemoveListener(eventKey, callBack);
        if (m_acceptor != null) m_acceptor.OnLongPress -= m_OnLongPress;
        HeapObjectPool<InputlongPressRegisterInfo>.PutObject(this);
    }
}
