/*
 * Attaches input and global event handlers and remembers them so that they can be detached
 * together. The input methods find the widget, get a record from InputUIEventProxy under
 * UIEventKey, and let Bind attach and store it in the list for its kind. AddEventListener does the
 * same for GlobalEvent with its own record. RemoveAllListener empties the lists; DestroyUI and the
 * release of a cell both call it.
 */
using Engine;

namespace Game;

/// <summary>Listener bindings: widget input filed under this object's event key, and global events; all removed at once.</summary>
public partial class UIBase
{
    private readonly List<EventHandRegisterInfo> m_EventListeners = new();
    private readonly List<InputEventRegisterInfo> m_OnClickEvents = new();
    private readonly List<InputEventRegisterInfo> m_LongPressEvents = new();
    private readonly List<InputEventRegisterInfo> m_DragEvents = new();
    private readonly List<InputEventRegisterInfo> m_BeginDragEvents = new();
    private readonly List<InputEventRegisterInfo> m_EndDragEvents = new();

    public void AddOnClickListener(string buttonName, InputEventHandle<InputUIOnClickEvent> callback, string? parm = null)
        => AddOnClickListenerByCreate(GetButton(buttonName), buttonName, callback, parm);

    /// <summary>
    /// Takes the button itself, so one that is not in the widget table can be bound; compName then
    /// serves only as part of the event key.
    /// </summary>
    public void AddOnClickListenerByCreate(Button button, string compName,
        InputEventHandle<InputUIOnClickEvent> callback, string? parm = null)
        => Bind(m_OnClickEvents, InputUIEventProxy.GetOnClickListener(button, UIEventKey, compName, parm, callback));

    public void AddLongPressListener(string compName, InputEventHandle<InputUILongPressEvent> callback, string? parm = null)
        => Bind(m_LongPressEvents, InputUIEventProxy.GetLongPressListener(GetLongPressComp(compName), UIEventKey, compName, parm, callback));

    public void AddDragListener(string compName, InputEventHandle<InputUIOnDragEvent> callback, string? parm = null)
        => Bind(m_DragEvents, InputUIEventProxy.GetOnDragListener(GetDragComp(compName), UIEventKey, compName, parm, callback));

    /// <summary>
    /// Begin, drag and end listeners use the same DragAcceptor on the widget but go into separate
    /// lists.
    /// </summary>
    public void AddBeginDragListener(string compName, InputEventHandle<InputUIOnBeginDragEvent> callback, string? parm = null)
        => Bind(m_BeginDragEvents, InputUIEventProxy.GetOnBeginDragListener(GetDragComp(compName), UIEventKey, compName, parm, callback));

    public void AddEndDragListener(string compName, InputEventHandle<InputUIOnEndDragEvent> callback, string? parm = null)
        => Bind(m_EndDragEvents, InputUIEventProxy.GetOnEndDragListener(GetDragComp(compName), UIEventKey, compName, parm, callback));

    public void AddEventListener(Enum EventEnum, EventHandle handle)
    {
        // The record repeats the key and handler because RemoveAllListener has only this list to
        // work from; a handler added straight to GlobalEvent would not be removed by it.
        m_EventListeners.Add(new EventHandRegisterInfo { m_EventKey = EventEnum, m_hande = handle });
        GlobalEvent.AddEvent(EventEnum, handle);
    }

    /// <summary>Whether no record in the list has the event key.</summary>
    public static bool GetRegister(List<InputEventRegisterInfo> list, string eventKey) => list.All(info => info.eventKey != eventKey);

    /// <summary>
    /// Both key and callback must match, as several handlers may share one key. The key is rebuilt
    /// from the current UIEventKey, so changing UIName or the id after binding makes the record
    /// unfindable. Delegates are equal when target and method are, so passing the same method of
    /// the same object again works.
    /// </summary>
    public InputEventRegisterInfo GetClickRegisterInfo(string buttonName, InputEventHandle<InputUIOnClickEvent> callback, string? parm)
    {
        var key = InputUIOnClickEvent.GetEventKey(UIEventKey, buttonName, parm);
        return m_OnClickEvents.FirstOrDefault(info => info.eventKey == key
                && info is InputEventRegisterInfo<InputUIOnClickEvent> typed && typed.callBack == callback)
            ?? throw new KeyNotFoundException("GetClickRegisterInfo Exception not find RegisterInfo by " + buttonName + " parm " + parm);
    }

    public void RemoveOnClickListener(string buttonName, InputEventHandle<InputUIOnClickEvent> callback, string? parm)
    {
        // Throws when nothing matches, before either the list or the listener is touched.
        var info = GetClickRegisterInfo(buttonName, callback, parm);
        m_OnClickEvents.Remove(info);
        info.RemoveListener();
    }

    /// <summary>
    /// Covers only this object's own bindings; cells keep their own lists and are cleared when
    /// released. An override needs to call the base, or the handlers stay attached after the object
    /// is destroyed or pooled.
    /// </summary>
    public virtual void RemoveAllListener()
    {
        foreach (var info in m_EventListeners) info.RemoveListener();
        m_EventListeners.Clear();
        foreach (var list in new[] { m_OnClickEvents, m_LongPressEvents, m_DragEvents, m_BeginDragEvents, m_EndDragEvents })
        {
            foreach (var info in list) info.RemoveListener();
            list.Clear();
        }
    }

    private static void Bind(List<InputEventRegisterInfo> list, InputEventRegisterInfo info)
    {
        // Attaching comes before storing, so if it throws, the list holds no record of a listener
        // that was never attached.
        info.AddListener();
        list.Add(info);
    }
}
