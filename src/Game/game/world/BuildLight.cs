namespace Game;

/// <summary>Keys of the announcements that switch the placed buildings' lights.</summary>
public enum BuildLight
{
    ON = 0,
    OFF = 1,
}
