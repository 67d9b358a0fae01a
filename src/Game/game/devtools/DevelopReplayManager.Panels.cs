/*
 * Draws the start menu and the control panels for recording and replaying. MenuWindow picks the
 * page from MenuStatus, and the main page sets that status together with FileNameList, because the
 * pages only read the list. The replay panel steers the run through Time.timeScale, while the
 * record panel saves its switch with RecordManager. Both panels share the profile switch held in
 * s_isProfile.
 */
using System.Globalization;
using Engine;

namespace Game;

/// <summary>The "Develop Menu" frame with its main page, and the control panels of the two modes.</summary>
public static partial class DevelopReplayManager
{
    private const int margin = 3;

    /// <summary>
    /// The left half of the screen inside a margin: on 1000 by 800 it starts at (3, 3) and is 497
    /// by 794, so its right edge lies at 500. Like windowRect, it is computed once.
    /// </summary>
    private static readonly Rect consoleRect = new(margin, margin, Screen.width / 2 - margin, Screen.height - margin * 2);
    private static readonly Rect windowRect = new(Screen.width * 0.2f, Screen.height * 0.05f, Screen.width * 0.6f, Screen.height * 0.9f);

    public static void ReplayMenuGUI()
    {
        GUIUtil.SetGUIStyle();
        Gui.Window(1, windowRect, MenuWindow, "Develop Menu");
        // The warning is a second window over the menu with its own id; the record and replay
        // panels use id 2 as well.
        if (s_isOpenWarnPanel) Gui.Window(2, s_warnPanelRect, WarnWindow, "Warning");
    }

    public static void MenuWindow(int windowID)
    {
        switch (MenuStatus)
        {
            case DevMenuEnum.MainMenu:
                MainMenuGUI();
                break;
            case DevMenuEnum.Replay:
                ReplayListGUI();
                break;
            case DevMenuEnum.Log:
                LogGUI();
                break;
            case DevMenuEnum.PersistentFile:
                PersistentFileGUI();
                break;
        }
    }

    private static void MainMenuGUI()
    {
        // The chain handles one press per call. The SharedHeight counts run down from 4 to 1, so
        // an added button raises the counts of those above it.
        if (GuiLayout.Button("正常启动", GuiLayout.SharedHeight(4)))
        {
            ChoseReplayMode(false, null);
        }
        else if (GuiLayout.Button("复盘模式", GuiLayout.SharedHeight(3)))
        {
            MenuStatus = DevMenuEnum.Replay;
            // The names are a snapshot taken on entering the page; going back and entering again
            // refreshes them.
            FileNameList = GetRelpayFileNames();
        }
        else if (GuiLayout.Button("查看日志", GuiLayout.SharedHeight(2)))
        {
            MenuStatus = DevMenuEnum.Log;
            FileNameList = LogOutPutThread.GetLogFileNameList();
        }
        else if (GuiLayout.Button("查看持久文件", GuiLayout.SharedHeight(1)))
        {
            MenuStatus = DevMenuEnum.PersistentFile;
            FileNameList = PersistentFileManager.GetFileList();
        }
    }

    public static void RecordModeGUI() => Gui.Window(2, consoleRect, RecordModeGUIWindow, "Develop Control Panel");

    public static void RecordModeGUIWindow(int id)
    {
        SwitchProfileGUI(2);
        // Counts as true when nothing was saved. The label names what a press will do, and the
        // press stores the opposite value.
        var quick = RecordManager.GetData(c_recordName).GetRecord(c_qucikLunchKey, true);
        if (GuiLayout.Button(quick ? "开启后台" : "关闭后台", GuiLayout.SharedHeight(1)))
            RecordManager.SaveRecord(c_recordName, c_qucikLunchKey, !quick);
    }

    public static void ReplayModeGUI() => Gui.Window(2, consoleRect, ReplayModeGUIWindow, "Replay Control Panel");

    public static void ReplayModeGUIWindow(int id)
    {
        ReplayProgressGUI();
        // Five buttons share the height: this switch and the four speed buttons, which count on
        // from 4 to 1.
        SwitchProfileGUI(5);
        if (GuiLayout.Button("暂停", GuiLayout.SharedHeight(4))) Time.timeScale = 0f;
        if (GuiLayout.Button("正常速度", GuiLayout.SharedHeight(3))) Time.timeScale = 1f;
        if (GuiLayout.Button("速度加倍", GuiLayout.SharedHeight(2))) ScaleTime(2f);
        if (GuiLayout.Button("速度减半", GuiLayout.SharedHeight(1))) ScaleTime(0.5f);
    }

    /// <summary>A paused clock restarts at normal speed before it is scaled.</summary>
    private static void ScaleTime(float factor)
    {
        if (Time.timeScale == 0f) Time.timeScale = 1f;
        // Presses compound: doubling twice from 1 gives 4, and halving then gives 2. From a pause,
        // halving gives 0.5.
        Time.timeScale *= factor;
    }

    public static void ReplayProgressGUI() => GuiLayout.TextField(ReplayProgressText());

    /// <summary>
    /// Each part is padded to at least 20 characters and never cut: "当前速度：X2" has 7 and gains 13
    /// spaces.
    /// </summary>
    internal static string ReplayProgressText()
        => ("当前时间：" + Time.time.ToString("F2", CultureInfo.InvariantCulture)).PadRight(20)
           + ("剩余输入：" + EventStream.Count.ToString(CultureInfo.InvariantCulture)).PadRight(20)
           + ("剩余随机数：" + RandomService.GetRandomListCount().ToString(CultureInfo.InvariantCulture)).PadRight(20)
           + ("当前速度：X" + Time.timeScale.ToString(CultureInfo.InvariantCulture)).PadRight(20);

    /// <param name="parts">How many stretched buttons share the panel's height from this one on.</param>
    public static void SwitchProfileGUI(int parts)
    {
        if (s_isProfile)
        {
            // The registered callback draws its data above the button; after switching on, the
            // data first appears on the next draw.
            s_ProfileGUICallBack?.Invoke();
            if (GuiLayout.Button("关闭 性能数据", GuiLayout.SharedHeight(parts))) s_isProfile = false;
        }
        else if (GuiLayout.Button("开启 性能数据", GuiLayout.SharedHeight(parts)))
        {
            s_isProfile = true;
        }
    }

    public static void ProfileGUI()
    {
        if (s_isProfile) s_ProfileGUICallBack?.Invoke();
    }
}
