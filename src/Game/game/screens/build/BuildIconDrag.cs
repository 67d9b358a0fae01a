using Engine;

namespace Game;

/// <summary>A building icon of the main screen's building bar.</summary>
public class BuildIconDrag : Behaviour
{
}
