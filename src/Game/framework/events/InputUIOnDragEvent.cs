/*
 * Represents a drag move; m_type, set at construction, ends its key in Drag, as listeners expect.
 */
namespace Game;

public class InputUIOnDragEvent : InputUIDragEventBase
{
    public InputUIOnDragEvent()
    {
        m_type = InputUIEventType.Drag;
    }

    public static string GetEventKey(string UIName, string ComponentName, string? pram)
        => GetEventKey(UIName, ComponentName, InputUIEventType.Drag, pram);
}
