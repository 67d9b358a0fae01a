/*
 * Checks the science tree window, its nodes and its detail panel against a running game slot.
 * Several tests write a table row such as Tec199001 through Workshop.Science, open the window,
 * point the record in slot 1 of the survival tab at that row, then call the node's or the panel's
 * handlers directly. Results are read back both from the game data (science records, building
 * catalogue, goods, warehouse) and from the widgets. The game is reached through statics, so the
 * class runs in the shared-state collection, and xUnit gives each test case its own Workshop,
 * disposed afterwards.
 */
using Engine;
using Game.Tests.game.model;

namespace Game.Tests.game.screens;

/// <summary>The science tree, its detail panel and research, opened for real in a running slot.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class ScienceWindowTests : IDisposable
{
    /// <summary>
    /// Seconds of game time in one day. Day divides by it as integers, so 1439 is still day 2 and
    /// 1440 is day 3.
    /// </summary>
    private const int DaySeconds = 480;

    private readonly Workshop m_shop = new();

    public void Dispose() => m_shop.Dispose();

    private static GameManager Game => Workshop.Game;

    private static ScienceData Science => Game.ScienceData;

    /// <summary>Both day counts the research screens meet: the game time and the slot's stored day.</summary>
    private static void Day(int gameTime)
    {
        // The two counts must move together: a test that set just one could have the tree and the
        // panel judge different days.
        Game.PlayerData.GameTime = gameTime;
        MainSlot.StoredDay = gameTime / DaySeconds;
    }

    [Fact]
    public void The_first_opening_makes_one_record_a_slot_from_the_first_row_of_that_slot_and_every_node_shows_one()
    {
        // Opened before the window, so errors logged while the tree is being built are caught too.
        using var errors = new ErrorLog();
        var window = m_shop.OpenScience();

        // GroupBy keeps the table's order, so First is the topmost row of each tab (m_Classify)
        // and slot (m_Classify1) pair. The query is lazy and runs again at each use below.
        var first = DataGenerateManager<ScienceTableGenerate>.GetAllData().Values.GroupBy(r => (r.m_Classify, r.m_Classify1)).Select(g => g.First());
        Assert.Equal(first.Where(r => r.m_Classify == 1).Select(r => r.m_key), Science.Survivals.Values.Select(r => r.ScienceID));
        var tree = window.SurvivalBodys.Concat(window.ManageBodys).Concat(window.LivelihoodBodys).Concat(window.TechnologyBodys);
        // Both sides are sorted because the nodes are joined tab by tab, while the groups follow
        // the table. Equal lists also prove that no row is shown twice and no node is left without
        // a record.
        Assert.Equal(first.Select(r => r.m_key).Order(), tree.Select(n => n.ScienceData!.ScienceID!).Order());
        var axes = Science.Technologys[4];
        Assert.Equal("Tec403001|Tec411001|", axes.PreId);
        Assert.Empty(errors.Errors);
    }

    /// <summary>
    /// The row asks for 3 days, which is 1440 seconds. At 1439 an available record (State 1) still
    /// gets the locked frame and no level text; one second later it gets both the open frame and
    /// its level.
    /// </summary>
    [Theory]
    [InlineData(1439, "tecicon004", "")]
    [InlineData(1440, "tecicon003", "<color=#406071>I</color>")]
    public void An_available_science_looks_locked_until_its_day(int gameTime, string frame, string level)
    {
        Workshop.Science("Tec199001", ("PreId", "0"), ("Lifetime", "3"));
        var window = m_shop.OpenScience();
        var node = window.SurvivalBodys[0];
        Day(gameTime);
        // Slot numbers start at 1 and the node array at 0, so Survivals[1] is the record behind
        // SurvivalBodys[0]. The stored record itself is changed, so the slot and the node speak of
        // the same science.
        var record = Science.Survivals[1];
        (record.ScienceID, record.State) = ("Tec199001", 1);

        node.InitInfo(record, null, null);

        Assert.Equal((frame, level), (node.BG!.sprite!.name, node.LV!.text));
    }

    [Fact]
    public void The_requirement_lines_number_the_days_then_each_prerequisite()
    {
        // One PreId holds two kinds of prerequisite: a population of 10, then two of an item,
        // quoted because its own text contains a comma. The day line comes first, so they are
        // numbered 2 and 3.
        Workshop.Science("Tec199001", ("Lifetime", "5"), ("PreType", "3"), ("PreId", "Amg101001,10|\"Amg100001,2\""));
        Workshop.Science("Tec199002", ("PreId", "0"));

        Assert.Equal($"1: 需要存活5天\n2: 需要人口达到10\n3: 需要解锁{TableText.Name(DataGenerateManager<ItemTableGenerate>.GetData("Amg100001"))}2\n",
            ScienceDetail.NeedLines(DataGenerateManager<ScienceTableGenerate>.GetData("Tec199001")));
        // A PreId of "0" means no prerequisite and adds no line, yet the day line is still written
        // for zero days.
        Assert.Equal("1: 需要存活0天\n", ScienceDetail.NeedLines(DataGenerateManager<ScienceTableGenerate>.GetData("Tec199002")));
    }

    /// <summary>
    /// The day needed is 5 and reaching it is enough. State 0 stays closed although the day has
    /// come, and state 2 reads as researched even on day 0, with the button off so that it cannot
    /// be pressed again.
    /// </summary>
    [Theory]
    [InlineData(1, 4, "不可研究", false)]
    [InlineData(1, 5, "研究", true)]
    [InlineData(0, 5, "不可研究", false)]
    [InlineData(2, 0, "已研究", false)]
    public void The_research_button_follows_the_state_and_the_day(int state, int day, string label, bool interactable)
    {
        var row = Workshop.Science("Tec199001", ("Lifetime", "5"), ("PreId", "0"));
        var detail = m_shop.OpenScience().ScienceDetail!;
        Day(day * DaySeconds);

        detail.SetDetail(new FScience { ID = 1, Classify = 1, ScienceID = "Tec199001", State = state }, row);

        Assert.Equal((label, interactable), (detail.ResearchText!.text, detail.ResearchBtn!.interactable));
    }

    /// <summary>
    /// Six goods are stored. Against a cost of 7 the count is coloured as a shortage; the buff
    /// lowers that cost to 6, which the stock just meets, so the colour goes. A cost of 3 shows the
    /// full stock of 6, not a count capped at the cost.
    /// </summary>
    [Theory]
    [InlineData("", 7, "<color=#711A1F>6</color>/7")]
    [InlineData("Buff20001", 7, "6/6")]
    [InlineData("", 3, "6/3")]
    public void A_cost_cell_counts_the_stored_goods_against_the_cost_less_the_visiting_natives_discount(string buff, int cost, string line)
    {
        Workshop.Science("Tec199001", ("UseProps", $"Amg100001,{cost}"));
        Workshop.Hold("Amg100001", 4, 6);
        Game.PlayerData.NPCBuffID = buff;
        var discount = DataGenerateManager<BuffTableGenerate>.GetData("Buff20001").m_effectParam1[0];
        // Pins the buff's shipped parameter, so a change in the table fails here by name and not
        // as a puzzling cost in the cell.
        Assert.Equal(2000, discount);
        var detail = m_shop.OpenScience().ScienceDetail!;

        detail.SetDetail(new FScience { ID = 1, Classify = 1, ScienceID = "Tec199001" }, DataGenerateManager<ScienceTableGenerate>.GetData("Tec199001"));

        // The row has a single cost, so the first child of the content is its cell.
        var cell = detail.ContentRect!.transform.GetChild(0).sceneObject.GetComponent<ScienceItem>()!;
        Assert.Equal(line, cell.Num!.text);
    }

    [Fact]
    public void A_held_press_on_a_cost_shows_its_tip_and_a_drag_begun_before_then_shows_none()
    {
        var window = m_shop.OpenScience();
        window.SurvivalBodys[0].OnClick();
        var cell = window.ScienceDetail!.ContentRect!.transform.GetChild(0).sceneObject.GetComponent<ScienceItem>()!;
        var tips = window.GetGameObject("ItemTips");

        cell.OnPointerDown(new PointerEventData());
        // The drag starts before any time has passed, so it has to cancel the tip that the press
        // would have brought up within the 0.3 seconds stepped next.
        cell.OnBeginDrag(new PointerEventData());
        m_shop.Host.StepSeconds(0.3f);
        Assert.Equal((OptState.Drag, false), (cell.OptState, tips.activeSelf));
        // Both the drag and the press are ended, so the second press starts afresh and its tip
        // cannot be blamed on the first.
        cell.OnEndDrag(new PointerEventData());
        cell.OnPointerUp(new PointerEventData());

        cell.OnPointerDown(new PointerEventData());
        m_shop.Host.StepSeconds(0.3f);
        Assert.True(tips.activeSelf);
        Assert.Equal("获取方式 :  采集资源获得", window.GetText("TipsMode").text);
        cell.OnPointerUp(new PointerEventData());
        Assert.False(tips.activeSelf);
    }

    [Fact]
    public void Researching_a_final_science_raises_the_catalogue_maxima_spends_nothing_and_shows_it_researched()
    {
        // Type1 and Type2 are read in pairs, so Arc100012 gains 1 and Arc100005 gains 2. The
        // asserts leave the third pair's own effect unchecked, but the research must still
        // complete with it in the list.
        Workshop.Science("Tec199001", ("Upgrade", "0"), ("SType", "1"), ("Type1", "Arc100012|Arc100005|Arc199999"), ("Type2", "1|2|3"),
            ("CanUnlockID", "0"), ("PreId", "0"), ("Lifetime", "0"), ("UseProps", "Amg100001,5"));
        // The stock covers the cost of 5 ten times over, so a count still at 50 afterwards shows
        // that nothing was taken, not that the goods were lacking.
        Workshop.Hold("Amg100001", 0, 50);
        var window = m_shop.OpenScience();
        var record = Science.Survivals[1];
        (record.ScienceID, record.State) = ("Tec199001", 1);
        // ToArray matters: a lazy query would read the maxima after the research and compare the
        // new values with themselves.
        var maxima = new[] { "Arc100012", "Arc100005" }.Select(id => Game.BuildListData.BuildList[id].MaxNumber).ToArray();
        var node = window.SurvivalBodys[0];
        // The node must take the changed record before the click, because the click opens the
        // panel on what the node holds.
        node.InitInfo(record, null, null);
        node.OnClick();

        window.ScienceDetail!.OnResearchClick();

        Assert.Equal([maxima[0] + 1, maxima[1] + 2], new[] { "Arc100012", "Arc100005" }.Select(id => Game.BuildListData.BuildList[id].MaxNumber));
        Assert.Equal(50, Game.WarehouseData.GetItemNum("Amg100001"));
        Assert.Contains("Tec199001", Science.StudyScienceIDs);
        Assert.Equal((2, "已研究", false), (Science.Survivals[1].State, window.ScienceDetail.ResearchText!.text, window.ScienceDetail.ResearchBtn!.interactable));
        Assert.Equal("tecicon002", node.BG!.sprite!.name);
    }

    [Fact]
    public void A_levelled_science_with_no_next_level_is_researched_once_and_its_effect_applies_once()
    {
        // Upgrade is 1 but CanUnlockID is "0", so there is no next level to put into the slot and
        // the record has to end as researched.
        Workshop.Science("Tec199001", ("Upgrade", "1"), ("SType", "1"), ("Type1", "Arc100012"), ("Type2", "2"), ("CanUnlockID", "0"), ("PreId", "0"));
        var detail = m_shop.OpenScience().ScienceDetail!;
        var record = Science.Survivals[1];
        (record.ScienceID, record.State) = ("Tec199001", 1);
        var max = Game.BuildListData.BuildList["Arc100012"].MaxNumber;
        detail.SetDetail(record, DataGenerateManager<ScienceTableGenerate>.GetData("Tec199001"));

        detail.OnResearchClick();
        // The second press meets a record already in state 2 and must do nothing. Were the effect
        // applied again, the maximum would rise by 4 instead of 2.
        detail.OnResearchClick();

        Assert.Equal(max + 2, Game.BuildListData.BuildList["Arc100012"].MaxNumber);
        Assert.Equal(2, Science.Survivals[1].State);
    }

    [Fact]
    public void Researching_a_level_puts_its_next_level_into_the_slot_and_the_panel_shows_it()
    {
        var window = m_shop.OpenScience();
        Day(0);
        var node = window.SurvivalBodys[0];
        node.OnClick();
        Assert.Equal("研究", window.ScienceDetail!.ResearchText!.text);

        window.ScienceDetail.OnResearchClick();

        // The slot keeps its number while its record moves on to the next level, back in state 0.
        // That is why the panel and the node, which looked open a moment ago, both show the locked
        // look again.
        Assert.Equal("Tec111001", Science.Survivals[1].ScienceID);
        Assert.Equal(("Tec111001", 0), (window.ScienceDetail.ScienceData!.ScienceID, window.ScienceDetail.ScienceData.State));
        Assert.Equal("不可研究", window.ScienceDetail.ResearchText.text);
        Assert.Equal("tecicon004", node.BG!.sprite!.name);
    }

    /// <summary>
    /// Expected entries read id:type:multiple:number. Kind 5 writes the multiple: the existing
    /// Amg112004 goes from 1 to 2 and Amg112005 is created with 3. Kind 10 writes the number: two
    /// ids but one value make one pair, so Amg112005 gets 4, Amg112006 gets no record and Amg112004
    /// keeps its 1.
    /// </summary>
    public static TheoryData<string, string, string, string, string[]> GoodsEffects => new()
    {
        { "5", "Amg112004|Amg112005", "2|3", "0", ["Amg112004:5:2:0", "Amg112005:5:3:0"] },
        { "10", "Amg112005|Amg112006", "4", "1", ["Amg112004:5:1:0", "Amg112005:10:0:4"] },
    };

    [Theory]
    [MemberData(nameof(GoodsEffects))]
    public void Goods_effects_set_their_records_creating_a_missing_one_and_walk_only_the_pairs_given(string kind, string ids, string values,
        string more, string[] expected)
    {
        Workshop.Science("Tec199001", ("Upgrade", "0"), ("SType", kind), ("Type1", ids), ("Type2", values), ("Type3", more), ("Type4", more),
            ("CanUnlockID", "0"));
        // Seeds one record, so the first case covers overwriting and creating in a single run.
        Game.GoodsData.SetValue(new FGoodsData { GoodsID = "Amg112004", Type = "5", Multiple = 1 });
        var detail = m_shop.OpenScience().ScienceDetail!;
        var record = Science.Survivals[1];
        (record.ScienceID, record.State) = ("Tec199001", 1);
        detail.SetDetail(record, DataGenerateManager<ScienceTableGenerate>.GetData("Tec199001"));

        detail.OnResearchClick();

        Assert.Equal(expected, Game.GoodsData.GoodsDic.Values.Select(g => $"{g.GoodsID}:{g.Type}:{g.Multiple}:{g.Number}").Order());
    }

    [Fact]
    public void A_gap_in_a_tabs_slot_numbers_leaves_that_node_as_it_was()
    {
        var window = m_shop.OpenScience();
        var record = Science.Survivals[2];
        // Moving the record from key 2 to key 9 keeps the dictionary's count but breaks its run of
        // numbers, so a walk from 1 up to the count would meet a missing key.
        Science.Survivals.Remove(2);
        Science.Survivals[9] = record;
        // Opened after the window, so it records just what the second InitScience logs.
        using var errors = new ErrorLog();

        window.InitScience();

        Assert.Empty(errors.Errors);
        Assert.Equal("Tec101001", window.SurvivalBodys[0].ScienceData!.ScienceID);
    }

    [Fact]
    public void Closing_by_its_button_announces_the_technology_closed_and_the_title_status_closes_it_quietly()
    {
        var window = m_shop.OpenScience();
        window.OnCloseClick(new InputUIOnClickEvent { m_compName = "Close" });
        m_shop.Host.Step(2);
        Assert.Equal(1, m_shop.Events.Count(UIEventType.CloseTechnology));
        // The reference is still held here, so the window is tested through its conversion to
        // bool, which turns false once the engine has destroyed it.
        Assert.False((bool)window);

        // Forgets the announcement of the first closing; otherwise the count of 0 below could not
        // hold.
        m_shop.Events.Clear();
        window = m_shop.OpenScience();
        GlobalEvent.DispatchEvent(UIEventType.CloseGameUI);
        m_shop.Host.Step(2);
        Assert.Equal(0, m_shop.Events.Count(UIEventType.CloseTechnology));
        Assert.False((bool)window);
    }
}
