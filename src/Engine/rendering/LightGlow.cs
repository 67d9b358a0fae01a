/*
 * Computes a white disc on first use and keeps its sprite for point lights that have none of their
 * own.
 */
namespace Engine;

/// <summary>The default glow of point lights: white with a smooth round falloff in alpha.</summary>
internal static class LightGlow
{
    private const int Size = 128;
    private static Sprite? s_sprite;

    public static Sprite sprite => s_sprite ??= Build();

    private static Sprite Build()
    {
        var rgba = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
            {
                // Sampling pixel centres keeps the disc symmetric: columns 0 and 127 give -0.992
                // and 0.992.
                var dx = (x + 0.5f) / Size * 2f - 1f;
                var dy = (y + 0.5f) / Size * 2f - 1f;
                // Without the clamp, corners at d = 1.4 would brighten again, since the falloff is
                // squared.
                var d = Mathf.Clamp01(MathF.Sqrt(dx * dx + dy * dy));
                // Halfway out, 0.75 squared gives 0.5625, stored as alpha 143.
                var falloff = (1f - d * d) * (1f - d * d);
                var i = (y * Size + x) * 4;
                rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
                rgba[i + 3] = (byte)MathF.Round(falloff * 255f);
            }
        var texture = new Texture(Size, Size, rgba, "LightGlow");
        return new Sprite("LightGlow", texture, new Rect(0, 0, Size, Size), new Vector2(0.5f, 0.5f), Size / 2f);
    }
}
