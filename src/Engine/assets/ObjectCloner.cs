namespace Engine;

/// <summary>
/// Copies a live object tree: names, tags, layers, active flags, transforms and components with their template
/// fields. References into the copied tree point to the copies; references outside it stay. The copies'
/// creation steps run after the whole tree is built, so every Awake sees its fields set.
/// </summary>
internal static class ObjectCloner
{
    public static SceneObject Clone(SceneObject original, Transform? parent, bool worldPositionStays,
        Vector3? position = null, Quaternion? rotation = null)
    {
        if (!EngineObject.Alive(original)) throw new ArgumentException("Cannot copy a destroyed object", nameof(original));
        var context = new CloneContext();
        var pairs = new List<(Component from, Component to)>();
        var copy = Build(original, context, pairs);
        var source = original.transform;
        var root = copy.transform;
        if (parent is null)
        {
            root.SetPositionAndRotation(source.position, source.rotation);
        }
        else
        {
            root.SetParent(parent, false);
            if (worldPositionStays) root.SetPositionAndRotation(source.position, source.rotation);
            else root.SetLocalPositionAndRotation(source.localPosition, source.localRotation);
        }
        Place(copy, position, rotation);
        foreach (var (from, to) in pairs) context.CopyFields(from, to);
        RunCreation(copy);
        return copy;
    }

    /// <summary>Moves a new copy's root to where it is asked for, before any creation step runs.</summary>
    public static void Place(SceneObject root, Vector3? position, Quaternion? rotation)
    {
        var t = root.transform;
        if (position is { } p) t.position = p;
        if (rotation is { } r) t.rotation = r;
    }

    public static T Clone<T>(T original, Transform? parent, bool worldPositionStays) where T : Component
    {
        var owner = original.sceneObject;
        var index = owner.GetComponents<Component>().AsSpan().IndexOf(original);
        var copy = Clone(owner, parent, worldPositionStays);
        return (T)copy.GetComponents<Component>()[index];
    }

    private static SceneObject Build(SceneObject original, CloneContext context, List<(Component, Component)> pairs)
    {
        var copy = new SceneObject(original.name);
        copy.tag = original.tag;
        copy.layer = original.layer;
        if (!original.activeSelf) copy.SetActive(false);
        context.Add(original, copy);
        foreach (var c in original.components)
        {
            if (c.destroyRequested) continue;
            var type = c.GetType();
            var made = copy.AddComponent(type, () => (Component)Activator.CreateInstance(type, nonPublic: true)!, runCreation: false);
            if (c is Transform t)
            {
                ((Transform)made).CopyLocalPose(t);
            }
            else if (c is Behaviour b)
            {
                ((Behaviour)made).SetEnabledSilently(b.enabled);
            }
            context.Add(c, made);
            pairs.Add((c, made));
        }
        foreach (var child in original.transform.children)
        {
            if (child.destroyRequested) continue;
            var childCopy = Build(child.sceneObject, context, pairs);
            childCopy.transform.SetParent(copy.transform, false);
        }
        return copy;
    }

    /// <summary>Runs the creation (and, where active, enable) steps of a freshly built tree, parents first.</summary>
    internal static void RunCreation(SceneObject root)
    {
        foreach (var c in root.components.ToArray())
            if (c is Behaviour b && !b.destroyRequested) b.RunCreated();
        foreach (var child in root.transform.ChildrenSnapshot()) RunCreation(child.sceneObject);
    }
}
