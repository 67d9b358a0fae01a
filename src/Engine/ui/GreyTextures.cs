namespace Engine;

/// <summary>
/// Desaturated copies of textures for the grey UI look. The draw list has no shaders, so a grey graphic draws
/// from a grey twin of its texture with the same layout; twins are remade when the source's pixels change.
/// </summary>
internal static class GreyTextures
{
    private static readonly Dictionary<int, (int version, Texture grey)> s_twins = new();

    public static Texture Of(Texture source)
    {
        // A camera's picture has no pixels here to copy; it shows in colour.
        if (source is RenderTexture) return source;
        if (s_twins.TryGetValue(source.id, out var twin) && twin.version == source.version
            && twin.grey.width == source.width && twin.grey.height == source.height)
            return twin.grey;
        var src = source.pixels;
        var rgba = new byte[src.Length];
        for (var i = 0; i < src.Length; i += 4)
        {
            // Rec. 601 luma, kept a little dark so grey art reads as unavailable.
            var l = (byte)Math.Min(255, (src[i] * 299 + src[i + 1] * 587 + src[i + 2] * 114) / 1000 * 85 / 100);
            rgba[i] = rgba[i + 1] = rgba[i + 2] = l;
            rgba[i + 3] = src[i + 3];
        }
        var grey = new Texture(source.width, source.height, rgba, source.name + " grey") { filterMode = source.filterMode };
        s_twins[source.id] = (source.version, grey);
        return grey;
    }
}
