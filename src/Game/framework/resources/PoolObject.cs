using Engine;

namespace Game;

/// <summary>
/// Base of components that <see cref="GameObjectManager"/>'s component pools keep. It is told when it is made,
/// handed out, parked and finally destroyed by a clean.
/// </summary>
public class PoolObject : Behaviour
{
    /// <summary>True: deactivated when parked and reactivated when handed out. False: left active and moved out of sight.</summary>
    public bool SetActive = true;

    /// <summary>Once, right after the copy was made from its template, before it is parented and activated.</summary>
    public virtual void OnCreate() { }

    /// <summary>Each time the pool hands the object out, reused or new.</summary>
    public virtual void OnFetch() { }

    /// <summary>Each time the object is parked, after it was deactivated or moved.</summary>
    public virtual void OnRecycle() { }

    /// <summary>When a clean of the pool destroys the object, just before the destroy.</summary>
    public virtual void OnObjectDestroy() { }
}
