using Engine;

namespace Game;

/// <summary>
/// Sits on a pressable widget and reports press down, a long press once the press has lasted longer than
/// <see cref="LongPressTime"/> (scaled time, once per press), and press up. A widget hidden while pressed
/// ends its press, so it cannot report a long press later when it is shown again with no pointer on it.
/// </summary>
public class LongPressAcceptor : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public float LongPressTime = 1.0f;
    public float m_Timer;
    public bool isPress;
    public bool isDispatch;
    public InputUIEventLongPressCallBack? OnLongPress;

    public void OnPointerDown(PointerEventData? eventData)
    {
        isPress = true;
        isDispatch = false;
        m_Timer = 0f;
        OnLongPress?.Invoke(InputUIEventType.PressDown);
    }

    public void OnPointerUp(PointerEventData? eventData)
    {
        isPress = false;
        OnLongPress?.Invoke(InputUIEventType.PressUp);
    }

    protected override void OnDisable()
    {
        if (isPress) OnPointerUp(null);
    }

    protected override void Update()
    {
        if (!isPress || isDispatch) return;
        m_Timer += Time.deltaTime;
        if (m_Timer <= LongPressTime) return;
        isDispatch = true;
        OnLongPress?.Invoke(InputUIEventType.LongPress);
    }
}
