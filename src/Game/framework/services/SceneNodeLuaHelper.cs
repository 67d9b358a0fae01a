/*
 * Static helpers that look up a scene object, destroy one, or clear out the children below one
 * while leaving that node in place.
 */
using Engine;

namespace Game;

/// <summary>Finding and destroying scene objects for scripts.</summary>
public class SceneNodeLuaHelper : Behaviour
{
    public static void DeleteAllChild(SceneObject node)
    {
        foreach (Transform child in node.transform) EngineObject.Destroy(child.sceneObject);
    }

    public static void Destroy(SceneObject node) => EngineObject.Destroy(node);

    public static SceneObject? Find(string name) => SceneObject.Find(name);
}
