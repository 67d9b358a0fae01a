using Engine;

namespace Game;

public sealed partial class GameManager
{
    public const string ObjectName = "GameManager";

    /// <summary>The manager of the scene, made on a scene object of its name that outlives scene loads when there is none.</summary>
    public static GameManager Ensure()
    {
        var found = Scene.FindObjectOfType<GameManager>();
        if (found) return found!;
        var obj = new SceneObject(ObjectName);
        DontDestroyOnLoad(obj);
        return obj.AddComponent<GameManager>();
    }
}
