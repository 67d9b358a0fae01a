namespace Engine;

/// <summary>
/// The registry of live scene objects: creation order, root order, a tag index, and the queues of
/// pending starts and pending removals that the frame loop drains.
/// </summary>
public static class Scene
{
    private static readonly List<SceneObject> s_objects = new();
    private static readonly Dictionary<string, List<SceneObject>> s_byTag = new();
    private static readonly BehaviourList s_behaviours = new();
    private static readonly BehaviourList s_updaters = new();
    private static readonly BehaviourList s_lateUpdaters = new();
    private static readonly BehaviourList s_fixedUpdaters = new();
    private static readonly BehaviourList s_guiUsers = new();
    private static readonly List<Behaviour> s_startQueue = new();
    private static readonly List<EngineObject> s_destroyQueue = new();
    private static readonly List<Transform> s_roots = new();
    private static readonly HashSet<string> s_dirtyTags = new();
    private static bool s_objectsDirty;
    private static bool s_rootsDirty;

    /// <summary>Root transforms in sibling order.</summary>
    internal static List<Transform> roots
    {
        get
        {
            if (s_rootsDirty)
            {
                s_roots.RemoveAll(t => t.sceneObject.unregistered);
                s_rootsDirty = false;
            }
            return s_roots;
        }
    }

    /// <summary>Live objects in creation order (destroyed ones leave at the end of the frame).</summary>
    public static IReadOnlyList<SceneObject> Objects
    {
        get
        {
            // Removal is lazy, here as in the roots and the tag index, so that tearing down many objects stays linear.
            if (s_objectsDirty)
            {
                s_objects.RemoveAll(o => o.unregistered);
                s_objectsDirty = false;
            }
            return s_objects;
        }
    }

    /// <summary>Root objects in sibling order.</summary>
    public static SceneObject[] GetRootObjects()
    {
        var result = new SceneObject[roots.Count];
        for (var i = 0; i < roots.Count; i++) result[i] = roots[i].sceneObject;
        return result;
    }

    internal static void Register(SceneObject o)
    {
        s_objects.Add(o);
        s_roots.Add(o.transform);
        TagList(o.tag).Add(o);
    }

    internal static void Unregister(SceneObject o)
    {
        o.unregistered = true;
        s_objectsDirty = true;
        s_dirtyTags.Add(o.tag);
        var parent = o.transform.parent;
        if (parent is null) s_rootsDirty = true;
        else if (!parent.sceneObject.destroyRequested) parent.sceneObject.transform.RemoveChild(o.transform);
    }

    internal static void Retag(SceneObject o, string from, string to)
    {
        TagList(from).Remove(o);
        var list = TagList(to);
        var id = o.GetInstanceID();
        var at = list.Count;
        while (at > 0 && list[at - 1].GetInstanceID() > id) at--;
        list.Insert(at, o);
    }

    private static List<SceneObject> TagList(string tag)
    {
        if (!s_byTag.TryGetValue(tag, out var list)) s_byTag[tag] = list = new List<SceneObject>();
        return list;
    }

    internal static void AddRoot(Transform t) => roots.Add(t);

    internal static void RemoveRoot(Transform t)
    {
        // A root that leaves is most often one just created and put under its parent: look from the end.
        var list = roots;
        var i = list.LastIndexOf(t);
        if (i >= 0) list.RemoveAt(i);
    }

    internal static int RootIndex(Transform t) => roots.IndexOf(t);

    internal static void RegisterBehaviour(Behaviour b)
    {
        var m = BehaviourMethods.Of(b.GetType());
        s_behaviours.Add(b);
        if (m.update) s_updaters.Add(b);
        if (m.lateUpdate) s_lateUpdaters.Add(b);
        if (m.fixedUpdate) s_fixedUpdaters.Add(b);
        if (m.gui) s_guiUsers.Add(b);
    }

    internal static void UnregisterBehaviour(Behaviour b)
    {
        b.unregistered = true;
        s_behaviours.MarkDirty();
        s_updaters.MarkDirty();
        s_lateUpdaters.MarkDirty();
        s_fixedUpdaters.MarkDirty();
        s_guiUsers.MarkDirty();
    }

    internal static void QueueStart(Behaviour b) => s_startQueue.Add(b);

    internal static void QueueDestroy(EngineObject o) => s_destroyQueue.Add(o);

    internal static SceneObject? FindActive(string name)
    {
        if (name.Contains('/')) return FindByPath(name);
        foreach (var o in Objects)
            if (!o.destroyRequested && o.activeInHierarchy && o.name == name) return o;
        return null;
    }

    private static SceneObject? FindByPath(string path)
    {
        var trimmed = path.TrimStart('/');
        var cut = trimmed.IndexOf('/');
        var rootName = cut < 0 ? trimmed : trimmed[..cut];
        foreach (var r in roots)
        {
            if (r.destroyRequested || r.name != rootName) continue;
            var found = cut < 0 ? r : r.Find(trimmed[(cut + 1)..]);
            if (found is not null && found.sceneObject.activeInHierarchy) return found.sceneObject;
        }
        return null;
    }

    internal static SceneObject? FirstWithTag(string tag)
    {
        if (!s_byTag.TryGetValue(tag, out var list)) return null;
        foreach (var o in list)
            if (!o.destroyRequested && o.activeInHierarchy) return o;
        return null;
    }

    internal static SceneObject[] AllWithTag(string tag)
    {
        if (!s_byTag.TryGetValue(tag, out var list)) return Array.Empty<SceneObject>();
        var result = new List<SceneObject>(list.Count);
        foreach (var o in list)
            if (!o.destroyRequested && o.activeInHierarchy) result.Add(o);
        return result.ToArray();
    }

    /// <summary>The first component of type T on an active object, in creation order.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : Component
    {
        foreach (var o in Objects)
        {
            if (o.destroyRequested || (!includeInactive && !o.activeInHierarchy)) continue;
            foreach (var c in o.components)
                if (Matches<T>(c, includeInactive)) return (T)c;
        }
        return null;
    }

    /// <summary>All components of type T on active objects, in creation order.</summary>
    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : Component
    {
        var result = new List<T>();
        foreach (var o in Objects)
        {
            if (o.destroyRequested || (!includeInactive && !o.activeInHierarchy)) continue;
            foreach (var c in o.components)
                if (Matches<T>(c, includeInactive)) result.Add((T)c);
        }
        return result.ToArray();
    }

    // Every component of an object is looked at: a disabled one must not hide an enabled one of the same type after it.
    private static bool Matches<T>(Component c, bool includeInactive) where T : Component
        => c is T && !c.destroyRequested && (includeInactive || c is not Behaviour b || b.enabled);

    /// <summary>Runs start for every behaviour that became active since the last pass, including ones added meanwhile.</summary>
    internal static void RunPendingStarts()
    {
        for (var i = 0; i < s_startQueue.Count; i++) s_startQueue[i].RunStart();
        s_startQueue.Clear();
    }

    /// <summary>Registered behaviours in creation order.</summary>
    internal static List<Behaviour> Behaviours => s_behaviours.Items;

    /// <summary>Behaviours that have an update step, in creation order.</summary>
    internal static List<Behaviour> Updaters => s_updaters.Items;

    internal static List<Behaviour> LateUpdaters => s_lateUpdaters.Items;
    internal static List<Behaviour> FixedUpdaters => s_fixedUpdaters.Items;
    internal static List<Behaviour> GuiUsers => s_guiUsers.Items;

    internal static void FinishDestroy(EngineObject o)
    {
        switch (o)
        {
            case SceneObject so when !so.unregistered:
                so.TearDown();
                break;
            case Component c when c.sceneObject.components.Contains(c):
                c.sceneObject.RemoveComponent(c);
                break;
        }
    }

    /// <summary>Removes everything destroyed this frame, including objects destroyed by those removals.</summary>
    internal static void RunPendingDestroys()
    {
        for (var i = 0; i < s_destroyQueue.Count; i++) FinishDestroy(s_destroyQueue[i]);
        s_destroyQueue.Clear();
        foreach (var tag in s_dirtyTags)
            if (s_byTag.TryGetValue(tag, out var list)) list.RemoveAll(o => o.unregistered);
        s_dirtyTags.Clear();
    }

    /// <summary>Moves on to a new scene: every root object not marked to survive a scene change is destroyed.</summary>
    public static void Change()
    {
        foreach (var root in GetRootObjects())
            if (!root.KeepsOnSceneChange) EngineObject.Destroy(root);
    }

    /// <summary>Destroys every object now, running their disable and destroy steps; the host calls this at shut-down.</summary>
    public static void Clear()
    {
        foreach (var r in roots.ToArray()) EngineObject.DestroyImmediate(r.sceneObject);
        RunPendingDestroys();
        s_objects.Clear();
        s_objectsDirty = false;
        s_byTag.Clear();
        s_behaviours.Clear();
        s_updaters.Clear();
        s_lateUpdaters.Clear();
        s_fixedUpdaters.Clear();
        s_guiUsers.Clear();
        s_startQueue.Clear();
        s_roots.Clear();
        s_rootsDirty = false;
        s_dirtyTags.Clear();
    }
}
