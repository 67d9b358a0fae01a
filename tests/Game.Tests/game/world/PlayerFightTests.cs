/*
 * Plays out fights between a player and monsters placed near it, and reads health, wear and status
 * afterwards. Start builds the world and the player, and Equip puts an item into the backpack and
 * into the weapon or armour slot. Strikes need host time: PlayerAttack picks the target and the
 * strike task lands its blows while the host runs. Blows on the player and death need none, since
 * TakeDamage and RefreshHp show their results on return.
 */
using Engine;
using Game.Tests.game.model;

namespace Game.Tests.game.world;

/// <summary>The survivor's fight: the attack button, the strike task with weapon wear, blows with armour wear and flinch, death.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class PlayerFightTests
{
    /// <summary>
    /// Monsters are placed by offsets from this spot. It also lies well away from the revive point
    /// at x -5, so a revive is seen to move the player.
    /// </summary>
    private static readonly Vector3 s_at = new(20, 0, 0);

    /// <summary>
    /// Without arguments there is one monster kind with 100 health and no defence, so each strike
    /// takes off the full attack value. The caller disposes the world.
    /// </summary>
    private static (ModelWorld world, Player player) Start(params string[] kinds)
    {
        var world = MonsterWorld.Start(kinds.Length > 0 ? kinds : [MonsterWorld.Kind("AMM1", hp: 100, def: 0, attackType: 0)]);
        var player = MonsterWorld.Player(world, s_at);
        player.sceneObject.AddComponent<SphereCollider>().isTrigger = true;
        world.Host.Step();
        return (world, player);
    }

    /// <summary>
    /// The equipped item is the very object held in the backpack, so wear shows in both places.
    /// Durability falls by 1 after every so many uses, counted in time from 0: durability 1 with
    /// every 2 breaks on the second use.
    /// </summary>
    private static Item Equip(ModelWorld world, string id, int persistence, int every, bool weapon)
    {
        world.Manager.BackpackData.AddItem(id, 1);
        var item = world.Manager.BackpackData.GetItem(id)!;
        (item.persistence, item.time, item.persistenceTime, item.persistenceReduce) = (persistence, 0, every, 1);
        if (weapon) world.Manager.PlayerData.CurWeaponItem = item;
        else world.Manager.PlayerData.CurEquipItem = item;
        return item;
    }

    [Fact]
    public void The_attack_button_with_nothing_near_only_logs_and_with_monsters_near_goes_for_the_nearest_living_one()
    {
        var (world, player) = Start();
        using var _ = world;
        Debug.Enabled = true;
        using var log = new global::Game.Tests.LogRecorder();
        // With no monster in the world, the button must log that there is no target in range and
        // leave the status alone.
        player.PlayerAttack();
        Assert.Contains(log.Of(LogType.Log), l => l.Contains("该范围内没有攻击目标", StringComparison.Ordinal));
        Assert.NotEqual(PlayerStatusType.Fight, player.PlayerStatus);

        var far = MonsterWorld.Monster(world, "AMM1", s_at + new Vector3(4, 0, 0), uuid: "1");
        var dead = MonsterWorld.Monster(world, "AMM1", s_at + new Vector3(1, 0, 0), uuid: "2");
        dead.currentState = MonsterState.Die;
        var near = MonsterWorld.Monster(world, "AMM1", s_at + new Vector3(0, 0, -2), uuid: "3");
        world.Host.Step();
        // Set again after the step, so that the monster is surely dead when the button looks for a
        // target. At distance 1 it is the closest of the three, and the living one at distance 2
        // must win over the one at 4.
        dead.currentState = MonsterState.Die;
        player.PlayerAttack();

        // No step has run since the button was pressed, so the fight is on but the strikes have
        // not begun.
        Assert.Equal((near.sceneObject, PlayerStatusType.Fight, true, false), (player.Target, player.PlayerStatus, player.IsZTTX, player.IsAutoFight));
        Assert.NotNull(far);
    }

    [Fact]
    public void The_strike_task_hits_every_half_second_until_the_monster_dies_and_a_worn_out_weapon_breaks_and_leaves_the_backpack()
    {
        var (world, player) = Start(MonsterWorld.Kind("AMM1", hp: 100, def: 0, attackType: 0, dropType: "3"));
        using var _ = world;
        var data = world.Manager.PlayerData;
        // Attack 10 against defence 0 takes 10 per strike: 100 to 90 on the first step, then 80
        // after a further half second. That second strike also uses up the weapon, which must
        // leave both the hand and the backpack.
        data.ATK = 10;
        Equip(world, "Amg401001", persistence: 1, every: 2, weapon: true);
        var monster = MonsterWorld.Monster(world, "AMM1", s_at + new Vector3(1, 0, 0));
        world.Host.Step();

        player.PlayerAttack();
        world.Host.Step();
        Assert.True(player.IsAutoFight);
        Assert.Equal(90, monster.m_Hp);

        MonsterWorld.Run(world, 0.55f);
        Assert.Equal(80, monster.m_Hp);
        Assert.True(string.IsNullOrEmpty(data.CurWeaponItem.goodsId));
        Assert.Null(world.Manager.BackpackData.GetItem("Amg401001"));

        // Lowered so that the kill falls within the next 1.1 seconds. The monster's death must
        // also return the player to idle.
        monster.m_Hp = 5;
        MonsterWorld.Run(world, 1.1f);
        Assert.Equal(MonsterState.Die, monster.currentState);
        Assert.Equal(PlayerStatusType.Idle, player.PlayerStatus);
    }

    [Fact]
    public void Dropping_the_fight_stops_the_strikes_at_once_and_calms_the_monster()
    {
        var (world, player) = Start();
        using var _ = world;
        var monster = MonsterWorld.Monster(world, "AMM1", s_at + new Vector3(1, 0, 0));
        world.Host.Step();
        player.PlayerAttack();
        world.Host.Step();
        var hp = monster.m_Hp;
        // Zeroed first, so that the 3 found below can only have been set after this point. One
        // second would hold two more strikes, so unchanged health shows that the task has stopped.
        monster.NoFightTime = 0;

        player.ResetAutoNav();
        MonsterWorld.Run(world, 1);

        Assert.Equal((hp, 3f), (monster.m_Hp, monster.NoFightTime));
    }

    /// <summary>
    /// The defence is 10. A blow of 10 does not exceed it and costs 1 point; a blow of 11 does and
    /// costs all 11, not the difference, leaving 89.
    /// </summary>
    public static TheoryData<string, int, bool, float> Blows => new()
    {
        { "a blow at the defence costs one point", 10, true, 99 },
        { "a blow above the defence costs all of it", 11, true, 89 },
        { "with the clock stopped health stays", 50, false, 100 },
    };

    [Theory]
    [MemberData(nameof(Blows))]
    public void A_blow_costs_at_least_one_point_while_the_clock_runs_and_the_armour_wears_with_every_blow(
        string what, int blow, bool running, float hp)
    {
        var (world, player) = Start();
        using var _ = world;
        var armour = Equip(world, "Amg402001", persistence: 5, every: 3, weapon: false);
        world.Manager.Begin = running;

        player.TakeDamage(blow);

        Assert.True(hp == world.Manager.PlayerData.HP, what);
        // The armour's use counter rises by one in all three cases, even with the clock stopped
        // and health untouched.
        Assert.Equal(1, armour.time);
    }

    [Fact]
    public void Armour_worn_out_by_blows_breaks_and_leaves_the_backpack()
    {
        var (world, player) = Start();
        using var _ = world;
        // With one use per point, two blows take the durability from 2 to 1 and then to 0, where
        // the armour breaks.
        Equip(world, "Amg402001", persistence: 2, every: 1, weapon: false);

        player.TakeDamage(1);
        Assert.Equal(1, world.Manager.PlayerData.CurEquipItem.persistence);
        player.TakeDamage(1);

        Assert.True(string.IsNullOrEmpty(world.Manager.PlayerData.CurEquipItem.goodsId));
        Assert.Null(world.Manager.BackpackData.GetItem("Amg402001"));
    }

    /// <summary>
    /// A draw from 0 to 9 decides the flinch, so 8 and 9 make it two chances in ten; 7 marks the
    /// edge just below.
    /// </summary>
    [Theory]
    [InlineData(7, false)]
    [InlineData(8, true)]
    [InlineData(9, true)]
    public void Draws_of_8_and_9_make_the_survivor_flinch_out_of_its_fight(int draw, bool flinches)
    {
        var (world, player) = Start();
        using var _ = world;
        // Finds a seed whose first draw is the wanted number, and fails if none of the thousand
        // has it. The search uses up draws, so the generator is seeded again just before the blow.
        // This rests on the flinch being the first draw TakeDamage makes.
        var seed = Enumerable.Range(0, 1000).First(s =>
        {
            RandomSource.Seed(s);
            return RandomSource.Range(0, 10) == draw;
        });
        player.PlayerStatus = PlayerStatusType.Fight;

        RandomSource.Seed(seed);
        player.TakeDamage(20);

        Assert.Equal(flinches ? PlayerStatusType.Idle : PlayerStatusType.Fight, player.PlayerStatus);
    }

    [Fact]
    public void A_refresh_with_health_left_changes_nothing_and_a_revive_brings_the_dead_back_beside_the_camp()
    {
        var (world, player) = Start();
        using var _ = world;
        var data = world.Manager.PlayerData;
        player.RefreshHp();
        Assert.True(data.IsAlive);

        // Setting health to 0 does not kill by itself; RefreshHp notices it and changes both the
        // alive flag and the status.
        data.HP = 0;
        player.RefreshHp();
        Assert.Equal((false, PlayerStatusType.Die), (data.IsAlive, player.PlayerStatus));

        player.PlayerRevive();
        Assert.Equal((true, new Vector3(-5, 0, 0)), (data.IsAlive, player.transform.position));
    }

    [Fact]
    public void Dying_in_an_arena_fight_loses_it_and_empties_the_arena_energy()
    {
        var (world, player) = Start();
        using var _ = world;
        var data = world.Manager.PlayerData;
        // The arena flag must be set before RefreshHp, because the death then also ends the arena
        // fight as lost and takes the energy from 40 to 0.
        world.Manager.FightData.isStartFight = true;
        data.EnergyValue = 40;
        data.HP = 0;

        player.RefreshHp();

        Assert.Equal((true, false, 0f), (world.Manager.FightData.isOver, world.Manager.FightData.isWin, data.EnergyValue));
    }
}
