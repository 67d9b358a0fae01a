namespace Game;

/// <summary>The days the research screens count: game seconds over the length of a day, whole days only.</summary>
public static class ScienceDays
{
    private const int DaySeconds = 480;

    public static int Today => GameManager.Instance.PlayerData.GameTime / DaySeconds;

    /// <summary>A record the store calls available is shown so only from the science's day on.</summary>
    public static bool IsAvailable(FScience record, ScienceTableGenerate row) => record.State == 1 && Today >= row.m_Lifetime;
}
