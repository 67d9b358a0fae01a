using System.Globalization;
using System.Text;
using Engine;

namespace Game;

/// <summary>
/// Writes the engine's log messages to one text file per run in the persistent "Log" directory. Messages come
/// from any thread; one lock keeps each message's lines together.
/// </summary>
public class LogOutPutThread
{
    public const string LogPath = "Log";
    public const string expandName = "txt";

    private static readonly string s_frame = new('-', 117);

    private readonly object m_lock = new();
    private StreamWriter? mLogWriter;

    /// <summary>The file of this run, once opened.</summary>
    public string? CurrentPath { get; private set; }

    /// <summary>Opens a new file for this run; an older run's file of the same name is kept and this one gets a numbered name.</summary>
    public void Init() => Open(DateTime.Now);

    internal void Open(DateTime now)
    {
        ApplicationManager.s_OnApplicationQuit -= Close;
        ApplicationManager.s_OnApplicationQuit += Close;
        var directory = PathTool.GetAbsolutePath(ResLoadLocation.Persistent, LogPath);
        Directory.CreateDirectory(directory);
        var baseName = BuildFileName(Application.ProductName, Environment.MachineName, now);
        var path = PathTool.GetRelativelyPath(directory, baseName, expandName);
        for (var n = 1; File.Exists(path); n++)
            path = PathTool.GetRelativelyPath(directory, baseName + "_" + n.ToString(CultureInfo.InvariantCulture), expandName);

        lock (m_lock)
        {
            mLogWriter?.Dispose();
            mLogWriter = new StreamWriter(new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read),
                new UTF8Encoding(false)) { AutoFlush = true };
            CurrentPath = path;
        }
    }

    /// <summary>
    /// The file name without extension: product, "_Android_", the device name with every character a file name
    /// cannot hold replaced, and the local time zero-padded so that names sort by time and never coincide across days.
    /// </summary>
    public static string BuildFileName(string productName, string deviceName, DateTime time)
        => productName + "_Android_" + SafeName(deviceName) + time.ToString("_yyyyMMdd'#'HH_mm_ss", CultureInfo.InvariantCulture);

    public void Log(LogInfo log)
    {
        var time = DateTime.Now.ToString(CultureInfo.InvariantCulture);
        lock (m_lock)
        {
            if (mLogWriter == null) return;
            if (log.m_logType is LogType.Error or LogType.Assert or LogType.Exception)
            {
                mLogWriter.WriteLine(s_frame);
                mLogWriter.WriteLine(time + "\t" + log.m_logContent + "\n");
                mLogWriter.WriteLine(log.m_logTrack);
                mLogWriter.WriteLine(s_frame);
            }
            else
            {
                mLogWriter.WriteLine(time + "\t" + log.m_logContent);
            }
        }
    }

    public void Close()
    {
        lock (m_lock)
        {
            mLogWriter?.Dispose();
            mLogWriter = null;
        }
    }

    // The writer flushes every line, so pausing, leaving and an upload request have nothing to do here; the
    // developer tools upload log files themselves.
    public void Pause()
    {
    }

    public void ExitLogic()
    {
    }

    public void UpLoadLogic(string logPath)
    {
    }

    /// <summary>The names, without directory and extension, of the log files there are.</summary>
    public static string[] GetLogFileNameList()
    {
        var directory = PathTool.GetAbsolutePath(ResLoadLocation.Persistent, LogPath);
        Directory.CreateDirectory(directory);
        return Directory.GetFiles(directory)
            .Where(f => f.EndsWith("." + expandName, StringComparison.Ordinal))
            .Select(Path.GetFileNameWithoutExtension)
            .ToArray()!;
    }

    public static string GetPath(string logName)
        => PathTool.GetRelativelyPath(PathTool.GetAbsolutePath(ResLoadLocation.Persistent, LogPath), logName, expandName);

    public static string LoadLogContent(string logName)
    {
        var path = GetPath(logName);
        if (File.Exists(path)) return File.ReadAllText(path, Encoding.UTF8);
        Debug.Log("path dont exists ! : " + path);
        return "";
    }

    private static string SafeName(string name)
    {
        var invalid = Path.GetInvalidFileNameChars();
        var safe = new StringBuilder(name.Length);
        foreach (var c in name) safe.Append(Array.IndexOf(invalid, c) >= 0 || c is '\\' or '/' or ':' or '#' || char.IsControl(c) ? '_' : c);
        var text = safe.ToString().Replace("..", "_", StringComparison.Ordinal);
        return text.Length == 0 ? "Unknown" : text;
    }
}
