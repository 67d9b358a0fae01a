using Engine;
using Game.Tests.framework.resources;
using Game.Tests.game.model;

namespace Game.Tests.game.screens;

/// <summary>
/// Slot 1 running on the shipped data with the tutorial out of the way, where a test adds recipe and science rows
/// of its own (in memory, on top of the shipped tables) and opens the production and research windows for real.
/// </summary>
public sealed class Workshop : IDisposable
{
    private readonly IMemoryProbe m_probe = MemoryManager.Probe;
    private readonly MainSlot m_slot;

    public Workshop()
    {
        // The memory the whole test run holds is none of these windows' doing: the watchdog sees an idle game.
        MemoryManager.Probe = new FakeMemoryProbe();
        m_slot = new MainSlot(AppMode.Developing);
        Game.GuideData.Tasks.Clear();
        // The game time stands still unless a test moves it; the ticks of the model still run.
        m_slot.Main.StopRoutine("Timekeeping");
        Game.WarehouseData.GirdNum = 1000;
        Game.BuildListData.SeedFromTable();
        Game.PlayerData.GameTime = 0;
        Game.Begin = true;
    }

    public HeadlessHost Host => m_slot.Host;

    public RecordingOpener Opener => m_slot.Opener;

    public EventRecorder Events => m_slot.Events;

    public static GameManager Game => MainSlot.Game;

    public void Dispose()
    {
        m_slot.Dispose();
        MemoryManager.Probe = m_probe;
    }

    /// <summary>
    /// Adds a recipe row like a shipped one of the workshop kind, with the given columns changed, and its record;
    /// array columns take cells joined by "|".
    /// </summary>
    public static FCookData Recipe(string id, WindowType kind, params (string Column, string Value)[] columns)
    {
        var values = new List<(string, string)> { ("Type", ((int)kind).ToString(System.Globalization.CultureInfo.InvariantCulture)) };
        values.AddRange(columns);
        var row = AddRow<CookTableGenerate>("Mic10106", id, values);
        var record = new FCookData
        {
            CookID = id, Unlock = row.m_IsUnLock, CookTime = row.m_CookTime, Sort = -1000 + Game.CookData.Cooks.Count,
        };
        Game.CookData.Cooks[id] = record;
        Game.CookData.CookSort();
        return record;
    }

    /// <summary>Adds a science row like "Tec101001" with the given columns changed.</summary>
    public static ScienceTableGenerate Science(string id, params (string Column, string Value)[] columns)
        => AddRow<ScienceTableGenerate>("Tec101001", id, columns);

    /// <summary>Adds an item row like the given one with the given columns changed.</summary>
    public static ItemTableGenerate Item(string like, string id, params (string Column, string Value)[] columns)
        => AddRow<ItemTableGenerate>(like, id, columns);

    private static T AddRow<T>(string like, string id, IEnumerable<(string Column, string Value)> columns) where T : DataGenerateBase, new()
    {
        var table = DataGenerateManager<T>.GetDataTable();
        var row = new SingleData(table);
        foreach (var (key, value) in table[like]) row[key] = value;
        row[table.TableKeys[0]] = id;
        foreach (var (column, value) in columns) row[column] = value;
        table.AddData(row);
        DataGenerateManager<T>.CleanCache();
        return DataGenerateManager<T>.GetData(id);
    }

    /// <summary>Opens the production window of a workshop kind, as a tap on the workshop does.</summary>
    public CookingWindow OpenWorkshop(WindowType kind)
    {
        Game.WindowType = kind;
        var window = (CookingWindow)UIManager.OpenUIWindow(nameof(CookingWindow));
        Host.Step();
        return window;
    }

    public ScienceWindow OpenScience()
    {
        var window = (ScienceWindow)UIManager.OpenUIWindow(nameof(ScienceWindow));
        Host.Step();
        return window;
    }

    public static CookingInfo Row(CookingWindow window, string cookId)
        => window.CookingInfos.Single(r => r.CookTable!.m_key == cookId);

    /// <summary>The material or catch cells of a row, in order.</summary>
    public static List<CookingInfo1> Cells(SceneObject? parent)
        => parent!.transform.Cast<Transform>().Select(t => t.sceneObject.GetComponent<CookingInfo1>()!).ToList();

    /// <summary>Whether a production button can be clicked, and whether it shows the grey look.</summary>
    public static (bool Clickable, bool Grey) Button(Image? button)
        => (button!.GetComponent<Button>()!.enabled, button.sprite?.name == "Begin_OFF");

    /// <summary>Puts goods in the backpack and the warehouse.</summary>
    public static void Hold(string id, int carried, int stored)
    {
        if (carried > 0) Game.BackpackData.AddItem(id, carried);
        if (stored > 0) Game.WarehouseData.AddItem(id, DataGenerateManager<ItemTableGenerate>.GetData(id).m_Type, stored);
    }

    public static int Held(string id) => (Game.BackpackData.GetItem(id)?.goodsCount ?? 0) + Game.WarehouseData.GetItemNum(id);
}
