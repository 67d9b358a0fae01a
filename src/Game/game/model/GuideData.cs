using Engine;

namespace Game;

/// <summary>
/// The slot's tutorial progress: one <see cref="FGuideData"/> per task met (never removed) and the one-shot
/// hints already shown. <see cref="SetGuide"/> performs a task's current step.
/// </summary>
public sealed partial class GuideData : RecordStore
{
    private const string HintKey = "Hint";
    private const string KeysKey = "GuideKeys";
    private const string LastStep = "0";

    // Follow-ups and immediate advances call SetGuide again; an authored chain that loops would never end.
    private const int MaxChain = 64;

    public GuideData(string archiveName) : base(archiveName + nameof(GuideData))
    {
        LoadData();
    }

    public Dictionary<string, FGuideData> Tasks { get; private set; } = new();

    public List<string> GuideKeys { get; private set; } = new();

    public List<string> Hints { get; private set; } = new();

    public void LoadData()
    {
        Hints = Read(HintKey, new List<string>());
        GuideKeys = Read(KeysKey, new List<string>());
        Tasks = new Dictionary<string, FGuideData>();
        foreach (var id in GuideKeys)
            Tasks[id] = Read(id, new FGuideData());
    }

    public void SaveData()
    {
        Write(HintKey, Hints);
        GuideKeys = WriteListed(KeysKey, Tasks);
        Commit();
    }

    /// <summary>
    /// Stores the task under its id and performs it: a finished task starts its follow-up, an open one performs
    /// the action of its current step. Every change of a task goes through here. A row the table lacks, or
    /// one with a malformed gift list, is logged and ends the script's work, never the caller's.
    /// </summary>
    public void SetGuide(FGuideData fGuide) => Perform(fGuide, 0);

    /// <summary>Shows a one-shot hint: only the first request for an id opens the hint window.</summary>
    public void AddHint(string hintID)
    {
        if (Hints.Contains(hintID)) return;
        Hints.Add(hintID);
        try
        {
            var row = DataGenerateManager<ListGuildGenerate>.GetData(hintID);
            GameManager.Instance.OpenWindow<HintWindow>(nameof(HintWindow), window =>
            {
                window.IsOK = true;
                window.ListGuide = row;
                window.OnOpen();
            });
        }
        catch (DataTableException e)
        {
            Debug.LogError($"Tutorial hint {hintID} has no row: {e.Message}");
        }
    }

    /// <summary>Whether the task has been met.</summary>
    public bool HasTask(string id) => Tasks.ContainsKey(id);

    /// <summary>Moves the task one step on when it is met, unfinished and stands at <paramref name="step"/>.</summary>
    public bool AdvanceAt(string id, string step)
    {
        if (!Tasks.TryGetValue(id, out var task) || task.IsOver || task.CurGuideID != step) return false;
        Advance(task, 0);
        return true;
    }

    /// <summary>Whether the task has been met and finished.</summary>
    public bool IsTaskOver(string id) => Tasks.TryGetValue(id, out var task) && task.IsOver;

    private void Perform(FGuideData fGuide, int depth)
    {
        var id = fGuide.CompelGuideID ?? "";
        Tasks[id] = fGuide;
        if (depth > MaxChain)
        {
            Debug.LogError($"Tutorial task {id} chains more than {MaxChain} steps at {fGuide.CurGuideID}; stopped there");
            return;
        }
        try
        {
            if (fGuide.IsOver)
            {
                Announce(UIEventType.RefreshGuideScrollView);
                FollowUp(id, depth);
                return;
            }
            var row = DataGenerateManager<ListGuildGenerate>.GetData(fGuide.CurGuideID);
            PerformStep(id, row, fGuide, depth);
            Announce(UIEventType.RefreshGuideScrollView);
        }
        catch (Exception e) when (e is DataTableException or FormatException)
        {
            Debug.LogError($"Tutorial task {id} at {fGuide.CurGuideID} stopped: {e.Message}");
        }
    }

    /// <summary>A new task at that step row.</summary>
    private void Start(string rowKey, int depth)
    {
        var row = DataGenerateManager<ListGuildGenerate>.GetData(rowKey);
        Perform(new FGuideData
        {
            CompelGuideID = row.m_CompelGuideID,
            IsOver = false,
            CurGuideID = row.m_key,
            IsCoerce = row.m_Coerce,
            NextGuideID = row.m_NextID,
        }, depth + 1);
    }

    private void StartUnless(string taskId, string rowKey, int depth)
    {
        if (!HasTask(taskId)) Start(rowKey, depth);
    }

    /// <summary>Moves the task to its next step, or finishes it at its last, and performs it.</summary>
    private void Advance(FGuideData task, int depth)
    {
        if (task.NextGuideID == LastStep)
        {
            task.IsOver = true;
        }
        else
        {
            var next = DataGenerateManager<ListGuildGenerate>.GetData(task.NextGuideID);
            task.CurGuideID = next.m_key;
            task.IsCoerce = next.m_Coerce;
            task.NextGuideID = next.m_NextID;
        }
        Perform(task, depth + 1);
    }

    private void FollowUp(string finished, int depth)
    {
        switch (finished)
        {
            case "3": StartUnless("4", "Task00401", depth); break;
            case "5": StartUnless("6", "Task00601", depth); break;
            case "6": StartUnless("7", "Task00701", depth); break;
            case "9": StartUnless("10", "Task01001", depth); break;
            case "11": StartUnless("12", "Task01201", depth); break;
            case "12":
                StartUnless("13", "Task01301", depth);
                if (Tasks.TryGetValue("10", out var cooking) && cooking.CurGuideID == "Task01004") Advance(cooking, depth);
                break;
            case "13": StartUnless("20", "Task02001", depth); break;
            case "14": StartUnless("15", "Task01501", depth); break;
            case "1" or "2" or "4" or "7":
                if (!HasTask("16") && AllOver(1, 7)) Start("Task01601", depth);
                break;
            case "8" or "10":
                if (!HasTask("18") && AllOver(8, 13)) Start("Task01801", depth);
                break;
        }
    }

    private bool AllOver(int first, int last)
    {
        for (var task = first; task <= last; task++)
            if (!IsTaskOver(task.ToString(System.Globalization.CultureInfo.InvariantCulture))) return false;
        return true;
    }

    private static void Announce(UIEventType key) => GlobalEvent.DispatchEvent(key);
}
