namespace Engine;

/// <summary>
/// The transform of a UI element: a rectangle placed by anchors in its parent's rectangle. The anchor box is the
/// parent rectangle between <see cref="anchorMin"/> and <see cref="anchorMax"/>; the size is the anchor box's size
/// plus <see cref="sizeDelta"/>; the pivot sits at <see cref="anchoredPosition"/> from the anchor reference point
/// (the point of the anchor box at the pivot's fraction). The anchored position is what is kept when the parent
/// resizes, so the local position follows it; setting the local or world position sets the anchored position.
/// UI world space is screen pixels with the origin at the bottom-left.
/// </summary>
public sealed class RectTransform : Transform
{
    [TemplateField] private Vector2 m_AnchorMin = new(0.5f, 0.5f);
    [TemplateField] private Vector2 m_AnchorMax = new(0.5f, 0.5f);
    [TemplateField] private Vector2 m_Pivot = new(0.5f, 0.5f);
    [TemplateField] private Vector2 m_AnchoredPosition;
    [TemplateField] private Vector2 m_SizeDelta = new(100f, 100f);
    private Rect m_Rect;
    private long m_RectStamp;

    public enum Axis
    {
        Horizontal,
        Vertical,
    }

    public Vector2 anchorMin
    {
        get => m_AnchorMin;
        set => SetRectValue(ref m_AnchorMin, value);
    }

    public Vector2 anchorMax
    {
        get => m_AnchorMax;
        set => SetRectValue(ref m_AnchorMax, value);
    }

    public Vector2 pivot
    {
        get => m_Pivot;
        set => SetRectValue(ref m_Pivot, value);
    }

    public Vector2 anchoredPosition
    {
        get => m_AnchoredPosition;
        set => m_AnchoredPosition = value;
    }

    public Vector3 anchoredPosition3D
    {
        get => new(m_AnchoredPosition.x, m_AnchoredPosition.y, storedLocalPosition.z);
        set
        {
            m_AnchoredPosition = new Vector2(value.x, value.y);
            var l = storedLocalPosition;
            storedLocalPosition = new Vector3(l.x, l.y, value.z);
        }
    }

    public Vector2 sizeDelta
    {
        get => m_SizeDelta;
        set => SetRectValue(ref m_SizeDelta, value);
    }

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => m_AnchoredPosition - Vector2.Scale(m_SizeDelta, m_Pivot);
        set
        {
            var offset = value - offsetMin;
            SetRectValue(ref m_SizeDelta, m_SizeDelta - offset);
            m_AnchoredPosition += Vector2.Scale(offset, Vector2.one - m_Pivot);
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => m_AnchoredPosition + Vector2.Scale(m_SizeDelta, Vector2.one - m_Pivot);
        set
        {
            var offset = value - offsetMax;
            SetRectValue(ref m_SizeDelta, m_SizeDelta + offset);
            m_AnchoredPosition += Vector2.Scale(offset, m_Pivot);
        }
    }

    /// <summary>The rectangle in local space, relative to the pivot.</summary>
    public Rect rect
    {
        get
        {
            var stamp = RectCache.stamp;
            if (stamp != 0 && m_RectStamp == stamp) return m_Rect;
            var size = RectSize();
            var r = new Rect(-m_Pivot.x * size.x, -m_Pivot.y * size.y, size.x, size.y);
            if (stamp != 0) (m_Rect, m_RectStamp) = (r, stamp);
            return r;
        }
    }

    // Anchors, pivot and size shape this rect and every rect below it, so a change drops the rects kept in a pass.
    private static void SetRectValue(ref Vector2 field, Vector2 value)
    {
        if (!field.Equals(value)) RectCache.Invalidate();
        field = value;
    }

    /// <summary>Sets the size along one axis, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var parentSize = ParentRect().size;
        var delta = m_SizeDelta;
        if (axis == Axis.Horizontal) delta.x = size - parentSize.x * (m_AnchorMax.x - m_AnchorMin.x);
        else delta.y = size - parentSize.y * (m_AnchorMax.y - m_AnchorMin.y);
        SetRectValue(ref m_SizeDelta, delta);
    }

    /// <summary>The four corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        if (corners is not { Length: >= 4 }) throw new ArgumentException("needs an array of four corners", nameof(corners));
        var r = rect;
        corners[0] = TransformPoint(new Vector3(r.xMin, r.yMin, 0f));
        corners[1] = TransformPoint(new Vector3(r.xMin, r.yMax, 0f));
        corners[2] = TransformPoint(new Vector3(r.xMax, r.yMax, 0f));
        corners[3] = TransformPoint(new Vector3(r.xMax, r.yMin, 0f));
    }

    /// <summary>The axis-aligned box around the rectangle in UI world space (screen pixels).</summary>
    public Rect worldRect
    {
        get
        {
            var r = rect;
            var a = TransformPoint(new Vector3(r.xMin, r.yMin, 0f));
            var b = TransformPoint(new Vector3(r.xMax, r.yMin, 0f));
            var c = TransformPoint(new Vector3(r.xMax, r.yMax, 0f));
            var d = TransformPoint(new Vector3(r.xMin, r.yMax, 0f));
            var xMin = MathF.Min(MathF.Min(a.x, b.x), MathF.Min(c.x, d.x));
            var xMax = MathF.Max(MathF.Max(a.x, b.x), MathF.Max(c.x, d.x));
            var yMin = MathF.Min(MathF.Min(a.y, b.y), MathF.Min(c.y, d.y));
            var yMax = MathF.Max(MathF.Max(a.y, b.y), MathF.Max(c.y, d.y));
            return Rect.MinMaxRect(xMin, yMin, xMax, yMax);
        }
    }

    /// <summary>Whether a UI world point (screen pixels) lies inside the rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 point)
    {
        // A rect scaled to nothing (a window at the start of its opening animation) covers no point.
        var scale = lossyScale;
        if (MathF.Abs(scale.x) < 1e-6f || MathF.Abs(scale.y) < 1e-6f) return false;
        var local = InverseTransformPoint(new Vector3(point.x, point.y, 0f));
        return rect.Contains(new Vector2(local.x, local.y));
    }

    private Vector2 RectSize()
    {
        var parentSize = ParentRect().size;
        return new Vector2(
            parentSize.x * (m_AnchorMax.x - m_AnchorMin.x) + m_SizeDelta.x,
            parentSize.y * (m_AnchorMax.y - m_AnchorMin.y) + m_SizeDelta.y);
    }

    /// <summary>The parent's rectangle in its local space; a parent that is not a UI rectangle counts as a point.</summary>
    private Rect ParentRect() => parent is RectTransform p ? p.rect : default;

    private Vector2 AnchorReference()
    {
        var p = ParentRect();
        return new Vector2(
            p.x + p.width * Mathf.LerpUnclamped(m_AnchorMin.x, m_AnchorMax.x, m_Pivot.x),
            p.y + p.height * Mathf.LerpUnclamped(m_AnchorMin.y, m_AnchorMax.y, m_Pivot.y));
    }

    private protected override Vector3 ResolveLocalPosition()
    {
        var reference = AnchorReference();
        return new Vector3(reference.x + m_AnchoredPosition.x, reference.y + m_AnchoredPosition.y, storedLocalPosition.z);
    }

    private protected override void LocalPositionAssigned()
    {
        var reference = AnchorReference();
        var l = storedLocalPosition;
        m_AnchoredPosition = new Vector2(l.x - reference.x, l.y - reference.y);
    }
}
