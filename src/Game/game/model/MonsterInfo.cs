using Engine;

namespace Game;

/// <summary>One monster placement on a land area.</summary>
public sealed class MonsterInfo
{
    public string? UUID;
    public string? LandID;
    public string? MonsterId;
    /// <summary>Home position; zero means the land picks one on its next visit.</summary>
    public Vector3 Pos;
    /// <summary>Not re-created on later visits.</summary>
    public bool IsBeCover;
}
