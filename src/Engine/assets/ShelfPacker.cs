namespace Engine;

/// <summary>
/// Packs rectangles into rows ("shelves") of a fixed-width area whose height may grow. Positions never move once
/// given, so a growing atlas keeps the pixels it already holds.
/// </summary>
internal sealed class ShelfPacker
{
    private readonly int m_width;
    private readonly int m_padding;
    private readonly List<(int y, int height, int used)> m_shelves = new();
    private int m_top;

    public ShelfPacker(int width, int padding)
    {
        m_width = width;
        m_padding = padding;
    }

    /// <summary>The height the packed area needs so far.</summary>
    public int usedHeight => m_top;

    /// <summary>Top-left position for a w x h block; false when it is wider than the area.</summary>
    public bool TryPack(int w, int h, out int x, out int y)
    {
        var pw = w + m_padding;
        var ph = h + m_padding;
        x = y = 0;
        if (pw > m_width) return false;
        var best = -1;
        for (var i = 0; i < m_shelves.Count; i++)
        {
            var s = m_shelves[i];
            if (s.height >= ph && s.used + pw <= m_width && (best < 0 || s.height < m_shelves[best].height)) best = i;
        }
        if (best < 0)
        {
            m_shelves.Add((m_top, ph, 0));
            m_top += ph;
            best = m_shelves.Count - 1;
        }
        var shelf = m_shelves[best];
        x = shelf.used;
        y = shelf.y;
        m_shelves[best] = shelf with { used = shelf.used + pw };
        return true;
    }
}
