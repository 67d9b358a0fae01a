using Engine;

namespace Game;

/// <summary>
/// Delivers events of one class: first to the listeners of the event's key, then to the listeners of every
/// event of the class, then to the observer. Each of the three steps is guarded on its own, so a throwing
/// listener ends only the rest of its step.
/// </summary>
public sealed class InputDispatcher<T> : IInputDispatcher where T : IInputEventBase
{
    public readonly Dictionary<string, InputEventHandle<T>?> m_Listeners = new();

    public InputEventHandle<T>? OnEventDispatch;

    private readonly Dictionary<InputEventHandle<IInputEventBase>, InputEventHandle<T>> m_ListenerHash = new();

    public void AddListener(string eventKey, InputEventHandle<T> callBack)
    {
        m_Listeners[eventKey] = m_Listeners.TryGetValue(eventKey, out var existing)
            ? existing + callBack
            : callBack;
    }

    /// <summary>Removes the most recent registration of the callback; the key itself stays known.</summary>
    public void RemoveListener(string eventKey, InputEventHandle<T> callBack)
    {
        if (m_Listeners.TryGetValue(eventKey, out var existing))
            m_Listeners[eventKey] = existing - callBack;
    }

    public override void AddListener(string eventKey, InputEventHandle<IInputEventBase> callBack)
    {
        InputEventHandle<T> wrapper = e => callBack(e);
        m_ListenerHash.Add(callBack, wrapper);
        AddListener(eventKey, wrapper);
    }

    public override void RemoveListener(string eventKey, InputEventHandle<IInputEventBase> callBack)
    {
        if (!m_ListenerHash.Remove(callBack, out var wrapper))
            throw new Exception("RemoveListener Exception: dont find Listener Hash ! eventKey: ->" + eventKey + "<-");
        RemoveListener(eventKey, wrapper);
    }

    public override void Dispatch(IInputEventBase inputEvent) => Dispatch((T)inputEvent);

    public void Dispatch(T inputEvent)
    {
        var key = inputEvent.EventKey;

        if (m_Listeners.TryGetValue(key, out var keyListeners) && keyListeners != null)
            Guard(keyListeners, inputEvent);

        var allListeners = OnEventDispatch;
        if (allListeners != null)
            Guard(allListeners, inputEvent);

        AllEventDispatch(key, inputEvent);
    }

    private static void Guard(InputEventHandle<T> handler, T inputEvent)
    {
        try
        {
            handler(inputEvent);
        }
        catch (Exception e)
        {
            Debug.LogError(e.ToString());
        }
    }
}
