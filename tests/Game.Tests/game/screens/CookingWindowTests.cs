/*
 * Checks what the production window and its recipe rows show for a given state of the slot: title,
 * locks, materials, timers, stat lines, owned counts and tips. A test writes its recipe through
 * Workshop.Recipe, sets goods, game time or the recipe's record, and only then opens the window,
 * so the first layout already reflects that state. Later changes reach the rows through
 * RefreshCookingInfo or by stepping the host a little over a second. The Workshop field owns the
 * slot and the host, and the static Game property reaches the same slot.
 */
using Engine;
using Game.Tests.game.model;

namespace Game.Tests.game.screens;

/// <summary>The production window and its recipe rows, opened for real in a running slot on the headless clock.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class CookingWindowTests : IDisposable
{
    private readonly Workshop m_shop = new();

    public void Dispose() => m_shop.Dispose();

    private static GameManager Game => Workshop.Game;

    /// <summary>
    /// Kind, title and icon. A null means that the window leaves what its template carries, so kind
    /// 9 keeps both.
    /// </summary>
    public static TheoryData<int, string?, string?> Titles => new()
    {
        { 11, "医务室", null },
        { 13, "烹饪台", "PRT" },
        { 10, "工具台", "GJT" },
        { 9, null, null },
    };

    [Theory]
    [MemberData(nameof(Titles))]
    public void Each_workshop_kind_has_its_title_and_icon_and_lists_its_own_recipes(int kind, string? title, string? icon)
    {
        // Gives the kind a known recipe, so its list cannot be empty when the first row is read
        // below.
        Workshop.Recipe("Mic99001", (WindowType)kind);
        // The defaults are read from the shipped template, so the null cases follow the asset and
        // need no text repeated here.
        var template = Template.Parse(File.ReadAllText(Path.Combine(data.ShippedData.AssetsRoot, "Resources", "UI", "CookingWindow.json")), "t")
            .Instantiate();
        var templateTitle = template.transform.Find("Panel/Title")!.sceneObject.GetComponent<Text>()!.text;
        var templateIcon = template.transform.Find("Panel/Icon")!.sceneObject.GetComponent<Image>()!.sprite!.name;

        using var errors = new ErrorLog();
        var window = m_shop.OpenWorkshop((WindowType)kind);

        Assert.Equal(title ?? templateTitle, window.GetText("Title").text);
        Assert.Equal(icon ?? templateIcon, window.GetImage("Icon").sprite!.name);
        // Keeps the order of the Cooks keys; the comparison below therefore checks the order of
        // the rows as well as their selection.
        var expected = Game.CookData.Cooks.Keys.Where(k => DataGenerateManager<CookTableGenerate>.GetData(k).m_Type == kind);
        Assert.Equal(expected, window.CookingInfos.Select(r => r.CookTable!.m_key));
        Assert.Equal("Mic99001", window.CookingInfos[0].CookTable!.m_key);
        Assert.Empty(errors.Errors);
    }

    /// <summary>
    /// LockType, LockNum, whether the test meets the condition, and whether the row ends unlocked.
    /// Rule "0" has nothing to meet, so it stays locked even with met set to true.
    /// </summary>
    public static TheoryData<string, string, bool, bool> Locks => new()
    {
        { "1", "Tec101002", false, false },
        { "1", "Tec101002", true, true },
        { "2", "Amg100001", false, false },
        { "2", "Amg100001", true, true },
        { "0", "0", true, false },
    };

    [Theory]
    [MemberData(nameof(Locks))]
    public void A_locked_recipe_shows_the_lock_and_greys_both_buttons_until_its_science_or_item_unlocks_it(
        string rule, string key, bool met, bool unlocked)
    {
        // Asks for no materials, so a grey button can come only from the lock.
        Workshop.Recipe("Mic99001", WindowType.GJT, ("IsUnLock", "False"), ("LockType", rule), ("LockNum", key), ("FoodMaterial", "0"));
        if (met && rule == "1") Game.ScienceData.SetStudyScienceValue(key);
        if (met && rule == "2") Workshop.Hold(key, 0, 1);

        var row = Workshop.Row(m_shop.OpenWorkshop(WindowType.GJT), "Mic99001");

        Assert.Equal(unlocked ? "Amg110003" : "Lock", row.Icon!.sprite!.name);
        // The pair is clickable, then greyed, so an unlocked button must read true, false.
        Assert.Equal(unlocked ? (true, false) : (false, true), Workshop.Button(row.Execute));
        Assert.Equal(unlocked ? (true, false) : (false, true), Workshop.Button(row.SelfImg));
    }

    [Fact]
    public void Materials_show_held_against_needed_and_a_short_one_greys_the_row_with_the_start_label_in_grey()
    {
        // A bar parts the materials and a comma parts item from amount; the second entry also
        // carries quotes, which the row has to cope with.
        Workshop.Recipe("Mic99001", WindowType.GJT, ("FoodMaterial", "Amg100001,5|\"Amg101001,2\""));
        // The two amounts count together: 1 + 2 = 3 held against 5 needed, which turns the number
        // red.
        Workshop.Hold("Amg100001", 1, 2);
        // The second material, Amg101001, is counted from the idle natives, giving 2 / 2. One
        // short material is still enough to grey the row.
        Game.PlayerData.IdlerNumber = 2;

        var row = Workshop.Row(m_shop.OpenWorkshop(WindowType.GJT), "Mic99001");

        var cells = Workshop.Cells(row.Content);
        Assert.Equal(["<color=#DC3300>3</color> <color=#464C15>/ 5</color>", "<color=#F2EEB4>2</color> <color=#464C15>/ 2</color>"],
            cells.Select(c => c.Amount!.text));
        Assert.Equal((false, true), Workshop.Button(row.Execute));
        Assert.Equal((false, true), Workshop.Button(row.SelfImg));
        Assert.Equal("<color=#3F3F3F>开始制造</color>", row.ExecuteText!.text);
        // Only the start label changes colour on a shortage; this one stays plain although its
        // button is grey.
        Assert.Equal("自动生产", row.SelfText!.text);

        // Adds to what is held: 3 + 2 = 5, exactly the need, so an equal amount is enough.
        Workshop.Hold("Amg100001", 0, 2);
        row.CookingWindow!.RefreshCookingInfo();
        Assert.Equal("<color=#773800>开始制造</color>", row.ExecuteText.text);
        Assert.Equal((true, false), Workshop.Button(row.Execute));
        // The refresh must reuse or replace the cells; appending them would leave four.
        Assert.Equal(2, Workshop.Cells(row.Content).Count);
    }

    [Theory]
    [InlineData(1, "需要闲置人数:<color=#FF0000>1</color>/2", false)]
    [InlineData(2, "需要闲置人数:2/2", true)]
    public void The_hunters_hut_counts_idle_natives_lists_every_catch_and_offers_no_automatic_production(int idle, string line, bool enough)
    {
        // For this kind FoodMaterial is a bare number of idle natives. Output and OutputNum are
        // split on the bar and matched by position, giving x4 and x2; the second catch is listed
        // although its OutputPro is only half the first one's.
        Workshop.Recipe("Mic99001", WindowType.LRXW, ("FoodMaterial", "2"), ("Output", "Amg112002|Amg100007"), ("OutputNum", "4|2"),
            ("OutputPro", "10000|5000"), ("LockNum", "Tec101002|Tec101003"));
        Game.PlayerData.IdlerNumber = idle;

        var row = Workshop.Row(m_shop.OpenWorkshop(WindowType.LRXW), "Mic99001");

        Assert.Equal(line, row.Output!.text);
        Assert.Equal(enough, Workshop.Button(row.Execute).Clickable);
        // Holds in both cases, so having enough idle natives does not open automatic production.
        Assert.False(Workshop.Button(row.SelfImg).Clickable);
        Assert.True(row.Harvest!.activeSelf);
        Assert.Equal(["x4", "x2"], Workshop.Cells(row.HarvestContent).Select(c => c.Amount!.text));
    }

    [Fact]
    public void A_job_of_60_seconds_started_at_100_counts_down_and_is_done_at_160()
    {
        Workshop.Recipe("Mic99001", WindowType.GJT, ("CookTime", "60"), ("FoodMaterial", "0"));
        Game.PlayerData.GameTime = 100;
        var window = m_shop.OpenWorkshop(WindowType.GJT);
        var row = Workshop.Row(window, "Mic99001");
        Assert.Equal(("所需耗时60秒", 0f), (row.Time!.text, row.TimeAmount!.fillAmount));

        row.OnExecuteClick();
        // Times holds the moment the job ends, not the time left: 100 + 60 = 160.
        Assert.Equal(160, Game.CookData.Cooks["Mic99001"].Times);
        Assert.Equal("制造中", row.ExecuteText!.text);
        // The image is hidden while the job runs and comes back at the end with the End_ON sprite.
        Assert.False(row.Execute!.sceneObject.activeSelf);

        Game.PlayerData.GameTime = 130;
        // Game time is set by hand; the step just over a second gives the row time to refresh. At
        // 130 there are 160 - 130 = 30 seconds left, and 30 of 60 fills half the bar.
        m_shop.Host.StepSeconds(1.05f);
        Assert.Equal(("剩余时间: 30秒", 0.5f), (row.Time.text, row.TimeAmount.fillAmount));

        // Exactly the end time already counts as done.
        Game.PlayerData.GameTime = 160;
        m_shop.Host.StepSeconds(1.05f);
        Assert.Equal(("完成", 1f), (row.Time.text, row.TimeAmount.fillAmount));
        Assert.Equal("<color=#F2FF69>拾取</color>", row.ExecuteText.text);
        Assert.Equal(("End_ON", true), (row.Execute.sprite!.name, row.Execute.sceneObject.activeSelf));
    }

    public static TheoryData<string, bool, int, int, string, bool, string, bool> States => new()
    {
        // state: the record's IsSelfMotion, Times (from now) and OutputNum; Execute's label and clickability, SelfText and SelfImg's
        { "automatic running", true, 10, 0, "", false, "停止", true },
        { "batches waiting", false, 0, 2, "", false, "拾取", true },
        { "idle, enough", false, 0, 0, "<color=#773800>开始制造</color>", true, "自动生产", true },
        { "idle, short", false, 0, 0, "<color=#3F3F3F>开始制造</color>", false, "自动生产", false },
        { "manual running", false, 10, 0, "制造中", false, "自动生产", false },
        { "manual done", false, -1, 0, "<color=#F2FF69>拾取</color>", true, "自动生产", false },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void The_labels_follow_the_recipes_state(string state, bool automatic, int times, int batches, string execute, bool executeOn,
        string self, bool selfOn)
    {
        Workshop.Recipe("Mic99001", WindowType.GJT, ("FoodMaterial", "Amg100001,1"));
        // The recipe needs one piece and five are held, so only the short case lacks material. A
        // grey automatic button in the two manual cases therefore comes from the job itself.
        if (state != "idle, short") Workshop.Hold("Amg100001", 0, 5);
        Game.PlayerData.GameTime = 100;
        // Written before the window opens. Zero stays zero and means no job; other values are
        // offsets from 100, so 10 ends at 110 and -1 at 99, already past.
        var record = Game.CookData.Cooks["Mic99001"];
        (record.IsSelfMotion, record.Times, record.OutputNum) = (automatic, times == 0 ? 0 : 100 + times, batches);

        var row = Workshop.Row(m_shop.OpenWorkshop(WindowType.GJT), "Mic99001");

        // An empty expected label means that the text is not checked; those two cases only require
        // the button to be off.
        if (execute.Length > 0) Assert.Equal(execute, row.ExecuteText!.text);
        // A hidden button counts as off too, even if its image would still take clicks.
        Assert.Equal(executeOn, Workshop.Button(row.Execute).Clickable && row.Execute!.sceneObject.activeSelf);
        Assert.Equal((self, selfOn), (row.SelfText!.text, Workshop.Button(row.SelfImg).Clickable));
    }

    [Theory]
    [InlineData(WindowType.WQK, "伤害: 99/2.5s")]
    [InlineData(WindowType.ZBK, "防御: 99")]
    [InlineData(WindowType.PRT, "饥饿值: 30")]
    public void Weapon_equipment_and_cooking_rows_show_their_stat_line(WindowType kind, string line)
    {
        // The same item serves all three kinds, so the window's kind alone picks the line. The
        // hunger value 30 is the second number of the pair 1,30.
        Workshop.Item("Amg112004", "Amg199001", ("UseType", "301"), ("UseNum", "1,30|2,5"));
        Workshop.Recipe("Mic99001", kind, ("FoodMaterial", "0"), ("Output", "Amg199001"));

        var row = Workshop.Row(m_shop.OpenWorkshop(kind), "Mic99001");

        Assert.Equal(line, row.HungerValue!.text);
        // The text could be right and still unseen if its parent were hidden.
        Assert.True(row.HungerValue.transform.parent!.sceneObject.activeSelf);
    }

    [Fact]
    public void Owned_counts_read_goods_carried_and_stored_and_trained_natives_where_they_are_credited_and_two_products_hide_it()
    {
        Workshop.Recipe("Mic99001", WindowType.XLY, ("FoodMaterial", "0"), ("Output", "Amg102001"));
        // Two products have no single owned count to show, so this row must hide the line.
        Workshop.Recipe("Mic99002", WindowType.XLY, ("FoodMaterial", "0"), ("Output", "Amg100001|Amg100002"), ("OutputNum", "1|1"));
        Workshop.Recipe("Mic99003", WindowType.XLY, ("FoodMaterial", "0"), ("Output", "Amg100001"));
        // Trained natives are counted in ManData, not among the goods, hence 3 for the first
        // recipe.
        Game.ManData.SetValue("Amg102001", 3);
        // Both places are added for goods: 2 + 5 = 7 for the third recipe.
        Workshop.Hold("Amg100001", 2, 5);

        var window = m_shop.OpenWorkshop(WindowType.XLY);

        Assert.Equal("已拥有数量:3", Workshop.Row(window, "Mic99001").Output!.text);
        Assert.False(Workshop.Row(window, "Mic99002").Output!.sceneObject.activeSelf);
        Assert.Equal("已拥有数量:7", Workshop.Row(window, "Mic99003").Output!.text);
    }

    [Fact]
    public void A_recipe_not_open_yet_shows_coming_soon_on_a_greyed_button()
    {
        // No materials are needed, so the grey button comes only from the recipe not being open.
        Workshop.Recipe("Mic99001", WindowType.GJT, ("IsOpen", "0"), ("FoodMaterial", "0"));

        var row = Workshop.Row(m_shop.OpenWorkshop(WindowType.GJT), "Mic99001");

        Assert.Equal("<color=#FFFFFF>敬请期待</color>", row.ExecuteText!.text);
        Assert.Equal((false, true), Workshop.Button(row.Execute));
        Assert.True(row.Icon!.transform.Find("WeiKaiQi")!.sceneObject.activeSelf);
    }

    [Fact]
    public void A_held_press_on_a_material_shows_its_tip_at_the_pointer_and_a_short_one_shows_nothing()
    {
        Workshop.Recipe("Mic99001", WindowType.GJT, ("FoodMaterial", "Amg100001,1"));
        var window = m_shop.OpenWorkshop(WindowType.GJT);
        var row = Workshop.Row(window, "Mic99001");
        // Expands the row, as a player does to reach its material cells.
        row.OnONClick();
        var cell = Workshop.Cells(row.Content)[0];
        var tips = window.GetGameObject("Tips");

        cell.OnPointerDown(null);
        m_shop.Host.StepSeconds(0.2f);
        cell.OnPointerUp(null);
        // Press and wait come to 0.4 s, longer than the hold that shows the tip, so the release
        // must cancel the pending tip and not merely delay it.
        m_shop.Host.StepSeconds(0.2f);
        Assert.False(tips.activeSelf);

        cell.OnPointerDown(null);
        // The hold time lies above the 0.2 s tried before and within these 0.3 s.
        m_shop.Host.StepSeconds(0.3f);
        Assert.True(tips.activeSelf);
        Assert.Equal("名称 :  " + TableText.Name(cell.ItemTable!), window.GetText("TipsName").text);
        Assert.Equal("获取方式 :  采集资源获得", window.GetText("TipsMode").text);
        cell.OnPointerUp(null);
        // No step in between: the release hides the tip at once.
        Assert.False(tips.activeSelf);
    }

    [Fact]
    public void Expanding_shows_the_materials_and_keeps_the_width_stored_at_the_first_expand()
    {
        Workshop.Recipe("Mic99001", WindowType.GJT, ("FoodMaterial", "Amg100001,1"));
        var row = Workshop.Row(m_shop.OpenWorkshop(WindowType.GJT), "Mic99001");
        // Taken before the first expand, as the width that every later expand must keep.
        var width = row.RectTransform.sizeDelta.x;

        row.OnONClick();
        m_shop.Host.StepSeconds(0.4f);
        Assert.Equal(new Vector2(width, 339f), row.RectTransform.sizeDelta);
        Assert.True(row.RequiredConditions!.activeSelf);
        // Closes and reopens with no step between, so a width stored again here could be one
        // caught in mid-change.
        row.OnOFFClick();
        row.OnONClick();
        m_shop.Host.StepSeconds(0.4f);
        // Reads the size the row has stored, not the RectTransform's current one.
        Assert.Equal(width, row.sizeDelta.x);

        row.OnOFFClick();
        m_shop.Host.StepSeconds(0.4f);
        Assert.Equal(154f, row.RectTransform.sizeDelta.y);
        // The materials are hidden again once the row is back at its closed height.
        Assert.False(row.RequiredConditions.activeSelf);
    }
}
