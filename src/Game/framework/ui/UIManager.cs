using Engine;

namespace Game;

/// <summary>
/// The window manager. For now it owns the scene object "UIManager" and the event system on it, whose enabled flag
/// decides whether pointer input reaches any window.
/// </summary>
public static class UIManager
{
    private static SceneObject? s_UIManagerGo;
    private static EventSystem? s_EventSystem;

    public static SceneObject UIManagerGo
    {
        get
        {
            if (!s_UIManagerGo) Init();
            return s_UIManagerGo!;
        }
        set => s_UIManagerGo = value;
    }

    public static EventSystem? EventSystem
    {
        get
        {
            if (!s_EventSystem) Init();
            return s_EventSystem;
        }
        set => s_EventSystem = value;
    }

    /// <summary>Finds the scene object "UIManager", or makes it with its event system, and keeps it across scene loads.</summary>
    public static void Init()
    {
        s_UIManagerGo = SceneObject.Find(nameof(UIManager));
        if (!s_UIManagerGo)
        {
            s_UIManagerGo = new SceneObject(nameof(UIManager));
            s_UIManagerGo.AddComponent<EventSystem>();
        }
        s_EventSystem = s_UIManagerGo!.GetComponentInChildren<EventSystem>(true);
        EngineObject.DontDestroyOnLoad(s_UIManagerGo);
    }

    public static void SetEventSystemEnable(bool enable)
    {
        var eventSystem = EventSystem;
        if (!eventSystem)
        {
            Debug.LogError("EventSystem.current is null !");
            return;
        }
        eventSystem!.enabled = enable;
    }
}
