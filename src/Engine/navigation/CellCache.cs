/*
 * Remembers the answers of NavSurface.CellFree per grid cell, filling chunks lazily as IsFree is
 * asked. A change of surface version or cell size drops every answer at once, and the emptied
 * arrays are reused.
 */
namespace Engine;

/// <summary>
/// Whether grid cells are free, worked out on first use and kept in 32 × 32 chunks until the ground changes,
/// so repeated searches over the same ground do not test shapes again.
/// </summary>
internal sealed class CellCache
{
    private const int Shift = 5;
    private const int Side = 1 << Shift;
    private const int Mask = Side - 1;
    /// <summary>
    /// Unknown must stay 0, because new and cleared arrays rely on it.
    /// </summary>
    private const byte Unknown = 0, Free = 1, Blocked = 2;

    private readonly Dictionary<long, byte[]> _chunks = new();
    private readonly Stack<byte[]> _spare = new();
    private long _lastKey = long.MinValue;
    private byte[]? _last;
    private int _version = -1;
    private float _cellSize;

    public bool IsFree(int x, int z, float cellSize)
    {
        if (_version != NavSurface.version || _cellSize != cellSize) Clear(cellSize);
        // The arithmetic shift puts cells -32 to -1 in chunk -1, and the uint cast stops a
        // negative z from overwriting the x half.
        var key = ((long)(x >> Shift) << 32) | (uint)(z >> Shift);
        if (key != _lastKey || _last is null)
        {
            if (!_chunks.TryGetValue(key, out _last))
            {
                _last = _spare.Count > 0 ? _spare.Pop() : new byte[Side * Side];
                _chunks[key] = _last;
            }
            _lastKey = key;
        }
        // Cell (37, -1) lies in chunk (1, -1) at index 31 * 32 + 5 = 997.
        var i = ((z & Mask) << Shift) | (x & Mask);
        var state = _last[i];
        if (state == Unknown)
        {
            state = NavSurface.CellFree(x * cellSize, z * cellSize, (x + 1) * cellSize, (z + 1) * cellSize) ? Free : Blocked;
            _last[i] = state;
        }
        return state == Free;
    }

    private void Clear(float cellSize)
    {
        foreach (var chunk in _chunks.Values)
        {
            Array.Clear(chunk);
            _spare.Push(chunk);
        }
        _chunks.Clear();
        _last = null;
        _lastKey = long.MinValue;
        _version = NavSurface.version;
        _cellSize = cellSize;
    }
}
