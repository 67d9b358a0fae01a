namespace Engine;

/// <summary>
/// A texture a camera draws into (see <see cref="Camera.targetTexture"/>) and UI shows like any other, e.g. through
/// a raw image. Its pixels exist only in the backend; the draw list carries the camera's pass that fills it, and
/// headless runs have the pass without the pixels.
/// </summary>
public sealed class RenderTexture : Texture
{
    private static readonly List<RenderTexture> s_idle = new();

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

    /// <summary>A texture to draw into for a while: an idle one of that size and depth given back earlier, else a new one.</summary>
    public static RenderTexture GetTemporary(int width, int height, int depth = 0)
    {
        for (var i = 0; i < s_idle.Count; i++)
        {
            var t = s_idle[i];
            if (!t || t.width != width || t.height != height || t.depth != depth) continue;
            s_idle.RemoveAt(i);
            return t;
        }
        s_idle.RemoveAll(t => !t);
        return new RenderTexture(width, height, depth, "Temporary");
    }

    /// <summary>Hands a texture from <see cref="GetTemporary"/> back for reuse; giving one back twice keeps it once.</summary>
    public static void ReleaseTemporary(RenderTexture? texture)
    {
        if (texture is null || !texture || s_idle.Contains(texture)) return;
        s_idle.Add(texture);
    }
}
