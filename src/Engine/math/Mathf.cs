/*
 * Supplies stateless scalar maths in which Lerp, InverseLerp and Repeat build on Clamp, and
 * PingPong builds on Repeat.
 */
namespace Engine;

/// <summary>Float helpers used throughout the engine and the game.</summary>
public static class Mathf
{
    public const float PI = MathF.PI;
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;
    public const float Epsilon = 1e-5f;

    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;
    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;
    public static float Clamp01(float value) => Clamp(value, 0f, 1f);
    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);
    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;
    public static float InverseLerp(float a, float b, float value) => a == b ? 0f : Clamp01((value - a) / (b - a));
    /// <summary>
    /// The tolerance grows with the larger operand but never drops below 1e-6, so values near zero
    /// can still match; around 1000 it is about 0.001.
    /// </summary>
    public static bool Approximately(float a, float b) => MathF.Abs(a - b) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 1e-6f);

    public static float MoveTowards(float current, float target, float maxDelta)
        => MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;

    /// <summary>Wraps an angle in degrees into [-180, 180).</summary>
    public static float WrapAngle(float degrees)
    {
        // The % operator keeps the sign of its left side, so a negative remainder needs one more
        // turn: -190 gives -10, then 350, then 170.
        var a = (degrees + 180f) % 360f;
        if (a < 0) a += 360f;
        return a - 180f;
    }

    /// <summary>
    /// Floor rounds down, so negative input wraps too: Repeat(-1, 5) is 4. The clamp absorbs
    /// rounding error at the ends.
    /// </summary>
    public static float Repeat(float t, float length) => Clamp(t - MathF.Floor(t / length) * length, 0f, length);

    public static float PingPong(float t, float length)
    {
        // With length 5, an input of 7 folds back to 3.
        t = Repeat(t, length * 2f);
        return length - MathF.Abs(t - length);
    }

    public static int FloorToInt(float f) => (int)MathF.Floor(f);
    public static int CeilToInt(float f) => (int)MathF.Ceiling(f);
    public static int RoundToInt(float f) => (int)MathF.Round(f, MidpointRounding.ToEven);
}
