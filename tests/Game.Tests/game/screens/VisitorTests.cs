/*
 * Checks who visits the camp and when, by editing loaded table cells and player data, then either
 * calling the main window directly or moving the game time and stepping the host. Visitors are
 * read back from the natives' parent object, camp natives by their tag. Table edits live in static
 * caches shared with other tests, so SetCell drops the typed rows after a change and Dispose
 * clears the loaded tables.
 */
using Engine;
using Game.Tests.game.model;

namespace Game.Tests.game.screens;

/// <summary>Natives visiting the camp of slot 1: the day's choice, the due days, the buff countdown and the camp natives.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class VisitorTests : IDisposable
{
    private readonly MainSlot m_slot = new(AppMode.Developing);

    // The tutorial's lost child comes on day 4 by itself.
    private const string TutorialChild = "Anp100004";

    private MainUiWindow Main => m_slot.Main;

    private static GameManager Game => MainSlot.Game;

    private static PlayerData Data => MainSlot.Data;

    public void Dispose()
    {
        // The tables edited in memory are read again from the files by the next test.
        DataManager.CleanCache();
        m_slot.Dispose();
    }

    /// <summary>Sets cells of the loaded table in memory; every row class reads them afresh.</summary>
    private static void SetCell(string table, string row, string column, string value)
    {
        // The raw cell is changed first and the typed caches are dropped after it; a row object
        // cached earlier would go on giving the old value.
        DataManager.GetData(table)[row][column] = value;
        DataGenerateManager<NPCTableGenerate>.CleanCache();
        DataGenerateManager<ConstTableGenerate>.CleanCache();
    }

    private static void Stand(string buildId, long uuid)
        => Game.BuildData.UpDataValue(new FBuildData { UUID = uuid, BuildID = buildId });

    /// <summary>
    /// Inactive natives are counted too. Natives without a key and the tutorial child are left out,
    /// since the child's arrival would upset the counts.
    /// </summary>
    private List<string> Visitors()
        => Game.aboriginalNativesParent!.GetComponentsInChildren<AboriginalNatives>(true).Where(n => n.key is not null && n.key != TutorialChild).Select(n => n.key!).ToList();

    /// <summary>
    /// Writes an entry as the last two characters of its key and its weight: ANP100019 with weight
    /// 30 becomes "19:30".
    /// </summary>
    private static string Entries(List<NpcWeight> list) => string.Join(" ", list.Select(e => e.key[^2..] + ":" + e.weight));

    /// <summary>
    /// Lists grow with the day: one native on day 1, five on day 2, nine on day 5. A BroadcastMan
    /// of 1 adds 20 to each weight, so 21:25 becomes 21:45. Natives 24 and 25 weigh 0 until
    /// building Arc100020 stands, then 20, which moves them back in the order.
    /// </summary>
    [Theory]
    [InlineData(1, 0, false, "30:40")]
    [InlineData(2, 0, false, "21:25 23:25 19:30 20:30 30:40")]
    [InlineData(2, 1, false, "21:45 23:45 19:50 20:50 30:60")]
    [InlineData(5, 0, false, "24:0 25:0 22:20 21:25 23:25 19:30 20:30 31:30 30:40")]
    [InlineData(5, 0, true, "22:20 24:20 25:20 21:25 23:25 19:30 20:30 31:30 30:40")]
    public void The_day_allows_natives_by_their_first_day_weighs_them_and_sorts_them_lightest_first(int day, int broadcast, bool beacon, string expected)
    {
        Data.BroadcastMan = broadcast;
        if (beacon) Stand("Arc100020", 900);

        Assert.Equal(expected, Entries(Main.GetNPC(day)));
    }

    [Fact]
    public void With_every_weight_0_the_first_entry_is_brought()
    {
        foreach (var row in DataManager.GetData("NPCTable").Values) row["AppearPro"] = "0";
        // The loop above edits raw cells only; this call, though it writes the same 0, also drops
        // the cached rows so that the zeros are seen.
        SetCell("NPCTable", "ANP100019", "AppearPro", "0");
        Data.NPCID = "";

        Main.BringNative(3);
        m_slot.Host.Step();

        Assert.Equal(["ANP100019"], Visitors());
        Assert.Equal("ANP100019", Data.NPCID);
    }

    [Fact]
    public void A_special_visitor_without_its_beacon_is_never_drawn_even_at_the_head_of_the_list()
    {
        // One unit of weight in all: the draw is 0, which the weighted pick gives to the head of the list.
        foreach (var row in DataManager.GetData("NPCTable").Values) row["AppearPro"] = "0";
        SetCell("NPCTable", "ANP100030", "AppearPro", "1");
        // Type 2 makes native 19 a special visitor, and no Arc100020 stands here. The draw has to
        // pass over it to the next entry, 20, although 20 weighs 0 as well.
        SetCell("NPCTable", "ANP100019", "NpcType", "2");
        Assert.StartsWith("19:0 20:0", Entries(Main.GetNPC(5)), StringComparison.Ordinal);

        Main.BringNative(5);
        m_slot.Host.Step();

        Assert.Equal(["ANP100020"], Visitors());
    }

    /// <summary>
    /// With Con0013 at 2 the visits fall two days apart, counted from NpcRefreshDay: 1 gives 3, 5,
    /// 7. From 0 the first is day 4, not day 2. With the constant at 1 nobody comes.
    /// </summary>
    [Theory]
    [InlineData("2", 1, new[] { 3, 5, 7 })]
    [InlineData("1", 1, new int[0])]
    [InlineData("2", 0, new[] { 4, 6, 8 })]
    public void Regular_visits_come_on_the_due_days_once_an_oxygen_building_stands(string step, int start, int[] visits)
    {
        SetCell("ConstTable", "Con0013", "Key", step);
        Stand("Arc100001", 901);
        Data.NpcRefreshDay = start;
        // 9 lies beyond the last day the loop reaches, 8.
        MainSlot.StoredDay = 9;

        var came = new List<int>();
        for (var day = 2; day <= 8; day++)
        {
            // A visit shows as a rise in the number of natives across one step, so earlier
            // visitors who are still in the camp don't count again.
            var before = Visitors().Count;
            Data.GameTime = day * Main.DaySecond;
            m_slot.Host.Step();
            if (Visitors().Count > before) came.Add(day);
        }

        Assert.Equal(visits, came);
    }

    [Fact]
    public void A_day_1_visitor_without_an_oxygen_building_arrives_near_the_camp_origin_and_the_day_goes_on()
    {
        foreach (var row in DataManager.GetData("NPCTable").Values) row["LimitDay"] = "99";
        // With the other natives limited to day 99, this is the only one who can come on day 1.
        // The call also drops the cached rows, which makes the loop's edits take effect.
        SetCell("NPCTable", "ANP100019", "LimitDay", "0");
        Assert.Empty(SceneObject.FindAllWithTag("O2range"));
        MainSlot.StoredDay = 0;

        Data.GameTime = Main.DaySecond;
        m_slot.Host.Step();

        var visitor = Game.aboriginalNativesParent!.GetComponentsInChildren<AboriginalNatives>(true).Single(n => n.key == "ANP100019");
        Assert.True(Math.Abs(visitor.transform.position.x) <= 1 && Math.Abs(visitor.transform.position.z) <= 1);
        Assert.Equal(1, MainSlot.StoredDay);
        Assert.Contains(nameof(SaveWindow), m_slot.Opener.Names);
    }

    /// <summary>
    /// 120 seconds is the last white value and 119 the first red one. 3661 = 3600 + 60 + 1 checks
    /// that hours, minutes and seconds are split correctly.
    /// </summary>
    [Theory]
    [InlineData(120, "00:02:00", true)]
    [InlineData(119, "00:01:59", false)]
    [InlineData(3661, "01:01:01", true)]
    public void The_visitor_buff_counts_down_white_then_red_under_two_minutes(int time, string shown, bool white)
    {
        Data.NPCID = "ANP100020";
        // No step runs between these writes and the checks, so setting the values has to refresh
        // the icon and text at once.
        Data.NPCTime = time;

        Assert.True(Main.GetGameObject("NPCBuffIcon").activeSelf);
        Assert.Equal(shown, Main.GetText("NpcBuffTime").text);
        Assert.Equal(white ? Color.white : Color.red, Main.GetText("NpcBuffTime").color);
        Assert.Equal("ANP100020", Main.npcTable!.m_key);
        Assert.Equal("ANP100020", Main.GetImage("NPCBuffIcon").sprite!.name);

        Data.NPCTime = 0;
        Assert.False(Main.GetGameObject("NPCBuffIcon").activeSelf);
    }

    [Fact]
    public void Idle_natives_bring_one_camp_native_per_three_and_take_them_away_again()
    {
        Data.IdlerNumber = 7;
        m_slot.Host.Step();
        // One camp native per full three idle: 7 / 3 gives 2, and further down 2 / 3 gives 0. The
        // window's count and the objects in the world must agree.
        Assert.Equal((2, 2), (Main.CampPeopleCount, SceneObject.FindAllWithTag("CampNPC").Length));

        Data.IdlerNumber = 2;
        m_slot.Host.Step();
        Assert.Equal((0, 0), (Main.CampPeopleCount, SceneObject.FindAllWithTag("CampNPC").Length));
    }

    [Fact]
    public void A_later_game_counts_the_camp_natives_standing_in_its_own_world()
    {
        Data.IdlerNumber = 6;
        m_slot.Host.Step();
        // The next game's world starts without the last one's camp natives.
        foreach (var camp in SceneObject.FindAllWithTag("CampNPC")) EngineObject.Destroy(camp);
        // The window is closed and a step run before reopening, so the new one starts with no camp
        // natives around. A count of 2 carried over would make it believe that the two natives for
        // 6 idlers were already there.
        UIManager.CloseUIWindow(Main, false);
        m_slot.Host.Step();

        UIManager.OpenUIWindow(nameof(MainUiWindow));
        m_slot.Host.Step();

        Assert.Equal((2, 2), (Main.CampPeopleCount, SceneObject.FindAllWithTag("CampNPC").Length));
    }

    [Fact]
    public void A_recruit_pulses_the_health_bar_once()
    {
        var pulse = Main.GetGameObject("HP").GetComponent<WidgetAnimator>()!;
        GlobalEvent.DispatchEvent(UIEventType.RefreshCampNPCCount);
        Assert.True(pulse.isPlaying);
        // 1.2 seconds outlast one pulse; a looping animation would still be playing.
        m_slot.Host.StepSeconds(1.2f);
        Assert.False(pulse.isPlaying);
    }
}
