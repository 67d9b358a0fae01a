/*
 * Runs the altar window headless against a model world: each test puts ores into the backpack or
 * warehouse, opens the window at a given energy, clicks an ore cell and then the add button, and
 * reads back the player's data. The constructor prepares tables, art and window resources before
 * the slot starts, and Dispose undoes it. Windows, tables and components are held in static state,
 * so the shared collection keeps these tests from running alongside others that use it.
 */
using Engine;
using Game.Tests.game.model;

namespace Game.Tests.game.screens;

/// <summary>The time-back altar on its shipped template: ores in, revive energy up, closed at the maximum.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class TimebackTests : IDisposable
{
    private static readonly InputUIOnClickEvent s_click = new();
    private readonly ModelWorld m_world;

    /// <summary>
    /// The table rows, art and window files are put in place before StartSlot, so the slot starts
    /// with them already there.
    /// </summary>
    public TimebackTests()
    {
        m_world = new ModelWorld();
        ComponentRegistry.RegisterAssembly(typeof(UIManager).Assembly);
        ShippedWindows.ResetWindows();
        // The ore cell holds "id,energy" pairs joined by "|". The second pair is wrapped in quotes
        // on purpose: the last test expects Ores to return it without them, as Amg111005 giving
        // 20.
        TableOverride.Append("BuildTable", string.Join("\t", "Arc100042", "Arc100042", "0", "altar", "0", 30, 0, 2, 99, 1, 0, "Arc100042",
            "Arc100042", "0", "0", "0", "d", "0", 0, 0, 0, 0, 2, 2, "0", "0", 8, "Amg111003,50|\"Amg111005,20\"", "0", 500, 0, 0, 1, "0", "0"));
        TableOverride.Append("ConstTable", "Con0018\t500\tmaximum\t-");
        ShippedWindows.CopyArt("TimeBackIcon");
        ShippedWindows.CopyIntoResources();
        m_world.StartSlot();
        m_world.Manager.WindowOpener = new UIWindowOpener();
        AudioPlayManager.Init();
    }

    public void Dispose()
    {
        ShippedWindows.ResetWindows();
        m_world.Dispose();
    }

    private GameManager Game => m_world.Manager;

    private TimebackWindow Open(int energy)
    {
        // Energy is set before opening because the window draws its bar text from it; the 0.6
        // seconds let the opening finish before a test clicks.
        Game.PlayerData.curReviveEnergy = energy;
        var window = (TimebackWindow)UIManager.OpenUIWindow(nameof(TimebackWindow));
        m_world.Host.StepSeconds(0.6f);
        return window;
    }

    private static bool IsOpen => UIManager.GetUI(nameof(TimebackWindow)) is not null;

    [Fact]
    public void An_ore_past_the_maximum_is_written_to_the_player_and_closes_the_altar()
    {
        Game.BackpackData.AddItem("Amg111003", 1);
        var window = Open(480);
        Assert.Equal("480/500", window.GetText("Bartext").text);

        window.ItemList[0].OnClick();
        window.AddStoneClick(s_click);
        m_world.Host.StepSeconds(0.6f);

        // 480 + 50 = 530: the sum is stored as it is, not cut to the maximum of 500.
        Assert.Equal(530, Game.PlayerData.curReviveEnergy);
        Assert.Null(Game.BackpackData.GetItem("Amg111003"));
        Assert.False(IsOpen);
    }

    [Fact]
    public void The_backpacks_units_go_before_the_warehouses()
    {
        Game.BackpackData.AddItem("Amg111005", 1);
        Game.WarehouseData.BaseItems["Amg111005"] = 3;
        var window = Open(100);
        var cell = window.ItemList[1];
        // The cell shows both stores added up: 1 carried + 3 stored = 4.
        Assert.Equal(("Amg111005", "4"), (cell.itemId, cell.numText!.text));

        cell.OnClick();
        window.AddStoneClick(s_click);
        // The first click empties the backpack and leaves the warehouse at 3. A used-up item may
        // have no backpack entry at all, hence the fallback to 0.
        Assert.Equal((0, 3), (Game.BackpackData.GetItem("Amg111005")?.goodsCount ?? 0, Game.WarehouseData.BaseItems["Amg111005"]));
        window.AddStoneClick(s_click);

        Assert.Equal(2, Game.WarehouseData.BaseItems["Amg111005"]);
        // Two ores at 20 each: 100 + 20 + 20 = 140, and 140 / 500 fills 0.28 of the bar. Being
        // under 500, the altar stays open.
        Assert.Equal(("2", 140), (cell.numText.text, Game.PlayerData.curReviveEnergy));
        Assert.Equal(0.28f, window.GetImage("silder").fillAmount, 3);
        Assert.True(IsOpen);
    }

    [Fact]
    public void Without_a_chosen_ore_the_altar_says_so_once_and_takes_nothing()
    {
        Game.BackpackData.AddItem("Amg111003", 1);
        var window = Open(100);

        window.AddStoneClick(s_click);
        window.AddStoneClick(s_click);

        // The second click must not stack another box on the first.
        Assert.Single(UIManager.s_UIs[nameof(MessageBoxWindow)]);
        Assert.Equal("您没有选中矿石", UIManager.GetUI(nameof(MessageBoxWindow))!.GetText("Infotext").text);
        Assert.Equal((100, 1), (Game.PlayerData.curReviveEnergy, Game.BackpackData.GetItem("Amg111003")!.goodsCount));
    }

    [Fact]
    public void A_chosen_ore_held_nowhere_gives_nothing_and_choosing_another_unchooses_the_first()
    {
        Game.WarehouseData.BaseItems["Amg111003"] = 1;
        var window = Open(100);
        var (first, second) = (window.ItemList[0], window.ItemList[1]);

        // No Amg111005 was put in either store, yet its cell can still be chosen; adding it then
        // leaves the energy at 100.
        second.OnClick();
        window.AddStoneClick(s_click);
        Assert.Equal(100, Game.PlayerData.curReviveEnergy);
        first.OnClick();

        Assert.Same(first, window.curTimebackItem);
        // tbg2 is the background of the chosen cell and tbg4 that of the one given up.
        Assert.Equal(("tbg2", "tbg4"), (first.BG!.sprite!.name, second.BG!.sprite!.name));
        Assert.Equal([("Amg111003", 50), ("Amg111005", 20)], TimebackWindow.Ores(window.buildTable!));
    }
}
