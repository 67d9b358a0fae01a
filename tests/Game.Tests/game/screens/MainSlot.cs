using Engine;
using Game.Tests.data;
using Game.Tests.game.model;

namespace Game.Tests.game.screens;

/// <summary>
/// Slot 1 entered through the title with the shipped tables and templates, up to the main screen; the windows the
/// main screen opens from then on are recorded instead of shown, and every announcement is recorded. Unless
/// <paramref name="story"/> is asked for, the slot has seen the story already, so no tutorial step stops the clock.
/// </summary>
public sealed class MainSlot : IDisposable
{
    private readonly string m_root = Path.Combine(Path.GetTempPath(), "strandfall-main-" + Guid.NewGuid().ToString("N"));

    public MainSlot(AppMode mode = AppMode.Release, bool story = false)
    {
        Host = new HeadlessHost(m_root, ShippedData.AssetsRoot, seed: 7);
        Reset();
        BootScene.Load(mode);
        Host.Step();
        if (!story) StoryOver("Archive1");
        Game.collectionParent ??= new SceneObject("CollectionParent");
        Game.mantisParent ??= new SceneObject("MantisParent");
        Game.OpenWindow<ArchiveWindow>("ArchiveWindow", slots => slots.EntryGameStatus(new InputUIOnClickEvent { m_compName = "Archive1" }));
        Host.StepSeconds(4.5f);
        Main = (MainUiWindow)UIManager.GetUI(nameof(MainUiWindow))!;
        Opener = new RecordingOpener();
        Game.WindowOpener = Opener;
        Events = new EventRecorder();
    }

    public HeadlessHost Host { get; }

    public MainUiWindow Main { get; }

    public RecordingOpener Opener { get; }

    public EventRecorder Events { get; }

    public static GameManager Game => GameManager.Instance;

    public static PlayerData Data => Game.PlayerData;

    /// <summary>The slot's stored day, the last day it handled a new day on.</summary>
    public static int StoredDay
    {
        get => Prefs.GetInt("Archive1");
        set => Prefs.SetInt("Archive1", value);
    }

    public void Dispose()
    {
        Events.Dispose();
        RandomService.LeaveReplay();
        Reset();
        Host.Dispose();
        try
        {
            Directory.Delete(m_root, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private static void Reset() => ShippedWindows.ResetGame();

    /// <summary>The slot has seen the story: its task "1" is over, so entering it starts no tutorial.</summary>
    public static void StoryOver(string slot)
    {
        var guide = new GuideData(slot);
        guide.Tasks["1"] = new FGuideData { CompelGuideID = "1", IsOver = true, CurGuideID = "A00011", NextGuideID = "0" };
        guide.SaveData();
    }
}
