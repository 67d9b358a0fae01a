namespace Engine;

/// <summary>
/// The broad phase of the contact pass: boxes sorted by their low x edge, each swept against the ones that
/// start before it ends, keeping pairs whose boxes also meet in y and z. The world is spread over the ground
/// plane, so x separates most pairs; the sort is redone each step (a few hundred boxes).
/// </summary>
internal sealed class SweepAndPrune
{
    private float[] _keys = new float[64];
    private int[] _order = new int[64];

    /// <summary>Adds the index pairs (lower index first) whose boxes overlap and where at least one is a trigger.</summary>
    public void FindPairs(ContactEntry[] entries, int count, List<long> pairs)
    {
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
    }
}
