namespace Game;

/// <summary>What the player character is doing.</summary>
public enum PlayerStatusType
{
    Idle = 0,
    Walk = 1,
    /// <summary>On the way to a dropped item.</summary>
    PinkUp = 2,
    /// <summary>On the way to a resource point.</summary>
    Collect = 3,
    Fight = 4,
    Die = 5,
}
