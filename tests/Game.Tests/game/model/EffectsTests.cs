/*
 * Checks how AddPerproty codes change the player's stats and how buffs and traps apply such
 * changes over time. Each test starts a slot in a new ModelWorld, acts on BackpackData or the
 * player, then reads PlayerData, the player's buffList and the recorded events. Tests that start
 * buffs call AddPlayer first, because the active buffs are kept on that player. Buff time is moved
 * by explicit BuffTick calls, so a test decides exactly how many ticks go by.
 */
using Engine;

namespace Game.Tests.game.model;

/// <summary>
/// xUnit runs the classes of one collection one after another; that matters here because handlers
/// on Debug.LogMessageReceived are shared by the whole process.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class EffectsTests
{
    /// <summary>
    /// The share is in ten-thousandths: 1500 on 20 is 15 %, so 3 is added, and -1000 on 10 takes 1
    /// off. The last row fixes the rounding: half of 0.25 is 0.125, which is added as 0.12, so the
    /// result is 0.37 and not 0.38.
    /// </summary>
    [Theory]
    [InlineData(20f, 1500, 23f)]
    [InlineData(33f, 1500, 37.95f)]
    [InlineData(10f, -1000, 9f)]
    [InlineData(0.25f, 5000, 0.37f)]
    public void Share_codes_add_a_share_of_the_value_rounded_to_two_decimals(float atk, int share, float expected)
    {
        using var world = new ModelWorld();
        world.StartSlot();
        var p = world.Manager.PlayerData;
        p.ATK = atk;
        p.DEF = atk;

        world.Manager.BackpackData.AddPerproty("5", share);
        world.Manager.BackpackData.AddPerproty("6", share);

        Assert.Equal((expected, expected), (p.ATK, p.DEF));
    }

    /// <summary>
    /// The amount added must be remembered, not worked out again. 15 % of 33 adds 4.95, but by the
    /// time that share is taken off, ATK also holds the flat 7 and a second share, so 15 % of the
    /// current value would remove too much.
    /// </summary>
    [Fact]
    public void Taking_a_share_off_restores_exactly_the_value_it_was_added_to()
    {
        using var world = new ModelWorld();
        world.StartSlot();
        var p = world.Manager.PlayerData;
        var backpack = world.Manager.BackpackData;
        p.ATK = 33;

        backpack.AddPerproty("5", 1500);
        backpack.AddPerproty("3", 7);
        backpack.AddPerproty("5", 1000);
        backpack.AddPerproty("5", -1500);
        backpack.AddPerproty("3", -7);
        backpack.AddPerproty("5", -1000);

        Assert.Equal(33f, p.ATK, 4);
        // Each removal must also drop its remembered share; a leftover entry would later be
        // matched against a share that is no longer there.
        Assert.Empty(p.Shares.Entries);
    }

    /// <summary>
    /// Health is not clamped at zero: 20 - 30 must give -10.
    /// </summary>
    [Fact]
    public void Health_code_goes_below_zero_and_is_announced_with_the_trap_cause()
    {
        using var world = new ModelWorld();
        world.StartSlot();
        var p = world.Manager.PlayerData;
        p.HP = 20;
        // Clearing here leaves the event of the -30 as the single one that Assert.Single can find.
        world.Events.Clear();

        world.Manager.BackpackData.AddPerproty("7", -30);

        Assert.Equal(-10f, p.HP);
        var (key, args) = Assert.Single(world.Events.Events);
        Assert.Equal(UIEventType.RefreshHP, key);
        Assert.Equal([DiedCause.Trap], args);
    }

    /// <summary>
    /// Code 109 is recognised but only logs a message, while 8 and null pass silently; none of the
    /// three may touch a stat or raise an event.
    /// </summary>
    [Theory]
    [InlineData("109")]
    [InlineData("8")]
    [InlineData(null)]
    public void Other_codes_change_nothing(string? code)
    {
        using var world = new ModelWorld();
        world.StartSlot();
        var p = world.Manager.PlayerData;
        var before = (p.HP, p.ATK, p.DEF, p.HungerValue, p.Immunity);
        var logs = new List<string>();
        Debug.LogCallback log = (message, _, _) => logs.Add(message);
        Debug.LogMessageReceived += log;
        world.Events.Clear();

        world.Manager.BackpackData.AddPerproty(code, 5);
        Debug.LogMessageReceived -= log;

        Assert.Equal(before, (p.HP, p.ATK, p.DEF, p.HungerValue, p.Immunity));
        Assert.Empty(world.Events.Events);
        // The log must hold the message for 109 and must lack it for the other two codes, so one
        // comparison covers both directions.
        Assert.Equal(code == "109", logs.Contains("还没写"));
    }

    /// <summary>
    /// The cap is a limit on time: 60 per start times a maxCount of 3 gives 180. The second start
    /// and the first AddBuffTime bring 60 to 180, and a further 60 is refused.
    /// </summary>
    [Fact]
    public void A_buff_stacks_up_to_its_cap()
    {
        using var world = new ModelWorld();
        world.StartSlot();
        var player = world.AddPlayer();
        var backpack = world.Manager.BackpackData;

        backpack.StartBuff("Buff00003");
        var active = Assert.Single(player.buffList);
        Assert.Equal((60, -1, 5, 3, 3, false), (active.buffTime, active.spaceTime, active.effectParam, active.maxCount, active.perprotyType, active.isnegativeBuff));
        Assert.True(backpack.IsCanUse("Buff00003"));
        backpack.StartBuff("Buff00003");
        backpack.AddBuffTime("Buff00003", 60);

        Assert.Equal(180, active.buffTime);
        Assert.False(backpack.IsCanUse("Buff00003"));
        backpack.AddBuffTime("Buff00003", 60);
        Assert.Equal(180, active.buffTime);
        Assert.Single(player.buffList);
        // Stacking lengthens the buff without applying its effect again, so ATK is up by 5 once,
        // not by 15.
        Assert.Equal(ModelTables.PlayerATK + 5f, world.Manager.PlayerData.ATK);
    }

    /// <summary>
    /// Each row lists the ticks to check and the value expected after that many BuffTick calls,
    /// tick 0 being the moment right after StartBuff. The last tick must be the one on which the
    /// buff ends, because the test stops there and expects an empty buffList.
    /// </summary>
    public static TheoryData<string, string, Func<PlayerData, float>, (int Tick, float Value)[]> Ticks => new()
    {
        // Satiety +2 at the start and every 5 s for 20 s; the start is taken back at the end.
        { "a repeating buff", "Buff00001", p => p.HungerValue, [(0, 82), (4, 82), (5, 84), (10, 86), (19, 88), (20, 88)] },
        // Attack +5 once; taken back at the end.
        { "a one-off buff", "Buff00003", p => p.ATK, [(0, 25), (59, 25), (60, 20)] },
        // Attack +4 once; the row keeps the effect when the buff ends.
        { "a buff that keeps its effect", "Buff00002", p => p.ATK, [(0, 24), (10, 24)] },
        // Defence -10 % while it lasts, exactly restored.
        { "a harmful share buff", "Buff00006", p => p.DEF, [(0, 9), (59, 9), (60, 10)] },
    };

    [Theory]
    [MemberData(nameof(Ticks))]
    public void Buffs_apply_at_the_start_repeat_on_their_period_and_end_on_time(string what, string buffId, Func<PlayerData, float> value, (int Tick, float Value)[] expected)
    {
        using var world = new ModelWorld();
        world.StartSlot();
        var player = world.AddPlayer();
        var backpack = world.Manager.BackpackData;

        backpack.StartBuff(buffId);
        // The start value goes in first, so the index in seen equals the tick number.
        var seen = new List<float> { value(world.Manager.PlayerData) };
        for (var tick = 1; tick <= expected[^1].Tick; tick++)
        {
            backpack.BuffTick();
            seen.Add(value(world.Manager.PlayerData));
        }

        // On a failure the message prints the whole course of values, which shows on which tick
        // the buff went wrong.
        Assert.True(expected.All(e => seen[e.Tick] == e.Value), what + ": " + string.Join(", ", seen));
        Assert.Empty(player.buffList);
    }

    /// <summary>
    /// Two hits by Buff10011 give one buff of 60 and cost 3 health together; Buff10020 then costs
    /// 12 at once. Just two RefreshHP events are raised, so the second hit of the stacking trap
    /// costs no health.
    /// </summary>
    [Fact]
    public void Traps_start_the_stacking_trap_buff_or_cost_health()
    {
        using var world = new ModelWorld();
        world.StartSlot();
        var player = world.AddPlayer();
        var p = world.Manager.PlayerData;
        world.Events.Clear();

        player.TrapBuffer("Buff10011");
        player.TrapBuffer("Buff10011");
        Assert.Equal(60, Assert.Single(player.buffList).buffTime);
        Assert.Equal(ModelTables.PlayerHP - 3f, p.HP);

        player.TrapBuffer("Buff10020");
        Assert.Equal(ModelTables.PlayerHP - 15f, p.HP);
        Assert.Equal(2, world.Events.Count(UIEventType.RefreshHP));
        Assert.All(world.Events.Events, e => Assert.Equal([DiedCause.Trap], e.Args));
    }

    /// <summary>
    /// Saves while buffs are running, since that is when their effects could leak into the stored
    /// stats, and reloads twice to catch equipment bonuses that would pile up with each load.
    /// </summary>
    [Fact]
    public void A_reload_drops_the_active_buffs_with_their_effects_and_keeps_equipment_bonuses_once()
    {
        using var world = new ModelWorld();
        world.StartSlot();
        world.AddPlayer();
        var p = world.Manager.PlayerData;
        p.RefPerproty("Amg401001");
        p.CurWeaponItem = new Item { goodsId = "Amg401001_5", goodsType = 3, useType = true };
        var equipped = (p.ATK, p.DEF);
        world.Manager.BackpackData.StartBuff("Buff00003");
        world.Manager.BackpackData.StartBuff("Buff00005");
        world.Manager.BackpackData.StartBuff("Buff00006");
        // Guards the test itself: if the buffs had not moved the stats, the reload below would
        // prove nothing.
        Assert.NotEqual(equipped, (p.ATK, p.DEF));

        Assert.True(world.Manager.SaveData());
        // Without this the next start could be served from memory and the saved files would go
        // unread.
        world.ForgetCachedRecords();
        world.StartSlot();
        var reloaded = world.Manager.PlayerData;
        Assert.Equal(equipped.ATK, reloaded.ATK, 4);
        Assert.Equal(equipped.DEF, reloaded.DEF, 4);

        // The second round is compared exactly with the first, so even a tiny drift per load
        // fails.
        var once = (reloaded.ATK, reloaded.DEF);
        Assert.True(world.Manager.SaveData());
        world.ForgetCachedRecords();
        world.StartSlot();
        Assert.Equal(once, (world.Manager.PlayerData.ATK, world.Manager.PlayerData.DEF));

        world.AddPlayer();
        // Taking off the weapon's flat 4 and its 15 % must lead back to the base attack, which
        // works only if the remembered share survived both reloads.
        world.Manager.BackpackData.AddPerproty("3", -4);
        world.Manager.BackpackData.AddPerproty("5", -1500);
        Assert.Equal((float)ModelTables.PlayerATK, world.Manager.PlayerData.ATK, 4);
    }
}
