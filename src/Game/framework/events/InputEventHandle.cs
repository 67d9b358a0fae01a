namespace Game;

/// <summary>A typed input-event handler.</summary>
public delegate void InputEventHandle<in T>(T inputEvent) where T : IInputEventBase;
