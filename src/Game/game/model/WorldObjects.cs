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
        => TemplateOf(templateName) is { } template ? GameObjectManager.CreateGameObject(template, parent) : Placeholder(templateName, parent);

    /// <summary>
    /// A pooled, active object from the named template; <paramref name="created"/> runs in a later frame, once the
    /// template has loaded, so the caller's own work is done before the object is set up.
    /// </summary>
    public virtual void CreatePooledAsync(string templateName, Transform? parent, Action<SceneObject> created)
    {
        if (TemplateOf(templateName) is not null)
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
        if (TemplateOf(prefab) is not { } template) return Placeholder(prefab, parent);
        var obj = SpawnPools.Get(pool).Spawn(template).sceneObject;
        if (parent) obj.transform.SetParent(parent, true);
        return obj;
    }

    /// <summary>The template of a name the manifest lists; none when what lies there is a sprite, a sound or anything else.</summary>
    private static Template? TemplateOf(string name)
        => ResourceManager.GetResourceIsExist(name) ? ResourceManager.Load<Template>(name) : null;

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
