namespace Engine;

/// <summary>
/// The layout pass over one canvas tree: size fitters from the leaves up (a parent's size needs its children's),
/// then layout groups from the root down (a group places children inside its final size). It runs twice so that
/// sizes that depend on a width set by a group (wrapped texts) settle in the same frame.
/// </summary>
internal static class UILayout
{
    public static void Run(RectTransform root)
    {
        for (var pass = 0; pass < 2; pass++)
        {
            FitUp(root);
            PlaceDown(root);
        }
    }

    private static void FitUp(Transform t)
    {
        if (!t.sceneObject.activeInHierarchy) return;
        for (var i = 0; i < t.childCount; i++) FitUp(t.GetChild(i));
        var fitter = t.sceneObject.GetComponent<ContentSizeFitter>();
        if (fitter is { isActiveAndEnabled: true }) Guard(fitter, static f => f.Fit());
    }

    private static void PlaceDown(Transform t)
    {
        if (!t.sceneObject.activeInHierarchy) return;
        var group = t.sceneObject.GetComponent<LayoutGroup>();
        if (group is { isActiveAndEnabled: true }) Guard(group, static g => g.SetLayout());
        for (var i = 0; i < t.childCount; i++) PlaceDown(t.GetChild(i));
    }

    // The step is a static lambda with its target passed in, so the passes allocate no delegate per component.
    private static void Guard<T>(T target, Action<T> step)
    {
        try
        {
            step(target);
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }
}
