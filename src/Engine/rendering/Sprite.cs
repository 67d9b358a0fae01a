namespace Engine;

/// <summary>
/// A named region of a texture. <see cref="rect"/> is in texture pixels with the origin at the top-left;
/// <see cref="pivot"/> is the point the sprite stands on, in 0..1 of its size from the bottom-left.
/// </summary>
public sealed class Sprite : EngineObject
{
    public Sprite(string name, Texture texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default)
    {
        if (pixelsPerUnit <= 0f) throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit));
        this.name = name;
        this.texture = texture;
        this.rect = rect;
        this.pivot = pivot;
        this.pixelsPerUnit = pixelsPerUnit;
        this.border = border;
    }

    public Texture texture { get; }
    public Rect rect { get; }
    public Vector2 pivot { get; }
    public float pixelsPerUnit { get; }
    /// <summary>Nine-slice borders in pixels: left, bottom, right, top.</summary>
    public Vector4 border { get; }

    /// <summary>Size in world units.</summary>
    public Vector2 size => new(rect.width / pixelsPerUnit, rect.height / pixelsPerUnit);

    /// <summary>The texture coordinates of the region, computed from the texture's current size (atlases may grow).</summary>
    public Rect uv => new(rect.x / texture.width, rect.y / texture.height, rect.width / texture.width, rect.height / texture.height);

    public override string ToString() => $"Sprite('{name}' {rect.width}x{rect.height} in {texture.name})";
}
