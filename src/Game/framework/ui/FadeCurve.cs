using Engine;

namespace Game;

/// <summary>The overlay opacity of a screen fade at a moment, and whether the fade has reached its end.</summary>
internal static class FadeCurve
{
    private const float FadeInDone = 0.98f;
    private const float FadeOutDone = 0.05f;

    /// <summary>
    /// Sets <paramref name="alpha"/> for the fraction of the fade still to run and answers whether the fade is done:
    /// a fade in ends black once nearly opaque, a fade out ends clear once nearly transparent.
    /// </summary>
    public static bool Step(bool isFadeIn, float remaining, ref float alpha)
    {
        if (isFadeIn)
        {
            alpha = Mathf.Clamp01(1f - remaining);
            if (alpha < FadeInDone) return false;
            alpha = 1f;
            return true;
        }
        alpha = remaining;
        if (alpha >= FadeOutDone) return false;
        alpha = 0f;
        return true;
    }
}
