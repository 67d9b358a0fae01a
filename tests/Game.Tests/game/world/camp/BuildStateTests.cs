/*
 * Checks what a placed building does to itself and to the camp's shared data, mostly by calling
 * its methods directly instead of going through input. Each test places buildings in a fresh
 * CampScene, sets the manager's data or the surroundings by hand, and reads the result from the
 * building or the manager. Host steps are needed where the result depends on a frame having run,
 * as with start-up, destruction and lights. The lights are switched through the static
 * GlobalEvent, one reason these tests share a collection.
 */
using Engine;
using Game.Tests.game.model;

namespace Game.Tests.game.world.camp;

/// <summary>A placed building's state: oxygen cover, effects on the camp, hit points, lights and pushing monsters back.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class BuildStateTests
{
    /// <summary>
    /// A range is treated as reaching 5 units each way at scale one, so a half of 10 gives scale 2.
    /// It has no collider: the tests hand it to the building instead of waiting for contact.
    /// </summary>
    private static SceneObject Range(float x, float z, float half)
    {
        var range = new SceneObject("O2range") { tag = "O2range" };
        range.transform.position = new Vector3(x, 0, z);
        range.transform.localScale = Vector3.one * (half / 5);
        return range;
    }

    // The house is 3 x 2 at (0, 0): inset by 0.25 its corners are at x ±1.25 and z ±0.75.
    public static TheoryData<string, (float x, float z, float half)[], bool> Covers => new()
    {
        { "an edge exactly on the range's side counts as inside", [(8.75f, 0, 10)], true },
        { "split over two adjacent ranges, every corner in one of them", [(-5.5f, 0, 5), (5.5f, 0, 5)], true },
        { "a corner past the range's side", [(8.76f, 0, 10)], false },
        { "no range overlapped", [], false },
    };

    /// <summary>
    /// The limits differ by a hundredth. At 8.75 a range of half 10 starts at x -1.25, exactly on
    /// the house's left corners; at 8.76 it starts at -1.24 and misses them. The split row covers x
    /// -10.5 to -0.5 and 0.5 to 10.5, so the middle of the house lies in neither range and it still
    /// passes: only the corners count.
    /// </summary>
    [Theory]
    [MemberData(nameof(Covers))]
    public void Monitor_counts_a_footprint_inside_when_every_corner_lies_within_a_range(
        string what, (float x, float z, float half)[] ranges, bool inside)
    {
        using var camp = new CampScene();
        var house = camp.Place(CampScene.House, 0, 0);
        // Starts as covered, so the false rows prove that Monitor takes the cover away.
        house.RangeCode!.IsO2 = true;
        house.O2RangeObjs.AddRange(ranges.Select(r => Range(r.x, r.z, r.half)));

        house.Monitor();

        Assert.True(inside == house.RangeCode.IsO2, what);
    }

    /// <summary>
    /// BuildMaxPopulation keeps the uncapped sum while MaxPopulation stops at 24. A house adds 6,
    /// so 24 becomes 30 and demolition returns it to 24. Had the capped value been stored, taking 6
    /// off would have left 18.
    /// </summary>
    [Fact]
    public void Housing_raises_the_camps_beds_up_to_24_and_demolishing_gives_them_back()
    {
        using var camp = new CampScene();
        var player = camp.Manager.PlayerData;
        player.BuildMaxPopulation = 24;
        var house = camp.Place(CampScene.House, 0, 0);

        house.AddBuildBuff();
        Assert.Equal((30, 24), (player.BuildMaxPopulation, player.MaxPopulation));
        house.DeleteBuildBuff();
        Assert.Equal((24, 24), (player.BuildMaxPopulation, player.MaxPopulation));
        // Below the cap the same pair of calls must cancel out too: 14, 20, 14.
        player.BuildMaxPopulation = 14;
        house.AddBuildBuff();
        house.DeleteBuildBuff();
        Assert.Equal((14, 14), (player.BuildMaxPopulation, player.MaxPopulation));

        var store = camp.Place(CampScene.Store, 6, 0);
        // Measured against the starting room, so the check does not depend on how large the
        // warehouse is at first.
        var room = camp.Manager.WarehouseData.GirdNum;
        store.AddBuildBuff();
        Assert.Equal(room + 6, camp.Manager.WarehouseData.GirdNum);
    }

    /// <summary>
    /// The second row counts 10 down to 6, 2 and -2, so the house falls at the third hit, and
    /// overshooting zero is enough.
    /// </summary>
    public static TheoryData<string, string, int[], int> Hits => new()
    {
        { "no hit points: the first hit destroys it", CampScene.Fragile, [1], 1 },
        { "10 hit points hit by 4, 4, 4 fall at the third", CampScene.House, [4, 4, 4], 3 },
    };

    [Theory]
    [MemberData(nameof(Hits))]
    public void A_building_falls_at_no_hit_points_and_every_record_of_it_goes(string what, string id, int[] hits, int fallsAt)
    {
        using var camp = new CampScene();
        var m = camp.Manager;
        var generator = camp.Place(CampScene.Generator, 0, 0);
        var building = camp.Place(id, 2, 2);
        var key = building.name;
        // Counts the building as placed, so the count has something to lose when it falls.
        m.BuildListData.CountPlaced(id);
        var kind = m.BuildListData.KindOf(id)!;
        // The building is entered on both sides, as a member of the generator's list and as the
        // owner of a list, because the two are cleared differently: the generator keeps an empty
        // list, while the building's own entry goes.
        m.BuildData.HaveBuilds[generator.name] = [key];
        m.BuildData.HaveBuilds[key] = ["7"];
        camp.World.Host.Step();

        for (var i = 1; i <= hits.Length; i++)
        {
            building!.TakeDamage(hits[i - 1]);
            // The variable is never reassigned, so comparing it with null works only because a
            // destroyed engine object counts as equal to null. Both sides are compared on each
            // hit, so falling too early fails as well.
            Assert.True((i >= fallsAt) == (building == null), what + " at hit " + i);
        }

        camp.World.Host.Step();
        Assert.False(m.BuildData.BuidDatas.ContainsKey(key));
        Assert.False(m.BuildData.BuildInfos.ContainsKey(key));
        Assert.Empty(m.BuildData.HaveBuilds[generator.name]);
        Assert.False(m.BuildData.HaveBuilds.ContainsKey(key));
        Assert.Equal(0, kind.CurNumber);
    }

    [Fact]
    public void Monsters_on_a_new_building_back_away_except_during_the_counter_attack_and_in_safe_areas()
    {
        using var camp = new CampScene();
        var house = camp.Place(CampScene.House, 0, 0);
        // Leaves the monster at the origin, right on the house, and already chasing, so any change
        // of state comes from the house.
        Monster Monster(bool safe)
        {
            var obj = new SceneObject("Monster") { tag = "Enemy" };
            obj.transform.localScale = new Vector3(0.8f, 0.8f, 0.8f);
            obj.AddComponent<SphereCollider>().radius = 0.3f;
            var monster = obj.AddComponent<Monster>();
            (monster.currentState, monster.is_Normal, monster.m_IsSafeArea) = (MonsterState.Chase, true, safe);
            return monster;
        }
        var wild = Monster(false);
        var tame = Monster(true);

        // The counter-attack case goes first because it must leave the monster untouched; after
        // the retreat below its state would no longer be Chase.
        camp.Manager.IsResidentStation = true;
        house.ChangeMonsteState();
        Assert.Equal((MonsterState.Chase, true), (wild.currentState, wild.is_Normal));

        camp.Manager.IsResidentStation = false;
        house.ChangeMonsteState();
        Assert.Equal((MonsterState.Retreat, false), (wild.currentState, wild.is_Normal));
        Assert.Equal(8f, camp.Manager.PlayerData.LightDis, 3);
        // The safe-area monster stands on the same spot, so the flag alone spares it.
        Assert.Equal(MonsterState.Chase, tame.currentState);
    }

    /// <summary>
    /// In the polar seasons the season decides and the time of day is ignored; in the monsoon the
    /// time of day decides.
    /// </summary>
    public static TheoryData<string, Season, GameDayState, bool> Lights => new()
    {
        { "polar night, by day", Season.PolarNight, GameDayState.Day, true },
        { "polar day, at night", Season.PolarDay, GameDayState.Night, false },
        { "monsoon, by day", Season.Monsoon, GameDayState.Day, false },
        { "monsoon, at night", Season.Monsoon, GameDayState.Night, true },
    };

    [Theory]
    [MemberData(nameof(Lights))]
    public void A_new_building_lights_up_by_season_and_time_of_day_then_follows_the_announcements(
        string what, Season season, GameDayState state, bool on)
    {
        using var camp = new CampScene();
        // Season and time are set before the building is placed, since the light's first state is
        // taken from them.
        camp.Manager.PlayerData.CurrSeason = season;
        camp.Manager.PlayerData.CurrGameDayState = state;
        var house = camp.Place(CampScene.House, 0, 0);
        camp.World.Host.Step();
        Assert.True(on == house.Light!.activeSelf, what);

        // Announcements override that first state: a light that began dark for polar day still
        // goes on, and each row ends dark.
        GlobalEvent.DispatchEvent(BuildLight.ON);
        Assert.True(house.Light.activeSelf);
        GlobalEvent.DispatchEvent(BuildLight.OFF);
        Assert.False(house.Light.activeSelf);
    }

    [Fact]
    public void A_destroyed_building_stops_hearing_the_lights()
    {
        using var camp = new CampScene();
        var house = camp.Place(CampScene.House, 0, 0);
        // The lamp is a separate object, not a child of the house, so it survives the house and
        // can still be checked afterwards.
        var light = house.Light = new SceneObject("Lamp");
        camp.World.Host.Step();

        EngineObject.Destroy(house.sceneObject);
        camp.World.Host.Step();
        // Switched off by hand, so it can be lit again only if the destroyed building still
        // answers the event.
        light.SetActive(false);
        GlobalEvent.DispatchEvent(BuildLight.ON);

        Assert.False(light.activeSelf);
    }
}
