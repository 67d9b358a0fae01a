/*
 * Keeps the typed listener under the event key and the click handler on the button as a pair,
 * added and removed together.
 */
using Engine;

namespace Game;

/// <summary>Binds a button's click to the click listener of a window widget.</summary>
public class InputButtonClickRegisterInfo : InputEventRegisterInfo<InputUIOnClickEvent>
{
    public Button? m_button;
    public Action? m_OnClick;

    public override void AddListener()
    {
        base.AddListener();
        if (m_button != null && m_OnClick != null) m_button.onClick.AddListener(m_OnClick);
    }

    public override void RemoveListener()
    {
        // Repeated from the base instead of called, because the base method would also put this
        // object into the base type's pool.
        if (callBack != null) InputManager.RemoveListener(eventKey, callBack);
        if (m_button != null && m_OnClick != null) m_button.onClick.RemoveListener(m_OnClick);
        HeapObjectPool<InputButtonClickRegisterInfo>.PutObject(this);
    }
}
