/*
 * Works in two halves that meet in the event key. The listener getters fill a pooled record with
 * the key, the window's callback and, for widgets, a closure to hang on the widget. When the
 * widget fires, the closure calls a dispatch method, which builds an event from the same window,
 * widget and parameter and passes it to InputManager, so its key leads back to the callback. The
 * dispatch methods drop the input while IInputProxyBase.IsActive is false.
 */
using Engine;

namespace Game;

/// <summary>
/// Turns widget input into UI events keyed by window, widget, parameter and kind, and dispatches them by
/// class name. A new event is made for every input, so a listener may keep it.
/// </summary>
public static class InputUIEventProxy
{
    /// <summary>A click record for the button; the caller registers it with <see cref="InputEventRegisterInfo.AddListener"/>.</summary>
    public static InputButtonClickRegisterInfo GetOnClickListener(Button button,
        string UIName, string ComponentName, string? parm, InputEventHandle<InputUIOnClickEvent> callback)
    {
        // RemoveListener gives a record back without clearing its fields, so each field has to be
        // assigned again here.
        var info = HeapObjectPool<InputButtonClickRegisterInfo>.GetObject();
        // Window Bag, widget Ok and a null parameter give Bag.Ok..Click, which is also the key the
        // dispatched click event works out for itself.
        info.eventKey = InputUIOnClickEvent.GetEventKey(UIName, ComponentName, parm);
        info.callBack = callback;
        info.m_button = button;
        // Kept in the record because removal has to pass the same delegate that was added; a new
        // lambda with the same body would not match it.
        info.m_OnClick = () => DispatchOnClickEvent(UIName, ComponentName, parm);
        return info;
    }

    /// <summary>A long-press record for the widget; the caller registers it with <see cref="InputEventRegisterInfo.AddListener"/>.</summary>
    public static InputlongPressRegisterInfo GetLongPressListener(LongPressAcceptor acceptor,
        string UIName, string ComponentName, string? parm, InputEventHandle<InputUILongPressEvent> callback)
    {
        var info = HeapObjectPool<InputlongPressRegisterInfo>.GetObject();
        info.eventKey = InputUILongPressEvent.GetEventKey(UIName, ComponentName, parm);
        info.callBack = callback;
        info.m_acceptor = acceptor;
        // The acceptor supplies the phase, so this one record serves press down, long press and
        // press up.
        info.m_OnLongPress = type => DispatchLongPressEvent(UIName, ComponentName, parm, type);
        return info;
    }

    public static InputBeginDragRegisterInfo GetOnBeginDragListener(DragAcceptor acceptor,
        string UIName, string ComponentName, string? parm, InputEventHandle<InputUIOnBeginDragEvent> callback)
    {
        var info = HeapObjectPool<InputBeginDragRegisterInfo>.GetObject();
        info.eventKey = InputUIOnBeginDragEvent.GetEventKey(UIName, ComponentName, parm);
        info.callBack = callback;
        info.m_acceptor = acceptor;
        // Captures only the names and the parameter; the pointer data comes with each call.
        info.m_OnBeginDrag = data => DispatchBeginDragEvent(UIName, ComponentName, parm, data);
        return info;
    }

    public static InputDragRegisterInfo GetOnDragListener(DragAcceptor acceptor,
        string UIName, string ComponentName, string? parm, InputEventHandle<InputUIOnDragEvent> callback)
    {
        var info = HeapObjectPool<InputDragRegisterInfo>.GetObject();
        // This key ends in Drag, so the start and end of the same gesture do not reach the
        // callback; each phase needs its own record.
        info.eventKey = InputUIOnDragEvent.GetEventKey(UIName, ComponentName, parm);
        info.callBack = callback;
        info.m_acceptor = acceptor;
        info.m_OnDrag = data => DispatchDragEvent(UIName, ComponentName, parm, data);
        return info;
    }

    public static InputEndDragRegisterInfo GetOnEndDragListener(DragAcceptor acceptor,
        string UIName, string ComponentName, string? parm, InputEventHandle<InputUIOnEndDragEvent> callback)
    {
        var info = HeapObjectPool<InputEndDragRegisterInfo>.GetObject();
        info.eventKey = InputUIOnEndDragEvent.GetEventKey(UIName, ComponentName, parm);
        info.callBack = callback;
        info.m_acceptor = acceptor;
        // The phase raised here must agree with the key and callback above; another phase would go
        // to a different dispatcher and miss this callback.
        info.m_OnEndDrag = data => DispatchEndDragEvent(UIName, ComponentName, parm, data);
        return info;
    }

    /// <summary>A record keyed by the scroll key with an empty parameter; unlike the widget records it is registered here.</summary>
    public static InputEventRegisterInfo<InputUIOnScrollEvent> GetOnScrollListener(
        string UIName, string ComponentName, InputEventHandle<InputUIOnScrollEvent> callback)
    {
        var info = HeapObjectPool<InputEventRegisterInfo<InputUIOnScrollEvent>>.GetObject();
        info.eventKey = InputUIOnScrollEvent.GetEventKey(UIName, ComponentName, "");
        info.callBack = callback;
        // The record is live on return. Calling AddListener on it again would run the callback
        // twice per event, and RemoveListener takes off one registration only.
        info.AddListener();
        return info;
    }

    public static void DispatchOnClickEvent(string UIName, string ComponentName, string? parm)
    {
        if (!IInputProxyBase.IsActive) return;
        var e = Fill(new InputUIOnClickEvent(), UIName, ComponentName, parm);
        InputManager.Dispatch(nameof(InputUIOnClickEvent), e);
    }

    public static void DispatchLongPressEvent(string UIName, string ComponentName, string? parm, InputUIEventType type)
    {
        if (!IInputProxyBase.IsActive) return;
        var e = Fill(new InputUILongPressEvent(), UIName, ComponentName, parm);
        // Tells the listener which phase this is, since the key is the same for all of them.
        e.m_type = type;
        // Sets the key ending in LongPress whatever the phase is. A key ending in PressDown would
        // match no record made by GetLongPressListener.
        e.EventKey = InputUILongPressEvent.GetEventKey(UIName, ComponentName, parm);
        InputManager.Dispatch(nameof(InputUILongPressEvent), e);
    }

    public static void DispatchScrollEvent(string UIName, string ComponentName, string? parm, Vector2 position)
    {
        if (!IInputProxyBase.IsActive) return;
        var e = Fill(new InputUIOnScrollEvent(), UIName, ComponentName, parm);
        e.m_pos = position;
        InputManager.Dispatch(nameof(InputUIOnScrollEvent), e);
    }

    public static void DispatchBeginDragEvent(string UIName, string ComponentName, string? parm, PointerEventData data)
        => DispatchDrag<InputUIOnBeginDragEvent>(UIName, ComponentName, parm, data);

    public static void DispatchDragEvent(string UIName, string ComponentName, string? parm, PointerEventData data)
        => DispatchDrag<InputUIOnDragEvent>(UIName, ComponentName, parm, data);

    public static void DispatchEndDragEvent(string UIName, string ComponentName, string? parm, PointerEventData data)
        => DispatchDrag<InputUIOnEndDragEvent>(UIName, ComponentName, parm, data);

    /// <summary>
    /// The type argument decides both parts of the routing: its class name selects the dispatcher,
    /// and its constructor sets m_type, which ends the key.
    /// </summary>
    private static void DispatchDrag<T>(string UIName, string ComponentName, string? parm, PointerEventData data)
        where T : InputUIDragEventBase, new()
    {
        if (!IInputProxyBase.IsActive) return;
        var e = Fill(new T(), UIName, ComponentName, parm);
        // Position and delta are copied into public fields, so they become part of the serialised
        // event, while the pointer data object itself is not kept.
        e.m_dragPosition = data.position;
        e.m_delta = data.delta;
        InputManager.Dispatch(typeof(T).Name, e);
    }

    private static T Fill<T>(T e, string UIName, string ComponentName, string? parm) where T : InputUIEventBase
    {
        // EventKey is built from these fields on its first read and then cached, so they must be
        // set before the dispatch; a later change would not move the event to another key. The
        // kind is left as the constructor set it.
        e.m_name = UIName;
        e.m_compName = ComponentName;
        e.m_pram = parm;
        return e;
    }
}
