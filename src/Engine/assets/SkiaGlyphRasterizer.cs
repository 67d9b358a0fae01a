/*
 * Turns characters of one font face into metrics and white bitmaps for Font. FontOf keeps one
 * SKFont per pixel size, shared by Metrics, HasGlyph and Rasterize. Rasterize measures a glyph,
 * draws its outline into a padded bitmap and returns the offsets that place it against the pen.
 * The instance owns the typeface and the fonts until Dispose.
 */
using SkiaSharp;

namespace Engine;

/// <summary>Reads glyph metrics and coverage bitmaps from a font file through Skia. Kept internal so the engine's
/// public surface stays free of Skia types.</summary>
internal sealed class SkiaGlyphRasterizer : IDisposable
{
    private const int Padding = 1;
    private readonly SKTypeface m_typeface;
    private readonly Dictionary<int, SKFont> m_fonts = new();

    public SkiaGlyphRasterizer(string path, int faceIndex)
    {
        m_typeface = SKTypeface.FromFile(path, faceIndex)
            ?? throw new InvalidDataException($"not a font file the engine can read: {path}");
    }

    public string familyName => m_typeface.FamilyName;

    private SKFont FontOf(int pixelSize)
    {
        if (!m_fonts.TryGetValue(pixelSize, out var f))
        {
            f = new SKFont(m_typeface, pixelSize) { Edging = SKFontEdging.Antialias, Subpixel = false, Hinting = SKFontHinting.Slight };
            m_fonts[pixelSize] = f;
        }
        return f;
    }

    /// <summary>Ascent (positive, above the baseline), descent (positive, below) and line height in pixels.</summary>
    public (float ascent, float descent, float lineHeight) Metrics(int pixelSize)
    {
        var m = FontOf(pixelSize).Metrics;
        // Skia gives ascent as a negative number (y down), hence the sign change: -15, 4 and
        // leading 1 become 15, 4 and 20.
        return (-m.Ascent, m.Descent, -m.Ascent + m.Descent + m.Leading);
    }

    /// <summary>
    /// Glyph 0 is the font's missing-character glyph; the size has no bearing on the answer.
    /// </summary>
    public bool HasGlyph(int codepoint) => FontOf(16).GetGlyph(codepoint) != 0;

    public GlyphBitmap Rasterize(int codepoint, int pixelSize)
    {
        var font = FontOf(pixelSize);
        ReadOnlySpan<ushort> glyph = [font.GetGlyph(codepoint)];
        Span<float> widths = stackalloc float[1];
        Span<SKRect> bounds = stackalloc SKRect[1];
        font.GetGlyphWidths(glyph, widths, bounds, null);
        var b = bounds[0];
        // A space has no outline but must still move the pen, so its advance is returned with an
        // empty bitmap.
        if (b.Width <= 0f || b.Height <= 0f) return new GlyphBitmap(0, 0, 0, 0, widths[0], []);

        var left = (int)MathF.Floor(b.Left) - Padding;
        var top = (int)MathF.Floor(b.Top) - Padding;
        // Rounds outwards: bounds from 0.4 to 7.2 give left -1 and width 8 + 1 + 1 = 10.
        var w = (int)MathF.Ceiling(b.Right) - left + Padding;
        var h = (int)MathF.Ceiling(b.Bottom) - top + Padding;
        using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { Color = SKColors.White, IsAntialias = true })
        {
            canvas.Clear(SKColors.Transparent);
            using var path = font.GetGlyphPath(glyph[0]);
            // Shifts the outline, which is relative to the pen, so that (left, top) falls on the
            // bitmap's first pixel.
            canvas.Translate(-left, -top);
            canvas.DrawPath(path, paint);
        }
        var rgba = bitmap.Bytes;
        for (var i = 0; i < rgba.Length; i += 4)
        {
            // White glyphs: premultiplied (a,a,a,a) becomes straight (255,255,255,a).
            rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
        }
        return new GlyphBitmap(w, h, left, top, widths[0], rgba);
    }

    public void Dispose()
    {
        foreach (var f in m_fonts.Values) f.Dispose();
        m_typeface.Dispose();
    }
}
