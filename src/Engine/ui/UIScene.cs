namespace Engine;

/// <summary>
/// The UI of the frame as one ordered list: root canvases sized to the screen, layouts applied, and every visible
/// graphic in draw order (sorting groups by sorting layer and order, hierarchy order inside a group) with the clip
/// of its masks and the alpha of its canvas groups. Drawing and hit testing both read this list, so the pointer
/// always hits what is seen on top.
/// </summary>
public static class UIScene
{
    internal readonly record struct Entry(Graphic graphic, Rect? clip, float alpha, bool blocksRaycasts, bool drawn);

    private sealed class Group
    {
        public int layer;
        public int order;
        public int sequence;
        public readonly List<Entry> entries = new();
    }

    private static readonly List<Entry> s_entries = new();
    private static readonly List<Group> s_groups = new();
    private static readonly List<Group> s_groupPool = new();
    private static readonly List<Canvas> s_roots = new();
    private static readonly UIMesh s_mesh = new();
    private static readonly Group s_world = new();

    /// <summary>Sizes the root canvases to the screen, runs the layout groups and rebuilds the draw order.</summary>
    public static void Refresh()
    {
        using var rects = RectCache.Open();
        s_roots.Clear();
        foreach (var c in Canvas.enabledCanvases)
            if (c && c.renderMode == RenderMode.ScreenSpaceOverlay && c.isRootCanvas) s_roots.Add(c);
        foreach (var c in s_roots) FitToScreen(c);
        foreach (var c in s_roots) UILayout.Run((RectTransform)c.transform);
        Collect();
    }

    /// <summary>Refreshes and writes the frame's UI into the draw list.</summary>
    public static void Draw(DrawList list)
    {
        using var rects = RectCache.Open();
        Refresh();
        DrawEntries(list, s_entries);
    }

    /// <summary>
    /// Writes a world-space canvas into the list as it shows at <paramref name="screenPosition"/>, its units
    /// <paramref name="pixelsPerUnit"/> screen pixels: laid out there, drawn, and put back where the world keeps it.
    /// </summary>
    internal static void DrawInWorld(Canvas canvas, DrawList list, Vector2 screenPosition, float pixelsPerUnit)
    {
        var rt = (RectTransform)canvas.transform;
        var (position, rotation, scale) = (rt.localPosition, rt.localRotation, rt.localScale);
        using var rects = RectCache.Open();
        try
        {
            var parentScale = rt.parent is { } parent ? parent.lossyScale : Vector3.one;
            rt.rotation = Quaternion.identity;
            rt.position = new Vector3(screenPosition.x, screenPosition.y, rt.position.z);
            rt.localScale = new Vector3(pixelsPerUnit / SafeScale(parentScale.x), pixelsPerUnit / SafeScale(parentScale.y), 1f);
            canvas.scaleFactor = pixelsPerUnit;
            UILayout.Run(rt);
            s_world.entries.Clear();
            Visit(rt, s_world, null, 1f, false, true);
            DrawEntries(list, s_world.entries);
        }
        finally
        {
            rt.localPosition = position;
            rt.localRotation = rotation;
            rt.localScale = scale;
        }
    }

    private static float SafeScale(float s) => MathF.Abs(s) < 1e-6f ? 1e-6f : s;

    private static bool Shows(Entry e) => e.drawn && e.graphic && e.clip is not { width: <= 0f } and not { height: <= 0f };

    private static void DrawEntries(DrawList list, List<Entry> entries)
    {
        foreach (var e in entries)
            if (Shows(e)) e.graphic.PlaceArt();
        Rect? current = null;
        foreach (var e in entries)
        {
            if (!Shows(e)) continue;
            if (e.clip != current)
            {
                if (current is not null) list.PopScissor();
                if (e.clip is { } c) list.PushScissor(c);
                current = e.clip;
            }
            s_mesh.Begin(list, e.alpha, e.graphic.material?.greyscale == true);
            try
            {
                e.graphic.PopulateInPass(s_mesh);
            }
            catch (Exception ex)
            {
                Debug.LogException(ex);
            }
        }
        if (current is not null) list.PopScissor();
    }

    /// <summary>Every hit at the screen point, topmost first, from the list of the last refresh.</summary>
    public static void RaycastAll(Vector2 screenPoint, List<RaycastResult> results)
    {
        results.Clear();
        using var rects = RectCache.Open();
        for (var i = s_entries.Count - 1; i >= 0; i--)
        {
            var e = s_entries[i];
            if (!e.blocksRaycasts || !e.graphic || !e.graphic.raycastTarget || !e.graphic.isActiveAndEnabled) continue;
            if (e.clip is { } clip && !clip.Contains(screenPoint)) continue;
            if (!e.graphic.Raycast(screenPoint)) continue;
            results.Add(new RaycastResult(e.graphic.sceneObject, e.graphic, i, screenPoint));
        }
    }

    /// <summary>The graphics in draw order as of the last refresh (for tests and tools).</summary>
    public static IEnumerable<Graphic> drawOrder
    {
        get
        {
            foreach (var e in s_entries)
                if (e.drawn) yield return e.graphic;
        }
    }

    private static void FitToScreen(Canvas canvas)
    {
        var rt = (RectTransform)canvas.transform;
        var scaler = canvas.sceneObject.GetComponent<CanvasScaler>();
        var scale = scaler is { isActiveAndEnabled: true } ? scaler.ScaleFor(Screen.width, Screen.height) : 1f;
        canvas.scaleFactor = scale;
        rt.anchorMin = Vector2.zero;
        rt.anchorMax = Vector2.zero;
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = new Vector2(Screen.width / scale, Screen.height / scale);
        rt.localRotation = Quaternion.identity;
        rt.localScale = new Vector3(scale, scale, 1f);
        rt.position = new Vector3(Screen.width * 0.5f, Screen.height * 0.5f, rt.position.z);
    }

    private static void Collect()
    {
        s_groups.Clear();
        s_entries.Clear();
        foreach (var root in s_roots) Visit(root.transform, NewGroup(root), null, 1f, true, true);
        s_groups.Sort((a, b) => a.layer != b.layer ? a.layer.CompareTo(b.layer)
            : a.order != b.order ? a.order.CompareTo(b.order) : a.sequence.CompareTo(b.sequence));
        foreach (var g in s_groups) s_entries.AddRange(g.entries);
    }

    // Groups and their entry lists are kept from frame to frame, so a steady UI rebuilds its order without allocating.
    private static Group NewGroup(Canvas canvas)
    {
        if (s_groupPool.Count <= s_groups.Count) s_groupPool.Add(new Group());
        var g = s_groupPool[s_groups.Count];
        g.entries.Clear();
        g.layer = canvas.sortingLayerValue;
        g.order = canvas.sortingOrder;
        g.sequence = s_groups.Count;
        s_groups.Add(g);
        return g;
    }

    private static void Visit(Transform t, Group group, Rect? clip, float alpha, bool blocks, bool isGroupRoot)
    {
        var o = t.sceneObject;
        if (!o.activeInHierarchy) return;
        var components = o.components;
        Mask? mask = null;
        foreach (var c in components)
        {
            if (c.destroyRequested) continue;
            if (c is CanvasGroup { isActiveAndEnabled: true } cg)
            {
                alpha = cg.ignoreParentGroups ? cg.alpha : alpha * cg.alpha;
                blocks = cg.ignoreParentGroups ? cg.blocksRaycasts : blocks && cg.blocksRaycasts;
            }
            else if (!isGroupRoot && c is Canvas { isActiveAndEnabled: true, overrideSorting: true } nested)
            {
                group = NewGroup(nested);
            }
            else if (c is Mask { isActiveAndEnabled: true } m)
            {
                mask = m;
            }
        }
        foreach (var c in components)
            if (c is Graphic { isActiveAndEnabled: true, destroyRequested: false } g)
                group.entries.Add(new Entry(g, clip, alpha, blocks, mask is null || mask.showMaskGraphic));
        if (mask is not null && t is RectTransform rt)
        {
            var r = rt.worldRect;
            clip = clip is { } outer ? Rect.Intersect(outer, r) : r;
        }
        for (var i = 0; i < t.childCount; i++) Visit(t.GetChild(i), group, clip, alpha, blocks, false);
    }
}
