/*
 * Represents a button click; setting m_type at construction makes the event's key match the
 * listener's.
 */
namespace Game;

public class InputUIOnClickEvent : InputUIEventBase
{
    public InputUIOnClickEvent()
    {
        m_type = InputUIEventType.Click;
    }

    public static string GetEventKey(string UIName, string ComponentName, string? pram)
        => GetEventKey(UIName, ComponentName, InputUIEventType.Click, pram);
}
