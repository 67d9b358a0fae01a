using Engine;

namespace Game;

/// <summary>
/// The boot component. Created with the first scene, it fixes the frame rate, starts the framework services in
/// their fixed order, chooses the release or the developer start, and turns every engine callback into a call of a
/// static hook. Services subscribe to the hooks in their Init; the order of subscription is the order their
/// per-frame work runs in.
/// </summary>
public class ApplicationManager : Behaviour
{
    public AppMode m_AppMode = AppMode.Developing;
    public bool m_useAssetsBundle = true;
    public bool m_recordInput = true;
    public bool m_quickLunch = true;
    public string m_Status = "";
    public List<string> m_globalLogic = new();

    /// <summary>The current status's name, written by every normal status switch.</summary>
    public string? currentStatus;

    public bool showLanguageValue;

    private static ApplicationManager? instance;

    public static ApplicationVoidCallback? s_OnApplicationQuit;
    public static ApplicationBoolCallback? s_OnApplicationPause;
    public static ApplicationBoolCallback? s_OnApplicationFocus;
    public static ApplicationVoidCallback? s_OnApplicationUpdate;
    public static ApplicationVoidCallback? s_OnApplicationFixedUpdate;
    public static ApplicationVoidCallback? s_OnApplicationOnGUI;
    public static ApplicationVoidCallback? s_OnApplicationOnDrawGizmos;
    public static ApplicationVoidCallback? s_OnApplicationLateUpdate;

    public static ApplicationManager Instance
    {
        get
        {
            if (!instance) instance = Scene.FindObjectOfType<ApplicationManager>();
            return instance!;
        }
        set => instance = value;
    }

    public static AppMode AppMode => Instance.m_AppMode;

    public bool UseAssetsBundle => m_useAssetsBundle;

    /// <summary>Forgets the boot component and every hook subscriber, for a fresh start in the same process.</summary>
    internal static void ResetHooks()
    {
        instance = null;
        s_OnApplicationQuit = null;
        s_OnApplicationPause = null;
        s_OnApplicationFocus = null;
        s_OnApplicationUpdate = null;
        s_OnApplicationFixedUpdate = null;
        s_OnApplicationOnGUI = null;
        s_OnApplicationOnDrawGizmos = null;
        s_OnApplicationLateUpdate = null;
    }

    protected override void Awake()
    {
        instance = this;
        AppLaunch();
    }

    private void AppLaunch()
    {
        Application.targetFrameRate = 30;
        // The desktop window is landscape already; there is no device orientation to lock.
        DontDestroyOnLoad(sceneObject);
        SetResourceLoadType();

        ResourcesConfigManager.Initialize();
        MemoryManager.Init();
        Timer.Init();
        InputManager.Init();
        MainThreadQueue.Init();
        UIManager.Init();
        ApplicationStatusManager.Init();
        GlobalLogicManager.Init();

        if (m_AppMode == AppMode.Release)
        {
            Log.Init(false);
            InitGlobalLogic();
            ApplicationStatusManager.EnterStatus(m_Status, true);
            return;
        }

        GUIConsole.Init();
        DevelopReplayManager.OnLunchCallBack += ApplicationLunch;
        DevelopReplayManager.Init(m_quickLunch);
    }

    private void ApplicationLunch()
    {
        InitGlobalLogic();
        ApplicationStatusManager.EnterTestModel(m_Status);
    }

    public void SetResourceLoadType()
        => ResourceManager.m_gameLoadType = m_useAssetsBundle ? ResLoadLocation.Streaming : ResLoadLocation.Resource;

    public void InitGlobalLogic()
    {
        foreach (var logicName in m_globalLogic) GlobalLogicManager.InitLogic(logicName);
    }

    // The per-frame hooks are not guarded: an exception ends that pass and the engine logs it.
    protected override void Update() => s_OnApplicationUpdate?.Invoke();

    protected override void LateUpdate() => s_OnApplicationLateUpdate?.Invoke();

    protected override void FixedUpdate() => s_OnApplicationFixedUpdate?.Invoke();

    protected override void OnGUI() => s_OnApplicationOnGUI?.Invoke();

    protected override void OnApplicationQuit() => Guarded(() => s_OnApplicationQuit?.Invoke());

    protected override void OnApplicationPause(bool paused) => Guarded(() => s_OnApplicationPause?.Invoke(paused));

    protected override void OnApplicationFocus(bool focused) => Guarded(() => s_OnApplicationFocus?.Invoke(focused));

    private static void Guarded(Action call)
    {
        try
        {
            call();
        }
        catch (Exception e)
        {
            Debug.LogError(e.ToString());
        }
    }
}
