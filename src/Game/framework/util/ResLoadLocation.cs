namespace Game;

/// <summary>Where a file is read from.</summary>
public enum ResLoadLocation
{
    Resource = 0,
    Streaming = 1,
    Persistent = 2,
    Catch = 3,
}
