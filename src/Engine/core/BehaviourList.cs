namespace Engine;

/// <summary>Behaviours in creation order; removed ones are dropped lazily, before the next pass reads the list.</summary>
internal sealed class BehaviourList
{
    private readonly List<Behaviour> _items = new();
    private bool _dirty;

    public void Add(Behaviour b) => _items.Add(b);

    public void MarkDirty() => _dirty = true;

    public List<Behaviour> Items
    {
        get
        {
            if (_dirty)
            {
                _items.RemoveAll(b => b.unregistered);
                _dirty = false;
            }
            return _items;
        }
    }

    public void Clear()
    {
        _items.Clear();
        _dirty = false;
    }
}
