namespace Game;

/// <summary>
/// A phase of a long press (press down, long press, press up). Every phase goes to the widget's long-press
/// key, also when the event is rebuilt from a recording, so the key ignores <see cref="InputUIEventBase.m_type"/>.
/// </summary>
public class InputUILongPressEvent : InputUIEventBase
{
    protected override string GetEventKey() => GetEventKey(m_name, m_compName, m_pram);

    public static string GetEventKey(string UIName, string ComponentName, string? pram)
        => GetEventKey(UIName, ComponentName, InputUIEventType.LongPress, pram);
}
