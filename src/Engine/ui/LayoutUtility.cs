/*
 * Answers size questions for layout code by inspecting the components on one object. Axis 0 means
 * width and any other value height, and no returned size is below zero.
 */
namespace Engine;

/// <summary>Reads the sizes an object asks for from its layout elements (a <see cref="LayoutElement"/> wins).</summary>
public static class LayoutUtility
{
    public static float GetPreferredSize(RectTransform rt, int axis)
    {
        var best = 0f;
        // Stays negative until a LayoutElement gives a preferred size; a value of 0 counts as
        // given.
        var overridden = -1f;
        foreach (var c in rt.sceneObject.components)
        {
            // Disabled components and those already marked for destruction have no say in the
            // size.
            if (c is not ILayoutElement e || c.destroyRequested || c is Behaviour { isActiveAndEnabled: false }) continue;
            var v = axis == 0 ? e.preferredWidth : e.preferredHeight;
            var min = axis == 0 ? e.minWidth : e.minHeight;
            if (c is LayoutElement)
            {
                if (v >= 0f) overridden = v;
                if (min >= 0f) best = MathF.Max(best, min);
                continue;
            }
            best = MathF.Max(best, MathF.Max(v, min));
        }
        return overridden >= 0f ? MathF.Max(overridden, best) : best;
    }

    public static float GetFlexibleSize(RectTransform rt, int axis)
    {
        var le = rt.sceneObject.GetComponent<LayoutElement>();
        if (le is null || !le.isActiveAndEnabled) return 0f;
        // The default of -1 becomes 0, meaning no share of spare space.
        return MathF.Max(0f, axis == 0 ? le.flexibleWidth : le.flexibleHeight);
    }

    public static bool IgnoresLayout(RectTransform rt)
    {
        var le = rt.sceneObject.GetComponent<LayoutElement>();
        return le is { isActiveAndEnabled: true, ignoreLayout: true };
    }
}
