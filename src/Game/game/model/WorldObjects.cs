using System.Collections;
using Engine;

namespace Game;

/// <summary>
/// Makes the world's objects from templates addressed by name (the "Prefabs" folder of the resources first);
/// a name without a template gives an empty object of that name, so the world stands up before its art does.
/// </summary>
public class WorldObjects
{
    private const string PrefabFolder = "Prefabs/";

    private readonly Behaviour m_host;

    /// <param name="host">Runs the completions of pooled creations.</param>
    public WorldObjects(Behaviour host)
    {
        m_host = host;
    }

    /// <summary>A new object from the named template, under <paramref name="parent"/>.</summary>
    public virtual SceneObject Create(string templateName, Transform? parent)
    {
        var template = Assets.Load<Template>(PrefabFolder + templateName);
        if (template is not null) return template.Instantiate(parent);
        var obj = new SceneObject(templateName);
        if (parent) obj.transform.SetParent(parent, false);
        return obj;
    }

    /// <summary>
    /// A pooled, active object from the named template; <paramref name="created"/> runs in the next frame, as a
    /// load would finish, so the caller's own work is done before the object is set up.
    /// </summary>
    public virtual void CreatePooledAsync(string templateName, Transform? parent, Action<SceneObject> created)
        => m_host.StartRoutine(CreateNextFrame(templateName, parent, created));

    /// <summary>An object of the named prefab from the named spawn pool, under <paramref name="parent"/>.</summary>
    public virtual SceneObject Spawn(string pool, string prefab, Transform? parent) => Create(prefab, parent);

    private IEnumerator CreateNextFrame(string templateName, Transform? parent, Action<SceneObject> created)
    {
        yield return WaitNextFrame.Instance;
        if (parent is not null && !parent) yield break;
        var obj = Create(templateName, parent);
        obj.SetActive(true);
        created(obj);
    }
}
