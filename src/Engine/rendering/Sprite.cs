namespace Engine;

/// <summary>
/// A named region of a texture. <see cref="rect"/> is in texture pixels with the origin at the top-left;
/// <see cref="pivot"/> is the point the sprite stands on, in 0..1 of its size from the bottom-left.
/// An atlas sprite may take its place on the page only when its region is first needed (to be drawn): until then
/// it knows its size, not where it lies.
/// </summary>
public sealed class Sprite : EngineObject
{
    private Rect m_rect;
    private Func<Rect>? m_place;

    public Sprite(string name, Texture texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default)
    {
        if (pixelsPerUnit <= 0f) throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit));
        this.name = name;
        this.texture = texture;
        m_rect = rect;
        pixelSize = rect.size;
        this.pivot = pivot;
        this.pixelsPerUnit = pixelsPerUnit;
        this.border = border;
    }

    /// <summary>A sprite of that size whose region <paramref name="place"/> gives (and paints) the first time it is needed.</summary>
    internal Sprite(string name, Texture texture, Vector2 pixelSize, Func<Rect> place, Vector2 pivot, float pixelsPerUnit, Vector4 border)
        : this(name, texture, new Rect(0f, 0f, pixelSize.x, pixelSize.y), pivot, pixelsPerUnit, border)
    {
        m_place = place;
    }

    public Texture texture { get; }

    /// <summary>The region on the texture; an atlas sprite not placed yet is placed by asking.</summary>
    public Rect rect
    {
        get
        {
            if (m_place is { } place)
            {
                m_rect = place();
                m_place = null;
            }
            return m_rect;
        }
    }

    /// <summary>Width and height in texture pixels, known without placing the sprite.</summary>
    public Vector2 pixelSize { get; }
    public Vector2 pivot { get; }
    public float pixelsPerUnit { get; }
    /// <summary>Nine-slice borders in pixels: left, bottom, right, top.</summary>
    public Vector4 border { get; }

    /// <summary>Size in world units.</summary>
    public Vector2 size => new(pixelSize.x / pixelsPerUnit, pixelSize.y / pixelsPerUnit);

    /// <summary>The texture coordinates of the region, computed from the texture's current size (atlases may grow).</summary>
    public Rect uv
    {
        get
        {
            var r = rect;
            return new Rect(r.x / texture.width, r.y / texture.height, r.width / texture.width, r.height / texture.height);
        }
    }

    public override string ToString() => $"Sprite('{name}' {pixelSize.x}x{pixelSize.y} in {texture.name})";
}
