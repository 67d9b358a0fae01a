namespace Game;

/// <summary>
/// The slot's tutorial progress: one <see cref="FGuideData"/> per task met (never removed) and the one-shot
/// hints already shown.
/// </summary>
public sealed class GuideData : RecordStore
{
    private const string HintKey = "Hint";
    private const string KeysKey = "GuideKeys";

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
        GuideKeys = Tasks.Keys.ToList();
        Write(KeysKey, GuideKeys);
        foreach (var (id, task) in Tasks)
            Write(id, task);
        Commit();
    }

    /// <summary>Stores the task under its id; every change of a task goes through here.</summary>
    public void SetGuide(FGuideData fGuide) => Tasks[fGuide.CompelGuideID ?? ""] = fGuide;

    /// <summary>Shows a one-shot hint: only the first request for an id counts.</summary>
    public void AddHint(string hintID)
    {
        if (Hints.Contains(hintID)) return;
        Hints.Add(hintID);
    }

    /// <summary>Whether the task has been met.</summary>
    public bool HasTask(string id) => Tasks.ContainsKey(id);

    /// <summary>Whether the task has been met and finished.</summary>
    public bool IsTaskOver(string id) => Tasks.TryGetValue(id, out var task) && task.IsOver;
}
