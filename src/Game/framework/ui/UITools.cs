using Engine;

namespace Game;

/// <summary>Makes loose UI objects from templates by name.</summary>
public class UITools : Behaviour
{
    /// <summary>A copy of the named template, named exactly so, under <paramref name="l_parent"/> at scale 1; none (logged) when there is no such template.</summary>
    public static SceneObject? CreateUiItem(string l_gameObjectName, SceneObject? l_parent)
    {
        var template = ResourceManager.GetResourceIsExist(l_gameObjectName) ? ResourceManager.Load<Template>(l_gameObjectName) : null;
        if (template is null)
        {
            Debug.LogError("CreateItem error dont find :" + l_gameObjectName);
            return null;
        }
        var copy = template.Instantiate();
        copy.name = l_gameObjectName;
        if (l_parent)
        {
            copy.transform.SetParent(l_parent!.transform, true);
            copy.transform.localScale = Vector3.one;
        }
        return copy;
    }
}
