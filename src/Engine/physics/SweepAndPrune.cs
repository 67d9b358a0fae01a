using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// The broad phase of the contact pass: boxes sorted by their low x edge, each swept against the ones that
/// start before it ends, keeping pairs whose boxes also meet in y and z. The world is spread over the ground
/// plane, so x separates most pairs; the sort is redone each step (a few hundred boxes). Pairs come out in index
/// order, bucketed by their lower index and sorted within each bucket, which is cheaper than one sort of them all
/// when a crowd overlaps.
/// </summary>
internal sealed class SweepAndPrune
{
    private float[] _keys = new float[64];
    private int[] _order = new int[64];
    private int[] _starts = new int[65];
    private long[] _sorted = new long[64];

    /// <summary>Fills <paramref name="pairs"/> (cleared first) with the index pairs (lower index first, as
    /// <c>lower &lt;&lt; 32 | higher</c>) whose boxes overlap and where at least one is a trigger, in ascending order.</summary>
    public void FindPairs(ContactEntry[] entries, int count, List<long> pairs)
    {
        pairs.Clear();
        if (_keys.Length < count)
        {
            var size = Math.Max(count, _keys.Length * 2);
            _keys = new float[size];
            _order = new int[size];
        }
        for (var i = 0; i < count; i++)
        {
            _keys[i] = entries[i].shape.bounds.center.x - entries[i].shape.bounds.extents.x;
            _order[i] = i;
        }
        Array.Sort(_keys, _order, 0, count);
        for (var s = 0; s < count; s++)
        {
            var i = _order[s];
            ref readonly var bi = ref entries[i].shape.bounds;
            var maxX = bi.center.x + bi.extents.x;
            var trigger = entries[i].trigger;
            for (var u = s + 1; u < count && _keys[u] <= maxX; u++)
            {
                var j = _order[u];
                if (!trigger && !entries[j].trigger) continue;
                ref readonly var bj = ref entries[j].shape.bounds;
                if (MathF.Abs(bi.center.z - bj.center.z) > bi.extents.z + bj.extents.z) continue;
                if (MathF.Abs(bi.center.y - bj.center.y) > bi.extents.y + bj.extents.y) continue;
                pairs.Add(i < j ? ((long)i << 32) | (uint)j : ((long)j << 32) | (uint)i);
            }
        }
        SortPairs(pairs, count);
    }

    private void SortPairs(List<long> pairs, int count)
    {
        if (pairs.Count < 2) return;
        if (_starts.Length < count + 1) _starts = new int[Math.Max(count + 1, _starts.Length * 2)];
        if (_sorted.Length < pairs.Count) _sorted = new long[Math.Max(pairs.Count, _sorted.Length * 2)];
        var starts = _starts;
        Array.Clear(starts, 0, count + 1);
        var raw = CollectionsMarshal.AsSpan(pairs);
        foreach (var pair in raw) starts[(int)(pair >> 32) + 1]++;
        for (var i = 1; i <= count; i++) starts[i] += starts[i - 1];
        foreach (var pair in raw) _sorted[starts[(int)(pair >> 32)]++] = pair;
        // Each bucket's end is now the next one's start.
        var begin = 0;
        for (var i = 0; i < count; i++)
        {
            var end = starts[i];
            if (end - begin > 1) Array.Sort(_sorted, begin, end - begin);
            begin = end;
        }
        _sorted.AsSpan(0, raw.Length).CopyTo(raw);
    }
}
