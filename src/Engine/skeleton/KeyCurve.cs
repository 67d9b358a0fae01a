namespace Engine;

/// <summary>
/// Keys of one or more values over time, linear or stepped from each key to the next. Before the first key the
/// first key holds, after the last the last one holds.
/// </summary>
internal sealed class KeyCurve
{
    private readonly float[] m_times;
    private readonly float[] m_values;
    private readonly bool[] m_stepped;
    private readonly int m_stride;

    public KeyCurve(float[] times, float[] values, bool[] stepped, int stride)
    {
        if (times.Length == 0) throw new ArgumentException("A curve needs at least one key", nameof(times));
        m_times = times;
        m_values = values;
        m_stepped = stepped;
        m_stride = stride;
    }

    /// <summary>The value <paramref name="component"/> (0 .. stride-1) at <paramref name="time"/>.</summary>
    public float Sample(float time, int component)
    {
        var i = KeyBefore(m_times, time);
        if (i < 0) return m_values[component];
        if (i >= m_times.Length - 1 || m_stepped[i]) return m_values[i * m_stride + component];
        var t0 = m_times[i];
        var f = (time - t0) / (m_times[i + 1] - t0);
        var a = m_values[i * m_stride + component];
        return a + (m_values[(i + 1) * m_stride + component] - a) * f;
    }

    /// <summary>The last key at or before <paramref name="time"/>, or -1 before the first key.</summary>
    public static int KeyBefore(float[] times, float time)
    {
        int lo = 0, hi = times.Length - 1;
        if (time < times[0]) return -1;
        if (time >= times[hi]) return hi;
        while (lo < hi)
        {
            var mid = (lo + hi + 1) >> 1;
            if (times[mid] <= time) lo = mid;
            else hi = mid - 1;
        }
        return lo;
    }
}
