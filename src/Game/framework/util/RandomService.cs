using Engine;

namespace Game;

/// <summary>
/// The random numbers the recorder can replay. Outside replay every draw comes from the engine's seedable
/// source and is told to the observer (the recorder writes it down); in replay every draw is the next
/// recorded number instead.
/// </summary>
public static partial class RandomService
{
    private static bool s_isFixedRandom;
    private static Queue<int>? s_randomList = new();

    public static RandomHandel? OnRandomCreat { get; set; }

    /// <summary>Switches to replay: from now on every draw takes the next number of the list.</summary>
    public static void SetRandomList(List<int>? list)
    {
        s_isFixedRandom = true;
        s_randomList = list == null ? null : new Queue<int>(list);
    }

    /// <summary>Back to live draws; tests use it to undo a replay.</summary>
    internal static void LeaveReplay()
    {
        s_isFixedRandom = false;
        s_randomList = new Queue<int>();
    }

    public static int GetRandomListCount() => s_randomList?.Count ?? 0;

    /// <summary>A number from min (included) to max (excluded), or the next recorded number in replay.</summary>
    public static int Range(int min, int max) => s_isFixedRandom ? NextRecorded() : Told(RandomSource.Range(min, max));

    public static int GetRand(int min, int max) => Range(min, max);

    /// <summary>A number from min to max, both included.</summary>
    public static int GetRandReal(int min, int max) => Range(min, max + 1);

    /// <summary>A number from 0 to 1 in steps of 1/10000, both ends included.</summary>
    public static float Range01() => (s_isFixedRandom ? NextRecorded() : Told(RandomSource.Range(0, 10001))) / 10000f;

    private static int Told(int value)
    {
        OnRandomCreat?.Invoke(value);
        return value;
    }

    private static int NextRecorded()
    {
        if (s_randomList == null || !s_randomList.TryDequeue(out var value))
            throw new InvalidOperationException("RandomService Exception no RandomList!");
        return value;
    }
}
