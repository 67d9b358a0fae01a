namespace Engine;

/// <summary>
/// A node of the scene: a name, a tag, a layer, an own active flag, a transform and an ordered list of
/// components. Objects are registered with the <see cref="Scene"/> in creation order.
/// </summary>
public sealed class SceneObject : EngineObject
{
    public const string Untagged = "Untagged";

    internal readonly List<Component> components = new();
    internal bool keepOnSceneChange;
    internal bool unregistered;
    private bool _activeSelf = true;
    private bool _activeInHierarchy;
    private string _tag = Untagged;
    private TriggerKinds _triggerKinds;
    private bool _triggerKindsKnown;

    public SceneObject() : this("New Object")
    {
    }

    public SceneObject(string name) : this(name, null)
    {
    }

    public SceneObject(string name, params Type[]? componentTypes)
    {
        base.name = name;
        transform = new Transform();
        transform.Attach(this);
        components.Add(transform);
        _activeInHierarchy = true;
        Scene.Register(this);
        if (componentTypes is null) return;
        foreach (var t in componentTypes) AddComponent(t);
    }

    public Transform transform { get; internal set; }

    public SceneObject sceneObject => this;

    public int layer { get; set; }

    public string tag
    {
        get => _tag;
        set
        {
            var t = string.IsNullOrEmpty(value) ? Untagged : value;
            if (t == _tag) return;
            Scene.Retag(this, _tag, t);
            _tag = t;
        }
    }

    public bool CompareTag(string tag) => _tag == tag;

    /// <summary>The trigger messages some component of this object takes, whether enabled or not; the contact pass
    /// passes over objects that take none.</summary>
    internal TriggerKinds triggerKinds => _triggerKindsKnown ? _triggerKinds : FindTriggerKinds();

    private TriggerKinds FindTriggerKinds()
    {
        var kinds = TriggerKinds.None;
        foreach (var c in components)
        {
            if (c is ITriggerEnterHandler) kinds |= TriggerKinds.Enter;
            if (c is ITriggerStayHandler) kinds |= TriggerKinds.Stay;
            if (c is ITriggerExitHandler) kinds |= TriggerKinds.Exit;
        }
        _triggerKinds = kinds;
        _triggerKindsKnown = true;
        return kinds;
    }

    /// <summary>Called whenever the component list changes.</summary>
    internal void ComponentsChanged() => _triggerKindsKnown = false;

    public bool activeSelf => _activeSelf;

    public bool activeInHierarchy => _activeInHierarchy;

    /// <summary>Whether the object survives a scene change; recorded by <see cref="EngineObject.DontDestroyOnLoad"/>.</summary>
    public bool KeepsOnSceneChange => keepOnSceneChange;

    public void SetActive(bool value)
    {
        if (destroyRequested || _activeSelf == value) return;
        _activeSelf = value;
        RefreshActive();
    }

    /// <summary>Re-derives the in-hierarchy flag of this subtree and runs enable/disable steps where it changed.</summary>
    internal void RefreshActive()
    {
        var parent = transform.parent;
        var now = _activeSelf && (parent is null || parent.sceneObject._activeInHierarchy);
        if (now == _activeInHierarchy) return;
        _activeInHierarchy = now;
        // An enable or disable step may flip the object back; each step re-checks so the last change wins.
        foreach (var c in components.ToArray())
        {
            if (_activeInHierarchy != now) return;
            if (c is not Behaviour b) continue;
            if (now)
            {
                if (b.IsAlive && b.enabled) b.RunEnable();
            }
            else
            {
                if (b.enabledState) b.RunDisable();
                b.EndScheduledWork();
            }
        }
        foreach (var child in transform.ChildrenSnapshot())
        {
            if (_activeInHierarchy != now) return;
            child.sceneObject.RefreshActive();
        }
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(typeof(T), () => new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a concrete component type", nameof(type));
        return AddComponent(type, () => (Component)Activator.CreateInstance(type)!);
    }

    internal Component AddComponent(Type type, Func<Component> create, bool runCreation = true)
    {
        if (destroyRequested) throw new InvalidOperationException($"Cannot add {type.Name} to destroyed {name}");
        if (typeof(Transform).IsAssignableFrom(type))
        {
            if (type.IsInstanceOfType(transform)) return transform;
            var replacement = (Transform)create();
            transform.ReplaceWith(replacement);
            return replacement;
        }
        var component = create();
        component.Attach(this);
        components.Add(component);
        ComponentsChanged();
        if (component is Behaviour b)
        {
            Scene.RegisterBehaviour(b);
            if (runCreation) b.RunCreated();
        }
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyRequested) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
            if (type.IsInstanceOfType(c) && !c.destroyRequested) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        CollectOwn(list);
        return list.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with this object's components of type T, for
    /// per-frame callers that keep one list.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        CollectOwn(results);
    }

    private void CollectOwn<T>(List<T> into) where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyRequested) into.Add(t);
    }

    /// <summary>The first component of type T on this object or its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in transform.children)
        {
            var found = child.sceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    private void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return;
        CollectOwn(into);
        foreach (var child in transform.children) child.sceneObject.CollectInChildren(into, includeInactive);
    }

    /// <summary>The first component of type T on this object or its ancestors, nearest first.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            var o = t.sceneObject;
            if (!includeInactive && !o._activeInHierarchy) continue;
            var found = o.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>The first active object with this name, in creation order. A name with '/' is a path from a root.</summary>
    public static SceneObject? Find(string name) => Scene.FindActive(name);

    /// <summary>The first active object with this tag, in creation order.</summary>
    public static SceneObject? FindWithTag(string tag) => Scene.FirstWithTag(tag);

    /// <summary>All active objects with this tag, in creation order.</summary>
    public static SceneObject[] FindAllWithTag(string tag) => Scene.AllWithTag(tag);

    private protected override void RequestDestroy(bool immediate)
    {
        if (!destroyRequested)
        {
            MarkDestroyed(this);
            Scene.QueueDestroy(this);
        }
        if (immediate) Scene.FinishDestroy(this);
    }

    private static void MarkDestroyed(SceneObject o)
    {
        o.destroyRequested = true;
        foreach (var c in o.components)
        {
            c.destroyRequested = true;
            if (c is Behaviour b) b.EndScheduledWork();
        }
        foreach (var child in o.transform.children) MarkDestroyed(child.sceneObject);
    }

    /// <summary>Runs the disable and destroy steps of the subtree, children first, and unregisters it.</summary>
    internal void TearDown()
    {
        if (unregistered) return;
        foreach (var child in transform.ChildrenSnapshot()) child.sceneObject.TearDown();
        foreach (var c in components.ToArray())
        {
            if (c is Behaviour b)
            {
                if (b.enabledState) b.RunDisable();
                b.RunDestroyed();
                Scene.UnregisterBehaviour(b);
            }
        }
        _activeInHierarchy = false;
        Scene.Unregister(this);
    }

    internal void RemoveComponent(Component c)
    {
        if (c is Behaviour b)
        {
            if (b.enabledState) b.RunDisable();
            b.RunDestroyed();
            Scene.UnregisterBehaviour(b);
        }
        components.Remove(c);
        ComponentsChanged();
    }
}
