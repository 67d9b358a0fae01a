namespace Game;

/// <summary>A hook for watching game data from developer tools; it keeps nothing yet.</summary>
public static class GameDataMonitor
{
    public static void PushData(string dataKey, object obj) { }

    public static void RemoveData(string dataKey) { }
}
