/*
 * Checks the handbook window's pages, sub-tabs, detail panels and closing against a small table
 * written for the purpose. The constructor prepares tables, pictures and window files first and
 * only then starts the slot and sets the window opener; Dispose resets the windows before it
 * disposes the world. Tests open the window through Open, call the click handlers directly and
 * step the clock where a page needs a frame to fill. The expected keys M1 to M5 in the test data
 * refer to the rows written in the constructor, so a change to a row means checking the data sets
 * too.
 */
using Engine;
using Game.Tests.game.model;

namespace Game.Tests.game.screens;

/// <summary>The handbook over a five-entry table, through the window manager on the headless clock.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class HandbookTests : IDisposable
{
    private readonly ModelWorld m_world;

    /// <summary>
    /// The order matters: the override and the copied tables must be in place before StartSlot, so
    /// that the slot and the windows opened later read these rows.
    /// </summary>
    public HandbookTests()
    {
        m_world = new ModelWorld();
        ShippedWindows.ResetWindows();
        // Type picks the page (1 Base, 2 Monster, 3 Equip), Subtype the sub-tab and Sort the place
        // in the list. key1 holds the places, key2 the season or time, key3 the items gained and
        // key4 the items yielded by destruction, with 0 for none. M1 and M3 share Sort 3 on
        // purpose, to test the order among equals.
        TableOverride.Write("ManualTable",
            "ID\tName\tType\tSubtype\tSort\tRelationId\tIcon\tkey1\tkey2\tkey3\tkey4",
            "type\tString\tInt\tInt\tInt\tString\tString\tStringArray\tString\tStringArray\tStringArray",
            "default\t0\t0\t0\t0\t0\t0\t0\t0\t0\t0",
            "M1\tberry\t1\t1\t3\tVeg110160\tVeg110160\tA|B\t全年\tAmg112001\t0",
            "M2\trocks\t1\t3\t1\tMin120101\tMin120101\tC\t全年\tAmg100002|Amg100003|Amg100004|Amg100001\tAmg100001",
            "M3\ttwigs\t1\t1\t3\tVeg110101\tVeg110101\tA\t全年\tNoSuchItem|Amg100001\t0",
            "M4\tfluff\t2\t1\t2\tAMM100001\tAMM100001\tD|E\t白天\tAmg112002\t0",
            "M5\tclub\t3\t1\t1\tAmg301001\tAmg301001\t营地\t0\tAmg301001\t0");
        // Runs after the override and copies over existing files, but ManualTable is not in its
        // list, so the five rows stay.
        CopyShipped();
        ShippedWindows.CopyIntoResources();
        m_world.StartSlot();
        m_world.Manager.WindowOpener = new UIWindowOpener();
        AudioPlayManager.Init();
        // A release start earlier in the run may have switched the log off; the detail cases read it.
        Debug.Enabled = true;
    }

    public void Dispose()
    {
        ShippedWindows.ResetWindows();
        m_world.Dispose();
    }

    // The entries name shipped collectables, items, sprites and texts.
    private static void CopyShipped()
    {
        var from = Path.Combine(global::Game.Tests.data.ShippedData.AssetsRoot, "Resources");
        foreach (var table in new[] { "CollectionTable", "ItemTable", "LangData_ChineseSimplified_default", "LangData_English_default" })
            File.Copy(Path.Combine(from, "Data", table + ".txt"), Path.Combine(Application.resourcesPath, "Data", table + ".txt"), true);
        Directory.CreateDirectory(Path.Combine(Application.resourcesPath, "Json"));
        File.Copy(Path.Combine(from, "Json", "LanguageConfig.json"), Path.Combine(Application.resourcesPath, "Json", "LanguageConfig.json"), true);
        foreach (var atlas in new[] { "WarehouseBtnIcon", "ItemIcon", "CollectionIcon", "MonsterIcon", "StoryUI", "MainUI", "BuildIcon", "ItemUI", "Condition", "SurvivorParts" })
        {
            var to = Directory.CreateDirectory(Path.Combine(Application.resourcesPath, "Art", atlas)).FullName;
            foreach (var file in Directory.GetFiles(Path.Combine(from, "Art", atlas)))
                File.Copy(file, Path.Combine(to, Path.GetFileName(file)), true);
        }
    }

    private static InputUIOnClickEvent Click(string widget) => new() { m_compName = widget };

    /// <summary>
    /// Steps one frame after opening, so that the first page has filled its list before a test
    /// reads or clicks its cells.
    /// </summary>
    private ManualWindow Open()
    {
        var manual = (ManualWindow)UIManager.OpenUIWindow(nameof(ManualWindow));
        m_world.Host.Step();
        return manual;
    }

    private static T Page<T>(ManualWindow manual, string page) where T : ManualPage => manual.GetGameObject(page).GetComponent<T>()!;

    /// <summary>
    /// Cells are reused and stay in resList when unused, so the hidden ones must be left out to get
    /// what the player sees.
    /// </summary>
    private static string[] Listed(ManualPage page) => page.resList.Where(c => c.sceneObject.activeSelf).Select(c => c.manualKey!).ToArray();

    /// <summary>
    /// Page, sub-tab and expected keys. Sub-tab 0 takes all rows of the page: for Base that is M2
    /// (Sort 1), then M1 and M3 (both 3) in table order. Sub-tab 2 matches no Base row and must
    /// give an empty list. The -1 stands for a page without sub-tabs and is never passed to a
    /// click.
    /// </summary>
    public static TheoryData<string, int, string[]> Filters => new()
    {
        { "Base", 0, ["M2", "M1", "M3"] },
        { "Base", 1, ["M1", "M3"] },
        { "Base", 2, [] },
        { "Base", 3, ["M2"] },
        { "Equip", 0, ["M5"] },
        { "Equip", 1, [] },
        { "Monster", -1, ["M4"] },
    };

    [Theory]
    [MemberData(nameof(Filters))]
    public void Each_page_and_sub_tab_lists_its_rows_by_sort_value_in_table_order_among_equals_and_reuses_its_cells(string page, int sub, string[] keys)
    {
        var manual = Open();
        // Base is already showing after opening; the other pages are switched on directly, without
        // their tab buttons, and get a frame to fill.
        if (page != "Base") manual.SetActive(page, true);
        m_world.Host.Step();
        var content = manual.GetGameObject(page).GetComponent<ManualPage>()!;

        if (content is ManualTabPage tabs) tabs.OnBtnClick(sub);

        Assert.Equal(keys, Listed(content));
        // The data list is checked beside the visible cells, so a leftover cell cannot hide a
        // wrong filter or the reverse.
        Assert.Equal(keys, content.manualList.Select(r => r.m_key).ToArray());
        // The page was filled once before the sub-tab click filled it again. More cells than the
        // page has rows (three for Base, one for the others) would mean that the second filling
        // made new ones.
        Assert.True(content.resList.Count <= (page == "Base" ? 3 : 1));
    }

    [Fact]
    public void A_tab_switch_swaps_the_tab_sprites_moves_the_buttons_between_on_and_off_and_hides_the_page_left_with_its_panel()
    {
        var manual = Open();
        var basePage = Page<BaseCon>(manual, "Base");
        // Opens the detail panel first, so that the later check proves the tab switch hid it and
        // not that it was never shown.
        basePage.resList[0].OnPointerClick(new PointerEventData());
        Assert.True(basePage.Tips!.activeSelf);

        manual.OnMonsterBtnClick(Click("MonsterBtn"));

        Assert.Equal(("IHmicon22", "Base_OFF"), (manual.GetImage("MonsterBtn").sprite!.name, manual.GetImage("BaseBtn").sprite!.name));
        Assert.Equal(("ON", "OFF", "OFF"), (manual.GetGameObject("MonsterBtn").transform.parent!.name,
            manual.GetGameObject("BaseBtn").transform.parent!.name, manual.GetGameObject("EquiplBtn").transform.parent!.name));
        Assert.Equal((false, true, false), (manual.GetGameObject("Base").activeSelf, manual.GetGameObject("Monster").activeSelf,
            manual.GetGameObject("Equip").activeSelf));
        Assert.False(basePage.Tips.activeSelf);

        // A second press on the tab already chosen comes before the way back, so the return to
        // Base is also checked after a repeated press.
        manual.OnMonsterBtnClick(Click("MonsterBtn"));
        manual.OnBaseBtnClick(Click("BaseBtn"));
        m_world.Host.Step();
        Assert.Equal(("Base_ON", "IHmicon11"), (manual.GetImage("BaseBtn").sprite!.name, manual.GetImage("MonsterBtn").sprite!.name));
        Assert.Equal(["M2", "M1", "M3"], Listed(basePage));
    }

    [Fact]
    public void The_equipment_sub_tabs_read_in_the_chosen_and_the_other_colour_and_swap_them_while_keeping_their_names()
    {
        var manual = Open();
        manual.OnEquiplBtnClick(Click("EquiplBtn"));
        m_world.Host.Step();
        var equip = Page<EquipCon>(manual, "Equip");
        // Reads the raw label with its colour markup, since the colour is what tells the chosen
        // sub-tab from the other; the name inside must stay unchanged when the colours swap.
        string Label(int i) => equip.btnList[i]!.transform.GetChild(0).GetComponent<Text>()!.text;

        Assert.Equal(("<color=#6D5200>武器</color>", "<color=#E0DBA8>装备</color>"), (Label(0), Label(1)));
        Assert.Equal("IHbu1", equip.btnList[0]!.GetComponent<Image>()!.sprite!.name);

        equip.OnBtnClick(1);

        Assert.Equal(("<color=#E0DBA8>武器</color>", "<color=#6D5200>装备</color>"), (Label(0), Label(1)));
        Assert.Equal("IHbu2", equip.btnList[0]!.GetComponent<Image>()!.sprite!.name);
    }

    /// <summary>
    /// The wielded id may be the bare item id or that id followed by an underscore and more.
    /// Amg3010011_5 begins with the same characters as Amg301001 but belongs to another item, so a
    /// plain prefix comparison would mark it wrongly. An empty id, with nothing wielded, must mark
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("Amg301001_12345", true)]
    [InlineData("Amg301001", true)]
    [InlineData("Amg3010011_5", false)]
    [InlineData("", false)]
    public void A_weapon_entry_is_marked_in_use_when_the_survivor_wields_one_of_its_items(string wielded, bool marked)
    {
        // Set before the window opens, so the equipment cell is filled with this weapon already in
        // hand.
        m_world.Manager.PlayerData.CurWeaponItem = new Item { goodsId = wielded };
        var manual = Open();
        manual.OnEquiplBtnClick(Click("EquiplBtn"));
        m_world.Host.Step();

        Assert.Equal(marked, Page<EquipCon>(manual, "Equip").resList[0].isHave!.sceneObject.activeSelf);
    }

    [Fact]
    public void An_equipment_entry_opens_the_item_tips_of_its_item_and_leaving_the_page_hides_them()
    {
        var manual = Open();
        manual.OnEquiplBtnClick(Click("EquiplBtn"));
        m_world.Host.Step();
        var equip = Page<EquipCon>(manual, "Equip");

        equip.resList[0].OnPointerClick(new PointerEventData());

        var tips = equip.Tips!.GetComponent<ItemTips>()!;
        Assert.True(equip.Tips.activeSelf);
        Assert.Equal("Amg301001", tips.itemTable!.m_key);
        // Leaves by the tab button and checks without stepping: the panel must go in the same call
        // as the page.
        manual.OnBaseBtnClick(Click("BaseBtn"));
        Assert.False(equip.Tips.activeSelf);
    }

    /// <summary>
    /// M2 lists four gains, but three cells are shown, and M3 names one item that does not exist
    /// beside one that does, so one cell is shown; both must log a line holding the entry's key. M1
    /// is the plain case that logs nothing. A key4 of 0 gives the label for things that cannot be
    /// destroyed.
    /// </summary>
    public static TheoryData<string, string, int, string, int, bool> Details => new()
    {
        // entry, notes, gain cells shown, destruction label, yield cells shown, a line logged
        { "M1", "所在： A B\n季节：全年", 1, "不可销毁物品", 0, false },
        { "M2", "所在： C\n季节：全年", 3, "销毁所得", 1, true },
        { "M3", "所在： A\n季节：全年", 1, "不可销毁物品", 0, true },
    };

    [Theory]
    [MemberData(nameof(Details))]
    public void A_collectable_detail_shows_its_places_and_items_within_its_cells_and_decides_its_destruction_label_once(
        string entry, string notes, int gains, string label, int yields, bool logged)
    {
        var manual = Open();
        var basePage = Page<BaseCon>(manual, "Base");
        // M2 goes first because it fills the panel most: three gains, one yield and the other
        // label. Opening the tested entry over it shows whether leftover cells or text are
        // cleared.
        basePage.resList.First(c => c.manualKey == "M2").OnPointerClick(new PointerEventData());
        var tips = basePage.Tips!.GetComponent<BaseTips>()!;
        // Starts listening only after the first opening, so that M2's own log line from that step
        // does not count for M1 or M3.
        using var log = new LogCapture();

        basePage.resList.First(c => c.manualKey == entry).OnPointerClick(new PointerEventData());

        Assert.Equal(notes, tips.des!.text);
        Assert.Equal(gains, tips.MainItems.Count(c => c!.activeSelf));
        Assert.Equal(label, tips.delectText!.text);
        Assert.Equal(yields, tips.DelectItems.Count(c => c!.activeSelf));
        Assert.Equal(logged, log.Messages.Any(m => m.Contains(entry, StringComparison.Ordinal)));
    }

    [Fact]
    public void A_monster_detail_reads_its_time_and_its_close_hides_it_and_its_cells()
    {
        var manual = Open();
        manual.OnMonsterBtnClick(Click("MonsterBtn"));
        m_world.Host.Step();
        var monsters = Page<MonsterCon>(manual, "Monster");
        monsters.resList[0].OnPointerClick(new PointerEventData());
        var tips = monsters.Tips!.GetComponent<MonsterTips>()!;

        Assert.Equal(("fluff", "所在： D E\n时间：白天", 1), (tips.Name!.text, tips.des!.text, tips.MainItems.Count(c => c!.activeSelf)));

        // Closing must also switch the item cells off, or the next entry shown in the same panel
        // could start with cells of this one.
        tips.OnBtnClick();
        Assert.False(monsters.Tips.activeSelf);
        Assert.All(tips.MainItems, c => Assert.False(c!.activeSelf));
    }

    [Fact]
    public void A_handbook_closed_by_its_button_hears_nothing_when_the_game_later_returns_to_the_title()
    {
        var manual = Open();
        // One subscription while open makes the zero at the end meaningful: it shows that the
        // count sees this window at all.
        Assert.Equal(1, Subscriptions.Of(UIEventType.CloseGameUI, manual));

        manual.OnCloseClick(Click("Close"));
        m_world.Host.Step();

        // The reference is still held here; a destroyed engine object converts to false, which is
        // how the test sees that the window is gone and not merely hidden.
        Assert.False(manual);
        Assert.Equal(0, Subscriptions.Of(UIEventType.CloseGameUI, manual));
    }
}
