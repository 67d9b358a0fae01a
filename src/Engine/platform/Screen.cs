namespace Engine;

/// <summary>The size of the drawing surface in pixels, kept up to date by the backend (a fixed size when headless).</summary>
public static class Screen
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public static int width { get; private set; } = DefaultWidth;
    public static int height { get; private set; } = DefaultHeight;

    /// <summary>Dots per inch of the display; 96 when the backend cannot tell.</summary>
    public static float dpi { get; private set; } = 96f;

    public static void SetSize(int width, int height)
    {
        Screen.width = Math.Max(1, width);
        Screen.height = Math.Max(1, height);
    }

    public static void SetDpi(float dpi) => Screen.dpi = dpi > 0f ? dpi : 96f;

    internal static void Reset()
    {
        SetSize(DefaultWidth, DefaultHeight);
        dpi = 96f;
    }
}
