using Engine;

namespace Game;

/// <summary>The saved record of one placed building.</summary>
public sealed class FBuildData
{
    public long UUID;
    public string? OldO2UUID;
    public Vector3 Pos;
    public string? BuildID;
    public int LV;
    public int Station;
    public int WaterCurNumber;
    public int WaterCurTime;
    public int WaterTime;
}
