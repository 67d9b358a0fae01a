/*
 * Checks what touching objects do to a building during placement, by moving things through the
 * scene and letting the host's frames report the contacts. Moving supplies a house already taken
 * up by a long press; the collector test sets up that state by hand. Results show in the colour
 * and order of ground tiles, in the house's RangeCode flags and in the manager's lists of
 * buildings under each generator. After each change of position a few frames must run before
 * anything is read, because contacts are found only while stepping.
 */
using Engine;
using Game.Tests.game.model;

namespace Game.Tests.game.world.camp;

/// <summary>The contacts of a building being placed: tile marks, oxygen cover, water, registration and monsters.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class BuildTriggerTests
{
    private static readonly Color Green = new(0, 1, 0, 1);
    private static readonly Color Red = new(1, 0, 0, 1);
    private static readonly Color White = new(1, 1, 1, 1);

    // The generator's range covers -10..10 on both axes; the house starts its move inside it.
    private static (CampScene camp, BuildInfo generator, BuildInfo house) Moving(float x = 3, float z = 3)
    {
        // The long press is sent as raw input here: ten frames down pass the quarter-second limit,
        // and the two after release let contacts settle with the house still current. The camp is
        // returned undisposed, so each caller must dispose of it.
        var camp = new CampScene();
        var generator = camp.Place(CampScene.Generator, 0, 0);
        var house = camp.Place(CampScene.House, x, z);
        camp.World.Host.Step();
        camp.Input.Hits.Add(CampScene.Hit(house));
        InputFeed.SetMouseButton(0, true);
        camp.World.Host.Step(10);
        InputFeed.SetMouseButton(0, false);
        camp.World.Host.Step(2);
        return (camp, generator, house);
    }

    /// <summary>
    /// Colour and order are compared together because they change together: white lies at 2, red at
    /// 3 and green at 4.
    /// </summary>
    private static (Color, int) Mark(SceneObject tile)
    {
        var sprite = tile.GetComponent<SpriteRenderer>()!;
        return (sprite.color, sprite.sortingOrder);
    }

    [Fact]
    public void A_resource_point_under_the_footprint_turns_its_tiles_red_and_moving_clear_frees_them()
    {
        var (camp, _, house) = Moving();
        using var _camp = camp;
        var under = camp.Tile(3, 3);
        var point = new SceneObject("Point") { tag = "Collection" };
        // The house at (3, 3) is 3 by 2 and covers x 1.5 to 4.5, so a point reaching from 3.2 to
        // 3.8 lies wholly under it.
        point.transform.position = new Vector3(3.5f, 0, 3);
        point.AddComponent<SphereCollider>().radius = 0.3f;
        camp.World.Host.Step(2);
        Assert.Equal((Red, 3), Mark(under));
        Assert.False(house.RangeCode!.IsLayDown);

        var clear = camp.Tile(-4, -4);
        house.transform.position = new Vector3(-4, 0, -4);
        // Works out the cover for the new place. The inset corners run from x -5.25 to -2.75 and z
        // -4.75 to -3.25, well inside the generator's -10 to 10.
        house.Monitor();
        camp.World.Host.Step(2);
        // Both ends of the move are checked: the tile left behind returns to plain white and the
        // one now under the house turns green.
        Assert.Equal((White, 2), Mark(under));
        Assert.Equal((Green, 4), Mark(clear));
        Assert.True(house.RangeCode.IsLayDown && house.RangeCode.IsO2);
    }

    /// <summary>
    /// At x 14 the house's nearest inset corner is at 12.75, past the range's side at 10. Nothing
    /// blocks the ground there, so the red tile comes from the missing oxygen alone.
    /// </summary>
    [Fact]
    public void A_house_confirmed_where_it_stood_outside_every_range_cannot_be_placed()
    {
        var (camp, _, house) = Moving(14, 0);
        using var _camp = camp;
        var tile = camp.Tile(14, 0);
        camp.World.Host.Step(2);

        Assert.False(house.RangeCode!.IsO2);
        Assert.Equal((Red, 3), Mark(tile));
        Assert.Empty(house.O2RangeObjs);
    }

    [Fact]
    public void Tiles_under_the_other_buildings_stay_red_and_the_house_registers_under_the_generator_once()
    {
        // Starts outside the range, so the registration must come from moving in.
        var (camp, generator, house) = Moving(14, 0);
        using var _camp = camp;
        var underGenerator = camp.Tile(0, 0);
        house.transform.position = new Vector3(3, 0, 3);
        camp.World.Host.Step(3);
        // A second move inside the same range must not add the house again; the lists below would
        // otherwise hold it twice.
        house.transform.position = new Vector3(4, 0, 3);
        camp.World.Host.Step(3);

        Assert.Equal((Red, 3), Mark(underGenerator));
        Assert.Equal([house.name], camp.Manager.BuildData.HaveBuilds[generator.name]);
        // The link runs both ways: the generator lists the house by name, and the house keeps the
        // generator's UUID.
        Assert.Equal(generator.UUID, house.O2UUID);
        Assert.Equal([generator.O2Obj!], house.O2RangeObjs);
    }

    [Fact]
    public void A_water_collector_is_green_only_while_it_stands_on_water_and_forgets_the_source_when_it_leaves()
    {
        using var camp = new CampScene();
        var collector = camp.Place(CampScene.Collector, 20, 20);
        var water = new SceneObject("Wat") { tag = "Water" };
        water.transform.position = new Vector3(30, 0, 30);
        water.AddComponent<SphereCollider>().radius = 0.5f;
        var source = water.AddComponent<CollectionItem>();
        var tile = camp.Tile(30, 30);
        // A water building refuses a long press, so the test sets by hand what one would have
        // left: the current building, the checked flag and a rigid body.
        camp.Manager.CurrBuild = collector.sceneObject;
        collector.RangeCode!.IsChecked = true;
        // Starts as not placeable, so a later true can only come from touching the water.
        collector.RangeCode.IsLayDown = false;
        collector.sceneObject.AddComponent<RigidBody>();
        camp.World.Host.Step(2);
        Assert.False(collector.RangeCode.IsLayDown);

        collector.transform.position = new Vector3(30, 0, 30);
        camp.World.Host.Step(2);
        Assert.True(collector.RangeCode.IsLayDown);
        Assert.Same(source, collector.CollectionItem);
        Assert.Equal((Green, 4), Mark(tile));

        collector.transform.position = new Vector3(20, 0, 20);
        camp.World.Host.Step(2);
        // Leaving undoes both results of the contact, so the collector cannot be laid down on dry
        // ground with an old source still attached.
        Assert.Equal((false, (CollectionItem?)null), (collector.RangeCode.IsLayDown, collector.CollectionItem));
        Assert.Equal((White, 2), Mark(tile));
    }

    /// <summary>
    /// The two rows differ only in the tutorial task, which makes it the sole reason for the
    /// different end state.
    /// </summary>
    public static TheoryData<string, bool, MonsterState> Monsters => new()
    {
        { "a monster touching a building stops", false, MonsterState.Stay },
        { "the tutorial's first fight keeps its monster coming", true, MonsterState.Chase },
    };

    [Theory]
    [MemberData(nameof(Monsters))]
    public void A_monster_meeting_a_building_stops_unless_the_tutorial_needs_it(string what, bool tutorial, MonsterState state)
    {
        using var camp = new CampScene();
        var house = camp.Place(CampScene.House, 0, 0);
        var guard = new SceneObject("Guard");
        // Passing false keeps the guard's local position, so it sits at the house's own origin,
        // where the monster will touch it.
        guard.transform.SetParent(house.transform, false);
        guard.AddComponent<SphereCollider>().isTrigger = true;
        guard.AddComponent<BuildTriMonster>();
        // The exemption needs this step of task "7" to be the current one in the guide data.
        if (tutorial) camp.Manager.GuideData.Tasks["7"] = new FGuideData { CompelGuideID = "7", CurGuideID = "Task00701" };
        var obj = new SceneObject("Monster") { tag = "Enemy" };
        obj.transform.position = new Vector3(0.3f, 0, 0);
        obj.AddComponent<SphereCollider>().radius = 0.3f;
        var monster = obj.AddComponent<Monster>();
        // Its own behaviour stays out of it: only the building changes its state here.
        monster.enabled = false;
        monster.currentState = MonsterState.Chase;

        camp.World.Host.Step(2);

        Assert.True(state == monster.currentState, what);
    }
}
