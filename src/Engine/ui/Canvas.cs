namespace Engine;

/// <summary>
/// A surface the UI below it is drawn on. A canvas with no canvas above it is a root: it covers the screen (sized by
/// its <see cref="CanvasScaler"/>) and its tree is drawn in hierarchy order, later siblings on top. A nested canvas
/// with <see cref="overrideSorting"/> draws its subtree by (sorting layer, <see cref="sortingOrder"/>) among all
/// canvases instead of at its place in the hierarchy. The fields may be set while the object is inactive.
/// </summary>
public sealed class Canvas : Behaviour
{
    private static readonly List<Canvas> s_enabled = new();

    /// <summary>A world-space root draws in the world pass through its <see cref="WorldCanvas"/>, not over the screen.</summary>
    public RenderMode renderMode = RenderMode.ScreenSpaceOverlay;
    public bool overrideSorting;
    public int sortingOrder;
    public string sortingLayerName = SortingLayer.DefaultName;
    /// <summary>The camera the canvas belongs to; canvases draw in screen pixels, so it orders nothing and only
    /// answers callers that convert points "through the UI camera".</summary>
    public Camera? worldCamera;

    /// <summary>UI units to screen pixels; set on root canvases by their scaler each frame.</summary>
    public float scaleFactor { get; internal set; } = 1f;

    internal static IReadOnlyList<Canvas> enabledCanvases => s_enabled;

    public bool isRootCanvas => FindAbove() is null;

    /// <summary>The outermost enabled canvas at or above this one.</summary>
    public Canvas rootCanvas
    {
        get
        {
            var c = this;
            for (var above = c.FindAbove(); above is not null; above = above.FindAbove()) c = above;
            return c;
        }
    }

    private SortingLayer.KeptRank m_layerRank;

    /// <summary>Draw rank of the sorting layer named by <see cref="sortingLayerName"/>.</summary>
    public int sortingLayerValue => SortingLayer.GetLayerValueFromName(sortingLayerName, ref m_layerRank);

    /// <summary>Whether this canvas starts its own sorting group: roots always, nested ones when they override.</summary>
    internal bool sortsAlone => overrideSorting || isRootCanvas;

    protected override void Awake()
    {
        if (transform is not RectTransform) sceneObject.AddComponent<RectTransform>();
    }

    protected override void OnEnable() => s_enabled.Add(this);

    protected override void OnDisable() => s_enabled.Remove(this);

    private Canvas? FindAbove()
    {
        for (var t = transform.parent; t is not null; t = t.parent)
            if (EnabledOn(t.sceneObject) is { } c) return c;
        return null;
    }

    /// <summary>The nearest enabled canvas at or above the transform.</summary>
    public static Canvas? Of(Transform t)
    {
        for (var x = t; x is not null; x = x.parent)
            if (EnabledOn(x.sceneObject) is { } c) return c;
        return null;
    }

    // Walks the component list in place: this runs for every canvas several times a frame.
    private static Canvas? EnabledOn(SceneObject o)
    {
        foreach (var c in o.components)
            if (c is Canvas { destroyRequested: false, isActiveAndEnabled: true } canvas) return canvas;
        return null;
    }
}
