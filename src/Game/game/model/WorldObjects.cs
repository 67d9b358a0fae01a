using System.Collections;
using Engine;

namespace Game;

/// <summary>
/// Makes the world's objects from the templates the resource manifest names, through the scene-object pools. A
/// name that is no template gives an empty object of that name, so the world stands up before all its art does;
/// that covers a name the manifest gives to another kind of resource, such as an icon of the same name.
/// </summary>
public class WorldObjects
{
    private readonly Behaviour m_host;
    private readonly HashSet<string> m_reported = new(StringComparer.Ordinal);

    /// <param name="host">Runs the completions of pooled creations whose template is missing.</param>
    public WorldObjects(Behaviour host)
    {
        m_host = host;
    }

    /// <summary>A new object from the named template, under <paramref name="parent"/>.</summary>
    public virtual SceneObject Create(string templateName, Transform? parent)
        => IsTemplate(templateName) ? GameObjectManager.CreateGameObject(templateName, parent) : Placeholder(templateName, parent);

    /// <summary>
    /// A pooled, active object from the named template; <paramref name="created"/> runs in a later frame, once the
    /// template has loaded, so the caller's own work is done before the object is set up.
    /// </summary>
    public virtual void CreatePooledAsync(string templateName, Transform? parent, Action<SceneObject> created)
    {
        if (IsTemplate(templateName))
            GameObjectManager.CreateGameObjectByPoolAsync(templateName, obj => created(obj), parent);
        else
            m_host.StartRoutine(CreateNextFrame(templateName, parent, created));
    }

    /// <summary>An object of the named prefab from the named spawn pool, under <paramref name="parent"/>.</summary>
    public virtual SceneObject Spawn(string pool, string prefab, Transform? parent)
        => IsTemplate(prefab) ? GameObjectManager.CreateGameObjectByPool(prefab, parent) : Placeholder(prefab, parent);

    /// <summary>Whether the manifest lists the name and what lies there is a template, not a sprite or a sound of that name.</summary>
    private static bool IsTemplate(string name)
        => ResourceManager.GetResourceIsExist(name) && ResourceManager.Load<Template>(name) is not null;

    private SceneObject Placeholder(string name, Transform? parent)
    {
        if (m_reported.Add(name)) Debug.LogWarning($"No world template named {name}; an empty object stands in for it");
        var obj = new SceneObject(name);
        if (parent) obj.transform.SetParent(parent, false);
        return obj;
    }

    private IEnumerator CreateNextFrame(string templateName, Transform? parent, Action<SceneObject> created)
    {
        yield return WaitNextFrame.Instance;
        if (parent is not null && !parent) yield break;
        created(Placeholder(templateName, parent));
    }
}
