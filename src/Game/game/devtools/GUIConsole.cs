using Engine;

namespace Game;

/// <summary>
/// The developer console: the last messages of the engine's log in a window on the right half of the screen,
/// shown and hidden with six fingers (or the backquote key on a desktop). It hosts the launcher's panels: one
/// callback list drawn while it is shown, one while it is hidden.
/// </summary>
public static class GUIConsole
{
    public const int margin = 3;
    public const int offset = 0;

    /// <summary>Older messages go once this many are kept, so a long run does not grow without bound.</summary>
    public const int MaxEntries = 5000;

    public static CallBack? onUpdateCallback;
    public static CallBack? onGUICallback;
    public static CallBack? onGUICloseCallback;

    private static FPSCounter? fpsCounter;
    private static bool showGUI;
    private static readonly List<ConsoleMessage> entries = new();
    private static Vector2 scrollPos;
    private static bool scrollToBottom = true;
    private static bool collapse;
    private static bool mTouching;
    private static Rect windowRect;

    internal static bool ShowGUI => showGUI;
    internal static IReadOnlyList<ConsoleMessage> Entries => entries;
    internal static FPSCounter? FpsCounter => fpsCounter;

    public static void Init()
    {
        fpsCounter = new FPSCounter();
        fpsCounter.Init();
        ApplicationManager.s_OnApplicationUpdate += Update;
        ApplicationManager.s_OnApplicationOnGUI += OnGUI;
        Debug.LogMessageReceived -= HandleLog;
        Debug.LogMessageReceived += HandleLog;
    }

    /// <summary>Back to the state before start-up, for a fresh start in the same process.</summary>
    internal static void Reset()
    {
        Debug.LogMessageReceived -= HandleLog;
        onUpdateCallback = null;
        onGUICallback = null;
        onGUICloseCallback = null;
        fpsCounter = null;
        showGUI = false;
        entries.Clear();
        scrollPos = Vector2.zero;
        scrollToBottom = true;
        collapse = false;
        mTouching = false;
    }

    public static void HandleLog(string message, string stackTrace, LogType type)
    {
        if (entries.Count >= MaxEntries) entries.RemoveRange(0, entries.Count - MaxEntries + 1);
        entries.Add(new ConsoleMessage(message, stackTrace, type));
    }

    private static void Update()
    {
        Toggle(Input.touchCount, Input.GetKeyDown(Key.BackQuote));
        onUpdateCallback?.Invoke();
    }

    /// <summary>Six fingers flip the console once, and the next flip needs every finger lifted first; the key flips it on a desktop.</summary>
    internal static void Toggle(int touchCount, bool keyDown)
    {
        if (!mTouching && touchCount >= 6)
        {
            mTouching = true;
            showGUI = !showGUI;
        }
        else if (touchCount == 0)
        {
            mTouching = false;
        }
        if (keyDown) showGUI = !showGUI;
    }

    private static void OnGUI()
    {
        if (!showGUI)
        {
            onGUICloseCallback?.Invoke();
            return;
        }
        GUIUtil.SetGUIStyle();
        onGUICallback?.Invoke();
        windowRect = new Rect(Screen.width / 2 + margin, margin, Screen.width / 2 - margin * 2, Screen.height - margin * 2);
        Gui.Window(100, windowRect, ConsoleWindow, "Console");
    }

    /// <summary>The entries drawn: with collapse on, a message equal to the one before it is left out.</summary>
    internal static IEnumerable<ConsoleMessage> ShownEntries()
    {
        for (var i = 0; i < entries.Count; i++)
            if (i == 0 || !collapse || entries[i].message != entries[i - 1].message)
                yield return entries[i];
    }

    internal static Color ColorOf(LogType type) => type switch
    {
        LogType.Error or LogType.Exception => Color.red,
        LogType.Warning => Color.yellow,
        _ => Color.white,
    };

    internal static string TextOf(ConsoleMessage entry)
        => entry.type == LogType.Exception ? entry.message + " || " + entry.stackTrace : entry.message;

    public static void ConsoleWindow(int windowID)
    {
        if (scrollToBottom)
            GuiLayout.BeginScrollView(new Vector2(0, entries.Count * 1000), GUIUtil.ListArea(3));
        else
            scrollPos = GuiLayout.BeginScrollView(scrollPos, GUIUtil.ListArea(3));
        foreach (var entry in ShownEntries())
        {
            Gui.contentColor = ColorOf(entry.type);
            GuiLayout.Label(TextOf(entry));
        }
        Gui.contentColor = Color.white;
        GuiLayout.EndScrollView();
        if (GuiLayout.Button("Clear")) entries.Clear();
        if (GuiLayout.Button("Collapse:" + (collapse ? "True" : "False"))) collapse = !collapse;
        if (GuiLayout.Button("Bottom:" + (scrollToBottom ? "True" : "False"))) scrollToBottom = !scrollToBottom;
    }

    internal static void SetCollapse(bool on) => collapse = on;
}
