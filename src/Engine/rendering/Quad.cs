namespace Engine;

/// <summary>
/// Four corners in drawing order (bottom-left, bottom-right, top-right, top-left as the quad is seen), each with a
/// texture coordinate (0,0 the top-left of the texture, 1,1 the bottom-right) and one colour for the whole quad.
/// World quads are in world units; UI quads are in screen pixels with the origin at the bottom-left and z unused.
/// </summary>
public struct Quad
{
    public Vector3 p0, p1, p2, p3;
    public Vector2 uv0, uv1, uv2, uv3;
    public Color color;

    /// <summary>An axis-aligned screen rectangle with a texture rectangle (uv.y grows downwards, rect.y upwards).</summary>
    public static Quad Screen(Rect rect, Rect uv, Color color) => new()
    {
        p0 = new Vector3(rect.xMin, rect.yMin, 0f),
        p1 = new Vector3(rect.xMax, rect.yMin, 0f),
        p2 = new Vector3(rect.xMax, rect.yMax, 0f),
        p3 = new Vector3(rect.xMin, rect.yMax, 0f),
        uv0 = new Vector2(uv.xMin, uv.yMax),
        uv1 = new Vector2(uv.xMax, uv.yMax),
        uv2 = new Vector2(uv.xMax, uv.yMin),
        uv3 = new Vector2(uv.xMin, uv.yMin),
        color = color,
    };
}
