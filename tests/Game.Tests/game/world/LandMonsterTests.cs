/*
 * Checks how a Land turns monster table rows into saved records and shown monsters. Start builds
 * the monster tables, the map, a home land at the origin and a land to its east; tests then call
 * the land's monster methods by hand and compare three things: the records in MonsterData, the
 * shown monsters in MonsterDic and the counter CurMonsterPos. Records outlive showing: a monster
 * can be recorded while its time of day or a lack of room keeps it out of the scene. The map and
 * tables are shared state, so these tests run in the shared collection.
 */
using Engine;
using Game.Tests.game.model;

namespace Game.Tests.game.world;

/// <summary>A land's monsters: seeding by count, showing by time of day, hiding, the home counter and the counter-attack.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class LandMonsterTests
{
    /// <summary>
    /// Returns the eastern land, centred at (40, 0, 0). Its map id isn't fixed, so tests that need
    /// a kind to match set PreLandID before they seed. The caller owns the world and must dispose
    /// it.
    /// </summary>
    private static (ModelWorld world, Land land) Start(params string[] kinds)
    {
        var world = MonsterWorld.Start(kinds);
        MapManager.Init();
        MapManager.CreateLand(Vector3.zero, Vector2.zero, MapManager.Direction.Origin, -5);
        MapManager.CreateLand(Vector3.zero, new Vector2(40, 30), MapManager.Direction.R, -5);
        world.Host.Step();
        return (world, WorldScene.LandAt(new Vector3(40, 0, 0)));
    }

    /// <summary>
    /// Counts saved records, shown or not. A land without a list counts as 0, which the 0_0 case
    /// relies on if no list is made.
    /// </summary>
    private static int Records(ModelWorld world, Land land)
        => world.Manager.MonsterData.GetMonsters().GetValueOrDefault(land.UUID.ToString(System.Globalization.CultureInfo.InvariantCulture))?.Count ?? 0;

    /// <summary>
    /// Both bounds are inclusive. AMM2 belongs to another area and would add 4 records if the area
    /// were ignored: 2_2 would then give 6, and 0_0 would give 4.
    /// </summary>
    [Theory]
    [InlineData("3_5", 3, 5)]
    [InlineData("0_0", 0, 0)]
    [InlineData("2_2", 2, 2)]
    public void A_first_visit_seeds_between_the_minimum_and_maximum_of_the_kind_and_shows_them(string count, int min, int max)
    {
        var (world, land) = Start(MonsterWorld.Kind("AMM1", area: "Land10001", count: count), MonsterWorld.Kind("AMM2", area: "Land10009", count: "4_4"));
        using var _ = world;
        land.PreLandID = "Land10001";

        land.InitNewMonster();

        Assert.InRange(Records(world, land), min, max);
        Assert.Equal(Records(world, land), land.MonsterDic.Count);
        Assert.All(land.MonsterDic.Values, m => Assert.InRange(m.transform.position.x, land.xMin, land.xMax));
    }

    /// <summary>
    /// Life type 3 is the night kind. The count is settled at seeding, and InitOldMonster(true)
    /// then only shows or hides the existing record to suit the current time of day, with
    /// CurMonsterPos following.
    /// </summary>
    [Fact]
    public void A_night_kind_is_recorded_by_day_shown_at_nightfall_and_hidden_at_daybreak()
    {
        var (world, land) = Start(MonsterWorld.Kind("AMM1", area: "Land10001", count: "1_1", life: 3));
        using var _ = world;
        land.PreLandID = "Land10001";
        land.InitNewMonster();
        Assert.Equal((1, 0), (Records(world, land), land.MonsterDic.Count));

        world.Manager.PlayerData.CurrGameDayState = GameDayState.Night;
        land.InitOldMonster(true);
        Assert.Equal((1, 1), (land.MonsterDic.Count, land.CurMonsterPos));
        // Keeps the monster reachable, because hiding removes it from MonsterDic.
        var shown = land.MonsterDic.Values.Single();

        world.Manager.PlayerData.CurrGameDayState = GameDayState.Day;
        land.InitOldMonster(true);
        Assert.Equal((0, 0), (land.MonsterDic.Count, land.CurMonsterPos));
        Assert.False(shown.isActiveAndEnabled && world.Manager.pool_Monster!.IsSpawned(shown.sceneObject));
    }

    /// <summary>
    /// Three day monsters and two night monsters give five records, of which three show by day. The
    /// first call also clears isFirstComeInGame, so the second one shows the recorded monsters
    /// again without adding more.
    /// </summary>
    [Fact]
    public void The_home_land_seeds_once_in_a_new_game_sets_its_day_and_night_counts_once_and_keeps_monsters_clear_of_the_camp()
    {
        var (world, _) = Start(MonsterWorld.Kind("AMM1", count: "3_3", life: 2), MonsterWorld.Kind("AMM2", count: "2_2", life: 3));
        using var __ = world;
        var home = WorldScene.LandAt(Vector3.zero);
        var data = world.Manager.PlayerData;
        data.isFirstComeInGame = true;

        home.InitNormalMonster();
        Assert.Equal((3, 2, 3, false), (data.maxDayNormalLandPosCount, data.maxNightNormalLandPosCount, home.CurMonsterPos, data.isFirstComeInGame));
        Assert.All(home.MonsterDic.Values, m => Assert.True(m.transform.position.magnitude >= 14));

        home.ClearMonster();
        // Zero is a probe: had the second call counted again, this would be back at 3.
        data.maxDayNormalLandPosCount = 0;
        home.InitNormalMonster();

        Assert.Equal((5, 0, 3), (Records(world, home), data.maxDayNormalLandPosCount, home.MonsterDic.Count));
    }

    /// <summary>
    /// The range stands on the monster's home. One monster counted twice takes the counter from 1
    /// to -1, so the method keeps no memory of what it already subtracted and has no floor at zero.
    /// </summary>
    [Fact]
    public void Each_covering_count_lowers_the_home_counter_again_for_a_monster_whose_home_is_in_an_oxygen_range()
    {
        var (world, _) = Start(MonsterWorld.Kind("AMM1", count: "1_1"));
        using var __ = world;
        var home = WorldScene.LandAt(Vector3.zero);
        home.InitNormalMonster();
        var range = new SceneObject("Range") { tag = "O2range" };
        range.transform.position = home.MonsterDic.Values.Single().initialPosition;

        home.MonsterCoverNum();
        home.MonsterCoverNum();

        Assert.Equal(1 - 2, home.CurMonsterPos);
    }

    /// <summary>
    /// With exactly two monsters, First and Last are different ones, so one can be hidden while the
    /// other shows the change.
    /// </summary>
    [Fact]
    public void A_counter_attack_sends_every_monster_out_after_the_player_and_leaves_pooled_ones_alone()
    {
        var (world, land) = Start(MonsterWorld.Kind("AMM1", area: "Land10001", count: "2_2"));
        using var _ = world;
        land.PreLandID = "Land10001";
        land.InitNewMonster();
        var hidden = land.MonsterDic.Values.First();
        // As the pool keeps it: inactive.
        hidden.sceneObject.SetActive(false);

        land.ChangeMonsterState();

        Assert.Equal(MonsterState.Chase, land.MonsterDic.Values.Last().currentState);
        Assert.NotEqual(MonsterState.Chase, hidden.currentState);
    }

    /// <summary>
    /// The cover reaches 30 units each way from the centre, the land only 20 by 15, so no spot on
    /// it is free. The search must end without a place; the record is kept with a zero position and
    /// nothing is shown.
    /// </summary>
    [Fact]
    public void A_search_on_a_land_covered_by_buildings_gives_up_and_the_record_stays_unplaced()
    {
        var (world, land) = Start(MonsterWorld.Kind("AMM1", area: "Land10001", count: "1_1"));
        using var _ = world;
        land.PreLandID = "Land10001";
        var cover = new SceneObject("Cover") { tag = "Build" };
        cover.transform.position = land.transform.position;
        cover.AddComponent<BoxCollider>().size = new Vector3(60, 2, 60);

        land.InitNewMonster();

        Assert.Empty(land.MonsterDic);
        Assert.Equal(Vector3.zero, world.Manager.MonsterData.GetMonsters().Values.SelectMany(l => l).Single().Pos);
    }
}
