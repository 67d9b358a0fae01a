namespace Engine;

/// <summary>
/// A texture a camera draws into (see <see cref="Camera.targetTexture"/>) and UI shows like any other, e.g. through
/// a raw image. Its pixels exist only in the backend; the draw list carries the camera's pass that fills it, and
/// headless runs have the pass without the pixels.
/// </summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height, int depth, string name = "") : base(width, height, name, true)
    {
        this.depth = depth;
    }

    /// <summary>Bits of the depth buffer asked for; the world is drawn back to front, so it only records the request.</summary>
    public int depth { get; }

    public bool useMipMap
    {
        get => mipmaps;
        set => mipmaps = value;
    }

    public int anisoLevel { get; set; } = 1;
}
