namespace Game;

/// <summary>An observer of dispatched input events: the event's key and the event.</summary>
public delegate void InputEventCallBack(string eventName, IInputEventBase inputEvent);
