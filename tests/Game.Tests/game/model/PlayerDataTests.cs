/*
 * Pins down how PlayerData starts, which events its setters raise, how they limit values, which
 * hints and tutorial tasks they start, and what survives a save. Each test builds a ModelWorld,
 * starts its slot and writes properties, then reads the recorded events, the guide data or the
 * player values. Events raised by the start are recorded too, so a test that counts only its own
 * writes clears the list first. Starting the slot again replaces the PlayerData object, so it must
 * be fetched from the manager anew.
 */
using Engine;

namespace Game.Tests.game.model;

[Collection(SharedStateCollection.Name)]
public sealed class PlayerDataTests
{
    /// <summary>
    /// Key names as they stand in the saved record, matched with exact case. The save test requires
    /// each of them to be present but lets further keys pass.
    /// </summary>
    private static readonly string[] s_savedKeys =
    [
        "GameTime", "TableID", "MaxHP", "HP", "DEF", "isDead", "ATK", "MaxImmunity", "Immunity", "MaxHungerValue",
        "HungerValue", "MaxCommandValue", "CommandValue", "curReviveEnergy", "MaxHavO2", "O2", "CurO2", "MaxPopulation",
        "BuildMaxPopulation", "Population", "IdlerNumber", "GameDayState", "Season", "LightTime", "curLightTime",
        "IsOpenLight", "EnergyValue", "MapPos", "CurO2UUID", "CurLightUUID", "NpcRefreshDay", "BroadcastMan",
        "CurEquipItem", "CurWeaponItem", "ReceiveGuest", "DiedCause", "man1Key", "man2Key", "curInO2Range", "NPCID",
        "NPCBuffID", "NPCTime", "isFirstComeInGame", "maxDayNormalLandPosCount", "maxNightNormalLandPosCount",
    ];

    [Fact]
    public void A_new_slot_starts_from_the_player_table_and_announces_four_keys_once()
    {
        using var world = new ModelWorld();
        world.Manager.Begin = false;
        world.Manager.StartClear();
        // The start is taken apart here so that the event list can be cleared between StartGame
        // and LoadInitData, leaving only what the load announces.
        world.Manager.StartGame();
        world.Events.Clear();

        world.Manager.LoadInitData();

        var p = world.Manager.PlayerData;
        Assert.Equal(
            (ModelTables.PlayerHP, (float)ModelTables.PlayerHP, (float)ModelTables.PlayerImmunity, ModelTables.PlayerImmunity),
            (p.MaxHP, p.HP, p.Immunity, p.MaxImmunity));
        // The starting hunger value and its cap come from two different constants, so a new player
        // need not begin at the cap.
        Assert.Equal(((float)ModelTables.HungerStart, ModelTables.PlayerHunger), (p.HungerValue, p.MaxHungerValue));
        Assert.Equal(((float)ModelTables.PlayerATK, (float)ModelTables.PlayerDEF), (p.ATK, p.DEF));
        Assert.Equal((500, 1, 5f, true, true), (p.curReviveEnergy, p.NpcRefreshDay, p.LightDis, p.IsAlive, p.isFirstComeInGame));
        Assert.Equal((GameDayState.Day, Season.Monsoon, GameMode.Survival), (p.CurrGameDayState, p.CurrSeason, p.GameMode));
        Assert.Equal(new Vector3(0, 0, -2), p.MapPos);
        Assert.Equal(("1", (string?)null, 0, 0), (p.TableID, p.CurO2UUID, p.InO2Range, p.curInO2Range));
        Assert.Null(p.CurWeaponItem.goodsId);
        Assert.Null(p.CurEquipItem.goodsId);
        // Both items start without a goodsId, but they must be two objects, or equipping a weapon
        // would change the other slot too.
        Assert.NotSame(p.CurWeaponItem, p.CurEquipItem);
        Assert.Equal((3.5f, 0.8f, 2, 300f), (p.MoveSpeed, p.ATKSpeed, p.AttackDis, p.MaxO2));
        // The last is the production tick's first pass, at once: a new camp has no oxygen yet.
        Assert.Equal(
            [UIEventType.RefreshO2, UIEventType.RefreshCurO2, UIEventType.RefreshPeople, UIEventType.RefreshDayState, UIEventType.ShowHPWarning],
            world.Events.KeysRaised);
        Assert.All(world.Events.Events, e => Assert.Empty(e.Args));
        // Begin is off during this load, and oxygen hints are added only while it is on.
        Assert.Empty(world.Manager.GuideData.Hints);
    }

    /// <summary>
    /// Each row gives a write, the key it announces and the number of events after doing the same
    /// write twice. A count of 2 means every write announces, 1 means only a change does, and a
    /// null key with 0 means the setter is silent. For a count of 1 the value must differ from the
    /// starting one, as PolarDay does from Monsoon.
    /// </summary>
    public static TheoryData<string, Action<PlayerData>, UIEventType?, int> SameValueTwice => new()
    {
        { "O2", p => p.O2 = 5, UIEventType.RefreshO2, 2 },
        { "CurO2", p => p.CurO2 = 5, UIEventType.RefreshCurO2, 2 },
        { "Immunity", p => p.Immunity = 5, UIEventType.RefreshImmunity, 2 },
        { "HungerValue", p => p.HungerValue = 50, UIEventType.RefreshHungerValue, 2 },
        { "CommandValue", p => p.CommandValue = 5, UIEventType.RefreshCommandValue, 2 },
        { "IdlerNumber", p => p.IdlerNumber = 5, UIEventType.RefreshPeople, 2 },
        { "CollectionTipsText", p => p.CollectionTipsText = "tip", UIEventType.RefreshCollectionTips, 2 },
        { "NPCTime", p => p.NPCTime = 5, UIEventType.RefreshNPCTime, 1 },
        { "InO2Range", p => p.InO2Range = 1, UIEventType.RefreshPlayerPerproty, 1 },
        { "IsOpenLight", p => p.IsOpenLight = true, UIEventType.RefreshPlayerLight, 1 },
        { "EnergyValue", p => p.EnergyValue = 0.5f, UIEventType.RefreshFightValue, 1 },
        { "CurrSeason", p => p.CurrSeason = Season.PolarDay, UIEventType.RefreshDayState, 1 },
        { "CurrGameDayState", p => p.CurrGameDayState = GameDayState.Night, UIEventType.RefreshDayState, 1 },
        { "HP", p => p.HP = 5, null, 0 },
        { "LightTime", p => p.LightTime = 500, null, 0 },
        { "ATK", p => p.ATK = 5, null, 0 },
    };

    [Theory]
    [MemberData(nameof(SameValueTwice))]
    public void Setters_announce_on_every_write_or_only_on_a_change(string property, Action<PlayerData> set, UIEventType? key, int announced)
    {
        using var world = new ModelWorld();
        world.StartSlot();
        // Drops the announcements of the slot start, which would otherwise be counted with those
        // of the two writes.
        world.Events.Clear();

        set(world.Manager.PlayerData);
        set(world.Manager.PlayerData);

        // The first night also starts the night tutorial, whose step announcements are the script's own.
        var raised = world.Events.Events
            .Where(e => e.Key is not GuideWindowName && !UIEventType.RefreshGuideScrollView.Equals(e.Key)).ToList();
        // For a silent row the key is a nullable without a value, whose Equals accepts only null,
        // so an event that was raised fails the check and does not throw.
        Assert.True(raised.All(e => key.Equals(e.Key)), property + " announced another key");
        Assert.Equal(announced, raised.Count);
    }

    /// <summary>
    /// Rows pair a setter and getter with the property that holds the cap. Everything passes
    /// through float so that one theory serves both kinds of number; CommandValue is cast back to
    /// int on writing.
    /// </summary>
    public static TheoryData<string, Action<PlayerData, float>, Func<PlayerData, float>, Func<PlayerData, float>> Caps => new()
    {
        { "HP", (p, v) => p.HP = v, p => p.HP, p => p.MaxHP },
        { "Immunity", (p, v) => p.Immunity = v, p => p.Immunity, p => p.MaxImmunity },
        { "HungerValue", (p, v) => p.HungerValue = v, p => p.HungerValue, p => p.MaxHungerValue },
        { "CommandValue", (p, v) => p.CommandValue = (int)v, p => p.CommandValue, p => p.MaxCommandValue },
    };

    [Theory]
    [MemberData(nameof(Caps))]
    public void Capped_values_stop_at_their_cap_and_keep_values_below_zero(string property, Action<PlayerData, float> set, Func<PlayerData, float> get, Func<PlayerData, float> cap)
    {
        using var world = new ModelWorld();
        world.StartSlot();
        var p = world.Manager.PlayerData;

        set(p, cap(p) + 5);
        // Five above the cap must come back as the cap itself.
        Assert.True(cap(p) == get(p), property);
        set(p, -3);
        // There is no lower limit: -3 is stored unchanged, so code that reads these values must
        // expect negative ones.
        Assert.True(get(p) == -3, property);
    }

    [Fact]
    public void A_population_change_rebuilds_the_building_bar_of_an_open_main_screen()
    {
        using var world = new ModelWorld();
        world.StartSlot();
        var p = world.Manager.PlayerData;
        // Written before the main screen is attached, so it does not count as a rebuild.
        p.Population = 1;
        var main = new SceneObject("MainUiWindow").AddComponent<RecordingMainScreen>();
        world.Manager.MainUiWindow = main;
        world.Events.Clear();

        p.Population = 3;
        // The same value again still rebuilds the bar, which makes two rebuilds; the setter does
        // not compare with the old value, and it raises no event.
        p.Population = 3;

        Assert.Equal((3, 2), (p.Population, main.Rebuilds));
        Assert.Empty(world.Events.Events);
    }

    private sealed class RecordingMainScreen : MainUiWindow
    {
        public int Rebuilds { get; private set; }

        /// <summary>
        /// Only counts the call and does not run the base version, so the test needs no real
        /// building bar.
        /// </summary>
        public override void InitBuildItem() => Rebuilds++;
    }

    [Fact]
    public void The_day_is_announced_at_every_multiple_of_thirty_seconds()
    {
        using var world = new ModelWorld();
        world.StartSlot();
        world.Events.Clear();

        // Of these, 0, 30 and 60 are multiples of thirty, giving three announcements, while 31 and
        // 89 give none. The second count shows that no other event is raised.
        foreach (var time in new[] { 0, 30, 31, 60, 89 })
            world.Manager.PlayerData.GameTime = time;

        Assert.Equal(3, world.Events.Count(UIEventType.RefreshDay));
        Assert.Equal(3, world.Events.Events.Count);
    }

    [Fact]
    public void Running_out_of_oxygen_shows_its_hints_only_while_the_game_runs_and_only_once()
    {
        using var world = new ModelWorld();
        world.Manager.Begin = false;
        world.StartSlot();
        var p = world.Manager.PlayerData;
        p.CurrGameDayState = GameDayState.Night;
        // Begin is still off, so reaching zero adds no hint yet.
        p.O2 = 0;
        Assert.Empty(world.Manager.GuideData.Hints);

        world.Manager.Begin = true;
        p.O2 = 0;
        // The repeated zero goes through the setter again but must not add the two hints a second
        // time.
        p.O2 = 0;
        Assert.Equal(["Task00001", "Task00002"], world.Manager.GuideData.Hints);
        // One announcement comes from the slot start and three from the writes of zero, including
        // the one made while Begin was off.
        Assert.Equal(4, world.Events.Count(UIEventType.RefreshO2));
    }

    /// <summary>
    /// Each row names the task that must be over first, or null for none, then the write that
    /// triggers, the task it starts and the guide row that task begins at. The values lie just past
    /// their limits, such as 34 for a limit of 35 and 229 for 230. The oxygen row also puts a
    /// player into the world, which its trigger needs.
    /// </summary>
    public static TheoryData<string, string?, Action<ModelWorld>, string, string> TutorialTriggers => new()
    {
        { "the first night", null, w => w.Manager.PlayerData.CurrGameDayState = GameDayState.Night, "8", "Task00801" },
        { "hunger below 35 after task 7", "7", w => w.Manager.PlayerData.HungerValue = 34, "3", "Task00301" },
        { "lamp time below 230 after task 8", "8", w => w.Manager.PlayerData.LightTime = 229, "9", "Task00901" },
        {
            "oxygen at 2 after task 2, with the player in the world", "2",
            w => { w.AddPlayer(); w.Manager.PlayerData.O2 = 2; }, "5", "Task00501"
        },
    };

    [Theory]
    [MemberData(nameof(TutorialTriggers))]
    public void Setters_start_their_tutorial_task_once_after_the_task_before(string what, string? finished, Action<ModelWorld> trigger, string task, string row)
    {
        using var world = new ModelWorld();
        world.StartSlot();
        var guide = world.Manager.GuideData;
        if (finished is not null)
        {
            // The condition alone is not enough: the same write has to leave the task unstarted
            // while the one before is not over.
            trigger(world);
            Assert.False(guide.HasTask(task), what + " without the task before");
            // Brings the state back so that the next trigger is a change again; a second write of
            // Night over Night would not be one.
            Reset(world.Manager.PlayerData);
            guide.SetGuide(new FGuideData { CompelGuideID = finished, IsOver = true });
        }

        trigger(world);
        var started = guide.Tasks[task];
        Assert.Equal((row, false), (started.CurGuideID, started.IsOver));
        // A marker in place of the row id: if the second trigger started the task again, the id
        // would return to its first row or the object would be another one.
        started.CurGuideID = "kept";
        Reset(world.Manager.PlayerData);
        trigger(world);

        Assert.Same(started, guide.Tasks[task]);
        Assert.Equal("kept", started.CurGuideID);
    }

    /// <summary>
    /// Restores only the day state and the lamp time. Hunger and oxygen keep their triggering
    /// values, and writing the same 34 or 2 again still starts the task once the one before is
    /// over.
    /// </summary>
    private static void Reset(PlayerData p)
    {
        p.CurrGameDayState = GameDayState.Day;
        p.LightTime = 1000;
    }

    [Fact]
    public void Saving_and_loading_keeps_every_value_and_the_oxygen_range_moves_to_its_saved_count()
    {
        using var world = new ModelWorld();
        world.StartSlot();
        var p = world.Manager.PlayerData;
        // The live count is 1 when the slot is saved. After loading, that 1 is found in
        // curInO2Range while InO2Range begins again at 0.
        p.InO2Range = 1;
        p.EnergyValue = 0.525f;
        p.GameTime = 451;
        p.CurrGameDayState = GameDayState.Night;
        p.CurrSeason = Season.PolarNight;
        p.DiedCause = DiedCause.Asphyxia;
        // An item is stored as a nested value, so each field gets a value other than its default
        // to show that none is lost.
        p.CurWeaponItem = new Item { goodsId = "Amg401001_77", goodsType = 3, useType = true, persistence = 40 };
        p.MapPos = new Vector3(1.5f, 0, -7.25f);
        p.CurO2UUID = "Amg303000";
        p.man1Key = "Amg103001";
        p.NPCBuffID = "Buff00001";
        p.isFirstComeInGame = false;
        p.maxNightNormalLandPosCount = 6;
        p.MaxHavO2 = 40;
        p.O2 = 33;
        p.IdlerNumber = 2;

        Assert.True(world.Manager.SaveData());
        // Without this the second start could be answered from the cached records and would prove
        // nothing about the files.
        world.ForgetCachedRecords();
        world.StartSlot();

        var q = world.Manager.PlayerData;
        // Makes sure the comparisons below read a newly loaded object and not the one the test
        // filled in.
        Assert.NotSame(p, q);
        Assert.Equal((1, 0), (q.curInO2Range, q.InO2Range));
        // Compared without a tolerance, so the float has to survive the save exactly.
        Assert.Equal(0.525f, q.EnergyValue);
        Assert.Equal((451, GameDayState.Night, Season.PolarNight, DiedCause.Asphyxia), (q.GameTime, q.CurrGameDayState, q.CurrSeason, q.DiedCause));
        Assert.Equal(("Amg401001_77", 3, true, 40), (q.CurWeaponItem.goodsId, q.CurWeaponItem.goodsType, q.CurWeaponItem.useType, q.CurWeaponItem.persistence));
        Assert.Equal(new Vector3(1.5f, 0, -7.25f), q.MapPos);
        Assert.Equal(("Amg303000", "Amg103001", "Buff00001"), (q.CurO2UUID, q.man1Key, q.NPCBuffID));
        Assert.Equal((false, 6, 40, 33, 2), (q.isFirstComeInGame, q.maxNightNormalLandPosCount, q.MaxHavO2, q.O2, q.IdlerNumber));
        var keys = RecordManager.GetData(ModelWorld.Slot + "PlayerData").Keys.ToHashSet();
        Assert.All(s_savedKeys, k => Assert.Contains(k, keys));
    }
}
