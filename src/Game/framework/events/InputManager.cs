/*
 * Finds or creates the dispatcher of an event class and forwards listener changes and events to
 * it. Typed calls look it up by the class's simple name and untyped calls by a name string, in one
 * shared dictionary, so both routes reach the same dispatcher. A missing dispatcher is created on
 * first use, even when that use is a removal or a dispatch.
 */
namespace Game;

/// <summary>
/// Routes input events to their listeners: one dispatcher per event class, named after the class.
/// Each dispatcher keeps the global observer that was set when it was created.
/// </summary>
public static class InputManager
{
    private static readonly Dictionary<string, IInputDispatcher> s_dispatcher = new();

    public static InputEventCallBack? OnEveryEventDispatch { get; set; }

    public static void Init() => InputOperationEventProxy.Init();

    /// <summary>Forgets every listener; for tests, whose windows are forgotten without being destroyed.</summary>
    internal static void Reset() => s_dispatcher.Clear();

    public static InputDispatcher<T> LoadDispatcher<T>() where T : IInputEventBase
    {
        // The simple name has no namespace, so event classes must differ in it; two that shared a
        // name would share an entry, and the cast below would throw.
        var name = typeof(T).Name;
        if (s_dispatcher.TryGetValue(name, out var existing))
            return (InputDispatcher<T>)existing;

        var dispatcher = new InputDispatcher<T> { m_OnAllEventDispatch = OnEveryEventDispatch };
        s_dispatcher.Add(name, dispatcher);
        return dispatcher;
    }

    public static IInputDispatcher GetDispatcher(string DispatcherName)
        => s_dispatcher.TryGetValue(DispatcherName, out var dispatcher) ? dispatcher : LoadDispatcher(DispatcherName);

    private static IInputDispatcher LoadDispatcher(string DispatcherName)
    {
        // Throws ArgumentException for a name that is no registered event class, before the
        // dictionary is touched.
        var eventType = InputEventRegistry.GetEventType(DispatcherName);
        // The class is known only at run time, so reflection closes the generic type; the result
        // is what the typed LoadDispatcher later casts to.
        var dispatcher = (IInputDispatcher)Activator.CreateInstance(typeof(InputDispatcher<>).MakeGenericType(eventType))!;
        dispatcher.m_OnAllEventDispatch = OnEveryEventDispatch;
        s_dispatcher.Add(DispatcherName, dispatcher);
        return dispatcher;
    }

    public static void UnLoadDispatcher<T>() where T : IInputEventBase => RemoveDispatcher(typeof(T).Name);

    /// <summary>
    /// Drops the listeners along with the dispatcher. The next use of the name creates an empty
    /// one, which takes the observer set at that moment.
    /// </summary>
    public static void RemoveDispatcher(string DispatcherName) => s_dispatcher.Remove(DispatcherName);

    public static void AddListener<T>(string eventKey, InputEventHandle<T> callback) where T : IInputEventBase
        => LoadDispatcher<T>().AddListener(eventKey, callback);

    public static void RemoveListener<T>(string eventKey, InputEventHandle<T> callback) where T : IInputEventBase
        => LoadDispatcher<T>().RemoveListener(eventKey, callback);

    /// <summary>Listens to the events that keep the class name as their key.</summary>
    public static void AddListener<T>(InputEventHandle<T> callback) where T : IInputEventBase
        => AddListener(typeof(T).Name, callback);

    public static void RemoveListener<T>(InputEventHandle<T> callback) where T : IInputEventBase
        => RemoveListener(typeof(T).Name, callback);

    public static void AddAllEventListener<T>(InputEventHandle<T> callback) where T : IInputEventBase
        => LoadDispatcher<T>().OnEventDispatch += callback;

    public static void RemoveAllEventListener<T>(InputEventHandle<T> callback) where T : IInputEventBase
        => LoadDispatcher<T>().OnEventDispatch -= callback;

    /// <summary>
    /// The dispatcher wraps the callback and files the wrapper under it, so a callback can be held
    /// once per event class, whatever the key; adding it again before removal throws.
    /// </summary>
    public static void AddListener(string eventName, string eventKey, InputEventHandle<IInputEventBase> callback)
        => GetDispatcher(eventName).AddListener(eventKey, callback);

    /// <summary>
    /// Throws if the callback was not added through the untyped overload, whereas the typed removal
    /// ignores an unknown callback.
    /// </summary>
    public static void RemoveListener(string eventName, string eventKey, InputEventHandle<IInputEventBase> callback)
        => GetDispatcher(eventName).RemoveListener(eventKey, callback);

    public static void AddAllEventListener(string eventName, InputEventCallBack callback)
        => GetDispatcher(eventName).m_OnAllEventDispatch += callback;

    public static void RemoveAllEventListener(string eventName, InputEventCallBack callback)
        => GetDispatcher(eventName).m_OnAllEventDispatch -= callback;

    /// <summary>
    /// The name picks the dispatcher, and the event's own EventKey then picks the listeners. An
    /// event that is not of the named class fails the dispatcher's cast.
    /// </summary>
    public static void Dispatch(string eventName, IInputEventBase inputEvent)
        => GetDispatcher(eventName).Dispatch(inputEvent);
}
