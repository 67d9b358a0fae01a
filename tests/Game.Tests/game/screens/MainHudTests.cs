/*
 * Checks the main screen by writing player data, dispatching UI events or calling click handlers,
 * and then reading the widgets back by name. Timed reactions are reached by advancing the headless
 * host, or by calling Tick directly where the test counts ticks. Window requests go to the slot's
 * recorder, so a click is judged by the names it asked for. The player data and the game manager
 * are reached through statics, so the class joins the shared-state collection and disposes its
 * slot after each test.
 */
using Engine;
using Game.Tests.game.model;

namespace Game.Tests.game.screens;

/// <summary>The main screen's bars, outlines, tips, banners, lamp and buttons over slot 1.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class MainHudTests : IDisposable
{
    private readonly MainSlot m_slot = new(AppMode.Developing);

    private MainUiWindow Main => m_slot.Main;

    private static PlayerData Data => MainSlot.Data;

    private static GameManager Game => MainSlot.Game;

    public void Dispose() => m_slot.Dispose();

    private static InputUIOnClickEvent Click(string widget) => new() { m_compName = widget };

    /// <summary>
    /// Flashing is read from the enabled flag of the outline's animator, not from the colour, so a
    /// red outline that blinks can be told from one that is only red.
    /// </summary>
    private (Color colour, bool flashing) Outline(string name)
        => (Main.GetImage(name).color, Main.GetGameObject(name).GetComponent<WidgetAnimator>()!.enabled);

    /// <summary>
    /// The limit itself still warns: 35 of 100 is 0.35 and flashes, while 36 of 100 does not.
    /// </summary>
    [Theory]
    [InlineData(35f, true)]
    [InlineData(36f, false)]
    public void Immunity_and_hunger_at_035_of_their_maximum_flash_red(float percent, bool warn)
    {
        // With both maxima at 100 the values written next are percentages as they stand, and the
        // expected fill is percent / 100, for example 0.35.
        Data.MaxImmunity = 100;
        Data.MaxHungerValue = 100;
        Data.Immunity = percent;
        Data.HungerValue = percent;

        var expected = (warn ? Color.red : Color.black, warn);
        Assert.Equal(expected, Outline("ImmunityOutline"));
        Assert.Equal(expected, Outline("FullDegreesOutline"));
        Assert.Equal(percent / 100, Main.GetImage("ImmunityAmount").fillAmount, 5);
    }

    [Fact]
    public void No_tank_capacity_shows_an_empty_oxygen_bar_red_outside_the_ranges_and_blue_inside()
    {
        // With a capacity of 0 the stored 3 units must not be divided by it: the bar has to read
        // 0. Zero ranges means the player stands outside, hence the flashing red outline.
        Data.MaxHavO2 = 0;
        Data.InO2Range = 0;
        Data.O2 = 3;
        Assert.Equal((0f, Color.red, true), (Main.GetImage("O2Amount").fillAmount, Outline("O2Outline").colour, Outline("O2Outline").flashing));

        // Only the range count changes and no step runs before the check, so the outline has to
        // follow the write at once.
        Data.InO2Range = 1;
        Assert.False(Outline("O2Outline").flashing);
        Assert.Equal(0.2f, Main.GetImage("O2Outline").color.r, 3);
        Assert.Equal(1f, Main.GetImage("O2Outline").color.b, 3);
    }

    [Fact]
    public void The_property_tips_give_the_numbers_and_the_bonus_with_two_decimals()
    {
        Data.DEF = 12.5f;
        Data.BaseDef = 10;
        Data.ATK = 7.3f;
        Data.BaseAtk = 5;
        Data.MaxHavO2 = 30;
        Data.O2 = 12;

        // The query is lazy: each tip is shown only while the assertion below walks it. The text
        // is read inside the lambda because the three tips share one label and the next call
        // overwrites it. The bonus is the value minus its base, so 7.3 over 5 reads 5+2.30.
        var texts = new[] { 1, 4, 6 }.Select(i =>
        {
            Main.ShowProperty(i, true, Vector3.zero);
            return Main.GetText("propertyLab").text;
        });

        Assert.Equal(["当前防御值：12.5(10+2.50)", "当前攻击力：7.3(5+2.30)", "当前氧气含量：12/30"], texts);
        Main.ShowProperty(1, false, Vector3.zero);
        Assert.False(Main.GetGameObject("Property").activeSelf);
    }

    [Fact]
    public void The_health_bar_toggles_the_character_panel_with_red_supplies_and_another_bar_closes_it()
    {
        // SetValue works here as a change to the stored amount: minus the current amount leaves 0,
        // and 5 minus the current amount leaves 5. The first is expected in red and the second
        // plain.
        Game.SpecialResourceData.SetValue("Amg101003", -Game.SpecialResourceData.GetValue("Amg101003"));
        Game.SpecialResourceData.SetValue("Amg101004", 5 - Game.SpecialResourceData.GetValue("Amg101004"));
        Main.OnHPBegin();
        m_slot.Host.StepSeconds(0.2f);
        Assert.True(Main.GetGameObject("PlayerInfo").activeSelf);
        Assert.Equal("当前电量：<color=#FF0000>0</color>W", Main.GetText("CurElectrc").text);
        Assert.Equal("当前淡水供应：5立方米", Main.GetText("CurWater").text);

        // Pressing another bar has two effects to check: the character panel goes and the property
        // tip comes up in its place.
        Main.OnATKBegin();
        m_slot.Host.StepSeconds(0.2f);
        Assert.False(Main.GetGameObject("PlayerInfo").activeSelf);
        Assert.True(Main.GetGameObject("Property").activeSelf);
        Main.OnHPBegin();
        m_slot.Host.StepSeconds(0.2f);
        Assert.True(Main.GetGameObject("PlayerInfo").activeSelf);
        // Nothing is pressed here. The panel was still open 0.2 s after the last press and must
        // have closed by itself at 2.1 s.
        m_slot.Host.StepSeconds(1.9f);
        Assert.False(Main.GetGameObject("PlayerInfo").activeSelf);
    }

    [Fact]
    public void The_bubble_shows_the_latest_pick_and_goes_35_s_after_the_first()
    {
        Data.CollectionTipsText = "+1 石头";
        // The second pick comes at 2 s. At 3.3 s the bubble still shows, with the newer text, and
        // at 3.6 s it is gone, so a later pick replaces the text without restarting the 3.5 s
        // wait.
        m_slot.Host.StepSeconds(2);
        Data.CollectionTipsText = "+2 木头";
        m_slot.Host.StepSeconds(1.3f);
        Assert.Equal((true, "+2 木头"), (Main.GetGameObject("Bubble").activeSelf, Main.GetText("BubbleText").text));
        m_slot.Host.StepSeconds(0.3f);
        Assert.False(Main.GetGameObject("Bubble").activeSelf);
    }

    [Fact]
    public void Entering_a_land_shows_its_name_for_two_ticks_and_an_unknown_land_keeps_the_last_name()
    {
        GlobalEvent.DispatchEvent(UIEventType.RefreshLand, "Land10004");
        // The unknown land is announced second, so the name checked below can only have survived
        // from the first announcement.
        GlobalEvent.DispatchEvent(UIEventType.RefreshLand, "Land19999");
        Assert.Equal((true, "进入蕈林区域"), (Main.GetGameObject("LandImage").activeSelf, Main.GetText("landText").text));
        // Ticks are called by hand, so the count does not depend on the host's clock: the first
        // leaves the banner up and the second hides it.
        Main.Tick();
        Assert.True(Main.GetGameObject("LandImage").activeSelf);
        Main.Tick();
        Assert.False(Main.GetGameObject("LandImage").activeSelf);
    }

    /// <summary>
    /// Exactly 60 seconds does not count as above a minute. 3661 is one hour, one minute and one
    /// second, which fills all three fields.
    /// </summary>
    [Theory]
    [InlineData(61, "00:01:01", true)]
    [InlineData(3661, "01:01:01", true)]
    [InlineData(60, "00:01:00", false)]
    public void The_lamp_shows_hours_minutes_and_seconds_white_above_a_minute(int left, string shown, bool white)
    {
        // Red beforehand makes the white rows prove that the method sets the colour; the 60 row
        // must still be red afterwards.
        Main.SetTextColor("LightTime", Color.red);
        Data.LightTime = left;
        Main.SetLightTime();
        Assert.Equal((shown, white ? Color.white : Color.red), (Main.GetText("LightTime").text, Main.GetText("LightTime").color));
    }

    [Fact]
    public void A_lit_lamp_burns_a_second_each_second_warns_under_a_minute_and_goes_out_when_spent()
    {
        Data.LightTime = 60;
        Data.curLightTime = 60;
        Data.IsOpenLight = true;
        Assert.Same(Main.BuildAtlas!.GetSprite("LDlu"), Main.GetImage("LightBtn").sprite);
        // Slightly more than a second lets exactly one countdown pass, from 60 to 59, which is the
        // first value under a minute and so brings the red text and the animation.
        m_slot.Host.StepSeconds(1.05f);
        Assert.Equal((59, "00:00:59", Color.red), (Data.LightTime, Main.GetText("LightTime").text, Main.GetText("LightTime").color));
        Assert.True(Main.GetGameObject("LightBtn").GetComponent<WidgetAnimator>()!.isPlaying);

        // One second left is used up by the next countdown, which must also switch the lamp off
        // and put the unlit sprite back.
        Data.LightTime = 1;
        m_slot.Host.StepSeconds(1.05f);
        Assert.False(Data.IsOpenLight);
        Assert.Same(Main.BuildAtlas!.GetSprite("LDlo"), Main.GetImage("LightBtn").sprite);
        // With no time left the lamp refuses to light: the flag reads false straight after being
        // set to true.
        Data.LightTime = 0;
        Data.IsOpenLight = true;
        Assert.False(Data.IsOpenLight);
    }

    [Fact]
    public void While_a_building_is_placed_only_the_tabs_answer()
    {
        // A building held in CurrBuild is what puts the game in its placing state, which the
        // handlers below have to respect.
        Game.CurrBuild = new SceneObject("Placing");
        var sounds = AudioPlayManager.a2DPlayer!.sfxList.Count;
        var lamp = Data.IsOpenLight;
        Data.CollectionTipsText = "";
        // A button that must stay silent during placing is covered only if its handler stands in
        // this list.
        var handlers = new Action<InputUIOnClickEvent>[]
        {
            Main.OnBuildClick, Main.OnWarehouseClick, Main.OnQuitClick, Main.OnMapClick, Main.OnManualClick, Main.OnLightClick,
            Main.OnTechnologyClick, Main.OnBackpackClick, Main.OnNPCBuffIconClick, Main.OnTopClick, Main.OnGMClick,
        };
        foreach (var h in handlers) h(Click(""));
        // The wait gives a delayed reaction time to show, such as the map button's growth, which
        // the map test finds after the same 0.3 s.
        m_slot.Host.StepSeconds(0.3f);

        Assert.Empty(m_slot.Opener.Opened);
        Assert.Equal((sounds, lamp), (AudioPlayManager.a2DPlayer!.sfxList.Count, Data.IsOpenLight));
        Assert.Equal(Vector3.one, Main.GetGameObject("MapBtn").transform.localScale);
        Assert.False(Main.GetGameObject("Top").transform.Find("TopTips")!.sceneObject.activeSelf);
        Assert.True(Main.GetGameObject("GM").activeSelf);
    }

    /// <summary>
    /// The camp reaches up to but not including 10 units from the origin: 9.99 opens the warehouse
    /// and 10 gives the warning. An oxygen range opens it at any tested distance, here 40.
    /// </summary>
    [Theory]
    [InlineData(9.99f, 0, nameof(WarehouseWindow))]
    [InlineData(10f, 0, nameof(WarningWindow))]
    [InlineData(40f, 1, nameof(WarehouseWindow))]
    public void The_warehouse_opens_near_the_camp_or_in_an_oxygen_range(float x, int inRange, string window)
    {
        // The agent is switched off so that the position written next is the one the click is
        // judged by.
        Game.player!.GetComponent<NavAgent>()!.enabled = false;
        Game.player.transform.position = new Vector3(x, 0, 0);
        Data.InO2Range = inRange;

        Main.OnWarehouseClick(Click("Warehouse"));

        Assert.Equal([window], m_slot.Opener.Names);
        if (window == nameof(WarningWindow))
            Assert.Equal("请回营地再进行仓库操作!", m_slot.Opener.Window<WarningWindow>().Content!.text);
    }

    [Fact]
    public void The_season_button_names_the_season_for_18_s_after_its_last_press()
    {
        Data.CurrSeason = Season.RainySeason;
        var tips = Main.GetGameObject("Top").transform.Find("TopTips")!.sceneObject;
        Main.OnTopClick(Click("Top"));
        m_slot.Host.StepSeconds(1.0f);
        // The second press at 1.0 s restarts the wait: the tip is still up at 2.5 s, which is 1.5
        // s after that press, and gone at 2.9 s. The pick-up bubble, by contrast, counts from its
        // first text.
        Main.OnTopClick(Click("Top"));
        m_slot.Host.StepSeconds(1.5f);
        Assert.True(tips.activeSelf);
        Assert.Equal("当前季节:酸雨季.", tips.transform.Find("Text")!.GetComponent<Text>()!.text);
        m_slot.Host.StepSeconds(0.4f);
        Assert.False(tips.activeSelf);
    }

    [Fact]
    public void Warehouse_blinks_drop_announcements_during_a_blink_and_the_backpack_dot_stays_a_second_for_each()
    {
        GlobalEvent.DispatchEvent(UIEventType.BlinkWarehous);
        m_slot.Host.StepSeconds(0.1f);
        GlobalEvent.DispatchEvent(UIEventType.BlinkWarehous);
        // IsBlink is false while a blink runs and true once the button is free to blink again.
        Assert.False(Main.IsBlink);
        m_slot.Host.StepSeconds(0.35f);
        Assert.True(Main.IsBlink);
        Assert.Equal(Vector3.one, Main.GetGameObject("Warehouse").transform.localScale);

        GuideTask.StartOnce(Game.GuideData, "6", "Task00601");
        Main.backpackTime = 0;
        // Each announcement adds one to backpackTime. Three ticks use up the 3 with the dot still
        // showing, and only the fourth hides it.
        for (var i = 0; i < 3; i++) GlobalEvent.DispatchEvent(UIEventType.RefreshBackpackDot);
        Assert.Equal(3, Main.backpackTime);
        for (var i = 0; i < 3; i++) Main.Tick();
        Assert.True(Main.GetGameObject("BackpackDian").activeSelf);
        Main.Tick();
        Assert.False(Main.GetGameObject("BackpackDian").activeSelf);
    }

    [Fact]
    public void A_second_game_registers_every_listener_once_and_a_closed_screen_is_forgotten_and_stops()
    {
        UIManager.CloseUIWindow(Main);
        m_slot.Host.Step(2);
        Assert.Null(Game.MainUiWindow);
        // Game time is the sign that the closed screen's per-second work has stopped: two seconds
        // pass on the host and it must not move.
        var time = Data.GameTime;
        m_slot.Host.StepSeconds(2);
        Assert.Equal(time, Data.GameTime);

        var again = UIManager.OpenUIWindow(nameof(MainUiWindow));
        // The same window object comes back, so listeners left over from the first opening would
        // add to the new ones. One announcement must therefore count 1, not 2, and three seconds
        // must add 3 to the game time.
        Assert.Same(Main, again);
        GuideTask.StartOnce(Game.GuideData, "6", "Task00601");
        Main.backpackTime = 0;
        GlobalEvent.DispatchEvent(UIEventType.RefreshBackpackDot);
        Assert.Equal(1, Main.backpackTime);
        time = Data.GameTime;
        m_slot.Host.StepSeconds(3.05f);
        Assert.Equal(time + 3, Data.GameTime);
    }

    [Fact]
    public void The_map_button_keeps_the_position_opens_the_map_and_its_close_brings_the_button_back_once()
    {
        Game.FightData.isStartFight = false;
        Main.OnMapClick(Click("MapBtn"));
        m_slot.Host.StepSeconds(0.3f);
        Assert.Equal([nameof(MinMapWindow)], m_slot.Opener.Names);
        Assert.Equal(Game.player!.transform.position, Data.MapPos);
        // The button stays enlarged at 1.2 for as long as the map is open; only the map's close
        // returns it to 1.
        Assert.Equal(1.2f, Main.GetGameObject("MapBtn").transform.localScale.x, 3);

        // The recorder only noted the request, so the map is opened here through UIManager to have
        // a real window to close. The events are cleared next so that the count covers this close
        // alone.
        var map = (MinMapWindow)UIManager.OpenUIWindow(nameof(MinMapWindow));
        m_slot.Events.Clear();
        map.OnCloseClick(Click("Close"));
        m_slot.Host.StepSeconds(0.3f);
        Assert.Equal(1, m_slot.Events.Count(UIEventType.CloseMapBtn));
        Assert.Equal(Vector3.one, Main.GetGameObject("MapBtn").transform.localScale);
        Assert.Null(UIManager.GetUI(nameof(MinMapWindow)));
    }
}
