using Engine;

namespace Game;

/// <summary>The saved form of one land block of the map.</summary>
public sealed class FLandData
{
    public long UUID;
    public Vector3 Pos;
    public string? LandID;
    public bool IsExplore;
    public int Order;
}
