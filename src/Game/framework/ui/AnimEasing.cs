/*
 * Turns an easing kind and an elapsed time into a value on the way from a start to an end.
 * Evaluate is the entry point: it settles the zero-length case, then picks an equation by
 * InterpType. Out-in kinds are composed by OutIn from an out and an in equation, and the power
 * kinds share helpers that take the exponent. No state is kept, so a result depends on the
 * arguments alone.
 */
namespace Game;

/// <summary>
/// The easing equations of the tweens: the value at elapsed time t of a move from b by c over d seconds. A cycle of
/// no duration is evaluated at its end.
/// </summary>
public static class AnimEasing
{
    /// <summary>
    /// Sets how far the back curves swing past an end: InBack dips to about b - 0.1c near p = 0.42
    /// before it rises.
    /// </summary>
    private const float BackOvershoot = 1.70158f;
    /// <summary>
    /// Each half of InOutBack scales by c / 2, so it takes a larger factor, about 2.595, to keep
    /// the swing near a tenth of c.
    /// </summary>
    private const float BackOvershootInOut = BackOvershoot * 1.525f;

    /// <summary>
    /// c is the change, not the end value: a move from 10 to 30 passes b = 10 and c = 20. Only
    /// Default and Linear clamp t / d, so t has to stay within 0 to d for the rest: at t = 1.5d
    /// InQuad gives b + 2.25c and OutQuad falls back to b + 0.75c.
    /// </summary>
    public static float Evaluate(InterpType type, float b, float c, float t, float d)
    {
        if (d <= 0f)
        {
            // Both become 1 so that t / d is 1, nothing divides by zero, and the t == d tests of
            // the expo curves hold.
            t = 1f;
            d = 1f;
        }
        // InOutBounce runs its halves with b = 0 so that the factor 0.5 scales the change alone,
        // and adds b afterwards.
        return type switch
        {
            InterpType.Default or InterpType.Linear => b + c * Math.Clamp(t / d, 0f, 1f),
            InterpType.InBack => InBack(t, b, c, d),
            InterpType.OutBack => OutBack(t, b, c, d),
            InterpType.InOutBack => InOutBack(t, b, c, d),
            InterpType.OutInBack => OutIn(OutBack, InBack, t, b, c, d),
            InterpType.InQuad => InPower(2, t, b, c, d),
            InterpType.OutQuad => OutQuad(t, b, c, d),
            InterpType.InoutQuad => InOutQuad(t, b, c, d),
            InterpType.InCubic => InPower(3, t, b, c, d),
            InterpType.OutCubic => OutOddPower(3, t, b, c, d),
            InterpType.InoutCubic => InOutOddPower(3, t, b, c, d),
            InterpType.OutInCubic => OutIn((t1, b1, c1, d1) => OutOddPower(3, t1, b1, c1, d1), (t1, b1, c1, d1) => InPower(3, t1, b1, c1, d1), t, b, c, d),
            InterpType.InQuart => InPower(4, t, b, c, d),
            InterpType.OutQuart => OutQuart(t, b, c, d),
            InterpType.InOutQuart => InOutQuart(t, b, c, d),
            InterpType.OutInQuart => OutIn(OutQuart, (t1, b1, c1, d1) => InPower(4, t1, b1, c1, d1), t, b, c, d),
            InterpType.InQuint => InPower(5, t, b, c, d),
            InterpType.OutQuint => OutOddPower(5, t, b, c, d),
            InterpType.InOutQuint => InOutOddPower(5, t, b, c, d),
            InterpType.OutInQuint => OutIn((t1, b1, c1, d1) => OutOddPower(5, t1, b1, c1, d1), (t1, b1, c1, d1) => InPower(5, t1, b1, c1, d1), t, b, c, d),
            InterpType.InSine => InSine(t, b, c, d),
            InterpType.OutSine => OutSine(t, b, c, d),
            InterpType.InOutSine => -c / 2f * (MathF.Cos(MathF.PI * t / d) - 1f) + b,
            InterpType.OutInSine => OutIn(OutSine, InSine, t, b, c, d),
            InterpType.InExpo => InExpo(t, b, c, d),
            InterpType.OutExpo => OutExpo(t, b, c, d),
            InterpType.InOutExpo => InOutExpo(t, b, c, d),
            InterpType.OutInExpo => OutIn(OutExpo, InExpo, t, b, c, d),
            InterpType.OutBounce => OutBounce(t, b, c, d),
            InterpType.InBounce => InBounce(t, b, c, d),
            InterpType.InOutBounce => t < d / 2f
                ? 0.5f * InBounce(2f * t, 0f, c, d) + b
                : 0.5f * OutBounce(2f * t - d, 0f, c, d) + c / 2f + b,
            InterpType.OutInBounce => OutIn(OutBounce, InBounce, t, b, c, d),
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Unknown easing"),
        };
    }

    /// <summary>
    /// Time comes first here but third in Evaluate; all four are floats, so a swapped order still
    /// compiles. OutIn gives each half the full d with t doubled: at t = 0.75d the in equation gets
    /// 0.5d, start b + c / 2 and change c / 2.
    /// </summary>
    private delegate float Equation(float t, float b, float c, float d);

    // The first half eases out towards the midpoint, the second eases in from it.
    private static float OutIn(Equation outEquation, Equation inEquation, float t, float b, float c, float d)
        => t < d / 2f ? outEquation(2f * t, b, c / 2f, d) : inEquation(2f * t - d, b + c / 2f, c / 2f, d);

    private static float InBack(float t, float b, float c, float d)
    {
        var p = t / d;
        return c * p * p * ((BackOvershoot + 1f) * p - BackOvershoot) + b;
    }

    private static float OutBack(float t, float b, float c, float d)
    {
        // p runs from -1 to 0, so the value passes the end before settling: at t = d / 2 it is
        // about b + 1.088c.
        var p = t / d - 1f;
        return c * (p * p * ((BackOvershoot + 1f) * p + BackOvershoot) + 1f) + b;
    }

    private static float InOutBack(float t, float b, float c, float d)
    {
        const float s = BackOvershootInOut;
        var q = 2f * t / d;
        if (q < 1f) return c / 2f * (q * q * ((s + 1f) * q - s)) + b;
        // r runs from -1 to 0, and both branches give b + c / 2 at q = 1, so the halves join
        // without a jump.
        var r = q - 2f;
        return c / 2f * (r * r * ((s + 1f) * r + s) + 2f) + b;
    }

    private static float InPower(int power, float t, float b, float c, float d) => c * MathF.Pow(t / d, power) + b;

    private static float OutQuad(float t, float b, float c, float d)
    {
        var p = t / d;
        return -c * p * (p - 2f) + b;
    }

    private static float InOutQuad(float t, float b, float c, float d)
    {
        var q = 2f * t / d;
        if (q < 1f) return c / 2f * q * q + b;
        // The bracket is -1 at q = 1, which gives b + c / 2, and -2 at q = 2, which gives b + c.
        return -c / 2f * ((q - 1f) * (q - 3f) - 1f) + b;
    }

    // Cubic and quintic ease out and in-out share one form because their powers are odd.
    private static float OutOddPower(int power, float t, float b, float c, float d)
        => c * (MathF.Pow(t / d - 1f, power) + 1f) + b;

    private static float InOutOddPower(int power, float t, float b, float c, float d)
    {
        var q = 2f * t / d;
        if (q < 1f) return c / 2f * MathF.Pow(q, power) + b;
        // An odd power of q - 2 rises from -1 to 0, so adding 2 takes the factor from 1 to 2; an
        // even power would fall instead, which is why InOutQuart has its own form.
        return c / 2f * (MathF.Pow(q - 2f, power) + 2f) + b;
    }

    private static float OutQuart(float t, float b, float c, float d) => -c * (MathF.Pow(t / d - 1f, 4) - 1f) + b;

    private static float InOutQuart(float t, float b, float c, float d)
    {
        var q = 2f * t / d;
        if (q < 1f) return c / 2f * MathF.Pow(q, 4) + b;
        return -c / 2f * (MathF.Pow(q - 2f, 4) - 2f) + b;
    }

    private static float InSine(float t, float b, float c, float d) => -c * MathF.Cos(t / d * (MathF.PI / 2f)) + c + b;

    private static float OutSine(float t, float b, float c, float d) => c * MathF.Sin(t / d * (MathF.PI / 2f)) + b;

    /// <summary>
    /// 2^-10 is about 0.00098, so taking off 0.001c lets the curve leave from nearly b; t = 0
    /// returns b exactly.
    /// </summary>
    private static float InExpo(float t, float b, float c, float d)
        => t == 0f ? b : c * MathF.Pow(2f, 10f * (t / d - 1f)) + b - c * 0.001f;

    private static float OutExpo(float t, float b, float c, float d)
        => t == d ? b + c : c * 1.001f * (1f - MathF.Pow(2f, -10f * t / d)) + b;

    private static float InOutExpo(float t, float b, float c, float d)
    {
        if (t == 0f) return b;
        if (t == d) return b + c;
        var q = 2f * t / d;
        if (q < 1f) return c / 2f * MathF.Pow(2f, 10f * (q - 1f)) + b - c * 0.0005f;
        return c / 2f * 1.0005f * (2f - MathF.Pow(2f, -10f * (q - 1f))) + b;
    }

    private static float OutBounce(float t, float b, float c, float d)
    {
        // 7.5625 is 2.75 squared, so the first arc reaches b + c at p = 1 / 2.75. The later arcs
        // touch b + c at both ends and sink to 0.75c, 0.9375c and 0.984375c above b between them.
        var p = t / d;
        if (p < 1f / 2.75f) return c * (7.5625f * p * p) + b;
        if (p < 2f / 2.75f)
        {
            p -= 1.5f / 2.75f;
            return c * (7.5625f * p * p + 0.75f) + b;
        }
        if (p < 2.5f / 2.75f)
        {
            p -= 2.25f / 2.75f;
            return c * (7.5625f * p * p + 0.9375f) + b;
        }
        p -= 2.625f / 2.75f;
        return c * (7.5625f * p * p + 0.984375f) + b;
    }

    /// <summary>
    /// Runs OutBounce backwards and upside down; at t = 0 the inner call gives c, leaving c - c + b
    /// = b.
    /// </summary>
    private static float InBounce(float t, float b, float c, float d) => c - OutBounce(d - t, 0f, c, d) + b;
}
