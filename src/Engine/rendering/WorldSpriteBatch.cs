namespace Engine;

/// <summary>
/// Collects a frame's world sprites, then writes them into the draw list back to front: by sorting layer, then
/// sorting order, then distance from the camera (farthest first), then the order they were added, so equal keys
/// never flicker between frames.
/// </summary>
public sealed class WorldSpriteBatch
{
    private readonly List<SpriteDraw> m_draws = new();
    private readonly List<(int index, float distance)> m_order = new();

    public int count => m_draws.Count;

    public void Clear() => m_draws.Clear();

    public void Add(in SpriteDraw draw) => m_draws.Add(draw);

    /// <summary>Sorts and appends every sprite as a world quad; lit materials are multiplied by the ambient tint.</summary>
    public void WriteTo(DrawList list, CameraView camera, Color ambient)
    {
        m_order.Clear();
        for (var i = 0; i < m_draws.Count; i++)
            m_order.Add((i, (m_draws[i].position - camera.position).sqrMagnitude));
        m_order.Sort(Compare);
        foreach (var (index, _) in m_order)
        {
            var d = m_draws[index];
            var material = d.material ?? SpriteMaterial.Normal;
            var color = material.lit ? d.color * new Color(ambient.r, ambient.g, ambient.b, 1f) : d.color;
            color.a *= material.alpha;
            list.AddWorldQuad(d.sprite.texture, material.blend, BuildQuad(d, color));
        }
    }

    private int Compare((int index, float distance) x, (int index, float distance) y)
    {
        var a = m_draws[x.index];
        var b = m_draws[y.index];
        if (a.sortingLayerValue != b.sortingLayerValue) return a.sortingLayerValue.CompareTo(b.sortingLayerValue);
        if (a.sortingOrder != b.sortingOrder) return a.sortingOrder.CompareTo(b.sortingOrder);
        if (x.distance != y.distance) return y.distance.CompareTo(x.distance);
        return x.index.CompareTo(y.index);
    }

    /// <summary>The sprite's rectangle in its own XY plane around the pivot, turned and placed by its transform.</summary>
    public static Quad BuildQuad(in SpriteDraw d, Color color)
    {
        var s = d.sprite;
        var size = s.size;
        var x0 = -s.pivot.x * size.x;
        var y0 = -s.pivot.y * size.y;
        var x1 = x0 + size.x;
        var y1 = y0 + size.y;
        var uv = s.uv;
        float u0 = uv.xMin, u1 = uv.xMax, vTop = uv.yMin, vBottom = uv.yMax;
        if (d.flipX) (u0, u1) = (u1, u0);
        if (d.flipY) (vTop, vBottom) = (vBottom, vTop);
        var scale = d.scale;
        var position = d.position;
        var rotation = d.rotation;
        Vector3 Place(float lx, float ly) => position + rotation * new Vector3(lx * scale.x, ly * scale.y, 0f);
        return new Quad
        {
            p0 = Place(x0, y0),
            p1 = Place(x1, y0),
            p2 = Place(x1, y1),
            p3 = Place(x0, y1),
            uv0 = new Vector2(u0, vBottom),
            uv1 = new Vector2(u1, vBottom),
            uv2 = new Vector2(u1, vTop),
            uv3 = new Vector2(u0, vTop),
            color = color,
        };
    }
}
