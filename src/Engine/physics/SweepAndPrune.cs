using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// The broad phase of the contact pass: boxes sorted by their low x edge, each swept against the ones that
/// start before it ends, keeping pairs whose boxes also meet in y and z. The world is spread over the ground
/// plane, so x separates most pairs; the sort is redone each step (a few hundred boxes). Pairs come out in index
/// order, sorted by counting rather than comparing: a crowd that overlaps makes pairs by the ten thousand.
/// </summary>
internal sealed class SweepAndPrune
{
    private float[] _keys = new float[64];
    private int[] _order = new int[64];
    private int[] _counts = new int[65];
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

    /// <summary>Two stable counting passes, by higher index and then by lower index: linear in pairs and boxes.</summary>
    private void SortPairs(List<long> pairs, int count)
    {
        if (pairs.Count < 2) return;
        if (_counts.Length < count + 1) _counts = new int[Math.Max(count + 1, _counts.Length * 2)];
        if (_sorted.Length < pairs.Count) _sorted = new long[Math.Max(pairs.Count, _sorted.Length * 2)];
        var raw = CollectionsMarshal.AsSpan(pairs);
        var sorted = _sorted.AsSpan(0, raw.Length);
        Scatter(raw, sorted, count, lower: false);
        Scatter(sorted, raw, count, lower: true);
    }

    private void Scatter(Span<long> from, Span<long> to, int count, bool lower)
    {
        var at = _counts.AsSpan(0, count + 1);
        at.Clear();
        foreach (var pair in from) at[Index(pair, lower) + 1]++;
        for (var i = 1; i < at.Length; i++) at[i] += at[i - 1];
        foreach (var pair in from) to[at[Index(pair, lower)]++] = pair;
    }

    private static int Index(long pair, bool lower) => lower ? (int)(pair >> 32) : (int)(pair & 0xffffffff);
}
