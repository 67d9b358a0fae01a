using System.Globalization;
using Engine;

namespace Game;

/// <summary>The recording files: writing them in record mode and reading them back for a replay.</summary>
public static partial class DevelopReplayManager
{
    private static readonly Deserializer Deserializer = new(false);

    private static StreamWriter? m_EventWriter;
    private static StreamWriter? m_RandomWriter;

    /// <summary>The recording name of the current moment.</summary>
    public static string GetLogFileName() => GetLogFileName(DateTime.Now);

    /// <summary>"Replay{y}-{M}-{d}#{H}-{m}-{s}" of that moment, with "_2", "_3"... when that recording already exists.</summary>
    internal static string GetLogFileName(DateTime now)
    {
        var name = string.Format(CultureInfo.InvariantCulture, "Replay{0}-{1}-{2}#{3}-{4}-{5}",
            now.Year, now.Month, now.Day, now.Hour, now.Minute, now.Second);
        var candidate = name;
        for (var n = 2; File.Exists(GetReplayEventFilePath(candidate)) || File.Exists(GetReplayRandomFilePath(candidate)); n++)
            candidate = name + "_" + n.ToString(CultureInfo.InvariantCulture);
        return candidate;
    }

    public static string GetReplayEventFilePath(string fileName)
        => PathTool.GetAbsolutePath(ResLoadLocation.Persistent, PathTool.GetRelativelyPath(c_directoryName, fileName, c_eventExpandName));

    public static string GetReplayRandomFilePath(string fileName)
        => PathTool.GetAbsolutePath(ResLoadLocation.Persistent, PathTool.GetRelativelyPath(c_directoryName, fileName, c_randomExpandName));

    /// <summary>A file that cannot be opened is logged; the run records without it.</summary>
    public static void OpenWriteFileStream(string fileName)
    {
        try
        {
            var randomPath = GetReplayRandomFilePath(fileName);
            FileTool.CreatFilePath(randomPath);
            m_RandomWriter = OpenWriter(randomPath);
            m_EventWriter = OpenWriter(GetReplayEventFilePath(fileName));
        }
        catch (Exception e)
        {
            Debug.LogError(e.ToString());
        }
    }

    private static StreamWriter OpenWriter(string path)
        => new(path, false, ResourceIOTool.Utf8NoBom) { AutoFlush = true, NewLine = "\n" };

    private static void CloseWriters()
    {
        m_EventWriter?.Dispose();
        m_RandomWriter?.Dispose();
        m_EventWriter = null;
        m_RandomWriter = null;
    }

    public static void OnEveryEventCallBack(string eventName, IInputEventBase inputEvent)
    {
        try
        {
            WriteInputEvent(EventLine(inputEvent));
        }
        catch (Exception e)
        {
            Debug.LogError("Write Dev Log Error! : " + e);
        }
    }

    /// <summary>The event file's line of an event: its class name and its own text.</summary>
    internal static string EventLine(IInputEventBase inputEvent)
    {
        var line = new Dictionary<string, string>
        {
            [c_eventNameKey] = inputEvent.GetType().Name,
            [c_serializeInfoKey] = inputEvent.Serialize(),
        };
        return Serializer.Serialize(line, false, false, false);
    }

    public static void WriteInputEvent(string line) => m_EventWriter?.WriteLine(line);

    public static void OnGetRandomCallBack(int random) => WriteRandomRecord(random);

    public static void WriteRandomRecord(int random) => m_RandomWriter?.WriteLine(random.ToString(CultureInfo.InvariantCulture));

    /// <summary>Reads both files of the recording; a bad line stops the load with an exception.</summary>
    public static void LoadReplayFile(string fileName)
    {
        var events = ResourceIOTool.ReadStringByFile(GetReplayEventFilePath(fileName));
        var randoms = ResourceIOTool.ReadStringByFile(GetReplayRandomFilePath(fileName));
        LoadEventStream(events.Split('\n'));
        LoadRandomList(randoms.Split('\n'));
    }

    /// <summary>Only classes of the input-event registry are built: a recording cannot make any other type.</summary>
    public static void LoadEventStream(string[] lines)
    {
        s_eventStream = new List<IInputEventBase>();
        foreach (var line in lines)
        {
            if (line.Length == 0) continue;
            var members = Deserializer.Deserialize<Dictionary<string, string>>(line);
            if (!members.TryGetValue(c_eventNameKey, out var eventName) || !members.TryGetValue(c_serializeInfoKey, out var text))
                throw new FormatException("A recorded event line lacks its members ->" + line + "<-");
            s_eventStream.Add(InputEventRegistry.Rebuild(eventName, text));
        }
    }

    public static void LoadRandomList(string[] lines)
    {
        s_randomList = new List<int>();
        foreach (var line in lines)
            if (line.Length > 0)
                s_randomList.Add(int.Parse(line, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture));
    }
}
