using Engine;

namespace Game;

/// <summary>
/// The launcher of developer runs. It either goes straight into record mode or freezes the game clock behind the
/// "Develop Menu", where the developer starts normally, replays a recording or looks at logs and files. Exactly one
/// mode is chosen per run; choosing it runs the launch callback, which starts the game.
/// </summary>
public static partial class DevelopReplayManager
{
    public const string c_directoryName = "DevelopReplay";
    public const string c_eventExpandName = "inputEvent";
    public const string c_randomExpandName = "random";
    public const string c_recordName = "DevelopReplay";
    public const string c_qucikLunchKey = "qucikLunch";
    public const string c_eventNameKey = "e";
    public const string c_serializeInfoKey = "s";
    public const string c_eventStreamKey = "EventStream";
    public const string c_randomListKey = "RandomList";

    private static bool s_isReplay;
    private static bool s_isProfile = true;
    private static List<IInputEventBase>? s_eventStream;
    private static List<int>? s_randomList;
    private static CallBack? s_onLunchCallBack;
    private static float s_currentTime;

    /// <summary>Drawn inside the developer tools' immediate-mode GUI while their profile view is on.</summary>
    public static CallBack? s_ProfileGUICallBack;

    public static DevMenuEnum MenuStatus = DevMenuEnum.MainMenu;
    public static string[] FileNameList = Array.Empty<string>();

    public static bool IsReplay => s_isReplay;

    /// <summary>Seconds of scaled time since record mode began; every input event takes it as its time stamp.</summary>
    public static float CurrentTime => s_currentTime;

    public static CallBack? OnLunchCallBack
    {
        get => s_onLunchCallBack;
        set => s_onLunchCallBack = value;
    }

    /// <summary>The events of the loaded recording not yet dispatched.</summary>
    internal static IReadOnlyList<IInputEventBase> EventStream => s_eventStream ?? (IReadOnlyList<IInputEventBase>)Array.Empty<IInputEventBase>();

    internal static bool IsProfile => s_isProfile;

    /// <summary>Back to the state before start-up, for a fresh start in the same process.</summary>
    internal static void Reset()
    {
        CloseWriters();
        InputManager.OnEveryEventDispatch -= OnEveryEventCallBack;
        RandomService.OnRandomCreat -= OnGetRandomCallBack;
        s_isReplay = false;
        s_isProfile = true;
        s_eventStream = null;
        s_randomList = null;
        s_onLunchCallBack = null;
        s_currentTime = 0f;
        s_ProfileGUICallBack = null;
        MenuStatus = DevMenuEnum.MainMenu;
        FileNameList = Array.Empty<string>();
        ResetPages();
        IInputProxyBase.IsActive = true;
    }

    public static void Init(bool isQuickLunch)
    {
        if (isQuickLunch && RecordManager.GetData(c_recordName).GetRecord(c_qucikLunchKey, true))
        {
            ChoseReplayMode(false, null);
            return;
        }
        Time.timeScale = 0f;
        ApplicationManager.s_OnApplicationOnGUI += ReplayMenuGUI;
    }

    /// <summary>Enters record mode, or replay mode with the named recording; a recording that fails to load keeps the menu.</summary>
    public static void ChoseReplayMode(bool isReplay, string? replayFileName)
    {
        s_isReplay = isReplay;
        if (isReplay)
        {
            try
            {
                LoadReplayFile(replayFileName ?? "");
            }
            catch (Exception e)
            {
                Debug.LogError("The recording " + replayFileName + " could not be loaded: " + e);
                return;
            }
            ApplicationManager.s_OnApplicationUpdate += OnReplayUpdate;
            GUIConsole.onGUICallback += ReplayModeGUI;
            GUIConsole.onGUICloseCallback += ProfileGUI;
            RandomService.SetRandomList(s_randomList);
            IInputProxyBase.IsActive = false;
        }
        else
        {
            Log.Init(true);
            ApplicationManager.s_OnApplicationUpdate += OnRecordUpdate;
            GUIConsole.onGUICallback += RecordModeGUI;
            GUIConsole.onGUICloseCallback += ProfileGUI;
            if (ApplicationManager.Instance is { m_recordInput: true })
            {
                RandomService.OnRandomCreat += OnGetRandomCallBack;
                InputManager.OnEveryEventDispatch += OnEveryEventCallBack;
                OpenWriteFileStream(GetLogFileName());
            }
        }
        ApplicationManager.s_OnApplicationOnGUI -= ReplayMenuGUI;
        Time.timeScale = 1f;
        try
        {
            s_onLunchCallBack?.Invoke();
        }
        catch (Exception e)
        {
            Debug.LogError(e.ToString());
        }
    }

    private static void OnRecordUpdate()
    {
        DevelopHotKeyLogic();
        s_currentTime += Time.deltaTime;
    }

    /// <summary>Every due event goes out in file order; one not yet due holds none of the later ones back.</summary>
    private static void OnReplayUpdate()
    {
        DevelopHotKeyLogic();
        foreach (var e in TakeDue(Time.time)) InputManager.Dispatch(e.GetType().Name, e);
    }

    /// <summary>Removes and returns, in file order, the events stamped strictly before <paramref name="now"/>.</summary>
    internal static List<IInputEventBase> TakeDue(float now)
    {
        var due = new List<IInputEventBase>();
        if (s_eventStream == null) return due;
        for (var i = 0; i < s_eventStream.Count;)
        {
            if (s_eventStream[i].m_t < now)
            {
                due.Add(s_eventStream[i]);
                s_eventStream.RemoveAt(i);
            }
            else
            {
                i++;
            }
        }
        return due;
    }

    private static void DevelopHotKeyLogic()
    {
        if (Input.GetKeyDown(Key.F2)) s_isProfile = !s_isProfile;
        if (Input.GetKeyDown(Key.F3)) Time.timeScale = Time.timeScale == 0f ? 1f : 0f;
        if (Input.GetKeyDown(Key.F4))
        {
            if (Time.timeScale == 0f) Time.timeScale = 1f;
            Time.timeScale *= 2f;
        }
        if (Input.GetKeyDown(Key.F5))
        {
            Debug.Log("timeScale " + Time.timeScale.ToString(System.Globalization.CultureInfo.InvariantCulture));
            if (Time.timeScale == 0f) Time.timeScale = 1f;
            Time.timeScale *= 0.5f;
        }
    }
}
