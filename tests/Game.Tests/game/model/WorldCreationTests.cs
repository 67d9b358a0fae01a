/*
 * Exercises the game manager's methods that put things into the scene and checks the resulting
 * objects, player data and window requests. Start builds a world with extra item, buff and native
 * rows, starts the slot and empties the recorded window requests; each test then calls one
 * creation method and inspects the parent object that receives the result. Some tests step the
 * host before looking, so that the frame's pending work is done. Positions that vary are checked
 * by range.
 */
using System.Globalization;
using Engine;

namespace Game.Tests.game.model;

/// <summary>What the game manager puts in the world: the grid, the placement looks, visitors, wind and water collectors.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class WorldCreationTests
{
    /// <summary>
    /// The caller must dispose the returned world. The rows are appended before StartSlot, so that
    /// the start already sees them.
    /// </summary>
    private static ModelWorld Start()
    {
        var world = new ModelWorld();
        TableOverride.Append("ItemTable", TableOverride.Item("Amg101002", -1));
        // The two buffs differ only in id and harm flag, so the helper and the thief show the same
        // effect in opposite directions.
        TableOverride.Append("BuffTable",
            TableOverride.Buff("Buff30001", false, 108, "10000|5000"),
            TableOverride.Buff("Buff30002", true, 108, "10000|5000"));
        // The third cell is the native's type, 1 to 4, and the seventh its buff; the wild one and
        // the ghost have 0 there.
        TableOverride.Append("NPCTable",
            "ANP200001\thelper\t1\td\tHelper\ti\tBuff30001\t0\t0\t0\t0\t0\t90\t0\t0",
            "ANP200002\tthief\t2\td\tThief\ti\tBuff30002\t0\t0\t0\t0\t0\t90\t0\t0",
            "ANP200003\twild\t3\td\tWild\ti\t0\t0\t0\t0\t0\t0\t0\t0\t0",
            "ANP200004\tghost\t4\td\tGhost\ti\t0\t0\t0\t0\t0\t0\t0\t0\t0");
        // Windows requested during the start are dropped right after it, so a test sees only its
        // own requests.
        world.StartSlot();
        ((RecordingOpener)world.Manager.WindowOpener).Clear();
        return world;
    }

    [Fact]
    public void The_placement_grid_is_39_by_39_tiles_named_by_their_centres_around_the_players_tile()
    {
        using var world = Start();
        var m = world.Manager;
        // Lies inside the tile whose centre is (0.5, 0.5), so the grid must be centred there and
        // not on the player's exact position.
        world.AddPlayer().transform.position = new Vector3(0.7f, 0, 0.2f);

        m.ShowGrid();

        var tiles = m.gridParent!.transform.Cast<Transform>().ToList();
        // 39 x 39 = 1521, which is 19 tiles to each side of the middle one.
        Assert.Equal(1521, tiles.Count);
        Assert.Equal(1521, tiles.Select(t => t.name).Distinct().Count());
        Assert.Equal("(0.5, 0.5)", tiles[0].name);
        var corner = Assert.Single(tiles, t => t.name == "(3.5, -2.5)");
        Assert.Equal(new Vector3(3.5f, 0.1f, -2.5f), corner.position);
        Assert.All(tiles, t => Assert.Equal(1, t.GetComponent<SpriteRenderer>()!.sortingOrder));
        // The far corner: 0.5 + 19 = 19.5 and 0.5 - 19 = -18.5. One tile further, at 20.5, there
        // must be none.
        Assert.Contains(tiles, t => t.name == "(19.5, -18.5)");
        Assert.DoesNotContain(tiles, t => t.name == "(20.5, 0.5)");

        m.HideGrid();
        // The tiles need only be gone by the next frame, so one step comes before the count.
        world.Host.Step();
        Assert.Equal(0, m.gridParent!.transform.childCount);
    }

    [Fact]
    public void A_bought_building_ghosts_the_buildings_but_not_the_airship_opens_the_placement_and_shows_the_grid()
    {
        using var world = Start();
        var m = world.Manager;
        var airship = new SceneObject("FeiChuan");
        // Put under the same parent as the buildings, so leaving it unchanged cannot be explained
        // by its place in the scene.
        airship.transform.SetParent(m.buildParent!.transform, false);
        var placed = new FBuildData { UUID = 7, BuildID = "Arc100001" };
        // Registered before the object is created; the building is then looked up by its UUID
        // written as text, "7".
        m.BuildData.UpDataValue(placed);
        m.CreateBuildFromShop("Arc100001", true, placed);
        var standing = m.BuildData.BuildInfos["7"];
        // Gives the building a picture, so that the change of material can be observed.
        standing.sceneObject.AddComponent<SpriteRenderer>();

        // False with no data means a new purchase, unlike the call above, which places a building
        // from existing data.
        m.CreateBuildFromShop("Arc300001", false, null);

        Assert.Same(SpriteMaterial.Ghost, standing.GetComponent<SpriteRenderer>()!.material);
        Assert.True(standing.GetComponent<RigidBody>() is { useGravity: false, isKinematic: true });
        Assert.Null(airship.GetComponent<RigidBody>());
        var bought = m.Buildinfo!;
        Assert.Equal(("Build", true, true), (bought.tag, bought.IsNew, m.IsBuildMove));
        Assert.Equal(bought.UUID.ToString(CultureInfo.InvariantCulture), bought.name);
        // The list must hold this one name, so placing the first building has requested no window.
        Assert.Equal(["PlaceWindow"], Opener(world).Names);
        Assert.Equal(1521, m.gridParent!.transform.childCount);
        Assert.Equal(1, world.Events.Count(UIEventType.HideBuildScrollView));

        m.BuildSetZhengChangMaterial();
        world.Host.Step();
        // Leaving placement restores the normal material, and the rigid body added for it is gone
        // after one step.
        Assert.Same(SpriteMaterial.Normal, standing.GetComponent<SpriteRenderer>()!.material);
        Assert.Null(standing.GetComponent<RigidBody>());
    }

    [Fact]
    public void A_visitor_with_no_oxygen_range_standing_comes_near_the_camp_origin()
    {
        using var world = Start();

        world.Manager.CreateNatives("ANP200003");
        world.Manager.CreateNatives("ANP200001");
        world.Host.Step();

        var natives = world.Manager.aboriginalNativesParent!.GetComponentsInChildren<AboriginalNatives>();
        var visitor = Assert.Single(natives, n => n.key == "ANP200001");
        // With no building placed, the buffed visitor lands within 1 of the origin on both axes,
        // while the wild native may be anywhere from -20 to 19 in x.
        Assert.InRange(visitor.transform.position.x, -1f, 1f);
        Assert.InRange(visitor.transform.position.z, -1f, 1f);
        var wild = Assert.Single(natives, n => n.key == "ANP200003");
        Assert.InRange(wild.transform.position.x, -20f, 19f);
    }

    /// <summary>
    /// The last tuple holds the people resource, the population, the idle people and the visitor's
    /// id. In the first case 5 join the 10 people: 15, 4 + 5 = 9 and 4 + 5 = 9. The limit is
    /// compared before they arrive, so 10 of 10 still lets them in and 11 of 10 does not. The thief
    /// takes 5, which needs 5 idle people; with 4 the numbers stay, yet the visitor's id is set.
    /// </summary>
    public static TheoryData<string, string, int, int, int, (int, int, int, string)> Visitors => new()
    {
        { "a helpful people buff brings half the people", "ANP200001", 4, 4, 10, (15, 9, 9, "ANP200001") },
        { "at the population limit a visitor still comes", "ANP200001", 4, 10, 10, (15, 15, 9, "ANP200001") },
        { "one above the population limit no one comes", "ANP200001", 4, 11, 10, (10, 11, 4, "") },
        { "a harmful one with too few idle people changes nothing more", "ANP200002", 4, 4, 10, (10, 4, 4, "ANP200002") },
        { "a harmful one with enough idle people takes half", "ANP200002", 5, 5, 10, (5, 0, 0, "ANP200002") },
        { "a native of another type brings no one", "ANP200004", 4, 4, 10, (10, 4, 4, "") },
    };

    [Theory]
    [MemberData(nameof(Visitors))]
    public void A_visitor_becomes_the_camps_visitor_with_its_buff(
        string what, string key, int idle, int population, int maxPopulation, (int, int, int, string) expected)
    {
        using var world = Start();
        var m = world.Manager;
        m.SpecialResourceData.AddSpecialResource("Amg101001", 10);
        // Assigned after the people are added, so the case's own values stand whatever that
        // addition did to them.
        m.PlayerData.MaxPopulation = maxPopulation;
        m.PlayerData.Population = population;
        m.PlayerData.IdlerNumber = idle;

        m.CreateNatives(key);

        // Compares the four values at once through Assert.True, so that a failure reports the
        // case's description.
        Assert.True(expected == (m.SpecialResourceData.GetValue("Amg101001"), m.PlayerData.Population, m.PlayerData.IdlerNumber,
            m.PlayerData.NPCID), what);
    }

    [Theory]
    [InlineData("ANP100030", "Camp-natives")]
    [InlineData("ANP100031", "Camp-natives1")]
    public void The_camps_residents_take_the_look_of_the_chosen_native(string chosen, string look)
    {
        using var world = Start();
        world.Manager.PlayerData.native = chosen;

        world.Manager.CreateAboriginal(new Vector3(2, 0, 3));
        world.Host.Step();

        var resident = world.Manager.aboriginalNativesParent!.GetComponentInChildren<AboriginalNatives>()!;
        // A resident has no key, unlike visitors, which other tests find by theirs.
        Assert.Equal((look, new Vector3(2, 0, 3), (string?)null), (resident.name, resident.transform.position, resident.key));
    }

    [Fact]
    public void What_is_not_there_yet_is_announced_in_the_notice()
    {
        using var world = Start();

        world.Manager.Expectation();

        // The lookup is by class name and throws if that window was never requested, so it also
        // proves the opening.
        Assert.Equal("敬请期待...", Opener(world).Window<WarningWindow>().Content!.text);
    }

    [Fact]
    public void A_gust_of_wind_sets_off_50_to_55_away_and_heads_for_the_player()
    {
        using var world = Start();
        var player = world.AddPlayer();
        player.transform.position = new Vector3(3, 0, 4);

        world.Manager.CreateFeng();

        var gust = world.Manager.specialParent!.GetComponentInChildren<Feng>()!;
        var distance = Vector3.Distance(gust.transform.position, player.transform.position);
        // The bounds are 50 and 54, widened by 0.01 for float rounding.
        Assert.InRange(distance, 49.99f, 54.01f);
        Assert.Equal(player.transform.position, gust.CentrePos);
        Assert.InRange(gust.transform.localScale.x, 0.5f, 1f);
    }

    [Fact]
    public void A_dried_collector_gives_way_to_its_source_and_stops_counting_in_the_catalogue()
    {
        using var world = Start();
        var m = world.Manager;
        // Seeded with two built and one in work, so the loss of a single collector is visible as 2
        // - 1 = 1.
        m.BuildListData.BuildList["Arc300001"] = new FBuildListData { BuildID = "Arc300001", CurNumber = 2, WorkNum = 1 };
        var collector = new FBuildData { UUID = 4, BuildID = "Arc300001", Station = 1 };
        m.BuildData.UpDataValue(collector);
        m.CreateBuildFromShop("Arc300001", true, collector);
        var source = new SceneObject("Source").AddComponent<CollectionItem>();
        // Hidden beforehand, so that finding it active at the end shows WaterRebirth brought it
        // back.
        source.sceneObject.SetActive(false);
        // Ties the source to the collector by its UUID as text, the same key WaterRebirth is
        // given.
        m.BuildData.AndWaterInfo("4", source);

        m.WaterRebirth("4");

        Assert.Equal((1, 1), (m.BuildListData.BuildList["Arc300001"].CurNumber, m.BuildListData.BuildList["Arc300001"].WorkNum));
        Assert.Empty(m.BuildData.BuidDatas);
        Assert.True(source.sceneObject.activeSelf);
        Assert.Equal(1, m.PlayerData.IdlerNumber);
    }

    /// <summary>
    /// The cast holds only while the opener installed by ModelWorld is in place; a test that swaps
    /// it cannot use this helper.
    /// </summary>
    private static RecordingOpener Opener(ModelWorld world) => (RecordingOpener)world.Manager.WindowOpener;
}
