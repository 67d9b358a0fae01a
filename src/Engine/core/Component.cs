/*
 * Base of the parts attached to a scene object: it holds the owner and forwards tag, transform and
 * component lookups to it. Attach sets the owner; until then, members that go through sceneObject
 * throw, while name falls back to the component's own. Destruction is flagged at once in
 * RequestDestroy and completed by Scene, either later from its queue or immediately.
 */
namespace Engine;

/// <summary>A part of a scene object. Components are created through <see cref="SceneObject.AddComponent{T}"/>.</summary>
public abstract class Component : EngineObject
{
    private SceneObject? _owner;

    public SceneObject sceneObject => _owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object");

    public Transform transform => sceneObject.transform;

    /// <summary>
    /// Once attached, the component shares its owner's name, so setting it here renames the whole
    /// object.
    /// </summary>
    public override string name
    {
        get => _owner?.name ?? base.name;
        set
        {
            if (_owner is null) base.name = value;
            else _owner.name = value;
        }
    }

    public string tag
    {
        get => sceneObject.tag;
        set => sceneObject.tag = value;
    }

    public bool CompareTag(string tag) => sceneObject.CompareTag(tag);

    internal void Attach(SceneObject owner) => _owner = owner;

    /// <summary>
    /// The pattern test bypasses EngineObject's overloaded equality, so a component whose owner is
    /// already destroyed still counts as attached.
    /// </summary>
    internal bool IsAttached => _owner is not null;

    public T? GetComponent<T>() where T : class => sceneObject.GetComponent<T>();
    public Component? GetComponent(Type type) => sceneObject.GetComponent(type);
    public bool TryGetComponent<T>(out T component) where T : class => sceneObject.TryGetComponent(out component);
    public T[] GetComponents<T>() where T : class => sceneObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => sceneObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => sceneObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => sceneObject.GetComponentInParent<T>(includeInactive);

    private protected override void RequestDestroy(bool immediate)
    {
        if (_owner is null)
        {
            destroyRequested = true;
            return;
        }
        if (this is Transform)
        {
            Debug.LogError($"Destroying the transform of {_owner.name} is not allowed; destroy the object instead");
            return;
        }
        // The flag is set before scheduled work ends, so Schedule and Launch refuse new work from
        // then on. A DestroyImmediate that follows Destroy skips this block, avoiding a second
        // queue entry, and goes straight to finishing.
        if (!destroyRequested)
        {
            destroyRequested = true;
            if (this is Behaviour b) b.EndScheduledWork();
            Scene.QueueDestroy(this);
        }
        if (immediate) Scene.FinishDestroy(this);
    }
}
