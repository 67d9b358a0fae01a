using Engine;

namespace Game.Tests.game.model;

/// <summary>
/// A headless game scene for the model: the small tables, a persistent directory of its own, a
/// <see cref="GameManager"/> on slot "Archive2" and a recorder of every announcement.
/// </summary>
public sealed class ModelWorld : IDisposable
{
    public const string Slot = "Archive2";

    private readonly string m_root;
    private readonly HeadlessHost m_host;

    public ModelWorld()
    {
        m_root = Path.Combine(Path.GetTempPath(), "strandfall-model-" + Guid.NewGuid().ToString("N"));
        var dataPath = Path.Combine(m_root, "data");
        ModelTables.WriteTo(dataPath);
        m_host = new HeadlessHost(Path.Combine(m_root, "persistent"), dataPath);
        TestManifest.UseScanOf(Application.resourcesPath);
        Directory.CreateDirectory(RecordDirectory);
        RecordManager.CleanAllRecord();
        ModelTables.ForgetCachedRows();
        Manager = new SceneObject("GameManager").AddComponent<GameManager>();
        // The model's tests see which windows the game asks for; the windows themselves are tested on their own.
        Manager.WindowOpener = new RecordingOpener();
        UseSlot(Slot);
        Events = new EventRecorder();
    }

    public GameManager Manager { get; }

    public EventRecorder Events { get; }

    public HeadlessHost Host => m_host;

    public string RecordDirectory => Path.Combine(Application.persistentDataPath, RecordManager.c_directoryName);

    public void UseSlot(string slot)
    {
        Manager.ArchiveName = slot;
        Manager.GameModeName = slot + "Mode";
        Manager.GameMode = slot + "Mode";
    }

    /// <summary>A new game of the current slot, as the game status starts one.</summary>
    public void StartSlot()
    {
        Manager.StartClear();
        Manager.StartGame();
        Manager.LoadInitData();
    }

    public string RecordPath(string name) => Path.Combine(RecordDirectory, name + ".json");

    public string RecordText(string name) => File.ReadAllText(RecordPath(name));

    /// <summary>Drops every cached record, so the next reads come from the files.</summary>
    public void ForgetCachedRecords() => RecordManager.CleanCache();

    /// <summary>Puts the player character in the world and in the manager.</summary>
    public Player AddPlayer() => AddPlayer<Player>();

    public T AddPlayer<T>() where T : Player, new()
    {
        var player = new SceneObject("Player").AddComponent<T>();
        Manager.player = player;
        return player;
    }

    /// <summary>Records the notices the model shows instead of opening windows.</summary>
    public RecordingWindows UseWindows()
    {
        var windows = new RecordingWindows();
        Manager.Windows = windows;
        return windows;
    }

    public void Dispose()
    {
        Events.Dispose();
        RecordManager.CleanAllRecord();
        ResourcesConfigManager.UseManifest(null);
        m_host.Dispose();
        try
        {
            Directory.Delete(m_root, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
