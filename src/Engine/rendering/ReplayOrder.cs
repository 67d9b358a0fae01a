namespace Engine;

/// <summary>
/// The order a backend replays a draw list's commands in. World commands (by their rectangle on screen), and UI
/// commands between two scissor changes, gather into groups of one texture and blend: a command joins the latest
/// earlier group of its kind when nothing drawn since that group overlaps it, so the picture stays the same while
/// sprites of two atlases stop alternating along the back-to-front order, and glyphs and UI sprites widget by widget.
/// The world comes wholly before the UI.
/// </summary>
internal sealed class ReplayOrder
{
    private struct Group
    {
        public Texture? texture;
        public BlendMode blend;
        public int first;
        public int last;
        public Rect bounds;
    }

    private readonly List<int> m_order = new();
    private readonly List<Group> m_groups = new();
    private Rect[] m_bounds = [];
    private int[] m_next = [];

    public IReadOnlyList<int> order => m_order;

    // Overlaps everything: a world command whose picture has no bounded rectangle keeps its place among the others.
    private static readonly Rect s_everywhere = Rect.MinMaxRect(float.MinValue, float.MinValue, float.MaxValue, float.MaxValue);

    public void Build(IReadOnlyList<DrawCommand> commands, ReadOnlySpan<Quad> quads, CameraView? camera)
    {
        m_order.Clear();
        m_groups.Clear();
        if (m_bounds.Length < commands.Count)
        {
            m_bounds = new Rect[Math.Max(commands.Count, m_bounds.Length * 2)];
            m_next = new int[m_bounds.Length];
        }
        var world = 0;
        while (world < commands.Count && commands[world].kind == DrawCommandKind.WorldQuads) world++;
        for (var i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            // Scissor changes and material draws keep their place; each closes the groups before it, as does the
            // end of the world.
            if (i == world) Flush();
            if (c.kind is DrawCommandKind.SetScissor or DrawCommandKind.ClearScissor || c.material is not null)
            {
                Flush();
                m_order.Add(i);
                continue;
            }
            var span = quads.Slice(c.firstQuad, c.quadCount);
            if (c.kind != DrawCommandKind.WorldQuads) m_bounds[i] = Bounds(span);
            // A lone world command has nothing to group with: its quads need not be projected.
            else if (world == 1) m_bounds[i] = s_everywhere;
            else m_bounds[i] = camera is not null && camera.TryScreenBounds(span, out var b) ? b : s_everywhere;
            m_next[i] = -1;
            Place(i, c);
        }
        Flush();
    }

    private void Place(int index, in DrawCommand c)
    {
        var bounds = m_bounds[index];
        for (var g = m_groups.Count - 1; g >= 0; g--)
        {
            var group = m_groups[g];
            if (group.texture == c.texture && group.blend == c.blend)
            {
                m_next[group.last] = index;
                group.last = index;
                group.bounds = Union(group.bounds, bounds);
                m_groups[g] = group;
                return;
            }
            if (Overlaps(group, bounds)) break;
        }
        m_groups.Add(new Group { texture = c.texture, blend = c.blend, first = index, last = index, bounds = bounds });
    }

    private bool Overlaps(in Group group, Rect bounds)
    {
        if (!group.bounds.Overlaps(bounds)) return false;
        for (var k = group.first; k >= 0; k = m_next[k])
            if (m_bounds[k].Overlaps(bounds)) return true;
        return false;
    }

    private void Flush()
    {
        foreach (var group in m_groups)
            for (var k = group.first; k >= 0; k = m_next[k])
                m_order.Add(k);
        m_groups.Clear();
    }

    private static Rect Bounds(ReadOnlySpan<Quad> quads)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (ref readonly var q in quads)
        {
            x0 = MathF.Min(x0, MathF.Min(MathF.Min(q.p0.x, q.p1.x), MathF.Min(q.p2.x, q.p3.x)));
            y0 = MathF.Min(y0, MathF.Min(MathF.Min(q.p0.y, q.p1.y), MathF.Min(q.p2.y, q.p3.y)));
            x1 = MathF.Max(x1, MathF.Max(MathF.Max(q.p0.x, q.p1.x), MathF.Max(q.p2.x, q.p3.x)));
            y1 = MathF.Max(y1, MathF.Max(MathF.Max(q.p0.y, q.p1.y), MathF.Max(q.p2.y, q.p3.y)));
        }
        return Rect.MinMaxRect(x0, y0, x1, y1);
    }

    private static Rect Union(Rect a, Rect b)
        => Rect.MinMaxRect(MathF.Min(a.xMin, b.xMin), MathF.Min(a.yMin, b.yMin), MathF.Max(a.xMax, b.xMax), MathF.Max(a.yMax, b.yMax));
}
