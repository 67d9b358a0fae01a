using Engine;

namespace Game;

/// <summary>The footprint trigger of a building: whether the spot it covers may take the building.</summary>
public class BuildTrigger : Behaviour
{
    /// <summary>The footprint is being checked against other buildings and ranges.</summary>
    public bool IsChecked;

    /// <summary>The footprint stands on a valid place; a water collector starts without one until it finds water.</summary>
    public bool IsLayDown = true;

    /// <summary>The footprint lies within an oxygen range, where buildings may be placed.</summary>
    public bool IsInO2Range;
}
