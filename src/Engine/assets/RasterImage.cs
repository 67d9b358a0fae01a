namespace Engine;

/// <summary>Straight-alpha RGBA8 pixels, row 0 at the top.</summary>
internal readonly record struct RasterImage(int width, int height, byte[] rgba);
