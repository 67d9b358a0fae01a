using System.Text.RegularExpressions;
using Engine;

namespace Game;

/// <summary>
/// The window manager. It owns the scene object "UIManager" (made from the template of that name) with the layer,
/// animation and stack managers and the event system, and every window: a window is made from the template named
/// after its class, kept hidden for reuse after it closes, and destroyed on request. Main thread only.
/// </summary>
public partial class UIManager : Behaviour
{
    private static SceneObject? s_UIManagerGo;
    private static UILayerManager? s_UILayerManager;
    private static UIAnimManager? s_UIAnimManager;
    private static UIStackManager? s_UIStackManager;
    private static EventSystem? s_EventSystem;

    /// <summary>The open windows by name, in opening order.</summary>
    public static Dictionary<string, List<UIWindowBase>> s_UIs = new();

    /// <summary>The closed windows kept for reuse by name, in hiding order.</summary>
    public static Dictionary<string, List<UIWindowBase>> s_hideUIs = new();

    /// <summary>Takes the window name out of an event key: all but its last digit.</summary>
    public static Regex uiKey = new(@"(\S+)\d+", RegexOptions.CultureInvariant);

    // Every window made and not yet destroyed, by name, whether open, hidden or between the two while its exit
    // animation plays: ids are unique among these, so two live windows never share an event key.
    private static readonly Dictionary<string, List<UIWindowBase>> s_liveUIs = new();

    public static SceneObject UIManagerGo
    {
        get
        {
            if (!s_UIManagerGo) Init();
            return s_UIManagerGo!;
        }
        set => s_UIManagerGo = value;
    }

    public static UILayerManager UILayerManager
    {
        get
        {
            if (!s_UILayerManager) Init();
            return s_UILayerManager!;
        }
        set => s_UILayerManager = value;
    }

    public static UIAnimManager UIAnimManager
    {
        get
        {
            if (!s_UIAnimManager) Init();
            return s_UIAnimManager!;
        }
        set => s_UIAnimManager = value;
    }

    public static UIStackManager UIStackManager
    {
        get
        {
            if (!s_UIStackManager) Init();
            return s_UIStackManager!;
        }
        set => s_UIStackManager = value;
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

    /// <summary>Finds the scene object "UIManager", or makes it from its template, and keeps it across scene loads.</summary>
    public static void Init()
    {
        var go = SceneObject.Find(nameof(UIManager));
        if (!go) go = CreateManagerObject();
        s_UIManagerGo = go;
        s_UILayerManager = go!.GetComponent<UILayerManager>();
        s_UIAnimManager = go.GetComponent<UIAnimManager>();
        s_UIStackManager = go.GetComponent<UIStackManager>();
        s_EventSystem = go.GetComponentInChildren<EventSystem>(true);
        if (Application.isPlaying) DontDestroyOnLoad(go);
    }

    // Without its template (a run without the UI resources) the manager still switches input, but has no layers to open windows on.
    private static SceneObject CreateManagerObject()
    {
        if (ResourcesConfigManager.m_bundleConfigs?.ContainsKey(nameof(UIManager)) == true)
            return GameObjectManager.CreateGameObject(nameof(UIManager));
        Debug.LogWarning("UIManager template not in the resource manifest: windows have no layers");
        var go = new SceneObject(nameof(UIManager), typeof(UILayerManager), typeof(UIAnimManager), typeof(UIStackManager));
        new SceneObject(nameof(EventSystem), typeof(EventSystem)).transform.SetParent(go.transform, false);
        return go;
    }

    /// <summary>Finds the scene object "UIManager", or makes it from the pool in a later frame; not used by the game.</summary>
    public static void InitAsync()
    {
        var go = SceneObject.Find(nameof(UIManager));
        if (go) SetUIManager(go!);
        else GameObjectManager.CreateGameObjectByPoolAsync(nameof(UIManager), SetUIManager);
    }

    /// <summary>Stores <paramref name="instance"/> as the manager's object with its layer and animation managers.</summary>
    public static void SetUIManager(SceneObject instance)
    {
        s_UIManagerGo = instance;
        s_UILayerManager = instance.GetComponent<UILayerManager>();
        s_UIAnimManager = instance.GetComponent<UIAnimManager>();
        DontDestroyOnLoad(instance);
    }

    /// <summary>Switches pointer input on windows on or off.</summary>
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

    public static List<string> GetCameraNames() => UILayerManager.UICameraList.Select(data => data.m_key).ToList();

    public static Camera? GetCamera(string CameraKey) => UILayerManager.GetUICameraDataByKey(CameraKey).m_camera;

    public static void ChangeUICamera(UIWindowBase ui, string cameraKey) => UILayerManager.SetLayer(ui, cameraKey);

    public static void ResetUICamera(UIWindowBase ui) => UILayerManager.SetLayer(ui, ui.cameraKey);

    /// <summary>Forgets every window and the manager's object; for tests, whose engine scene is new each time.</summary>
    internal static void Reset()
    {
        s_UIs.Clear();
        s_hideUIs.Clear();
        s_liveUIs.Clear();
        s_UIManagerGo = null;
        s_UILayerManager = null;
        s_UIAnimManager = null;
        s_UIStackManager = null;
        s_EventSystem = null;
    }
}
