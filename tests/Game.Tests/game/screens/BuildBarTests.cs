/*
 * Tests the main screen's building bar: how its catalogue is seeded, how tabs filter and sort it,
 * what the dot counts, how slides treat taps, what the requirement popup shows and how long icons
 * live. The tests call the window's handlers and init methods, then compare the catalogue records
 * in BuildListData with the icons in Game.BuildList and with the widgets. Setting stock does not
 * redraw the bar, so a tab click or InitBuildItem has to follow. Slides run on the host's time,
 * which the tests step by hand.
 */
using Engine;
using Game.Tests.game.model;

namespace Game.Tests.game.screens;

/// <summary>The main screen's building bar over slot 1: its catalogue and icons, tabs, dot, slides and requirement popup.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class BuildBarTests : IDisposable
{
    private readonly MainSlot m_slot = new(AppMode.Developing);

    private MainUiWindow Main => m_slot.Main;

    private static GameManager Game => MainSlot.Game;

    public void Dispose() => m_slot.Dispose();

    private static InputUIOnClickEvent Click(string widget) => new() { m_compName = widget };

    private Transform Content => Main.GetGameObject("Content").transform;

    /// <summary>
    /// Reads the children in sibling order and leaves out the inactive ones, so the result shows
    /// both the filter and the order on screen. An icon's object name is its building ID.
    /// </summary>
    private List<string> ShownIcons()
        => Content.Cast<Transform>().Where(t => t.sceneObject.activeSelf).Select(t => t.name).ToList();

    /// <summary>
    /// Replaces the count instead of adding to it, so Carry(item, 0) empties the stock. SetNum
    /// follows because the write goes straight into the dictionary.
    /// </summary>
    private static void Carry(string item, int count)
    {
        Game.WarehouseData.BaseItems[item] = count;
        Game.WarehouseData.SetNum();
    }

    [Fact]
    public void A_new_slot_seeds_one_record_per_building_from_its_first_level_and_never_again()
    {
        var rows = DataGenerateManager<BuildTableGenerate>.GetAllData();
        // Rows that are levels of one building share m_MainID, and a row without one stands under
        // its own key. Grouping keeps the table's order, so First is the level listed first.
        var firstLevels = rows.Values.GroupBy(r => r.m_MainID ?? r.m_key).Select(g => g.First().m_key).OrderBy(k => k).ToList();
        var catalogue = Game.BuildListData.BuildList;

        Assert.Equal(firstLevels, catalogue.Keys.OrderBy(k => k).ToList());
        Assert.All(catalogue.Values, kind => Assert.Equal(rows[kind.BuildID!].m_MaxNumber, kind.MaxNumber));
        var icons = Game.BuildList.Values.ToList();
        Assert.Equal(catalogue.Count, icons.Count);

        // 42 serves as a marker: a second seeding would put the table's maximum back. Comparing
        // the icon lists shows that the icons are kept as well and not made anew.
        catalogue.First().Value.MaxNumber = 42;
        Main.InitBuildItem();
        Assert.Equal(42, Game.BuildListData.BuildList.First().Value.MaxNumber);
        Assert.Equal(icons, Game.BuildList.Values.ToList());
    }

    [Theory]
    [InlineData(1, "ZiYuan")]
    [InlineData(2, "GongNeng")]
    public void A_tab_shows_its_kind_of_buildings_buildable_first_then_by_sort_from_sibling_0(int tab, string widget)
    {
        Carry("Amg100001", 40);
        Carry("Amg100002", 40);
        if (tab == 2) Main.OnGongNengClick(Click(widget));
        else
        {
            // The bar starts on tab 1, so the test goes to the other tab first. Otherwise the
            // click on ZiYuan would have nothing to switch.
            Main.OnGongNengClick(Click("GongNeng"));
            Main.OnZiYuanClick(Click(widget));
        }

        var expected = Game.BuildListData.BuildList.Values.Where(k => k.IsUpgrade == tab).ToList();
        Assert.NotEmpty(expected);
        Assert.Equal(expected.Select(k => k.BuildID), ShownIcons());
        // BuildSort is negated so that higher values come first, with Sort ascending among equals:
        // (1,5), (1,9), (0,2) become (-1,5), (-1,9), (0,2). The list is taken in the catalogue's
        // own order, so the catalogue itself must be sorted and not just the icons.
        var order = expected.Select(k => (-k.BuildSort, k.Sort)).ToList();
        Assert.Equal(order.OrderBy(o => o.Item1).ThenBy(o => o.Sort), order);
        // The shown icons must fill the sibling places from 0 without a gap, with hidden icons of
        // the other tab behind them.
        Assert.Equal(Enumerable.Range(0, expected.Count), ShownIcons().Select(id => Game.BuildList[id].transform.GetSiblingIndex()));
        Assert.Equal(tab, Main.BuildType);
    }

    [Fact]
    public void While_task_17_is_unfinished_both_tabs_ignore_clicks()
    {
        // The lock hangs on IsOver, not on the task's mere presence: the same click leaves tab 1
        // while it is false and switches to tab 2 once it is true.
        Game.GuideData.Tasks["17"] = new FGuideData { CompelGuideID = "17", CurGuideID = "Task01702", NextGuideID = "0" };
        Main.OnGongNengClick(Click("GongNeng"));
        Assert.Equal(1, Main.BuildType);

        Game.GuideData.Tasks["17"].IsOver = true;
        Main.OnGongNengClick(Click("GongNeng"));
        Assert.Equal((2, "BQzy1", "BQan1"), (Main.BuildType, Main.GetImage("ZiYuan").sprite!.name, Main.GetImage("GongNeng").sprite!.name));
    }

    [Fact]
    public void The_dot_sums_the_build_now_counts_of_the_shown_tab_only()
    {
        Carry("Amg100001", 8);
        Carry("Amg100002", 8);
        Main.InitBuildItem();

        // Adds up the numbers on the visible badges, so the window's total is checked against what
        // the player can read. Icons of the hidden tab drop out through ShownIcons.
        var counts = ShownIcons().Select(id => Game.BuildList[id].transform.Find("Badge")!)
            .Where(b => b.sceneObject.activeSelf).Sum(b => int.Parse(b.Find("Text")!.GetComponent<Text>()!.text, System.Globalization.CultureInfo.InvariantCulture));
        // Guards the comparison below, which would also hold if both sides were 0.
        Assert.True(counts > 0);
        Assert.Equal(counts, Main.buildNum);
        Assert.True(Main.GetGameObject("BuildDian").activeSelf);
        Assert.Equal(counts.ToString(System.Globalization.CultureInfo.InvariantCulture), Main.GetGameObject("BuildDian").transform.Find("Text")!.GetComponent<Text>()!.text);

        Carry("Amg100001", 0);
        Carry("Amg100002", 0);
        Main.InitBuildItem();
        Assert.Equal(0, Main.buildNum);
        Assert.False(Main.GetGameObject("BuildDian").activeSelf);
    }

    [Fact]
    public void A_second_tap_during_the_slide_is_dropped_and_a_tap_after_it_closes_the_bar()
    {
        Main.OnBuildClick(Click("BuildBtn"));
        // At 0.2 seconds the bar is still moving, so the tap must not close it. Another 0.3
        // seconds ends the slide at position zero, and from then on a tap counts. Closed, the bar
        // rests 370 lower.
        m_slot.Host.StepSeconds(0.2f);
        Main.OnBuildClick(Click("BuildBtn"));
        Assert.True(Main.IsBuildOpen);

        m_slot.Host.StepSeconds(0.3f);
        Assert.Equal(Vector2.zero, Main.GetRectTransform("ScrollViewPos").anchoredPosition);
        Main.OnBuildClick(Click("BuildBtn"));
        Assert.False(Main.IsBuildOpen);
        m_slot.Host.StepSeconds(0.5f);
        Assert.Equal(new Vector2(0, -370), Main.GetRectTransform("ScrollViewPos").anchoredPosition);
        Assert.False(Main.GetGameObject("BuildListBG").activeSelf);
    }

    [Fact]
    public void A_close_during_the_slide_in_slides_the_bar_out_and_puts_its_background_away()
    {
        Main.OnBuildClick(Click("BuildBtn"));
        m_slot.Host.StepSeconds(0.1f);
        // Unlike a tap, this event must work in the middle of a slide. The bar has to reach its
        // closed place, and fDblclick must end up true although the slide-in was cut short.
        GlobalEvent.DispatchEvent(UIEventType.HideBuildScrollView);
        m_slot.Host.StepSeconds(0.6f);

        Assert.False(Main.IsBuildOpen);
        Assert.True(Main.fDblclick);
        Assert.False(Main.GetGameObject("BuildListBG").activeSelf);
        Assert.Equal(new Vector2(0, -370), Main.GetRectTransform("ScrollViewPos").anchoredPosition);
    }

    /// <summary>
    /// Builds a table row by hand so that the popup depends only on the given cells. A cell is
    /// "item,count", and "0" stands for no requirement.
    /// </summary>
    private static BuildTableGenerate Needs(params string[] cells)
        => new() { m_key = "Arc100001", m_IsOpen = 1, m_Des = "d", m_Requirement = cells };

    /// <summary>
    /// Hidden rows stay in upGradeInfos for later use, so only active ones count as shown.
    /// </summary>
    private List<(string name, string text)> Rows()
        => Main.upGradeInfos.Where(r => r.gameObject.activeSelf)
            .Select(r => (r.gameObject.transform.Find("Name")!.GetComponent<Text>()!.text, r.gameObject.transform.Find("Text")!.GetComponent<Text>()!.text))
            .ToList();

    [Fact]
    public void The_popup_grows_by_60_a_cell_compares_people_with_the_population_and_reuses_its_rows()
    {
        // Amg101001 is measured against the population and not the warehouse: 3 of 5 falls short
        // and is coloured, while 2 of 2 is enough and stays plain.
        MainSlot.Data.Population = 3;
        Carry("Amg100002", 2);
        var viewport = (RectTransform)Main.GetGameObject("UpGradeScroll").transform.GetChild(0);

        Main.InitUpGrade(Needs("Amg101001,5", "Amg100002,2"), Vector3.zero);
        // The height is 160 plus 60 for each cell: 280 for two, 220 for one, 340 for three. A "0"
        // cell adds its 60 although it shows no row.
        Assert.Equal(new Vector2(350, 280), viewport.sizeDelta);
        Assert.Equal(["<color=#FF8972>3</color>/5", "2/2"], Rows().Select(r => r.text));

        Main.InitUpGrade(Needs("0"), Vector3.zero);
        Assert.Equal(new Vector2(350, 220), viewport.sizeDelta);
        Assert.Empty(Rows());

        Main.InitUpGrade(Needs("0", "Amg100002,1", "Amg100001,9"), Vector3.zero);
        Assert.Equal(new Vector2(350, 340), viewport.sizeDelta);
        // Popups of two, one and three cells leave three rows in all, so earlier rows were reused.
        // Row and cell share an index: the "0" cell keeps row 0 hidden, and rows 1 and 2 show.
        Assert.Equal(3, Main.upGradeInfos.Count);
        Assert.Equal([1, 2], Enumerable.Range(0, 3).Where(i => Main.upGradeInfos[i].gameObject.activeSelf));
        Assert.Equal(["2/1", "<color=#FF8972>0</color>/9"], Rows().Select(r => r.text));
    }

    [Fact]
    public void The_open_bar_and_a_three_row_popup_over_its_first_icon_keep_the_layout()
    {
        Main.OnBuildClick(Click("BuildBtn"));
        m_slot.Host.StepSeconds(0.5f);
        var first = Game.BuildList[ShownIcons()[0]];

        // The icon's position is read inside the callback, so the popup opens where the icon is at
        // that moment and not where it was before.
        WindowLayout.AssertEverywhere(m_slot.Host, Main,
            () => Main.InitUpGrade(Needs("Amg101001,5", "Amg100001,4", "Amg100002,4"), first.transform.position));
    }

    [Fact]
    public void A_malformed_requirement_cell_is_logged_and_skipped_and_the_other_rows_show()
    {
        using var log = new LogRecorder();
        Carry("Amg100002", 1);

        // The first cell lacks a count and the second has one that is no number. Each logs one
        // error, which makes two, and neither stops the valid third cell from showing 1/1.
        Main.InitUpGrade(Needs("Amg100001", "Amg100002,x", "Amg100002,1"), Vector3.zero);

        Assert.Equal(["1/1"], Rows().Select(r => r.text));
        Assert.Equal(2, log.Of(LogType.Error).Count(m => m.Contains("not an item and a count", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_destroyed_main_screen_takes_its_icons_along_and_the_next_one_makes_new_ones()
    {
        // An old icon is kept for the last assert, which shows that it was not carried over to the
        // new window. The step after the destroy comes before the check that the icon list is
        // empty.
        var old = Game.BuildList.Values.First();
        UIManager.DestroyUI(Main);
        m_slot.Host.Step();
        Assert.Empty(Game.BuildList);

        UIManager.OpenUIWindow(nameof(MainUiWindow));
        m_slot.Host.Step();
        // The new window is fetched from the UI manager because Main still gives the destroyed
        // one.
        var main = (MainUiWindow)UIManager.GetUI(nameof(MainUiWindow))!;
        Assert.NotSame(Main, main);
        Assert.Equal(Game.BuildListData.BuildList.Count, Game.BuildList.Count);
        Assert.All(Game.BuildList.Values, icon => Assert.True(icon && icon.transform.IsChildOf(main.transform)));
        Assert.DoesNotContain(old, Game.BuildList.Values);
    }

    [Fact]
    public void Each_icons_count_lies_clear_of_its_picture()
    {
        Main.ShowBuildScrollView();
        // The wait outlasts the slide, and the refresh brings the world rectangles up to date.
        // Without them the overlap check could measure a layout that is still changing.
        m_slot.Host.StepSeconds(1f);
        UIScene.Refresh();

        foreach (var cell in Content.Cast<Transform>().Where(t => t.sceneObject.activeSelf).Select(t => t.GetComponent<BuildIconDrag>()!))
        {
            var count = ((RectTransform)cell.NumBGImg!.transform).worldRect;
            var picture = ((RectTransform)cell.IconImg!.transform).worldRect;
            Assert.False(count.Overlaps(picture), $"{cell.name}: the count {count} covers the picture {picture}");
        }
    }
}
