/*
 * Checks how the static MapManager lays out the map, from pooled land objects to saved records. A
 * test starts a slot through Start, makes lands with CreateLand or InitLand, steps frames where
 * lands need them, then compares the Land found at a position with its record in
 * MapData.LandDatas, keyed by the land's name. MapManager and its pools are shared static state,
 * so the class belongs to an xUnit collection whose tests don't run in parallel with one another.
 * The pure calculations (order wrapping, direction flags, seasons) are called directly, without a
 * world.
 */
using Engine;
using Game.Tests.game.model;

namespace Game.Tests.game.world;

/// <summary>The endless map: pooled lands, their places and sorting orders, cells, neighbours, edges and exploration.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class LandMapTests
{
    /// <summary>
    /// The points are collection table rows for the slot. No land exists when this returns, so a
    /// test makes its own, but the pools can already be read. The caller disposes the world.
    /// </summary>
    private static ModelWorld Start(params string[] points)
    {
        var world = WorldScene.Start(points);
        MapManager.Init();
        return world;
    }

    /// <summary>
    /// Follows the pool count: 100 objects minus the home land leaves 99, and 99 more lands leave
    /// 0. The next request finds the pool empty, so it is filled with 100 again and one is taken,
    /// which leaves 99. The pool of the other map id stays at 100 until a land of its own kind is
    /// needed.
    /// </summary>
    [Fact]
    public void A_new_slot_gets_one_home_land_from_a_pool_of_a_hundred_per_map_id_and_the_101st_land_refills_its_pool()
    {
        using var world = Start();

        Assert.True(MapManager.CreateLand(Vector3.zero, Vector2.zero, MapManager.Direction.Origin, -5));

        var record = Assert.Single(world.Manager.MapData.LandDatas.Values);
        Assert.Equal(("Land10000", Vector3.zero, false, -5), (record.LandID, record.Pos, record.IsExplore, record.Order));
        var home = WorldScene.LandAt(Vector3.zero);
        Assert.Equal(("Land10000", -5, record.UUID.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            (home.PreLandID, home.order, home.name));
        Assert.Equal(99, MapManager.ObjectPool["Land10000"].Count);
        Assert.Equal(100, MapManager.ObjectPool["Land10001"].Count);
        Assert.All(MapManager.ObjectPool["Land10001"], o => Assert.Equal(("Land", false), (o.name, o.activeSelf)));

        // The z values 100 to 198 keep these lands off the home land and off one another, so a
        // lookup by position stays unambiguous.
        for (var i = 0; i < 99; i++) MapManager.InitLand(new FLandData { UUID = 1000 + i, LandID = "Land10000", Pos = new Vector3(0, 0, 100 + i) });
        Assert.Empty(MapManager.ObjectPool["Land10000"]);
        MapManager.InitLand(new FLandData { UUID = 5000, LandID = "Land10000", Pos = new Vector3(0, 0, 500), Order = -7 });
        Assert.Equal(99, MapManager.ObjectPool["Land10000"].Count);
        // A restored land takes its record's order, for the neighbours it makes later.
        Assert.Equal(-7, WorldScene.LandAt(new Vector3(0, 0, 500)).order);
    }

    /// <summary>
    /// The step is the full land size, 40 on x and 30 on z. The order moves by +3 for up, -3 for
    /// down, +1 for left and -1 for right, and diagonals add the two: UL is -5 + 3 + 1 = -1.
    /// Starting from -5, the eight results just fill -9 to -1 without wrapping, so the wrap itself
    /// is covered by the GetLandOrder theory.
    /// </summary>
    public static TheoryData<MapManager.Direction, Vector3, int> Neighbours => new()
    {
        { MapManager.Direction.U, new Vector3(0, 0, 30), -2 },
        { MapManager.Direction.D, new Vector3(0, 0, -30), -8 },
        { MapManager.Direction.L, new Vector3(-40, 0, 0), -4 },
        { MapManager.Direction.R, new Vector3(40, 0, 0), -6 },
        { MapManager.Direction.UL, new Vector3(-40, 0, 30), -1 },
        { MapManager.Direction.UR, new Vector3(40, 0, 30), -3 },
        { MapManager.Direction.DL, new Vector3(-40, 0, -30), -7 },
        { MapManager.Direction.DR, new Vector3(40, 0, -30), -9 },
    };

    /// <summary>
    /// CreateLand works from the position, size and order it is given, so no land has to stand at
    /// the origin. For U the new centre is z = 30 and its edges are 15 and 45, which meets the
    /// upper edge of a 30 deep land at the origin.
    /// </summary>
    [Theory]
    [MemberData(nameof(Neighbours))]
    public void A_neighbour_of_a_40_by_30_land_of_order_minus_5_lies_edge_to_edge_with_its_wrapped_order(
        MapManager.Direction direction, Vector3 position, int order)
    {
        using var world = Start();

        Assert.True(MapManager.CreateLand(Vector3.zero, new Vector2(40, 30), direction, -5));

        var land = WorldScene.LandAt(position);
        Assert.Equal(order, land.order);
        Assert.Equal((position, order), (world.Manager.MapData.LandDatas[land.name].Pos, world.Manager.MapData.LandDatas[land.name].Order));
        Assert.Equal((position.x - 20, position.x + 20, position.z - 15, position.z + 15), (land.xMin, land.xMax, land.yMin, land.yMax));
    }

    /// <summary>
    /// Values outside the range shift by 9: 1 becomes 1 - 9 = -8, 0 becomes -9 and -12 becomes -12
    /// + 9 = -3. Both a value inside the range and the bound -9 stay as they are.
    /// </summary>
    [Theory]
    [InlineData(1, -8)]
    [InlineData(0, -9)]
    [InlineData(-9, -9)]
    [InlineData(-12, -3)]
    [InlineData(-4, -4)]
    public void Sorting_orders_wrap_into_minus_9_to_minus_1(int order, int wrapped) => Assert.Equal(wrapped, MapManager.GetLandOrder(order));

    /// <summary>
    /// Negative positions tell floor from truncation: -0.5 must give cell -1, where truncation
    /// would give 0. A whole number belongs to the cell that starts there, so 1 gives 1 while 0.99
    /// gives 0. The second cell coordinate comes from world z, and the way back adds 0.5 to reach
    /// the centre.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0.5f, -1, 0)]
    [InlineData(2f, -3f, 2, -3)]
    [InlineData(-1f, -0.25f, -1, -1)]
    [InlineData(0.99f, 1f, 0, 1)]
    public void World_positions_fall_in_the_cell_of_their_floor_and_cells_map_back_to_their_centres(float x, float z, int cx, int cy)
    {
        using var world = Start();

        Assert.Equal((cx, cy, 0), MapManager.WorldPosToTilemapPos(new Vector3(x, 0, z)));
        Assert.Equal(new Vector3(cx + 0.5f, 0, cy + 0.5f), MapManager.TilemapPosToWorldPos((cx, cy, 0)));
    }

    /// <summary>
    /// Offsets from a land to a neighbour, normalised before use. The last row already has length 1
    /// (0.19 + 0.81) and lies between two directions: 0.9 upward is not enough for Up, and 0.436
    /// sideways is not enough for UpRight. A zero offset has no direction and sets nothing.
    /// </summary>
    public static TheoryData<float, float, string> Headings => new()
    {
        { 0, 26, "Up" },
        { 0, -26, "Down" },
        { -40, 0, "Left" },
        { 40, 0, "Right" },
        { -34, 26, "UpLeft" },
        { 34, 26, "UpRight" },
        { -34, -26, "DownLeft" },
        { 34, -26, "DownRight" },
        { 0, 0, "" },
        { 0.43588989f, 0.9f, "" },
    };

    [Theory]
    [MemberData(nameof(Headings))]
    public void A_neighbour_sets_the_flag_of_the_first_direction_row_it_matches(float x, float z, string flag)
    {
        var land = new Land();

        land.Mark(new Vector2(x, z).normalized);

        var d = land.Dir;
        // Gathers the names of the flags that are set, so the comparison fails on an extra flag as
        // well as on a missing one.
        var set = new[] { ("Up", d.Up), ("Down", d.Down), ("Left", d.Left), ("Right", d.Right), ("UpLeft", d.UpLeft),
            ("UpRight", d.UpRight), ("DownLeft", d.DownLeft), ("DownRight", d.DownRight) }.Where(f => f.Item2).Select(f => f.Item1);
        Assert.Equal(flag.Length == 0 ? [] : [flag], set);
    }

    /// <summary>
    /// The limit is exclusive: a land centred at x = -1600 may still grow to the left, one at
    /// -1600.5 may not. A set flag marks a side as taken, so blocking the west means setting Left
    /// and both left diagonals, while Right and Up stay open.
    /// </summary>
    [Theory]
    [InlineData(-1600f, false)]
    [InlineData(-1600.5f, true)]
    public void Past_the_map_edge_no_land_grows_outward(float x, bool blocked)
    {
        using var world = Start();
        MapManager.InitLand(new FLandData { UUID = 7, LandID = "Land10001", Pos = new Vector3(x, 0, 0) });
        // The flags are read only after the land has had a frame to run.
        world.Host.Step();

        var d = WorldScene.LandAt(new Vector3(x, 0, 0)).Dir;

        Assert.Equal((blocked, blocked, blocked, false, false), (d.Left, d.UpLeft, d.DownLeft, d.Right, d.Up));
    }

    /// <summary>
    /// Covers the life of a map in order: the player enters, the land is explored at once, the
    /// neighbours follow after a delay, and the saved records rebuild the same lands. The single
    /// record after two frames shows that exploring and growing are separate steps. After 1.1
    /// seconds there are 9 records, the home land and its eight neighbours.
    /// </summary>
    [Fact]
    public void Entering_the_home_land_makes_its_eight_neighbours_a_second_later_and_explores_it_and_a_reload_restores_the_map()
    {
        using var world = Start();
        MapManager.CreateLand(Vector3.zero, Vector2.zero, MapManager.Direction.Origin, -5);
        world.Host.Step();
        var home = WorldScene.LandAt(Vector3.zero);
        var player = world.AddPlayer();
        // Gives the player a shape that a land can detect by overlap, without blocking movement.
        player.sceneObject.AddComponent<SphereCollider>().isTrigger = true;

        world.Host.Step(2);
        Assert.Same(home, player.PlayerLand);
        Assert.True(home.IsExplore && world.Manager.MapData.LandDatas[home.name].IsExplore);
        Assert.Single(world.Manager.MapData.LandDatas);
        Assert.Equal(["Land10000"], world.Events.Events.Where(e => Equals(e.Key, UIEventType.RefreshLand)).Select(e => (string)e.Args[0]));

        world.Host.StepSeconds(1.1f);
        Assert.Equal(9, world.Manager.MapData.LandDatas.Count);
        Assert.False(home.IsCurrentArea);
        // ToList copies the values now. A lazy query would read the records only after the reload
        // and compare the restored map with itself.
        var saved = world.Manager.MapData.LandDatas.Values.Select(l => (l.UUID, l.Pos, l.LandID, l.Order)).OrderBy(l => l.UUID).ToList();

        // The order matters: the records are saved before the cached ones are forgotten, so
        // StartSlot has to read them back. The frame after Clear lets the destruction of the old
        // lands finish, otherwise FindObjectsOfType could count them beside the restored ones.
        world.Manager.SaveData();
        world.ForgetCachedRecords();
        MapManager.Clear();
        world.Host.Step();
        MapManager.Init();
        world.StartSlot();
        var restored = Scene.FindObjectsOfType<Land>().Select(l => (l.UUID, l.transform.position, l.PreLandID, l.order)).OrderBy(l => l.UUID);
        // Reading home.UUID works although its land is destroyed, because the managed object keeps
        // its fields.
        Assert.Equal(saved.Select(l => (l.UUID, l.Pos, l.UUID == home.UUID ? "Land10000" : l.LandID, l.Order)), restored);
    }

    /// <summary>
    /// Areas and counts pair up by index. Veg1 has 2 on Land10000 and 3 on Land10001; Min1 has 4 on
    /// Land10001 and 5 on Land10000. The home land takes only kinds whose first area is Land10000,
    /// so it gets two Veg1 and no Min1, although Min1 lists that area second.
    /// </summary>
    [Fact]
    public void Every_land_seeds_its_records_once_by_its_own_count_and_the_home_land_by_its_first_area()
    {
        using var world = Start(
            WorldScene.Point("Veg1", area: "Land10000|Land10001", count: "2|3"),
            WorldScene.Point("Min1", area: "Land10001|Land10000", count: "4|5"));
        MapManager.CreateLand(Vector3.zero, Vector2.zero, MapManager.Direction.Origin, -5);
        MapManager.CreateLand(Vector3.zero, new Vector2(40, 30), MapManager.Direction.R, -5);
        world.Host.Step();

        var lists = world.Manager.CollectionData.GetCollections();
        var home = lists[WorldScene.LandAt(Vector3.zero).name];
        var east = WorldScene.LandAt(new Vector3(40, 0, 0));
        Assert.Equal(["Veg1", "Veg1"], home.Select(r => r.ItemId));
        Assert.All(home, r => Assert.Equal((Vector3.zero, 3, ""), (r.Pos, r.GHP, r.WaterBuildUUID)));
        // The kind of the eastern land isn't fixed, so both outcomes are accepted: 3 and 4 records
        // on Land10001, otherwise 2 and 5. In the second case Min1 does appear, which shows that
        // the first-area rule belongs to the home land and not to the map id.
        if (east.PreLandID == "Land10001") Assert.Equal([.. Enumerable.Repeat("Veg1", 3), .. Enumerable.Repeat("Min1", 4)], lists[east.name].Select(r => r.ItemId));
        else Assert.Equal([.. Enumerable.Repeat("Veg1", 2), .. Enumerable.Repeat("Min1", 5)], lists[east.name].Select(r => r.ItemId));
    }

    /// <summary>
    /// The split list stands for the table column. The same list 2|3 refuses one season and admits
    /// another, while 0 alone admits the season that list refused.
    /// </summary>
    [Theory]
    [InlineData("2|3", Season.RainySeason, false)]
    [InlineData("0", Season.RainySeason, true)]
    [InlineData("4|0", Season.Monsoon, true)]
    [InlineData("2|3", Season.PolarNight, true)]
    public void A_kind_shows_in_its_seasons_and_0_means_every_season(string seasons, Season season, bool shown)
    {
        var row = new CollectionTableGenerate { m_SeasonType = seasons.Split('|').Select(int.Parse).ToArray() };
        Assert.Equal(shown, Land.ColltctionIsAtSeason(row, season));
    }

    /// <summary>
    /// No second Init runs after Clear, so InitLand itself has to replace the emptied pool: it
    /// makes 100 new objects and takes one, leaving 99 under a parent named ObjectName.
    /// </summary>
    [Fact]
    public void A_land_taken_after_the_map_was_cleared_is_a_fresh_object_never_one_of_the_destroyed_pool()
    {
        using var world = Start();
        var stale = MapManager.ObjectPool["Land10001"][0];
        MapManager.Clear();
        world.Host.Step();

        MapManager.InitLand(new FLandData { UUID = 9, LandID = "Land10001", Pos = new Vector3(60, 0, 0), Order = -3 });

        var land = WorldScene.LandAt(new Vector3(60, 0, 0));
        // The engine object converts to false once destroyed, so this proves that the frame after
        // Clear really removed the pooled object.
        Assert.False(stale);
        Assert.True(land && land.sceneObject.activeInHierarchy);
        Assert.Equal((MapManager.ObjectName, 99), (land.transform.parent!.name, MapManager.ObjectPool["Land10001"].Count));
    }
}
