/*
 * Measures and places children along a main axis, which the subclass picks, and a cross axis.
 * Sizes come from ChildSize for both the preferred size and the main axis of SetLayout, so the two
 * start from the same numbers. SetLayout then hands out spare main-axis space by weight, or uses
 * it for alignment when no child can grow.
 */
namespace Engine;

/// <summary>
/// Children in a row or a column with spacing. A controlled axis sizes each child to its preferred size (plus a
/// share of the free space when forced to expand or flexible); an uncontrolled one keeps the child's own size.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float spacing;
    public bool childControlWidth;
    public bool childControlHeight;
    public bool childForceExpandWidth;
    public bool childForceExpandHeight;

    protected abstract int mainAxis { get; }

    public override float preferredWidth => Preferred(0);
    public override float preferredHeight => Preferred(1);

    private bool Controls(int axis) => axis == 0 ? childControlWidth : childControlHeight;
    private bool Expands(int axis) => axis == 0 ? childForceExpandWidth : childForceExpandHeight;

    private float ChildSize(RectTransform c, int axis) => Controls(axis) ? LayoutUtility.GetPreferredSize(c, axis) : CurrentSize(c, axis);

    /// <summary>
    /// Adds sizes and gaps along the main axis but takes the largest child across it: a row of
    /// widths 50 and 100 with spacing 10 prefers 160 plus padding.
    /// </summary>
    private float Preferred(int axis)
    {
        var children = rectChildren;
        var pad = axis == 0 ? padding.horizontal : padding.vertical;
        var total = 0f;
        foreach (var c in children)
        {
            var s = ChildSize(c, axis);
            total = axis == mainAxis ? total + s : MathF.Max(total, s);
        }
        if (axis == mainAxis && children.Count > 1) total += spacing * (children.Count - 1);
        return total + pad;
    }

    protected internal override void SetLayout()
    {
        var children = rectChildren;
        if (children.Count == 0) return;
        var r = rectTransform.rect;
        var main = mainAxis;
        var cross = 1 - main;
        var mainSpace = (main == 0 ? r.width - padding.horizontal : r.height - padding.vertical);
        var crossSpace = (cross == 0 ? r.width - padding.horizontal : r.height - padding.vertical);
        var mainStart = main == 0 ? padding.left : padding.top;
        var crossStart = cross == 0 ? padding.left : padding.top;

        Span<float> sizes = children.Count <= 256 ? stackalloc float[children.Count] : new float[children.Count];
        var used = spacing * (children.Count - 1);
        var flexible = 0f;
        for (var i = 0; i < children.Count; i++)
        {
            sizes[i] = ChildSize(children[i], main);
            used += sizes[i];
            // The maximum turns a negative "not flexible" size into weight 0, and forced expansion
            // gives at least 1. An uncontrolled axis adds no weight, so its children are never
            // stretched.
            flexible += Controls(main) ? MathF.Max(LayoutUtility.GetFlexibleSize(children[i], main), Expands(main) ? 1f : 0f) : 0f;
        }
        var free = mainSpace - used;
        if (free > 0f && flexible > 0f)
        {
            for (var i = 0; i < children.Count; i++)
            {
                // Must match the weight summed above, or the shares would not add up to the free
                // space. With 300 available, sizes 50 and 100 and spacing 10, 140 is free; equal
                // weights give 120 and 170.
                var share = MathF.Max(LayoutUtility.GetFlexibleSize(children[i], main), Expands(main) ? 1f : 0f);
                sizes[i] += free * share / flexible;
            }
            free = 0f;
        }
        // Children too large for the space are not shrunk; they start at the padding and run past
        // the far end.
        var pos = mainStart + MathF.Max(0f, free) * AlignmentOnAxis(main);
        for (var i = 0; i < children.Count; i++)
        {
            var c = children[i];
            var crossSize = Controls(cross) ? (Expands(cross) ? crossSpace : MathF.Min(crossSpace, LayoutUtility.GetPreferredSize(c, cross))) : CurrentSize(c, cross);
            var crossPos = crossStart + (crossSpace - crossSize) * AlignmentOnAxis(cross);
            SetChildAlongAxis(c, main, pos, sizes[i]);
            SetChildAlongAxis(c, cross, crossPos, crossSize);
            pos += sizes[i] + spacing;
        }
    }
}
