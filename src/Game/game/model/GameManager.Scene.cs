using Engine;

namespace Game;

public sealed partial class GameManager
{
    public const string ObjectName = "GameManager";

    /// <summary>
    /// The manager of the scene. When there is none it is made from its scene template (the parents, lights and
    /// atlases the scene gives it), or on a bare object of its name where no template ships; either way it outlives
    /// scene loads and shows its notices in the game's windows.
    /// </summary>
    public static GameManager Ensure()
    {
        var found = Scene.FindObjectOfType<GameManager>();
        if (found) return found!;
        var obj = ResourceManager.GetResourceIsExist(ObjectName)
            ? GameObjectManager.CreateGameObject(ObjectName)
            : new SceneObject(ObjectName);
        obj.name = ObjectName;
        DontDestroyOnLoad(obj);
        var manager = obj.GetComponent<GameManager>() ?? obj.AddComponent<GameManager>();
        manager.Windows = new GameWindows();
        return manager;
    }
}
