namespace Engine;

/// <summary>
/// The one random source every draw in the game goes through, so a seed replays a run exactly.
/// Integer ranges exclude the maximum; float ranges and <see cref="value"/> include both ends.
/// </summary>
public static class RandomSource
{
    private static System.Random s_random = new();
    private static readonly object s_lock = new();

    /// <summary>Restarts the sequence from a seed; the same seed gives the same draws.</summary>
    public static void Seed(int seed)
    {
        lock (s_lock) s_random = new System.Random(seed);
    }

    /// <summary>An integer in [min, max); min when the range is empty.</summary>
    public static int Range(int min, int max)
    {
        if (max <= min) return min;
        lock (s_lock) return s_random.Next(min, max);
    }

    /// <summary>A float in [min, max], both ends included.</summary>
    public static float Range(float min, float max) => min + (max - min) * value;

    /// <summary>A float in [0, 1], both ends included.</summary>
    public static float value
    {
        get
        {
            lock (s_lock) return (float)(s_random.Next() / (double)(int.MaxValue - 1));
        }
    }

    /// <summary>A point inside or on the unit sphere, uniformly distributed.</summary>
    public static Vector3 insideUnitSphere
    {
        get
        {
            while (true)
            {
                var p = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                if (p.sqrMagnitude <= 1f) return p;
            }
        }
    }

    /// <summary>A point inside or on the unit circle, uniformly distributed.</summary>
    public static Vector2 insideUnitCircle
    {
        get
        {
            while (true)
            {
                var p = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
                if (p.sqrMagnitude <= 1f) return p;
            }
        }
    }

    /// <summary>A point on the unit sphere, uniformly distributed.</summary>
    public static Vector3 onUnitSphere
    {
        get
        {
            while (true)
            {
                var p = insideUnitSphere;
                var m = p.magnitude;
                if (m > 1e-4f) return p / m;
            }
        }
    }
}
