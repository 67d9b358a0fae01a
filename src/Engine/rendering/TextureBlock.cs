namespace Engine;

/// <summary>A block painted at (x, y) of a texture whose pixels were dropped, painted for the backend when it uploads.</summary>
internal readonly record struct TextureBlock(int x, int y, int width, int height, Texture.PaintAction paint);
