using Engine;

namespace Game;

/// <summary>One resource point on a land area. Uuid "1" is the tutorial plant.</summary>
public sealed class CollectionInfo
{
    public string? UUID;
    public string? LandID;
    public string? ItemId;
    public Vector3 Pos;
    /// <summary>Gathers left.</summary>
    public int GHP;
    /// <summary>Removal hits left.</summary>
    public int DHP;
    /// <summary>Key of the water collector built on this source; empty when none.</summary>
    public string? WaterBuildUUID;
}
