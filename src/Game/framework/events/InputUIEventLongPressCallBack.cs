namespace Game;

/// <summary>Told of each phase of a long press: press down, long press, press up.</summary>
public delegate void InputUIEventLongPressCallBack(InputUIEventType type);
