using Engine;

namespace Game;

/// <summary>A marker a demonstration scene puts on an object; it does nothing.</summary>
public sealed class HighlightObject : Behaviour
{
}
