namespace Engine;

/// <summary>
/// Packs rectangles, in whatever order they come, into a fixed-width area whose height may grow: each one goes where
/// its top edge ends lowest on the skyline of what is packed (bottom-left rule, with the page's top as "bottom").
/// Positions never move once given, so a growing atlas keeps the pixels it already holds.
/// </summary>
internal sealed class SkylinePacker
{
    private readonly int m_width;
    private readonly int m_padding;
    // Left to right, covering the width: from x on, for width columns, the area is taken down to row y.
    private readonly List<(int x, int y, int width)> m_skyline = new();

    public SkylinePacker(int width, int padding)
    {
        m_width = width;
        m_padding = padding;
        m_skyline.Add((0, 0, width));
    }

    /// <summary>The height the packed area needs so far.</summary>
    public int usedHeight { get; private set; }

    /// <summary>Top-left position for a w x h block; false when it is wider than the area.</summary>
    public bool TryPack(int w, int h, out int x, out int y)
    {
        var pw = w + m_padding;
        var ph = h + m_padding;
        x = y = 0;
        if (pw > m_width) return false;
        var best = -1;
        var bestTop = int.MaxValue;
        var bestY = 0;
        for (var i = 0; i < m_skyline.Count; i++)
        {
            if (!Fits(i, pw, out var top)) continue;
            if (top + ph < bestTop)
            {
                best = i;
                bestTop = top + ph;
                bestY = top;
            }
        }
        x = m_skyline[best].x;
        y = bestY;
        Raise(best, x, y + ph, pw);
        usedHeight = Math.Max(usedHeight, y + ph);
        return true;
    }

    // Whether a block pw wide starting at segment i stays inside the width; top: the lowest free row under it all.
    private bool Fits(int i, int pw, out int top)
    {
        top = 0;
        if (m_skyline[i].x + pw > m_width) return false;
        var left = pw;
        for (var j = i; left > 0; j++)
        {
            top = Math.Max(top, m_skyline[j].y);
            left -= m_skyline[j].width;
        }
        return true;
    }

    // The block covers [x, x + pw) down to row y: those segments are cut away and one new segment stands there.
    private void Raise(int index, int x, int y, int pw)
    {
        m_skyline.Insert(index, (x, y, pw));
        var end = x + pw;
        for (var i = index + 1; i < m_skyline.Count;)
        {
            var s = m_skyline[i];
            if (s.x >= end) break;
            var cut = end - s.x;
            if (cut >= s.width) m_skyline.RemoveAt(i);
            else
            {
                m_skyline[i] = (end, s.y, s.width - cut);
                break;
            }
        }
        // Neighbours at the same height are one segment.
        for (var i = 0; i + 1 < m_skyline.Count;)
        {
            if (m_skyline[i].y == m_skyline[i + 1].y) m_skyline[i] = (m_skyline[i].x, m_skyline[i].y, m_skyline[i].width + m_skyline[i + 1].width);
            else
            {
                i++;
                continue;
            }
            m_skyline.RemoveAt(i + 1);
        }
    }
}
