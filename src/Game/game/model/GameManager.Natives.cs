using Engine;

namespace Game;

public sealed partial class GameManager
{
    /// <summary>Brings a native of that NPC table key into the world, under the natives' parent.</summary>
    public void CreateNatives(string key)
    {
        var obj = new SceneObject(key);
        if (aboriginalNativesParent) obj.transform.SetParent(aboriginalNativesParent!.transform, false);
        obj.AddComponent<AboriginalNatives>().key = key;
    }
}
