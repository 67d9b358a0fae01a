namespace Game;

/// <summary>The developer input recorder. Its clock stamps every input event so that a replay fires it at the same moment.</summary>
public static class DevelopReplayManager
{
    /// <summary>Seconds since recording began; stays 0 unless a recording runs.</summary>
    public static float CurrentTime { get; private set; }
}
