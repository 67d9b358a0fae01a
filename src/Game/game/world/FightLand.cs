using Engine;

namespace Game;

/// <summary>The arena, on the scene object "FightLand".</summary>
public class FightLand : Behaviour
{
}
