using Engine;

namespace Game;

/// <summary>A land block of the map, placed from its saved record.</summary>
public class Land : Behaviour
{
    public long UUID;
    public string? LandID;
    public bool IsExplore;
    public int Order;
}
