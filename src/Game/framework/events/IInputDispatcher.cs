using Engine;

namespace Game;

/// <summary>The untyped face of a dispatcher, for callers that know an event class only by name.</summary>
public abstract class IInputDispatcher
{
    /// <summary>The observer told of every event this dispatcher delivers.</summary>
    public InputEventCallBack? m_OnAllEventDispatch;

    public abstract void AddListener(string eventKey, InputEventHandle<IInputEventBase> callBack);

    public abstract void RemoveListener(string eventKey, InputEventHandle<IInputEventBase> callBack);

    public abstract void Dispatch(IInputEventBase inputEvent);

    public void AllEventDispatch(string eventName, IInputEventBase inputEvent)
    {
        var observer = m_OnAllEventDispatch;
        if (observer == null) return;
        try
        {
            observer(eventName, inputEvent);
        }
        catch (Exception e)
        {
            Debug.LogError(e.ToString());
        }
    }
}
