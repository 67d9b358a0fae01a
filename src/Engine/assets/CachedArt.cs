namespace Engine;

/// <summary>A raster in the art cache, known by its size before its pixels are read.</summary>
internal sealed record CachedArt(string path, int width, int height);
