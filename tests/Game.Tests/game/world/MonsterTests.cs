/*
 * Drives Monster frame by frame through its states and checks what it does to the player, to
 * buildings and to itself. MonsterWorld writes the table rows and creates the player and monsters;
 * a test then sets PlayerData or the monster's fields, steps the host and reads state, health and
 * timers. Where a test needs a target, the player is normally placed before the monster is
 * stepped, since a step decides the next state from the distance to it. Tables, player data and
 * the random source are shared, so the tests run in the shared collection.
 */
using Engine;
using Game.Tests.game.model;

namespace Game.Tests.game.world;

/// <summary>The open-world monster: statistics, the state table, strikes both ways, traps, death, drops and respawn.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class MonsterTests
{
    /// <summary>
    /// Away from the origin, so a monster sent to a default zero position would be noticed. A
    /// player at x = -30 is 50 units off, out of reach of the ranges used here.
    /// </summary>
    private static readonly Vector3 s_home = new(20, 0, 0);

    /// <summary>
    /// For attack 10 and defence 5 this is 100 / 15 = 6.67, so 7. Without defence the full attack
    /// remains. Rounding up keeps a weak strike at 1 (1 / 101), while an attack of 0 still deals 0.
    /// </summary>
    [Theory]
    [InlineData(10, 5, 7)]
    [InlineData(10, 0, 10)]
    [InlineData(1, 100, 1)]
    [InlineData(0, 5, 0)]
    public void A_strike_deals_the_square_of_the_attack_over_attack_plus_defence_rounded_up(int atk, int def, int damage)
        => Assert.Equal(damage, Actor.StrikeDamage(atk, def));

    /// <summary>
    /// The attack cooldown starts at 0 although the row's attack speed is 1, so a new monster may
    /// strike at once. The flag is true for 2 as well as 1, since only 0 means no.
    /// </summary>
    [Fact]
    public void Init_copies_the_row_with_full_health_no_cooldown_and_a_non_zero_safe_flag()
    {
        using var world = MonsterWorld.Start([MonsterWorld.Kind("AMM1", hp: 33, refresh: 7, safe: 2), MonsterWorld.Kind("AMM2", safe: 0)]);
        var safe = MonsterWorld.Monster(world, "AMM1", s_home);
        var other = MonsterWorld.Monster(world, "AMM2", s_home, uuid: "6");

        Assert.Equal((33, 33, 0f, 7f, 7f, true), (safe.m_Hp, safe.m_MaxHp, safe.m_AtkSpeed, safe.m_RefreshTime, safe.m_NorMalRefreshTime, safe.m_IsSafeArea));
        Assert.False(other.m_IsSafeArea);
        Assert.Equal(("AMM1", "Mtip1", "Mtip2"), (safe.m_PrefabName, safe.atkDialog, safe.dieDialog));
    }

    /// <summary>
    /// This rule differs from StrikeDamage: the defence is a threshold and is not subtracted. With
    /// health 20 and defence 5, a strike of 4 leaves 19, a strike of 5 leaves 15 and a strike of 9
    /// leaves 11. A surviving monster goes to BeAttack.
    /// </summary>
    [Theory]
    [InlineData(4, 5, 19)]
    [InlineData(5, 5, 15)]
    [InlineData(9, 5, 11)]
    public void A_player_strike_below_the_defence_removes_one_point_and_from_the_defence_up_all_of_it(int strike, int def, int left)
    {
        using var world = MonsterWorld.Start([MonsterWorld.Kind("AMM1", hp: 20, def: def)]);
        var monster = MonsterWorld.Monster(world, "AMM1", s_home);

        monster.TakeDamage(strike);

        Assert.Equal((left, MonsterState.BeAttack), (monster.m_Hp, monster.currentState));
    }

    /// <summary>
    /// The light radius is 5. The monster backs off inside it, holds on a thin band at the edge and
    /// chases beyond; 4.74 and 5.26 are already outside that band. Without the band it would switch
    /// between retreat and chase at the edge. The unprotected row, at 30, lies far past the warning
    /// range of 4, so a standing monster doesn't use that range to start a chase.
    /// </summary>
    public static TheoryData<string, float, bool, MonsterState> StayCases => new()
    {
        { "unprotected, far", 30, false, MonsterState.Chase },
        { "protected, inside the light", 4.74f, true, MonsterState.Retreat },
        { "protected, on the light's edge", 5.0f, true, MonsterState.Stay },
        { "protected, beyond the light", 5.26f, true, MonsterState.Chase },
    };

    [Theory]
    [MemberData(nameof(StayCases))]
    public void A_standing_monster_chases_the_unprotected_and_holds_at_the_edge_of_the_light(string what, float d, bool lamp, MonsterState next)
    {
        // A wander range of 0 makes the monster start in Stay, although the helper asks for
        // Patrol.
        using var world = MonsterWorld.Start([MonsterWorld.Kind("AMM1", wander: 0)]);
        var data = world.Manager.PlayerData;
        data.LightDis = 5;
        data.LightTime = lamp ? 60 : 0;
        MonsterWorld.Player(world, s_home + new Vector3(d, 0, 0));
        var monster = MonsterWorld.Monster(world, "AMM1", s_home);
        Assert.Equal(MonsterState.Stay, monster.currentState);

        world.Host.Step();

        Assert.True(next == monster.currentState, what);
    }

    /// <summary>
    /// Columns are attack type, escape type, time, distance and expected state. Types 2 and 3
    /// engage by day and by night, 1 at both times and 0 not at all. The warning range is 4, so
    /// distance 3 leads to a chase and 1 is close enough to strike. Escape type 1 makes a harmless
    /// kind flee at 3 but not at 6, whereas a day attacker at night flees even from 30.
    /// </summary>
    public static TheoryData<string, int, int, GameDayState, float, MonsterState> PatrolCases => new()
    {
        { "a day attacker at night neither attacks nor chases", 2, 0, GameDayState.Night, 1, MonsterState.Patrol },
        { "but flees at night when it always flees", 2, 1, GameDayState.Night, 30, MonsterState.Escape },
        { "a day attacker by day strikes within reach", 2, 0, GameDayState.Day, 1, MonsterState.Attack },
        { "an all-day attacker chases within its warning range", 1, 0, GameDayState.Night, 3, MonsterState.Chase },
        { "a harmless kind flees from a target near its home", 0, 1, GameDayState.Day, 3, MonsterState.Escape },
        { "a harmless kind stays calm farther off", 0, 1, GameDayState.Day, 6, MonsterState.Patrol },
        { "a night kind does nothing by day", 3, 0, GameDayState.Day, 1, MonsterState.Patrol },
    };

    [Theory]
    [MemberData(nameof(PatrolCases))]
    public void A_patrol_step_engages_or_flees_by_attack_type_escape_type_and_time_of_day(
        string what, int attackType, int escape, GameDayState time, float d, MonsterState next)
    {
        using var world = MonsterWorld.Start([MonsterWorld.Kind("AMM1", attackType: attackType, escape: escape, waring: 4)]);
        world.Manager.PlayerData.CurrGameDayState = time;
        MonsterWorld.Player(world, s_home + new Vector3(d, 0, 0));
        var monster = MonsterWorld.Monster(world, "AMM1", s_home);

        world.Host.Step();

        // The description and the actual state go into the message, because rows differ only in
        // small numbers.
        Assert.True(next == monster.currentState, $"{what}: {monster.currentState}");
    }

    /// <summary>
    /// The frame counter runs on through all ten frames, but the patrol timer loses only four
    /// frames of time. The harmless kind and the distant player keep the monster in Patrol, so
    /// nothing else touches the timer.
    /// </summary>
    [Fact]
    public void With_the_clock_stopped_a_new_monster_runs_its_first_four_frames_and_then_freezes()
    {
        using var world = MonsterWorld.Start([MonsterWorld.Kind("AMM1", attackType: 0)]);
        MonsterWorld.Player(world, new Vector3(-30, 0, 0));
        world.Manager.Begin = false;
        var monster = MonsterWorld.Monster(world, "AMM1", s_home);
        var start = monster.PatrolTime;

        for (var i = 0; i < 10; i++) world.Host.Step();

        Assert.Equal(10, monster.curUpdate);
        Assert.Equal(start - 4 * Time.deltaTime, monster.PatrolTime, 3);
    }

    [Fact]
    public void Patrol_time_starts_between_3_and_6_and_is_5_after_each_expiry()
    {
        using var world = MonsterWorld.Start([MonsterWorld.Kind("AMM1", attackType: 0)]);
        MonsterWorld.Player(world, new Vector3(-30, 0, 0));
        // Forty monsters sample the random start value. The check only asks that no value falls
        // outside 3, 4, 5 and 6; it does not require all four to turn up.
        var starts = Enumerable.Range(0, 40).Select(i => MonsterWorld.Monster(world, "AMM1", s_home, uuid: i.ToString()).PatrolTime).ToHashSet();
        Assert.Subset(new HashSet<float> { 3, 4, 5, 6 }, starts);

        var monster = MonsterWorld.Monster(world, "AMM1", s_home, uuid: "99");
        // Less than one frame of time, so the timer runs out in the next step.
        monster.PatrolTime = 0.01f;
        world.Host.Step();

        // Zero decimals compares rounded values, so it makes no difference whether the new 5 has
        // already lost one frame of time.
        Assert.Equal(5 - 0, monster.PatrolTime, 0);
    }

    /// <summary>
    /// A hit turns the monster to Attack within a frame, but that first answer costs no health.
    /// After the cooldown of 1 second the next strike counts: attack 10 against defence 5 deals 7.
    /// The 1.05 seconds are long enough for one such strike and too short for two.
    /// </summary>
    [Fact]
    public void A_strike_back_after_a_hit_deals_no_damage_and_the_next_strike_deals_it_against_the_players_defence()
    {
        using var world = MonsterWorld.Start([MonsterWorld.Kind("AMM1", atk: 10, hp: 50, atkSpeed: 1)]);
        var data = world.Manager.PlayerData;
        data.DEF = 5;
        var hp = data.HP;
        MonsterWorld.Player(world, s_home + new Vector3(1, 0, 0));
        var monster = MonsterWorld.Monster(world, "AMM1", s_home);

        monster.TakeDamage(1);
        world.Host.Step();
        Assert.Equal((hp, MonsterState.Attack), (data.HP, monster.currentState));

        MonsterWorld.Run(world, 1.05f);

        Assert.Equal(hp - 7, data.HP);
    }

    /// <summary>
    /// IsResidentStation marks the counter-attack. Defence-free strikes of 10 take the building
    /// from 15 to 5 and then destroy it, while the player's health stays put. Only when no building
    /// is left does the player become the target.
    /// </summary>
    [Fact]
    public void During_a_counter_attack_strikes_go_to_a_building_and_with_none_left_to_the_player()
    {
        using var world = MonsterWorld.Start([MonsterWorld.Kind("AMM1", atk: 10, atkSpeed: 0.1f)]);
        var data = world.Manager.PlayerData;
        data.DEF = 0;
        world.Manager.IsResidentStation = true;
        var building = new SceneObject("Camp") { tag = "Build" };
        building.transform.position = s_home + new Vector3(1, 0, 0);
        var info = building.AddComponent<BuildInfo>();
        // Gives the new component its first frame before its health is set, so that start-up code
        // can't overwrite the 15.
        world.Host.Step();
        info.BuildHp = 15;
        var hp = data.HP;
        // Starting in Attack with no cooldown makes the first frame strike for real, unlike the
        // answer to a hit.
        MonsterWorld.Monster(world, "AMM1", s_home, MonsterState.Attack);

        world.Host.Step();
        Assert.Equal((5, hp), (info.BuildHp, data.HP));
        MonsterWorld.Run(world, 0.2f);
        Assert.False(building);

        MonsterWorld.Player(world, s_home + new Vector3(1, 0, 0));
        MonsterWorld.Run(world, 0.2f);
        Assert.True(data.HP < hp);
    }

    /// <summary>
    /// Health isn't held at zero: the last strike carries it to -26. It stays there although a
    /// cooldown of 0.1 would allow more strikes within the second, so a dead player is no longer
    /// hit. Death also puts out the light and raises RefreshHP with the cause as its only argument.
    /// </summary>
    [Fact]
    public void A_monster_striking_the_survivor_to_zero_kills_it_and_then_goes_back_to_patrolling()
    {
        using var world = MonsterWorld.Start([MonsterWorld.Kind("AMM1", atk: 50, atkSpeed: 0.1f)]);
        var data = world.Manager.PlayerData;
        var player = MonsterWorld.Player(world, s_home + new Vector3(1, 0, 0));
        var monster = MonsterWorld.Monster(world, "AMM1", s_home, MonsterState.Attack);
        // Drops events raised during set-up, so the death event found below comes from the fight.
        world.Events.Clear();

        MonsterWorld.Run(world, 1);

        Assert.Equal(-26, data.HP);
        Assert.Equal((false, PlayerStatusType.Die, false), (data.IsAlive, player.PlayerStatus, data.IsOpenLight));
        Assert.Contains(world.Events.Events, e => e.Key.Equals(UIEventType.RefreshHP) && e.Args.Length == 1 && DiedCause.DieBattle.Equals(e.Args[0]));
        Assert.Equal(MonsterState.Patrol, monster.currentState);
    }

    /// <summary>
    /// The three drop lists pair up by index: the first item comes as exactly 2, the second has a
    /// chance of 0. The first hit kills, since 9 exceeds the health of 5. If the second hit rolled
    /// again there would be four of the first item. The trap on the dead monster must not pull it
    /// out of Die either.
    /// </summary>
    [Fact]
    public void A_kill_drops_by_chance_and_count_and_a_second_hit_on_the_dead_rolls_nothing_more()
    {
        using var world = MonsterWorld.Start([MonsterWorld.Kind("AMM1", hp: 5)], MonsterWorld.Drop("Drop1", "Amg111003|Amg301004", "2_2|1_1", "9999|0"));
        // A fixed seed makes the chance roll and the scatter the same on each run.
        RandomSource.Seed(3);
        var monster = MonsterWorld.Monster(world, "AMM1", s_home);

        monster.TakeDamage(9);
        monster.TakeDamage(9);
        monster.TrapBuffer("Buff10020");
        world.Host.Step();
        world.Host.Step();

        var items = world.Manager.itemParent!.GetComponentsInChildren<ItemInfo>();
        Assert.True(items.Count(i => i.ItemId == "Amg111003") == 2, string.Join(",", items.Select(i => i.ItemId)));
        Assert.All(items, i => Assert.InRange(Vector3.Distance(i.transform.position, s_home), 0, 2.9f));
        Assert.Equal(MonsterState.Die, monster.currentState);
    }

    /// <summary>
    /// Drop types and groups pair up by index: 2 is for day, 3 for night and 1 for both. With 2|3
    /// and D1|D2, night picks the second entry and so D2. When no entry fits the time the result is
    /// null, which other tests use to get a death without drops.
    /// </summary>
    [Theory]
    [InlineData("2|3", "D1|D2", GameDayState.Day, "D1")]
    [InlineData("2|3", "D1|D2", GameDayState.Night, "D2")]
    [InlineData("3", "D1", GameDayState.Day, null)]
    [InlineData("3", "D1", GameDayState.Night, "D1")]
    [InlineData("1", "D1", GameDayState.Night, "D1")]
    public void The_drop_group_follows_the_time_of_day_and_1_alone_means_any_time(string types, string groups, GameDayState time, string? chosen)
    {
        using var world = MonsterWorld.Start([MonsterWorld.Kind("AMM1", dropType: types, dropGroup: groups)]);
        world.Manager.PlayerData.CurrGameDayState = time;

        Assert.Equal(chosen, MonsterWorld.Monster(world, "AMM1", s_home).DropGroup());
    }

    /// <summary>
    /// The respawn delay is 1 second. Two seconds with the clock stopped don't count towards it,
    /// and 1.1 seconds of running time then complete it. The body is moved 3 units first, so ending
    /// at the home x shows that the respawn returns it there, with full health.
    /// </summary>
    [Fact]
    public void A_dead_monster_respawns_at_home_after_its_delay_of_running_time_only()
    {
        using var world = MonsterWorld.Start([MonsterWorld.Kind("AMM1", hp: 5, refresh: 1, dropType: "3")]);
        MonsterWorld.Player(world, new Vector3(-30, 0, 0));
        var monster = MonsterWorld.Monster(world, "AMM1", s_home);
        monster.TakeDamage(9);
        monster.transform.position = s_home + new Vector3(3, 0, 0);

        world.Manager.Begin = false;
        MonsterWorld.Run(world, 2);
        Assert.Equal(MonsterState.Die, monster.currentState);

        world.Manager.Begin = true;
        MonsterWorld.Run(world, 1.1f);
        Assert.Equal((MonsterState.Patrol, 5, s_home.x), (monster.currentState, monster.m_Hp, monster.transform.position.x));
    }

    /// <summary>
    /// The refresh delay of 60 seconds rules out a normal respawn as the reason for the change.
    /// Instead of waiting for it, a dead monster with a covered home is destroyed, so its reference
    /// converts to false.
    /// </summary>
    [Fact]
    public void A_monster_whose_home_lies_in_an_oxygen_range_is_gone_in_its_first_dead_frame()
    {
        using var world = MonsterWorld.Start([MonsterWorld.Kind("AMM1", hp: 5, refresh: 60, dropType: "3")]);
        new SceneObject("Range") { tag = "O2range" }.transform.position = s_home;
        var monster = MonsterWorld.Monster(world, "AMM1", s_home);
        monster.TakeDamage(9);

        world.Host.Step();

        Assert.False(monster);
    }

    /// <summary>
    /// With scale 2 the half-width is 10, so a range at x = 10 covers x from 0 to 20 and z from -10
    /// to 10. The z scale is only 1 and would give 5, so the rows at z = 10 and -10 show that the x
    /// scale is used for both axes.
    /// </summary>
    [Theory]
    [InlineData(20, 10, true)]
    [InlineData(20.01f, 0, false)]
    [InlineData(0, -10, true)]
    public void An_oxygen_range_covers_five_times_its_x_scale_each_way_bounds_included(float x, float z, bool inside)
    {
        using var world = MonsterWorld.Start([]);
        var range = new SceneObject("Range") { tag = "O2range" };
        range.transform.position = new Vector3(10, 0, 0);
        range.transform.localScale = new Vector3(2, 1, 1);

        Assert.Equal(inside, Monster.IsAtO2Range(new Vector3(x, 0, z)));
    }

    /// <summary>
    /// The trap takes 3 health every 0.5 seconds for 2 seconds. After 1.1 seconds two ticks have
    /// turned 9 into 3, and about 0.9 seconds remain. A second trap at that point must leave the
    /// timer alone; a restart would put it back to 2. The third tick brings health to 0, and death
    /// ends the trap before its time is up.
    /// </summary>
    [Fact]
    public void A_damage_over_time_trap_ticks_until_death_and_is_not_lengthened_while_it_runs()
    {
        using var world = MonsterWorld.Start([MonsterWorld.Kind("AMM1", hp: 9, dropType: "3")]);
        TableOverride.Write("BuffTable", "id\tName\tAddType\tDes\tIsNative\tWarpNum\tEffectType\teffectParam1\tPersistTime\tDeltaTime",
            "Buff10011\ttrap\t1\td\t1\t2\t7\t3\t2\t0.5");
        MonsterWorld.Player(world, new Vector3(-30, 0, 0));
        var monster = MonsterWorld.Monster(world, "AMM1", s_home);

        monster.TrapBuffer("Buff10011");
        MonsterWorld.Run(world, 1.1f);
        monster.TrapBuffer("Buff10011");
        Assert.Equal(3, monster.m_Hp);
        Assert.InRange(monster.bufftime, 0.8f, 1);

        MonsterWorld.Run(world, 1);

        Assert.Equal((MonsterState.Die, false), (monster.currentState, monster.isTrap));
        Assert.Equal(0, monster.m_Hp);
    }

    /// <summary>
    /// A pooled monster comes back with old values, here Patrol and frame 50. OnSpawned takes the
    /// home from the current position, so the position must be set before the call. Resetting the
    /// frame counter also gives the monster its first frames again while the clock is stopped.
    /// </summary>
    [Fact]
    public void A_monster_handed_out_again_takes_its_new_place_as_home_and_stands_again_when_it_never_wanders()
    {
        using var world = MonsterWorld.Start([MonsterWorld.Kind("AMM1", wander: 0)]);
        var monster = MonsterWorld.Monster(world, "AMM1", s_home);
        monster.currentState = MonsterState.Patrol;
        monster.curUpdate = 50;

        monster.transform.position = new Vector3(-40, 0, 3);
        monster.OnSpawned();

        Assert.Equal((new Vector3(-40, 0, 3), 0, MonsterState.Stay), (monster.initialPosition, monster.curUpdate, monster.currentState));
    }
}
