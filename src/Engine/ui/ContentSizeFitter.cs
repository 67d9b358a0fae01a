/*
 * Resizes the object's own rect along each constrained axis, measuring through Size and leaving
 * Unconstrained axes as they are.
 */
namespace Engine;

/// <summary>Sizes its rect to what its content asks for (a layout group's children, a text's lines), per axis.</summary>
public sealed class ContentSizeFitter : Behaviour
{
    public enum FitMode
    {
        Unconstrained,
        MinSize,
        PreferredSize,
    }

    public FitMode horizontalFit = FitMode.Unconstrained;
    public FitMode verticalFit = FitMode.Unconstrained;

    internal void Fit()
    {
        if (transform is not RectTransform rt) return;
        if (horizontalFit != FitMode.Unconstrained)
            rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, Size(rt, 0, horizontalFit));
        // Height is measured after the width is set, so content whose height depends on its width
        // is asked at the new width.
        if (verticalFit != FitMode.Unconstrained)
            rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, Size(rt, 1, verticalFit));
    }

    private static float Size(RectTransform rt, int axis, FitMode mode)
    {
        if (mode == FitMode.PreferredSize) return LayoutUtility.GetPreferredSize(rt, axis);
        // The largest minimum wins, not the sum: 40 and 100 give 100. With no active layout
        // element on this object, the result is 0.
        var min = 0f;
        foreach (var c in rt.sceneObject.components)
            if (c is ILayoutElement e && !c.destroyRequested && c is not Behaviour { isActiveAndEnabled: false })
                min = MathF.Max(min, axis == 0 ? e.minWidth : e.minHeight);
        return min;
    }
}
