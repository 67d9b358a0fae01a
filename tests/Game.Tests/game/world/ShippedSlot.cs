using Engine;
using Game.Tests.data;
using Game.Tests.game.model;

namespace Game.Tests.game.world;

/// <summary>
/// A headless run on the shipped tables, templates and art, in a persistent directory of its own, that enters slot 1
/// through the title as a player does. Disposing it resets the application's statics and switches the log back on.
/// </summary>
internal sealed class ShippedSlot : IDisposable
{
    private readonly string m_root = Path.Combine(Path.GetTempPath(), "strandfall-slot-" + Guid.NewGuid().ToString("N"));

    public ShippedSlot()
    {
        Host = new HeadlessHost(m_root, ShippedData.AssetsRoot, seed: 7);
        Reset();
    }

    public HeadlessHost Host { get; }

    private static GameManager Game => GameManager.Instance;

    /// <summary>Boots the game and enters slot 1 from the slot list, past the fade and the loading bar.</summary>
    public void EnterSlot1()
    {
        BootScene.Load(AppMode.Release);
        Host.Step();
        // The parents points and monsters are built under; the game status makes them in the game.
        Game.collectionParent ??= new SceneObject("CollectionParent");
        Game.mantisParent ??= new SceneObject("MantisParent");
        OpenSlot1();
        // Past the fade and the loading bar, whose screen catches every press until it hands over.
        Host.StepSeconds(4.5f);
    }

    /// <summary>Asks the slot list for slot 1.</summary>
    public static void OpenSlot1()
        => Game.OpenWindow<ArchiveWindow>("ArchiveWindow", slots => slots.EntryGameStatus(new InputUIOnClickEvent { m_compName = "Archive1" }));

    /// <summary>A bought building put where it is wanted, with the resource points around that spot cleared away.</summary>
    public BuildInfo Buy(string id, Vector3 at)
    {
        foreach (var point in Game.collectionParent!.GetComponentsInChildren<CollectionItem>())
            if (Vector3.Distance(point.transform.position, at) < 6) EngineObject.Destroy(point.sceneObject);
        Game.CreateBuildFromShop(id, false, null);
        var info = Game.Buildinfo!;
        info.transform.position = at;
        Host.Step(3);
        return info;
    }

    /// <summary>Moves the pointer over a world point and lets a frame see it.</summary>
    public void PointAt(Vector3 world)
    {
        var screen = Camera.main!.WorldToScreenPoint(world);
        InputFeed.SetMousePosition(new Vector2(screen.x, screen.y));
        Host.Step();
    }

    public void Dispose()
    {
        Reset();
        // A release run switches the log off for the whole process.
        Debug.Enabled = true;
        Host.Dispose();
        try
        {
            Directory.Delete(m_root, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private static void Reset()
    {
        ApplicationManager.ResetHooks();
        ApplicationStatusManager.Reset();
        GlobalLogicManager.Reset();
        ShippedWindows.ResetWindows();
        RecordManager.CleanCache();
        // The model's tests leave their small tables' rows cached.
        ModelTables.ForgetCachedRows();
    }
}
