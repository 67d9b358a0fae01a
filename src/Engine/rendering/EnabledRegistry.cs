namespace Engine;

/// <summary>A member of an <see cref="EnabledRegistry{T}"/>: it keeps its own place in the list.</summary>
internal interface IRegistryMember
{
    int registrySlot { get; set; }
}

/// <summary>
/// The enabled renderers of one kind, in the order they were enabled. A removal leaves a gap that the next read
/// closes, so disabling or destroying thousands in one frame stays linear.
/// </summary>
internal sealed class EnabledRegistry<T> where T : class, IRegistryMember
{
    private readonly List<T?> m_items = new();
    private int m_gaps;

    public IReadOnlyList<T> items
    {
        get
        {
            if (m_gaps > 0) CloseGaps();
            return m_items!;
        }
    }

    public void Add(T item)
    {
        item.registrySlot = m_items.Count;
        m_items.Add(item);
    }

    public void Remove(T item)
    {
        m_items[item.registrySlot] = null;
        item.registrySlot = -1;
        m_gaps++;
    }

    private void CloseGaps()
    {
        var kept = 0;
        for (var i = 0; i < m_items.Count; i++)
        {
            var item = m_items[i];
            if (item is null) continue;
            item.registrySlot = kept;
            m_items[kept++] = item;
        }
        m_items.RemoveRange(kept, m_items.Count - kept);
        m_gaps = 0;
    }
}
