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

    /// <summary>The task's result, failing the test when it has not finished within the limit.</summary>
    public static T For<T>(Task<T> task)
    {
        Assert.True(task.Wait(Limit), "the task did not finish in time");
        return task.Result;
    }

    public static void For(Task task) => Assert.True(task.Wait(Limit), "the task did not finish in time");
}
