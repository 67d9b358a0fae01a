using Engine;

namespace Game;

/// <summary>The input handler of placed buildings, on the scene object "BuildParent".</summary>
public class Build : Behaviour
{
}
