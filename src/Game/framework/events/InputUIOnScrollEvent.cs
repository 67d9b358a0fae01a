/*
 * Reports how far a list has scrolled; the constructor and the key builder both fix the type to
 * Scroll, so events and keys agree.
 */
using Engine;

namespace Game;

public class InputUIOnScrollEvent : InputUIEventBase
{
    /// <summary>The list content's anchored position.</summary>
    public Vector2 m_pos;

    public InputUIOnScrollEvent()
    {
        m_type = InputUIEventType.Scroll;
    }

    public static string GetEventKey(string UIName, string ComponentName, string? pram)
        => GetEventKey(UIName, ComponentName, InputUIEventType.Scroll, pram);
}
