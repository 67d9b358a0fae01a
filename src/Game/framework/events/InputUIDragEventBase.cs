using Engine;

namespace Game;

/// <summary>The pointer data shared by the three drag phases.</summary>
public abstract class InputUIDragEventBase : InputUIEventBase
{
    /// <summary>Pointer position in screen pixels.</summary>
    public Vector2 m_dragPosition;

    /// <summary>Pointer movement since the previous pointer event.</summary>
    public Vector2 m_delta;
}
