using Engine;

namespace Game;

/// <summary>
/// A scroll view whose content moves only through the input-event system: every move it would make becomes a
/// scroll event for its window and object name, and its own listener for that event moves the content. So
/// scrolling is recorded and replayed like a click.
/// </summary>
public class ScrollRectInput : ScrollRect
{
    internal string m_UIEventKey = "";
    internal InputEventRegisterInfo<InputUIOnScrollEvent>? m_register;

    public virtual void Init(string UIEventKey)
    {
        m_UIEventKey = UIEventKey;
        m_register = InputUIEventProxy.GetOnScrollListener(UIEventKey, name, OnSetContentAnchoredPosition);
    }

    public virtual void Dispose()
    {
        m_register?.RemoveListener();
        m_register = null;
    }

    protected override void SetContentAnchoredPosition(Vector2 position)
        => InputUIEventProxy.DispatchScrollEvent(m_UIEventKey, name, "", position);

    public virtual void OnSetContentAnchoredPosition(InputUIOnScrollEvent e) => base.SetContentAnchoredPosition(e.m_pos);
}
