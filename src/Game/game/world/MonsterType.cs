namespace Game;

/// <summary>When a monster attacks.</summary>
public enum MonsterType
{
    NoHaveFight = 0,
    AllDay = 1,
    Day = 2,
    LateNight = 3,
}
