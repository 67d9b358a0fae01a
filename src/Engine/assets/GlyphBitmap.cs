namespace Engine;

/// <summary>A rasterised glyph: white RGBA8 pixels with coverage in alpha, and where they sit relative to the pen
/// position on the baseline (left and top in pixels, y down).</summary>
internal readonly record struct GlyphBitmap(int width, int height, int left, int top, float advance, byte[] rgba);
