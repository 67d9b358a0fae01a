namespace Game;

/// <summary>A registration of a typed listener under one event key; removing it gives the record back to its pool.</summary>
public class InputEventRegisterInfo<T> : InputEventRegisterInfo where T : IInputEventBase
{
    public InputEventHandle<T>? callBack;

    public override void AddListener()
    {
        if (callBack != null) InputManager.AddListener(eventKey, callBack);
    }

    public override void RemoveListener()
    {
        if (callBack != null) InputManager.RemoveListener(eventKey, callBack);
        HeapObjectPool<InputEventRegisterInfo<T>>.PutObject(this);
    }
}
