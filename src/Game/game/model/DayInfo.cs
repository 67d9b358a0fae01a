namespace Game;

/// <summary>A game day and whether monsters counter-attacked on it.</summary>
public sealed class DayInfo
{
    public int dayKey;
    public bool isFight;
}
