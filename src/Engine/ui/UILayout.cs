namespace Engine;

/// <summary>
/// The layout pass over one canvas tree: size fitters from the leaves up (a parent's size needs its children's),
/// then layout groups from the root down (a group places children inside its final size). It runs twice so that
/// sizes that depend on a width set by a group (wrapped texts) settle in the same frame.
/// </summary>
/// <remarks>
/// Fitting and placing change sizes and positions only, never which objects are active or which components are
/// enabled, so the tree is walked once and both runs go over the fitters and groups found there.
/// </remarks>
internal static class UILayout
{
    private static readonly List<ContentSizeFitter> s_fitters = new();
    private static readonly List<LayoutGroup> s_groups = new();

    public static void Run(RectTransform root)
    {
        s_fitters.Clear();
        s_groups.Clear();
        Gather(root);
        try
        {
            for (var pass = 0; pass < 2; pass++)
            {
                foreach (var fitter in s_fitters) Guard(fitter, static f => f.Fit());
                foreach (var group in s_groups) Guard(group, static g => g.SetLayout());
            }
        }
        finally
        {
            s_fitters.Clear();
            s_groups.Clear();
        }
    }

    // Groups in pre-order (root down), fitters in post-order (leaves up).
    private static void Gather(Transform t)
    {
        var o = t.sceneObject;
        if (!o.activeInHierarchy) return;
        var group = o.GetComponent<LayoutGroup>();
        if (group is { isActiveAndEnabled: true }) s_groups.Add(group);
        for (var i = 0; i < t.childCount; i++) Gather(t.GetChild(i));
        var fitter = o.GetComponent<ContentSizeFitter>();
        if (fitter is { isActiveAndEnabled: true }) s_fitters.Add(fitter);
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
