using Engine;

namespace Game;

/// <summary>
/// Where rows lie. A vertical list runs down from the top (up from the bottom when inverted), a horizontal one
/// right from the left (left from the right when inverted); with both directions on, the vertical one decides.
/// </summary>
public partial class ReusingScrollRect
{
    private bool Inverted => m_isInversion;

    private Vector2 AnchorMin => vertical ? (Inverted ? new Vector2(0f, 0f) : new Vector2(0f, 1f))
        : horizontal ? (Inverted ? new Vector2(1f, 0f) : new Vector2(0f, 0f))
        : new Vector2(0.5f, 0.5f);

    private Vector2 AnchorMax => vertical ? (Inverted ? new Vector2(1f, 0f) : new Vector2(1f, 1f))
        : horizontal ? (Inverted ? new Vector2(1f, 1f) : new Vector2(0f, 1f))
        : new Vector2(0.5f, 0.5f);

    private Vector2 Pivot
    {
        get
        {
            if (vertical) return new Vector2(horizontal ? (Inverted ? 1f : 0f) : 0.5f, Inverted ? 0f : 1f);
            if (horizontal) return new Vector2(Inverted ? 1f : 0f, 0.5f);
            return new Vector2(0.5f, 0.5f);
        }
    }

    /// <summary>The anchored position of row i's cell.</summary>
    private Vector2 RowPosition(int i)
    {
        float w = m_itemSize.x, h = m_itemSize.y;
        if (vertical) return Inverted ? new Vector2(0f, h * i) : new Vector2(0f, -h * i);
        if (horizontal && Inverted) return new Vector2(-w * i, 0f);
        return new Vector2(w * i, 0f);
    }

    private Vector2 CentreOffset
    {
        get
        {
            float w = m_itemSize.x, h = m_itemSize.y;
            if (vertical) return Inverted ? new Vector2(0f, h / 2f) : new Vector2(0f, -h / 2f);
            if (horizontal && Inverted) return new Vector2(-w / 2f, 0f);
            return new Vector2(w / 2f, 0f);
        }
    }

    private Vector2 ContentSize(int rows)
    {
        if (vertical && horizontal) return Vector2.zero;
        if (vertical) return new Vector2(0f, rows * m_itemSize.y);
        if (horizontal) return new Vector2(rows * m_itemSize.x, 0f);
        return new Vector2(m_itemSize.x, m_itemSize.y);
    }

    private Vector2 CellSize
    {
        get
        {
            if (vertical && horizontal) return Vector2.zero;
            if (vertical) return new Vector2(0f, m_itemSize.y);
            if (horizontal) return new Vector2(m_itemSize.x, 0f);
            return new Vector2(m_itemSize.x, m_itemSize.y);
        }
    }

    private Vector3 RowCentre(int i)
    {
        var p = RowPosition(i) + CentreOffset;
        return new Vector3(p.x, p.y, 0f) + content!.localPosition;
    }

    private Bounds RowBounds(int i) => new(RowCentre(i), m_itemSize);

    private void SetLayout()
    {
        content!.anchorMin = AnchorMin;
        content.anchorMax = AnchorMax;
        content.pivot = Pivot;
        content.anchoredPosition3D = Vector3.zero;
    }

    private void PlaceCell(RectTransform rt, int index)
    {
        rt.pivot = Pivot;
        rt.anchorMin = AnchorMin;
        rt.anchorMax = AnchorMax;
        rt.sizeDelta = CellSize;
        rt.anchoredPosition = RowPosition(index);
    }

    /// <summary>The size authored on the cell template's root, read from a copy that then waits in the pool for the first row.</summary>
    private static Vector3 TemplateSize(Template template)
    {
        var copy = GameObjectManager.CreateGameObjectByPool(template, null, true);
        var size = copy.transform is RectTransform rt ? rt.sizeDelta : Vector2.zero;
        GameObjectManager.DestroyGameObjectByPool(copy, true);
        return new Vector3(size.x, size.y, 0f);
    }
}
