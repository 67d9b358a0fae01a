using System.Diagnostics;

namespace Engine;

/// <summary>
/// Frame time. Scaled values follow <see cref="timeScale"/> (0 freezes them, and with them scaled waits,
/// delayed calls and fixed updates); unscaled values follow the frames as they were stepped;
/// <see cref="realtimeSinceStartup"/> is the wall clock.
/// </summary>
public static class Time
{
    /// <summary>The fixed-update step: 50 Hz.</summary>
    public const float fixedDeltaTime = 0.02f;

    /// <summary>The longest frame delta the loop accepts; longer pauses (a debugger, a dragged window) are cut to this.</summary>
    public const float maximumDeltaTime = 1f / 3f;

    private static readonly Stopwatch s_clock = Stopwatch.StartNew();
    private static float s_timeScale = 1f;
    private static float s_unscaledDelta;
    private static double s_time;
    private static double s_unscaledTime;
    private static double s_fixedTime;
    private static bool s_inFixedStep;

    /// <summary>Scaled seconds of this frame; during fixed updates, the fixed step.</summary>
    public static float deltaTime => s_inFixedStep ? fixedDeltaTime : s_unscaledDelta * s_timeScale;

    public static float unscaledDeltaTime => s_unscaledDelta;

    /// <summary>Scaled seconds since start, at the beginning of this frame.</summary>
    public static float time => (float)s_time;

    public static double timeAsDouble => s_time;

    public static float unscaledTime => (float)s_unscaledTime;

    public static double unscaledTimeAsDouble => s_unscaledTime;

    public static float fixedTime => (float)s_fixedTime;

    /// <summary>Frames begun so far; 1 during the first frame.</summary>
    public static int frameCount { get; private set; }

    public static float realtimeSinceStartup => (float)s_clock.Elapsed.TotalSeconds;

    public static double realtimeSinceStartupAsDouble => s_clock.Elapsed.TotalSeconds;

    public static bool inFixedTimeStep => s_inFixedStep;

    public static float timeScale
    {
        get => s_timeScale;
        set
        {
            if (value < 0f || float.IsNaN(value))
            {
                Debug.LogError($"Time scale must be 0 or more, was {value}");
                return;
            }
            s_timeScale = value;
        }
    }

    internal static void BeginFrame(float unscaledDelta)
    {
        frameCount++;
        s_unscaledDelta = Math.Clamp(unscaledDelta, 0f, maximumDeltaTime);
        s_unscaledTime += s_unscaledDelta;
        s_time += s_unscaledDelta * s_timeScale;
    }

    internal static void BeginFixedStep()
    {
        s_inFixedStep = true;
        s_fixedTime += fixedDeltaTime;
    }

    internal static void EndFixedStep() => s_inFixedStep = false;

    internal static void Reset()
    {
        frameCount = 0;
        s_timeScale = 1f;
        s_unscaledDelta = 0f;
        s_time = 0;
        s_unscaledTime = 0;
        s_fixedTime = 0;
        s_inFixedStep = false;
    }
}
