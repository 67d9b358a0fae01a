using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Base of everything the scene and the asset store hand out. A destroyed object compares equal to
/// <c>null</c> from the moment destroy is called, so held references read as "gone" at once, while the
/// removal itself waits for the end of the frame.
/// </summary>
public abstract class EngineObject
{
    private static int s_nextId;

    private readonly int _id = Interlocked.Increment(ref s_nextId);
    private string _name = "";

    /// <summary>True once destroy was called, before or after the end-of-frame removal.</summary>
    internal bool destroyRequested;

    public virtual string name
    {
        get => _name;
        set => _name = value ?? "";
    }

    /// <summary>A number unique to this object for the whole run; also its creation order.</summary>
    public int GetInstanceID() => _id;

    /// <summary>False from the moment the object is destroyed.</summary>
    public bool IsAlive => !destroyRequested;

    public static bool Alive(EngineObject? obj) => obj is not null && !obj.destroyRequested;

    /// <summary>Schedules the object for removal at the end of the frame. Destroying twice does nothing more.</summary>
    public static void Destroy(EngineObject? obj)
    {
        if (obj is null || obj.destroyRequested) return;
        obj.RequestDestroy(immediate: false);
    }

    /// <summary>Removes the object now, running its disable and destroy steps in this call.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null) return;
        obj.RequestDestroy(immediate: true);
    }

    /// <summary>Marks a scene object to survive scene changes. The game has a single scene, so it is only recorded.</summary>
    public static void DontDestroyOnLoad(EngineObject? target)
    {
        var owner = target switch
        {
            SceneObject o => o,
            Component c => c.sceneObject,
            _ => null,
        };
        if (owner is not null) owner.transform.root.sceneObject.keepOnSceneChange = true;
    }

    public static SceneObject Instantiate(SceneObject original, Transform? parent = null, bool worldPositionStays = false)
        => ObjectCloner.Clone(original, parent, worldPositionStays);

    public static SceneObject Instantiate(SceneObject original, Vector3 position, Quaternion rotation, Transform? parent = null)
        => ObjectCloner.Clone(original, parent, false, position, rotation);

    public static SceneObject Instantiate(Template template, Transform? parent = null) => template.Instantiate(parent);

    /// <summary>Copies the component's whole object and returns the copy's matching component.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null, bool worldPositionStays = false) where T : Component
        => ObjectCloner.Clone(original, parent, worldPositionStays);

    private protected virtual void RequestDestroy(bool immediate) => destroyRequested = true;

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        var aNone = a is null || a.destroyRequested;
        var bNone = b is null || b.destroyRequested;
        if (aNone || bNone) return aNone && bNone;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public static implicit operator bool(EngineObject? obj) => Alive(obj);

    // Identity stays reference-based so objects work as dictionary keys even after they are destroyed.
    public override bool Equals(object? obj) => ReferenceEquals(this, obj);
    public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);

    public override string ToString() => $"{name} ({GetType().FullName})";
}
