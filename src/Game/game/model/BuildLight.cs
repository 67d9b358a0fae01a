namespace Game;

/// <summary>Announced on the global event bus when darkness falls or lifts: lit buildings switch their lights.</summary>
public enum BuildLight
{
    ON = 0,
    OFF = 1,
}
