namespace Engine;

/// <summary>
/// Collects a frame's world sprites, then writes them into the draw list back to front: by sorting layer, then
/// sorting order, then distance from the camera (farthest first), then the order they were added, so equal keys
/// never flicker between frames. Other world renderers (lines, material quads) sort among the sprites the same way.
/// </summary>
public sealed class WorldSpriteBatch
{
    private readonly List<SpriteDraw> m_draws = new();
    private readonly List<WorldQuadDraw> m_quads = new();
    private readonly List<WorldRenderer> m_renderers = new();
    private readonly List<SortKey> m_order = new();

    private enum Source : byte
    {
        Sprite,
        Quad,
        Renderer,
    }

    public int count => m_draws.Count + m_quads.Count + m_renderers.Count;

    public void Clear()
    {
        m_draws.Clear();
        m_quads.Clear();
        m_renderers.Clear();
        m_order.Clear();
    }

    public void Add(in SpriteDraw draw)
    {
        m_order.Add(new SortKey(draw.sortingLayerValue, draw.sortingOrder, 0f, m_order.Count, m_draws.Count, Source.Sprite));
        m_draws.Add(draw);
    }

    /// <summary>Adds a quad placed by its owner (skeleton parts), sorted by the draw's keys.</summary>
    public void AddQuad(in WorldQuadDraw draw)
    {
        m_order.Add(new SortKey(draw.sortingLayerValue, draw.sortingOrder, 0f, m_order.Count, m_quads.Count, Source.Quad));
        m_quads.Add(draw);
    }

    /// <summary>Adds a line or material quad; it runs its before-draw handlers and emits its quads in its turn.</summary>
    public void Add(WorldRenderer renderer)
    {
        m_order.Add(new SortKey(renderer.sortingLayerID, renderer.sortingOrder, 0f, m_order.Count, m_renderers.Count, Source.Renderer));
        m_renderers.Add(renderer);
    }

    /// <summary>Sorts and appends every sprite as a world quad; lit materials are multiplied by the ambient tint.</summary>
    public void WriteTo(DrawList list, CameraView camera, Color ambient)
    {
        for (var i = 0; i < m_order.Count; i++)
        {
            var key = m_order[i];
            var position = key.source switch
            {
                Source.Quad => m_quads[key.index].sortPosition,
                Source.Renderer => m_renderers[key.index].sortPosition,
                _ => m_draws[key.index].position,
            };
            m_order[i] = key with { sqrDistance = (position - camera.position).sqrMagnitude };
        }
        m_order.Sort();
        // The frame's sprites go on their pages before any takes its texture coordinates, so no page grows under
        // the quads already written.
        foreach (var d in m_draws) _ = d.sprite.rect;
        foreach (var key in m_order)
        {
            if (key.source == Source.Renderer)
            {
                m_renderers[key.index].Render(list, camera, ambient);
                continue;
            }
            if (key.source == Source.Quad)
            {
                var q = m_quads[key.index];
                var quad = q.quad;
                quad.color = Shade(q.material, quad.color, ambient, out var blend);
                list.AddWorldQuad(q.texture, blend, quad);
                continue;
            }
            var d = m_draws[key.index];
            var color = Shade(d.material, d.color, ambient, out var spriteBlend);
            list.AddWorldQuad(d.sprite.texture, spriteBlend, BuildQuad(d, color));
        }
    }

    private static Color Shade(SpriteMaterial? material, Color color, Color ambient, out BlendMode blend)
    {
        var m = material ?? SpriteMaterial.Normal;
        blend = m.blend;
        var c = m.lit ? color * new Color(ambient.r, ambient.g, ambient.b, 1f) : color;
        c.a *= m.alpha;
        return c;
    }

    private readonly record struct SortKey(int layer, int order, float sqrDistance, int sequence, int index, Source source) : IComparable<SortKey>
    {
        public int CompareTo(SortKey other)
        {
            if (layer != other.layer) return layer.CompareTo(other.layer);
            if (order != other.order) return order.CompareTo(other.order);
            if (sqrDistance != other.sqrDistance) return other.sqrDistance.CompareTo(sqrDistance);
            return sequence.CompareTo(other.sequence);
        }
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
        var right = d.rotation * new Vector3(d.scale.x, 0f, 0f);
        var up = d.rotation * new Vector3(0f, d.scale.y, 0f);
        var bottomLeft = d.position + right * x0 + up * y0;
        var w = right * (x1 - x0);
        var h = up * (y1 - y0);
        return new Quad
        {
            p0 = bottomLeft,
            p1 = bottomLeft + w,
            p2 = bottomLeft + w + h,
            p3 = bottomLeft + h,
            uv0 = new Vector2(u0, vBottom),
            uv1 = new Vector2(u1, vBottom),
            uv2 = new Vector2(u1, vTop),
            uv3 = new Vector2(u0, vTop),
            color = color,
        };
    }
}
