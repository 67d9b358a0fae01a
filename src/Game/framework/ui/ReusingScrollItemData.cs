using Engine;

namespace Game;

/// <summary>A row's data with room for its size and box.</summary>
public class ReusingScrollItemData : Dictionary<string, object>
{
    public float m_size;
    public Bounds m_bounds;

    public Bounds GetBounds() => m_bounds;
}
