/*
 * Represents a drag's start; the constructor sets m_type so that the instance key matches the
 * static one.
 */
namespace Game;

public class InputUIOnBeginDragEvent : InputUIDragEventBase
{
    public InputUIOnBeginDragEvent()
    {
        m_type = InputUIEventType.BeginDrag;
    }

    public static string GetEventKey(string UIName, string ComponentName, string? pram)
        => GetEventKey(UIName, ComponentName, InputUIEventType.BeginDrag, pram);
}
