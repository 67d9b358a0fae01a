/*
 * Runs fights against one opponent whose table row is written by the test, so that every hit point
 * can be worked out by hand. Start writes the row, starts the slot and selects the opponent; Fight
 * adds the player and an arena and lets the arena create the opponent. The tests then step frames,
 * at about 30 a second, and compare states and HP. Start must come before Fight, because the
 * opponent's values come from the table.
 */
using Engine;
using Game.Tests.game.model;

namespace Game.Tests.game.world;

/// <summary>The arena: points inside its margins, the opponent's strike period and a fight that ends in a win.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class ArenaTests
{
    private const string Opponent = "Amm900001";

    private static ModelWorld Start()
    {
        var world = new ModelWorld();
        // The first three lines of the shipped table are kept as its header, so the row below
        // follows the shipped column order.
        var header = File.ReadLines(Path.Combine(global::Game.Tests.data.ShippedData.AssetsRoot, "Resources", "Data", "MonsterTable.txt")).Take(3);
        // HP 30, ATK 3, DEF 50, a strike every second, pursuit range 8.
        TableOverride.Write("MonsterTable", [.. header,
            $"{Opponent}\tmantis\t0\td\t0\t1\t30\t3\t50\t1\t2\t4\t8\t4\t0\t1\t0\tLand10000\t1_1\t1\t0\t1\tDrop10001\t0\tmantis\t0\t0\t0"]);
        world.StartSlot();
        world.Manager.FightData.MonsterId = Opponent;
        return world;
    }

    private static FightLand Arena(Vector3 at, Vector2 size)
    {
        var land = new SceneObject("FightLand").AddComponent<FightLand>();
        land.transform.position = at;
        land.Size = size;
        return land;
    }

    /// <summary>
    /// With DEF 0 the player loses the opponent's full ATK of 3 per strike, so HP goes 100, 97, 94.
    /// Standing one unit away puts the player within reach from the start.
    /// </summary>
    private static (Player Player, FightMonster Monster) Fight(ModelWorld world)
    {
        var player = world.AddPlayer();
        player.tag = "Player";
        (world.Manager.PlayerData.HP, world.Manager.PlayerData.DEF) = (100, 0);
        var land = Arena(new Vector3(2000, 0, 0), new Vector2(40, 30));
        land.InitMonster();
        var monster = land.monster!.GetComponent<FightMonster>()!;
        player.transform.position = monster.transform.position + new Vector3(1, 0, 0);
        return (player, monster);
    }

    [Fact]
    public void Arena_points_keep_ten_from_every_edge()
    {
        using var world = Start();
        var land = Arena(new Vector3(100, 0, -50), new Vector2(60, 40));

        var points = Enumerable.Range(0, 200).Select(_ => land.InitLand()).ToList();

        // A 60 by 40 arena centred on (100, -50) spans x 70 to 130 and z -70 to -30; ten off each
        // side leaves 80 to 120 and -60 to -40. The yMin and yMax fields hold z values.
        Assert.All(points, p => Assert.True(p.x is >= 80 and <= 120 && p.z is >= -60 and <= -40 && p.y == 0, $"{p}"));
        Assert.Equal((80f, 120f, -60f, -40f), (land.xMin, land.xMax, land.yMin, land.yMax));
    }

    [Fact]
    public void The_first_strike_comes_at_once_then_one_a_period_and_a_hit_restarts_it()
    {
        using var world = Start();
        var (_, monster) = Fight(world);
        var data = world.Manager.PlayerData;
        Assert.Equal((MonsterState.Chase, "mantis"), (monster.currentState, monster.name));

        world.Host.Step(2);
        Assert.Equal((MonsterState.Attack, 97), (monster.currentState, data.HP));
        // Thirty-one frames are just over the one-second period, enough for exactly one more
        // strike.
        world.Host.Step(31);
        Assert.Equal(94, data.HP);

        monster.TakeDamage(1);
        // The opponent's DEF of 50 does not reduce the damage given to TakeDamage: 30 - 1 = 29.
        Assert.Equal(29, monster.m_Hp);
        world.Host.Step(20);
        Assert.Equal(94, data.HP);
        // Together with the 20 frames above this makes 32 since the hit, just past one period.
        world.Host.Step(12);
        Assert.Equal(91, data.HP);
    }

    [Fact]
    public void A_player_beyond_the_pursuit_range_goes_on_being_struck()
    {
        using var world = Start();
        var (player, monster) = Fight(world);
        world.Host.Step(2);

        // Nine units lie outside the pursuit range of 8, yet the opponent stays in its attack
        // state and takes another 3.
        player.transform.position = monster.transform.position + new Vector3(9, 0, 0);
        world.Host.Step(31);

        Assert.Equal((MonsterState.Attack, 94), (monster.currentState, world.Manager.PlayerData.HP));
    }

    [Fact]
    public void A_fight_from_the_arena_ends_in_a_win_when_the_opponent_falls()
    {
        using var world = Start();
        var (_, monster) = Fight(world);
        world.Host.Step(2);

        // Four hits of 7 leave 30 - 28 = 2, so the fight is still open and the fifth hit decides
        // it.
        for (var hit = 0; hit < 4; hit++) monster.TakeDamage(7);
        Assert.Equal((2, false), (monster.m_Hp, world.Manager.FightData.isOver));
        monster.TakeDamage(7);

        // The engine object converts to false once it is destroyed.
        Assert.False(monster);
        Assert.True(world.Manager.FightData is { isOver: true, isWin: true });
        Assert.Contains(nameof(FightWindow), ((RecordingOpener)world.Manager.WindowOpener).Names);
    }
}
