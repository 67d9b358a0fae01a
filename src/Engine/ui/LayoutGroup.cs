namespace Engine;

/// <summary>
/// Places the active children of its rect (those not marked to ignore layout), so screens never position list cells
/// themselves. Layout runs once per frame before the UI is drawn or hit; a cell appended at run time is placed in that
/// frame. Its own preferred size (the children plus padding and spacing) is what a <see cref="ContentSizeFitter"/> reads.
/// </summary>
public abstract class LayoutGroup : Behaviour, ILayoutElement
{
    public RectOffset padding = new();
    public TextAlign childAlignment = TextAlign.UpperLeft;

    private readonly List<RectTransform> m_children = new();

    public RectTransform rectTransform => (RectTransform)transform;

    protected override void Awake()
    {
        if (transform is not RectTransform) sceneObject.AddComponent<RectTransform>();
    }

    /// <summary>The children this group places, in sibling order.</summary>
    protected List<RectTransform> rectChildren
    {
        get
        {
            m_children.Clear();
            var t = transform;
            for (var i = 0; i < t.childCount; i++)
                if (t.GetChild(i) is RectTransform c && c.sceneObject.activeInHierarchy && !LayoutUtility.IgnoresLayout(c))
                    m_children.Add(c);
            return m_children;
        }
    }

    /// <summary>Positions and, where the group controls them, sizes the children.</summary>
    protected internal abstract void SetLayout();

    public abstract float preferredWidth { get; }
    public abstract float preferredHeight { get; }
    public float minWidth => 0f;
    public float minHeight => 0f;
    public float flexibleWidth => -1f;
    public float flexibleHeight => -1f;

    /// <summary>0 start, 0.5 centre, 1 end of the free space along an axis, from <see cref="childAlignment"/>.</summary>
    protected float AlignmentOnAxis(int axis)
    {
        var a = (int)childAlignment;
        return axis == 0 ? (a % 3) * 0.5f : (a / 3) * 0.5f;
    }

    /// <summary>Puts a child at <paramref name="pos"/> from the left (axis 0) or top (axis 1) edge with that size.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float pos, float size)
    {
        if (axis == 0)
        {
            child.anchorMin = new Vector2(0f, child.anchorMin.y);
            child.anchorMax = new Vector2(0f, child.anchorMax.y);
            child.sizeDelta = new Vector2(size, child.sizeDelta.y);
            child.anchoredPosition = new Vector2(pos + size * child.pivot.x, child.anchoredPosition.y);
        }
        else
        {
            child.anchorMin = new Vector2(child.anchorMin.x, 1f);
            child.anchorMax = new Vector2(child.anchorMax.x, 1f);
            child.sizeDelta = new Vector2(child.sizeDelta.x, size);
            child.anchoredPosition = new Vector2(child.anchoredPosition.x, -pos - size * (1f - child.pivot.y));
        }
    }

    protected static float CurrentSize(RectTransform child, int axis) => axis == 0 ? child.rect.width : child.rect.height;
}
