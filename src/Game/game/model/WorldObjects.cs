using System.Collections;
using Engine;

namespace Game;

/// <summary>
/// Makes the world's objects from the templates the resource manifest names, through the scene-object pools. A
/// name without a template gives an empty object of that name, so the world stands up before all its art does.
/// </summary>
public class WorldObjects
{
    private readonly Behaviour m_host;

    /// <param name="host">Runs the completions of pooled creations whose template is missing.</param>
    public WorldObjects(Behaviour host)
    {
        m_host = host;
    }

    /// <summary>A new object from the named template, under <paramref name="parent"/>.</summary>
    public virtual SceneObject Create(string templateName, Transform? parent)
    {
        if (ResourceManager.GetResourceIsExist(templateName)) return GameObjectManager.CreateGameObject(templateName, parent);
        var obj = new SceneObject(templateName);
        if (parent) obj.transform.SetParent(parent, false);
        return obj;
    }

    /// <summary>
    /// A pooled, active object from the named template; <paramref name="created"/> runs in a later frame, once the
    /// template has loaded, so the caller's own work is done before the object is set up.
    /// </summary>
    public virtual void CreatePooledAsync(string templateName, Transform? parent, Action<SceneObject> created)
    {
        if (ResourceManager.GetResourceIsExist(templateName))
            GameObjectManager.CreateGameObjectByPoolAsync(templateName, obj => created(obj), parent);
        else
            m_host.StartRoutine(CreateNextFrame(templateName, parent, created));
    }

    /// <summary>
    /// An object of the named prefab from the named spawn pool (where it goes back when hidden), under
    /// <paramref name="parent"/>.
    /// </summary>
    public virtual SceneObject Spawn(string pool, string prefab, Transform? parent)
    {
        if (!ResourceManager.GetResourceIsExist(prefab) || ResourceManager.Load<Template>(prefab) is not { } template)
            return Create(prefab, parent);
        var obj = SpawnPools.Get(pool).Spawn(template).sceneObject;
        if (parent) obj.transform.SetParent(parent, true);
        return obj;
    }

    private IEnumerator CreateNextFrame(string templateName, Transform? parent, Action<SceneObject> created)
    {
        yield return WaitNextFrame.Instance;
        if (parent is not null && !parent) yield break;
        created(Create(templateName, parent));
    }
}
