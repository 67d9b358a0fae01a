/*
 * Tests what the buttons of a recipe row do to stocks, people and the cooking record. A test
 * writes a recipe and stocks through Workshop, opens the window for a row, clicks, moves the game
 * clock with DoneAt and clicks again to collect. The execute button runs one manual batch, and the
 * self button starts, stops or collects automatic production. The record's Times holds the game
 * time at which the current batch is done, and OutputNum counts finished batches awaiting
 * collection.
 */
using Engine;
using Game.Tests.game.model;

namespace Game.Tests.game.screens;

/// <summary>The production buttons of a recipe row: manual jobs, automatic production with the model's tick, catches.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class RecipeActionTests : IDisposable
{
    private const string Wood = "Amg100001";
    private const string Stone = "Amg100002";

    private readonly Workshop m_shop = new();

    public void Dispose() => m_shop.Dispose();

    private static GameManager Game => Workshop.Game;

    private static PlayerData Data => Game.PlayerData;

    /// <summary>
    /// Recipe, stock and record have to be set up before this call when the row should show them
    /// from the start.
    /// </summary>
    private CookingInfo Open(WindowType kind, string cookId) => Workshop.Row(m_shop.OpenWorkshop(kind), cookId);

    /// <summary>
    /// Sets the clock to an absolute game time. It does not run the model's tick, which needs the
    /// host to be stepped.
    /// </summary>
    private static void DoneAt(int time) => Data.GameTime = time;

    [Theory]
    [InlineData(5, true)]
    [InlineData(6, false)]
    public void A_collection_fits_the_warehouse_or_warns_and_changes_nothing(int amount, bool fits)
    {
        Workshop.Recipe("Mic99001", WindowType.GJT, ("FoodMaterial", "0"), ("Output", Stone), ("OutputNum", amount.ToString()));
        Game.WarehouseData.GirdNum = 100;
        // The two numbers are the backpack's and the warehouse's share. With 95 of 100 places
        // taken, 5 stones just fit and 6 would make 101.
        Workshop.Hold(Wood, 0, 95);
        var row = Open(WindowType.GJT, "Mic99001");
        row.OnExecuteClick();
        DoneAt(100);

        row.OnExecuteClick();

        Assert.Equal(fits ? amount : 0, Game.WarehouseData.GetItemNum(Stone));
        // A refused collection keeps the finish time of 30, so the batch is not lost and can be
        // collected once there is room.
        Assert.Equal(fits ? 0 : 30, Game.CookData.Cooks["Mic99001"].Times);
        Assert.Equal(fits ? [] : ["WarningWindow"], m_shop.Opener.Names);
        if (!fits)
        {
            var warning = m_shop.Opener.Window<WarningWindow>();
            Assert.Equal("仓库满了!再去建个仓库扩大仓库容量吧.", warning.Content!.text);
        }
    }

    [Fact]
    public void A_start_pays_from_the_backpack_first_and_takes_people_from_the_idle_and_the_population()
    {
        // Materials are id and amount pairs. The 5 wood take the backpack's 2 and then 3 of the
        // warehouse's 10, leaving 7, and the second pair takes 2 people from both the idle and the
        // population.
        Workshop.Recipe("Mic99001", WindowType.XLY, ("FoodMaterial", $"{Wood},5|Amg101001,2"), ("Output", "Amg102001"));
        Workshop.Hold(Wood, 2, 10);
        (Data.IdlerNumber, Data.Population) = (4, 6);

        Open(WindowType.XLY, "Mic99001").OnExecuteClick();

        Assert.Null(Game.BackpackData.GetItem(Wood));
        Assert.Equal(7, Game.WarehouseData.GetItemNum(Wood));
        Assert.Equal((2, 4), (Data.IdlerNumber, Data.Population));
    }

    [Fact]
    public void A_start_checks_the_materials_again_at_the_click_and_pays_nothing_when_they_have_gone()
    {
        Workshop.Recipe("Mic99001", WindowType.GJT, ("FoodMaterial", $"{Wood},5"));
        Workshop.Hold(Wood, 0, 5);
        var row = Open(WindowType.GJT, "Mic99001");
        // The row was opened with enough wood, so only a fresh check at the click can notice that
        // 2 of the needed 5 are left.
        Game.WarehouseData.SubItem(Wood, 3);

        row.OnExecuteClick();
        row.OnSelfClick();

        var record = Game.CookData.Cooks["Mic99001"];
        Assert.Equal((0, false), (record.Times, record.IsSelfMotion));
        Assert.Equal(2, Game.WarehouseData.GetItemNum(Wood));
        Assert.Equal((false, true), Workshop.Button(row.Execute));
    }

    [Fact]
    public void A_product_of_10000_is_always_caught_once_its_science_is_researched_and_never_before()
    {
        // The columns are parallel lists split by a bar: the first product is 3 wood behind
        // Tec101002, the second 2 stone behind Tec101003. Only the first science is researched, so
        // five rounds give 15 wood and no stone.
        Workshop.Recipe("Mic99001", WindowType.LRXW, ("FoodMaterial", "0"), ("Output", $"{Wood}|{Stone}"), ("OutputNum", "3|2"),
            ("OutputPro", "10000|10000"), ("LockNum", "Tec101002|Tec101003"));
        Game.ScienceData.SetStudyScienceValue("Tec101002");
        var row = Open(WindowType.LRXW, "Mic99001");

        for (var round = 0; round < 5; round++)
        {
            // A different seed each round shows that the result does not hang on one lucky draw.
            RandomSource.Seed(round);
            row.OnExecuteClick();
            DoneAt(Data.GameTime + 1000);
            row.OnExecuteClick();
        }

        Assert.Equal((15, 0), (Game.WarehouseData.GetItemNum(Wood), Game.WarehouseData.GetItemNum(Stone)));
    }

    [Fact]
    public void A_seeded_catch_draws_through_the_random_service_and_every_collection_draws_anew()
    {
        Workshop.Recipe("Mic99001", WindowType.LRXW, ("FoodMaterial", "0"), ("Output", $"{Wood}|{Stone}"), ("OutputNum", "1|1"),
            ("OutputPro", "5000|5000"), ("LockNum", "Tec101002|Tec101002"));
        Game.ScienceData.SetStudyScienceValue("Tec101002");
        var row = Open(WindowType.LRXW, "Mic99001");

        // Each round takes two numbers, wood first. Against a chance of 5000, 4000 catches wood
        // and 6000 misses stone; then 6000 misses wood and 5000 catches stone, so a draw equal to
        // the chance still counts. The empty list at the end proves that exactly four were drawn.
        RandomService.SetRandomList([4000, 6000, 6000, 5000]);
        row.OnExecuteClick();
        DoneAt(1000);
        row.OnExecuteClick();
        Assert.Equal((1, 0), (Game.WarehouseData.GetItemNum(Wood), Game.WarehouseData.GetItemNum(Stone)));
        row.OnExecuteClick();
        DoneAt(2000);
        row.OnExecuteClick();
        Assert.Equal((1, 1), (Game.WarehouseData.GetItemNum(Wood), Game.WarehouseData.GetItemNum(Stone)));
        Assert.Equal(0, RandomService.GetRandomListCount());
    }

    [Theory]
    [InlineData("10000")]
    [InlineData("0")]
    public void The_hunters_hut_lends_its_idle_natives_for_a_hunt_and_gets_them_back_at_the_collection_whatever_the_catch(string chance)
    {
        // A bare number as material means natives on loan: 2 of the 3 idle leave for the hunt
        // while the population stays 3. A chance of 0 shows that they return even with nothing
        // caught.
        Workshop.Recipe("Mic99001", WindowType.LRXW, ("FoodMaterial", "2"), ("Output", $"{Wood}|{Stone}"), ("OutputNum", "1|1"),
            ("OutputPro", $"{chance}|{chance}"), ("LockNum", "Tec101002|Tec101002"));
        Workshop.Recipe("Mic99002", WindowType.LRXW, ("FoodMaterial", "2"), ("Output", Wood), ("OutputNum", "1"));
        (Data.IdlerNumber, Data.Population) = (3, 3);
        var window = m_shop.OpenWorkshop(WindowType.LRXW);

        foreach (var id in new[] { "Mic99001", "Mic99002" })
        {
            var row = Workshop.Row(window, id);
            row.OnExecuteClick();
            Assert.Equal((1, 3), (Data.IdlerNumber, Data.Population));
            // During a hunt the self button must not switch the row to automatic production.
            row.OnSelfClick();
            Assert.False(Game.CookData.Cooks[id].IsSelfMotion);
            DoneAt(Data.GameTime + 1000);
            row.OnExecuteClick();
            Assert.Equal((3, 3), (Data.IdlerNumber, Data.Population));
        }
    }

    [Fact]
    public void Automatic_production_runs_with_the_models_tick_and_a_stop_keeps_the_credited_batch_for_collection()
    {
        Workshop.Recipe("Mic99001", WindowType.GJT, ("CookTime", "10"), ("FoodMaterial", $"{Wood},1"), ("Output", Stone), ("OutputNum", "2"));
        Workshop.Hold(Wood, 0, 5);
        var row = Open(WindowType.GJT, "Mic99001");
        var record = Game.CookData.Cooks["Mic99001"];

        // Starting at time 0 pays one wood at once, 5 to 4, and sets the first batch to end at 10.
        row.OnSelfClick();
        Assert.Equal((true, 10, 4), (record.IsSelfMotion, record.Times, Game.WarehouseData.GetItemNum(Wood)));
        Assert.Equal("停止", row.SelfText!.text);

        DoneAt(10);
        // Stepping more than a second lets the model's tick run. It credits the batch due at 10,
        // pays one more wood and sets the next end to 20.
        m_shop.Host.StepSeconds(1.1f);
        Assert.Equal((1, 20, 3), (record.OutputNum, record.Times, Game.WarehouseData.GetItemNum(Wood)));

        // At 15 the second batch is only half done, so stopping leaves one credited batch. The
        // next click collects it as 2 stones and clears the record.
        DoneAt(15);
        row.OnSelfClick();
        Assert.Equal(("拾取", false), (row.SelfText.text, record.IsSelfMotion));
        row.OnSelfClick();
        Assert.Equal((2, 0, 0), (Game.WarehouseData.GetItemNum(Stone), record.OutputNum, record.Times));
        Assert.Equal("自动生产", row.SelfText.text);
    }

    [Fact]
    public void Stopping_before_the_first_batch_leaves_the_row_idle_and_keeps_the_materials_paid()
    {
        Workshop.Recipe("Mic99001", WindowType.GJT, ("CookTime", "10"), ("FoodMaterial", $"{Wood},1"));
        Workshop.Hold(Wood, 0, 5);
        var row = Open(WindowType.GJT, "Mic99001");

        row.OnSelfClick();
        // The second click stops before a batch is credited, so there is nothing to collect and
        // the wood already paid is not returned.
        row.OnSelfClick();

        Assert.Equal("自动生产", row.SelfText!.text);
        Assert.Equal(4, Game.WarehouseData.GetItemNum(Wood));
        Assert.Equal((true, false), Workshop.Button(row.Execute));
    }

    [Fact]
    public void Trained_natives_of_three_batches_go_to_their_worker_count_and_show_as_owned()
    {
        Workshop.Recipe("Mic99001", WindowType.XLY, ("FoodMaterial", "0"), ("Output", "Amg102001"), ("OutputNum", "2"));
        // Three finished batches are written straight into the record. At 2 per batch they make 6,
        // which go to ManDic, the people's count.
        Game.CookData.Cooks["Mic99001"].OutputNum = 3;
        var row = Open(WindowType.XLY, "Mic99001");

        row.OnSelfClick();

        Assert.Equal(6, Game.ManData.ManDic["Amg102001"]);
        Assert.Equal("已拥有数量:6", row.Output!.text);
    }

    [Fact]
    public void A_crafted_weapon_arrives_as_units_of_full_durability_and_the_capacity_counts_those_units()
    {
        const string Axe = "Amg301002";
        Workshop.Recipe("Mic99001", WindowType.GJT, ("FoodMaterial", "0"), ("Output", Axe), ("OutputNum", "2"));
        var record = Game.CookData.Cooks["Mic99001"];
        record.OutputNum = 2;
        var row = Open(WindowType.GJT, "Mic99001");
        // Two batches of 2 axes need 4 places. With 3 the whole collection is refused and nothing
        // is delivered in part; with 4 the same click delivers all of them.
        Game.WarehouseData.GirdNum = 3;

        row.OnSelfClick();
        Assert.Equal(0, Game.WarehouseData.GetItemNum(Axe));

        Game.WarehouseData.GirdNum = 4;
        row.OnSelfClick();
        var durability = DataGenerateManager<EquipTableGenerate>.GetData(Axe).m_Durability;
        // Weapons are stored one entry per unit with the durability as value, so 4 axes are four
        // entries at the table's full durability.
        Assert.Equal(Enumerable.Repeat(durability, 4), Game.WarehouseData.EwraponlItems.Values);
        Assert.Equal(4, Game.WarehouseData.GetItemNum(Axe));
    }

    [Fact]
    public void A_row_whose_batch_time_passed_before_the_tick_rebuilds_the_rows_on_a_later_frame_at_most_once_a_game_second()
    {
        Workshop.Recipe("Mic99001", WindowType.GJT, ("CookTime", "10"), ("FoodMaterial", "0"));
        var record = Game.CookData.Cooks["Mic99001"];
        (record.IsSelfMotion, record.Times) = (true, 5);
        DoneAt(50);
        using var errors = new ErrorLog();

        Game.WindowType = WindowType.GJT;
        var window = (CookingWindow)UIManager.OpenUIWindow(nameof(CookingWindow));
        // Cells are compared by identity: a different first cell means the rows were rebuilt. This
        // one is taken before any frame is stepped.
        var built = FirstCell(window);
        m_shop.Host.Step();
        var rebuilt = FirstCell(window);
        // Ten more frames within the same game second must not rebuild again, or an overdue row
        // would remake the list on each frame.
        m_shop.Host.Step(10);

        Assert.NotEqual(built, rebuilt);
        Assert.Equal(rebuilt, FirstCell(window));
        DoneAt(51);
        m_shop.Host.StepSeconds(1.1f);
        Assert.NotEqual(rebuilt, FirstCell(window));
        Assert.Empty(errors.Errors);
    }

    // Every build of the rows makes their material cells anew.
    private static SceneObject FirstCell(CookingWindow window) => Workshop.Cells(Workshop.Row(window, "Mic10106").Content)[0].sceneObject;
}
