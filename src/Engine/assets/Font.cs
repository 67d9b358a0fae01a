namespace Engine;

/// <summary>
/// A font file and the glyph atlas of the characters drawn with it so far. Glyphs are rasterised the first time a
/// character is asked for at a pixel size (ASCII is loaded up front for each size), all into one atlas texture so
/// texts of every size share one texture bind. Metrics come from the font file, so layout is the same with or without
/// a window. The atlas keeps no RGBA pixels of its own: the glyphs' coverage is kept, a byte a pixel, and painted
/// white into the atlas as the backend takes it. Use from the main thread.
/// </summary>
public sealed class Font : EngineObject, IDisposable
{
    public const string DefaultFileName = "wqy-microhei.ttc";
    private const int AtlasWidth = 1024;
    private const int MaxAtlasHeight = 8192;

    private static Font? s_default;

    private readonly SkiaGlyphRasterizer m_rasterizer;
    private readonly ShelfPacker m_packer = new(AtlasWidth, 1);
    private readonly Dictionary<(int codepoint, int size), Glyph> m_glyphs = new();
    private readonly Dictionary<int, FontMetrics> m_metrics = new();
    // Every glyph on the atlas, to paint the atlas again when the backend makes it anew.
    private readonly List<TextureBlock> m_placed = new();
    private bool m_atlasFullReported;

    private Font(string path, int faceIndex)
    {
        m_rasterizer = new SkiaGlyphRasterizer(path, faceIndex);
        name = Path.GetFileNameWithoutExtension(path);
        atlas = new Texture(AtlasWidth, 256, $"Font {name}");
        atlas.KeepPixelsUntilUploaded(() => m_placed);
    }

    public string familyName => m_rasterizer.familyName;
    public Texture atlas { get; }

    /// <summary>Loads a TrueType/OpenType file (face index for collections such as .ttc).</summary>
    public static Font Load(string path, int faceIndex = 0)
    {
        if (!File.Exists(path)) throw new FileNotFoundException($"font file not found: {path}", path);
        return new Font(path, faceIndex);
    }

    /// <summary>The game's font from the packaged Fonts folder (Latin and Chinese).</summary>
    public static Font defaultFont => s_default ??= Load(Path.Combine(Application.dataPath, "Fonts", DefaultFileName));

    public static int PixelSizeOf(float fontSize) => Math.Max(1, (int)MathF.Round(fontSize));

    public FontMetrics GetMetrics(int pixelSize)
    {
        if (!m_metrics.TryGetValue(pixelSize, out var m))
        {
            var (ascent, descent, lineHeight) = m_rasterizer.Metrics(pixelSize);
            m = new FontMetrics(ascent, descent, lineHeight);
            m_metrics[pixelSize] = m;
            for (var c = 32; c < 127; c++) GetGlyph(c, pixelSize);
        }
        return m;
    }

    public bool HasCharacter(int codepoint) => m_rasterizer.HasGlyph(codepoint);

    /// <summary>Loads the glyphs of a text ahead of drawing it (for example every text of a language table).</summary>
    public void RequestCharacters(string text, int pixelSize)
    {
        for (var i = 0; i < text.Length; i++)
        {
            // A lone surrogate is a character of its own, as the layout reads it, not a reason to fail.
            if (char.IsSurrogatePair(text, i)) GetGlyph(char.ConvertToUtf32(text[i], text[++i]), pixelSize);
            else GetGlyph(text[i], pixelSize);
        }
    }

    public Glyph GetGlyph(int codepoint, int pixelSize)
    {
        if (m_glyphs.TryGetValue((codepoint, pixelSize), out var g)) return g;
        var bitmap = m_rasterizer.Rasterize(codepoint, pixelSize);
        int ax = 0, ay = 0, w = bitmap.width, h = bitmap.height;
        if (w > 0 && !Place(w, h, out ax, out ay)) w = h = 0;
        if (w > 0) PaintGlyph(ax, ay, w, h, bitmap.rgba);
        g = new Glyph(codepoint, bitmap.advance, bitmap.left, bitmap.top, w, h, ax, ay);
        m_glyphs[(codepoint, pixelSize)] = g;
        return g;
    }

    private void PaintGlyph(int x, int y, int w, int h, byte[] rgba)
    {
        var coverage = new byte[w * h];
        for (var i = 0; i < coverage.Length; i++) coverage[i] = rgba[i * 4 + 3];
        Texture.PaintAction paint = (into, stride) =>
        {
            for (var row = 0; row < h; row++)
            {
                var line = into.Slice(row * stride * 4, w * 4);
                for (var col = 0; col < w; col++)
                {
                    line[col * 4] = line[col * 4 + 1] = line[col * 4 + 2] = 255;
                    line[col * 4 + 3] = coverage[row * w + col];
                }
            }
        };
        m_placed.Add(new TextureBlock(x, y, w, h, paint));
        atlas.Paint(x, y, w, h, paint);
    }

    private bool Place(int w, int h, out int x, out int y)
    {
        if (!m_packer.TryPack(w, h, out x, out y)) return false;
        var needed = m_packer.usedHeight;
        if (needed > atlas.height)
        {
            var height = atlas.height;
            while (height < needed) height *= 2;
            if (height > MaxAtlasHeight)
            {
                if (!m_atlasFullReported) Debug.LogError($"Glyph atlas of font '{name}' is full; further characters are not drawn");
                m_atlasFullReported = true;
                return false;
            }
            atlas.Grow(AtlasWidth, height);
        }
        return true;
    }

    public void Dispose() => m_rasterizer.Dispose();
}
