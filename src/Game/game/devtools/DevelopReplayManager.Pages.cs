/*
 * Draws the pages from static fields: a page method draws its controls on each call and acts at
 * once on a pressed button. The lists come from FileNameList, which is filled when the main page
 * opens a page, and a page goes back by setting MenuStatus to MainMenu. The log and file views
 * share scrollPos, showContent and LogPath. Clearing a folder first goes through OpenWarnWindow,
 * whose stored callback AnswerWarn runs on confirmation. Uploads take their address from UploadURL
 * and report to UploadCallBack.
 */
using Engine;

namespace Game;

/// <summary>The recordings, log and persistent-file pages of the "Develop Menu", with uploads and the "Warning" window.</summary>
public static partial class DevelopReplayManager
{
    /// <summary>
    /// These keys are looked up in the "URLConfig" table. The labels for a missing address spell
    /// them out, so a renamed key needs its label changed too.
    /// </summary>
    public const string c_replayUploadKey = "ReplayFileUpLoadURL";
    public const string c_logUploadKey = "LogUpLoadURL";
    public const string c_persistentUploadKey = "PersistentFileUpLoadURL";

    /// <summary>
    /// One scroll position serves the lists and the file views, so it carries over from one page to
    /// the next unless OpenLog or ResetPages sets it.
    /// </summary>
    private static Vector2 scrollPos = new(1, 1);
    private static bool isUploadReplay;
    private static bool isShowLog;
    private static string showContent = "";
    /// <summary>
    /// Full path of the opened log, sent by the view's upload button. LogOutPutThread.LogPath is
    /// something else: the folder that clearing the logs hands to ClearFolder.
    /// </summary>
    private static string LogPath = "";
    private static bool isShowPersistentFile;
    /// <summary>
    /// Worked out once, when the class is initialised, so a later change of screen size does not
    /// move it. On 1000 by 800 it starts at (100, 200) and is 800 by 400, which is centred.
    /// </summary>
    private static readonly Rect s_warnPanelRect = new(Screen.width * 0.1f, Screen.height * 0.25f, Screen.width * 0.8f, Screen.height * 0.5f);
    private static bool s_isOpenWarnPanel;
    private static string s_warnContent = "";
    private static CallBack? s_warnCallBack;

    internal static bool IsShowLog => isShowLog;
    internal static string ShowContent => showContent;
    internal static bool IsWarnOpen => s_isOpenWarnPanel;

    /// <summary>
    /// Puts the page fields back to their initial values. A new page field must be added here as
    /// well, or its value outlives the reset; MenuStatus and FileNameList are not touched.
    /// </summary>
    private static void ResetPages()
    {
        scrollPos = new Vector2(1, 1);
        isUploadReplay = false;
        isShowLog = false;
        showContent = "";
        LogPath = "";
        isShowPersistentFile = false;
        s_isOpenWarnPanel = false;
        s_warnContent = "";
        s_warnCallBack = null;
    }

    /// <summary>The configured address, or null: an empty value is no address.</summary>
    internal static string? UploadURL(string key)
    {
        // GetURL looks for the configuration again while none has been loaded, so an upload button
        // can replace its label on a later draw.
        var url = URLManager.GetURL(key);
        return string.IsNullOrEmpty(url) ? null : url;
    }

    public static string[] GetRelpayFileNames()
    {
        // The folder is prepared first because GetFiles throws on a missing directory. Filtering
        // on the event extension lists a recording by its event file alone, and the bare name is
        // what the path builders expect.
        var directory = PathTool.GetAbsolutePath(ResLoadLocation.Persistent, c_directoryName);
        FileTool.CreatPath(directory);
        return Directory.GetFiles(directory)
            .Where(f => f.EndsWith("." + c_eventExpandName, StringComparison.Ordinal))
            .Select(f => FileTool.RemoveExpandName(FileTool.GetFileNameByPath(f)))
            .ToArray();
    }

    public static void ReplayListGUI()
    {
        // The 3 matches the controls drawn under the list: clear, upload mode or its label, and
        // back.
        scrollPos = GuiLayout.BeginScrollView(scrollPos, GUIUtil.ListArea(3));
        foreach (var name in FileNameList)
        {
            // The same list serves two purposes: a name starts a replay, or uploads that recording
            // while upload mode is on.
            if (!isUploadReplay)
            {
                if (GuiLayout.Button(name)) ChoseReplayMode(true, name);
            }
            else if (GuiLayout.Button("上传 " + name))
            {
                UploadRecording(name);
            }
        }
        GuiLayout.EndScrollView();
        if (GuiLayout.Button("清除记录")) AskClearRecordings();
        if (UploadURL(c_replayUploadKey) != null)
        {
            if (GuiLayout.Button("上传模式 ： " + (isUploadReplay ? "True" : "False"))) isUploadReplay = !isUploadReplay;
        }
        else
        {
            GuiLayout.Label("上传持久数据需要在 URLConfig -> ReplayFileUpLoadURL 配置上传目录");
        }
        if (GuiLayout.Button("返回上层")) MenuStatus = DevMenuEnum.MainMenu;
    }

    internal static void AskClearRecordings()
        => OpenWarnWindow("确定要删除所有记录吗？", () => ClearFolder("已删除所有记录", c_directoryName));

    private static void ClearFolder(string logLine, string folder)
    {
        Debug.Log(logLine);
        FileTool.SafeDeleteDirectory(PathTool.GetAbsolutePath(ResLoadLocation.Persistent, folder));
        // Empties the list at once so that deleted names are no longer offered. Assigning a new
        // array leaves any loop over the old one undisturbed.
        FileNameList = Array.Empty<string>();
    }

    /// <summary>
    /// A replay needs both the event file and the random file, so both are sent, as two requests
    /// with a result each.
    /// </summary>
    internal static void UploadRecording(string name)
    {
        var url = UploadURL(c_replayUploadKey) ?? "";
        HTTPTool.Upload_Request_Thread(url, GetReplayEventFilePath(name), UploadCallBack);
        HTTPTool.Upload_Request_Thread(url, GetReplayRandomFilePath(name), UploadCallBack);
    }

    public static void LogGUI()
    {
        if (isShowLog) ShowLog();
        else ShowLogList();
    }

    public static void ShowLogList()
    {
        scrollPos = GuiLayout.BeginScrollView(scrollPos, GUIUtil.ListArea(2));
        foreach (var name in FileNameList)
            if (GuiLayout.Button(name)) OpenLog(name);
        GuiLayout.EndScrollView();
        if (GuiLayout.Button("清除日志"))
            OpenWarnWindow("确定要删除所有日志吗？", () => ClearFolder("已删除所有日志", LogOutPutThread.LogPath));
        if (GuiLayout.Button("返回上层")) MenuStatus = DevMenuEnum.MainMenu;
    }

    /// <summary>
    /// The text is read once here, so the view shows the log as it was on opening; lines written
    /// later appear only when it is opened again.
    /// </summary>
    internal static void OpenLog(string name)
    {
        isShowLog = true;
        scrollPos = Vector2.zero;
        showContent = LogOutPutThread.LoadLogContent(name);
        LogPath = LogOutPutThread.GetPath(name);
    }

    public static void ShowLog()
    {
        ShowFileView(showContent, LogPath, c_logUploadKey, "上传日志", "上传日志需要在 URLConfig -> LogUpLoadURL 配置上传目录");
        if (GuiLayout.Button("返回上层")) isShowLog = false;
    }

    /// <summary>A file's text with its upload (or the label naming the missing address) and the copy button.</summary>
    private static void ShowFileView(string content, string path, string urlKey, string uploadLabel, string missingLabel)
    {
        scrollPos = GuiLayout.BeginScrollView(scrollPos, GUIUtil.ListArea(3));
        // An exception from drawing the text is shown in its place, and EndScrollView still runs,
        // which keeps the begin and end calls paired.
        try
        {
            GUIUtil.SafeTextArea(content);
        }
        catch (Exception e)
        {
            GuiLayout.TextArea(e.ToString());
        }
        GuiLayout.EndScrollView();
        var url = UploadURL(urlKey);
        if (url != null)
        {
            if (GuiLayout.Button(uploadLabel)) HTTPTool.Upload_Request_Thread(url, path, UploadCallBack);
        }
        else
        {
            GuiLayout.Label(missingLabel);
        }
        if (GuiLayout.Button("复制到剪贴板")) CopyShownContent();
    }

    /// <summary>
    /// Copies the showContent field, not the text handed to ShowFileView; the two agree because its
    /// callers pass that field.
    /// </summary>
    internal static void CopyShownContent() => Clipboard.SetText(showContent);

    public static void PersistentFileGUI()
    {
        if (isShowPersistentFile) ShowPersistentFile();
        else ShowPersistentFileList();
    }

    public static void ShowPersistentFileList()
    {
        scrollPos = GuiLayout.BeginScrollView(scrollPos, GUIUtil.ListArea(3));
        // A name here uploads the file straight away, whereas a name in the log list opens it.
        foreach (var name in FileNameList)
            if (GuiLayout.Button(name)) UploadPersistentFile(name);
        GuiLayout.EndScrollView();
        if (UploadURL(c_persistentUploadKey) != null)
        {
            if (GuiLayout.Button("上传所有持久数据文件"))
                foreach (var name in FileNameList) UploadPersistentFile(name);
        }
        else
        {
            GuiLayout.Label("上传持久数据文件需要在 URLConfig -> PersistentFileUpLoadURL 配置上传目录");
        }
        if (GuiLayout.Button("清除持久数据文件"))
            OpenWarnWindow("确定要删除所有持久数据文件吗？", () => ClearFolder("已删除所有持久数据文件", PersistentFileManager.c_directoryName));
        if (GuiLayout.Button("返回上层")) MenuStatus = DevMenuEnum.MainMenu;
    }

    internal static void UploadPersistentFile(string name)
        => HTTPTool.Upload_Request_Thread(UploadURL(c_persistentUploadKey) ?? "", PersistentFileManager.GetPath(name), UploadCallBack);

    public static void ShowPersistentFile()
    {
        ShowFileView(showContent, LogPath, c_persistentUploadKey, "上传持久数据", "上传持久数据需要在 URLConfig -> PersistentFileUpLoadURL 配置上传目录");
        if (GuiLayout.Button("返回上层")) isShowPersistentFile = false;
    }

    public static string GetHotKey(int fn, bool isShowInRun) => "";

    /// <summary>
    /// Only stores the question; ReplayMenuGUI draws the window while the flag is set. There is a
    /// single slot, so a second call before the answer replaces both text and callback.
    /// </summary>
    public static void OpenWarnWindow(string content, CallBack callBack)
    {
        s_isOpenWarnPanel = true;
        s_warnContent = content;
        s_warnCallBack = callBack;
    }

    public static void WarnWindow(int windowID)
    {
        GuiLayout.Label(s_warnContent, GuiLayout.SharedHeight(3));
        if (GuiLayout.Button("取消", GuiLayout.SharedHeight(2))) AnswerWarn(false);
        if (GuiLayout.Button("确定", GuiLayout.SharedHeight(1))) AnswerWarn(true);
    }

    internal static void AnswerWarn(bool confirmed)
    {
        // The window is closed before the callback runs, so a callback that opens another warning
        // keeps it open. Cancelling only closes.
        s_isOpenWarnPanel = false;
        s_warnContent = "";
        if (confirmed) s_warnCallBack?.Invoke();
    }

    /// <summary>The upload reports through the main-thread queue, so the tip is added on the main thread.</summary>
    public static void UploadCallBack(string result) => GUIUtil.ShowTips(result);
}
