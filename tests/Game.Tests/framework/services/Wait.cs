namespace Game.Tests.framework.services;

/// <summary>Bounded waiting for what other threads do.</summary>
public static class Wait
{
    public static readonly TimeSpan Limit = TimeSpan.FromSeconds(10);

    /// <summary>Polls until the condition holds; false when it still does not after the limit.</summary>
    public static bool Until(Func<bool> condition, TimeSpan? limit = null)
    {
        var end = DateTime.UtcNow + (limit ?? Limit);
        while (!condition())
        {
            if (DateTime.UtcNow > end) return false;
            Thread.Sleep(2);
        }
        return true;
    }
}
