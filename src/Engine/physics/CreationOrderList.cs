namespace Engine;

/// <summary>Enabled colliders kept in creation order (by instance id), so every query and contact pass is deterministic.</summary>
internal sealed class CreationOrderList<T> where T : EngineObject
{
    private readonly List<T> _items = new();

    public List<T> Items => _items;

    public void Add(T item)
    {
        var id = item.GetInstanceID();
        var at = _items.Count;
        // Newly created items are the common case and belong at the end.
        while (at > 0 && _items[at - 1].GetInstanceID() > id) at--;
        if (at > 0 && ReferenceEquals(_items[at - 1], item)) return;
        _items.Insert(at, item);
    }

    public void Remove(T item)
    {
        var at = Find(item.GetInstanceID());
        if (at >= 0) _items.RemoveAt(at);
    }

    public void Clear() => _items.Clear();

    private int Find(int id)
    {
        int lo = 0, hi = _items.Count - 1;
        while (lo <= hi)
        {
            var mid = (lo + hi) >> 1;
            var v = _items[mid].GetInstanceID();
            if (v == id) return mid;
            if (v < id) lo = mid + 1;
            else hi = mid - 1;
        }
        return -1;
    }
}
