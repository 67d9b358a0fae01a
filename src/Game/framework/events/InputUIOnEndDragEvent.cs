/*
 * Represents a drag's end; m_type, set at construction, keeps its key apart from the other phases.
 */
namespace Game;

public class InputUIOnEndDragEvent : InputUIDragEventBase
{
    public InputUIOnEndDragEvent()
    {
        m_type = InputUIEventType.EndDrag;
    }

    public static string GetEventKey(string UIName, string ComponentName, string? pram)
        => GetEventKey(UIName, ComponentName, InputUIEventType.EndDrag, pram);
}
