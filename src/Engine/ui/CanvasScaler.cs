namespace Engine;

/// <summary>
/// Sizes a root canvas to the screen. With <see cref="ScaleMode.ScaleWithScreenSize"/> the canvas is laid out in
/// units of <see cref="referenceResolution"/> and scaled to the window, blending the width and height ratios by
/// <see cref="matchWidthOrHeight"/> (0 follows the width, 1 the height) in log space so both ends scale evenly.
/// </summary>
public sealed class CanvasScaler : Behaviour
{
    public enum ScaleMode
    {
        ConstantPixelSize,
        ScaleWithScreenSize,
    }

    public ScaleMode uiScaleMode = ScaleMode.ScaleWithScreenSize;
    public Vector2 referenceResolution = new(1920f, 1080f);
    public float matchWidthOrHeight = 0.5f;
    /// <summary>The scale of <see cref="ScaleMode.ConstantPixelSize"/>.</summary>
    public float scaleFactor = 1f;

    /// <summary>The scale for a screen of this size.</summary>
    public float ScaleFor(float width, float height)
    {
        if (uiScaleMode == ScaleMode.ConstantPixelSize || referenceResolution.x <= 0f || referenceResolution.y <= 0f)
            return scaleFactor > 0f ? scaleFactor : 1f;
        if (width <= 0f || height <= 0f) return 1f;
        var logW = MathF.Log2(width / referenceResolution.x);
        var logH = MathF.Log2(height / referenceResolution.y);
        return MathF.Pow(2f, Mathf.Lerp(logW, logH, matchWidthOrHeight));
    }
}
