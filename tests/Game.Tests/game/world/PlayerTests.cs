/*
 * Drives a player through pointer presses, the virtual stick, the collect button and trigger
 * contacts in a small model world, then checks status, target, followers, buffs and camera. Start
 * builds the world and its PointedPlayer, and Thing, Press and Stick supply objects and input.
 * Values put into InputFeed or on a component are seen when Host.Step runs a frame, while direct
 * calls such as PlayerCollect act at once. Prefs, InputFeed and the tables are static state, which
 * is why the class sits in the shared-state collection and the tests dispose their world.
 */
using Engine;
using Game.Tests.game.model;

namespace Game.Tests.game.world;

/// <summary>A player whose presses hit the objects a test lists, in that order.</summary>
public sealed class PointedPlayer : Player
{
    public List<SceneObject> Under { get; } = new();
    public int Idles { get; private set; }

    /// <summary>
    /// Hits are rebuilt from the list at each call, so a test may change Under between frames.
    /// Objects put there need a Collider, which Thing adds; the hit point is simply the object's
    /// position.
    /// </summary>
    public override IReadOnlyList<RaycastHit> RaycastAll()
        => Under.Select(o => new RaycastHit { collider = o.GetComponent<Collider>()!, point = o.transform.position }).ToArray();

    public override void PlayerIdle()
    {
        // Counted before the base call, so the real idling still runs and tests can compare how
        // often it was asked for.
        Idles++;
        base.PlayerIdle();
    }
}

/// <summary>The player's input: presses by hit list, the stick, tap mode, steering, gathering contacts and the camera.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class PlayerTests
{
    /// <summary>
    /// The joystick mode is stored before the player is added, and both body children are attached
    /// before the first step, so the player finds all of it when its first frame runs. That step
    /// may already idle the player, hence tests compare Idles with an earlier reading.
    /// </summary>
    private static (ModelWorld world, PointedPlayer player) Start(int joystickMode = 1)
    {
        var world = WorldScene.Start([WorldScene.Point("Veg1", ghp: 3)]);
        Prefs.SetInt("Joystick", joystickMode);
        var player = world.AddPlayer<PointedPlayer>();
        new SceneObject("Player").transform.SetParent(player.transform, false);
        new SceneObject("Player_Back").transform.SetParent(player.transform, false);
        world.Host.Step();
        return (world, player);
    }

    private static SceneObject Thing(string tag, Vector3 at)
    {
        var obj = new SceneObject(tag) { tag = tag };
        obj.transform.position = at;
        obj.AddComponent<SphereCollider>().isTrigger = true;
        return obj;
    }

    /// <summary>
    /// The button is down for exactly one frame. Its release is set but not stepped, so the player
    /// sees it in the next frame the test runs.
    /// </summary>
    private static void Press(ModelWorld world)
    {
        InputFeed.SetMouseButton(0, true);
        world.Host.Step();
        InputFeed.SetMouseButton(0, false);
    }

    /// <summary>
    /// The bound on z is inclusive: 0.7 shows the back, 0.69 the front. For the front an x of -0.01
    /// gives scale 1, while 0 and 0.3 give -1. The size of x does not matter, as the row with 100
    /// shows.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.7f, true, 0f)]
    [InlineData(0.3f, 0.69f, false, -1f)]
    [InlineData(-0.01f, -5f, false, 1f)]
    [InlineData(0f, 0f, false, -1f)]
    [InlineData(100f, 0.7f, true, 0f)]
    public void A_heading_shows_the_back_from_z_0_7_and_otherwise_the_front_mirrored_by_its_x(float x, float z, bool back, float scale)
    {
        var (world, player) = Start();
        using var _ = world;

        player.TrunDir(new Vector3(x, 3, z));

        Assert.Equal((back, !back), (player.backObj!.activeSelf, player.normalObj!.activeSelf));
        // Rows that show the back have no expected mirroring, so their scale column is not read.
        if (!back) Assert.Equal(scale, player.normalObj.transform.localScale.x);
    }

    /// <summary>
    /// Columns are joystick mode, hit tags in order, then the expected status, target tag and
    /// isBuild. In mode 1 a building later in the list still cancels the fight: Enemy, Build ends
    /// Idle without a target. In mode 0 the order decides: Enemy, Build fights and also sets
    /// isBuild, while Build, Enemy stops at the building. FeiChuan sets isBuild in the mode 1 row
    /// but not in the mode 0 row.
    /// </summary>
    public static TheoryData<int, string[], PlayerStatusType, string?, bool> Presses => new()
    {
        { 1, ["Enemy", "Build"], PlayerStatusType.Idle, null, true },
        { 1, ["Enemy", "Item", "FeiChuan"], PlayerStatusType.Idle, null, true },
        { 1, ["FuHuo"], PlayerStatusType.Idle, null, true },
        { 1, ["Enemy"], PlayerStatusType.Fight, "Enemy", false },
        { 1, ["Item", "Enemy"], PlayerStatusType.Fight, "Enemy", false },
        { 0, ["Enemy", "Build"], PlayerStatusType.Fight, "Enemy", true },
        { 0, ["Build", "Enemy"], PlayerStatusType.Idle, null, true },
        { 0, ["FeiChuan", "Enemy"], PlayerStatusType.Fight, "Enemy", false },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_press_acts_on_its_hits_in_order_and_a_building_hands_it_to_the_building_input(
        int mode, string[] hits, PlayerStatusType status, string? target, bool building)
    {
        var (world, player) = Start(mode);
        using var _ = world;
        var x = 10;
        // x grows before it is used, so the hits stand at 15, 20 and 25 and no two share a spot.
        foreach (var tag in hits) player.Under.Add(Thing(tag, new Vector3(x += 5, 0, 0)));
        if (player.Under.FirstOrDefault(o => o.CompareTag("Enemy")) is { } enemy) enemy.AddComponent<Monster>();

        Press(world);

        Assert.Equal((status, target, building), (player.PlayerStatus, player.Target?.tag, player.isBuild));
        // The build list is told to hide once per press, whatever was hit and in both modes.
        Assert.Equal(1, world.Events.Count(UIEventType.HideBuildScrollView));
    }

    [Fact]
    public void In_tap_mode_two_fingers_stop_the_frames_input_and_a_held_press_that_began_on_a_building_never_walks()
    {
        var (world, player) = Start(joystickMode: 0);
        using var _ = world;
        player.Under.Add(Thing("Enemy", new Vector3(4, 0, 0)));
        player.Under[0].AddComponent<Monster>();

        // The second finger must be down before the press is stepped. The missing
        // HideBuildScrollView event shows that the frame left before handling the press at all,
        // not merely that the enemy was ignored.
        InputFeed.SetSecondTouch(true, new Vector2(500, 500));
        Press(world);
        Assert.Equal((PlayerStatusType.Idle, 0), (player.PlayerStatus, world.Events.Count(UIEventType.HideBuildScrollView)));

        InputFeed.SetSecondTouch(false, Vector2.zero);
        // Lets a frame pass with the button up, so that the next button down counts as a new press
        // and not as a held one.
        world.Host.Step();
        player.Under.Clear();
        player.Under.Add(Thing("Build", new Vector3(4, 0, 0)));
        player.Under.Add(Thing("Touch", new Vector3(6, 0, 0)));
        InputFeed.SetMouseButton(0, true);
        // The first frame is the press on the building and the other two hold it. The Touch object
        // behind the building must not turn the held frames into a walk.
        world.Host.Step(3);
        Assert.True(player.isBuild);
        Assert.NotEqual(PlayerStatusType.Walk, player.PlayerStatus);
        InputFeed.SetMouseButton(0, false);
    }

    /// <summary>
    /// Builds a stick whose thumb offset is set by hand and makes it the manager's joystick, where
    /// the player reads it. The offset is given after parenting, so it is relative to the body.
    /// </summary>
    private static VirtualJoystick Stick(ModelWorld world, Vector2 thumb)
    {
        var body = new SceneObject("Body");
        body.AddComponent<RectTransform>();
        var stick = body.AddComponent<VirtualJoystick>();
        var knob = new SceneObject("Thumb").AddComponent<RectTransform>();
        knob.transform.SetParent(body.transform, false);
        stick.thumb = knob;
        knob.anchoredPosition = thumb;
        world.Manager.Joystick = stick;
        return stick;
    }

    [Fact]
    public void A_drag_with_the_thumb_at_rest_idles_the_player_every_frame_and_a_drag_away_walks_it_along_the_stick()
    {
        var (world, player) = Start();
        using var _ = world;
        var stick = Stick(world, Vector2.zero);
        var before = player.Idles;

        stick.isDragging = true;
        world.Host.Step(4);
        Assert.Equal(4, player.Idles - before);

        // The stick's y becomes the world's z and the length is dropped: (0, 40) gives the heading
        // (0, 0, 1). Its z of 1 is past 0.7, hence the back is shown.
        stick.thumb!.anchoredPosition = new Vector2(0, 40);
        world.Host.Step();
        Assert.Equal((PlayerStatusType.Walk, new Vector3(0, 0, 1), false), (player.PlayerStatus, player.Normalized, player.IsZTTX));
        Assert.True(player.backObj!.activeSelf);

        stick.isDragging = false;
        world.Host.Step();
        Assert.Equal(PlayerStatusType.Idle, player.PlayerStatus);
    }

    [Fact]
    public void After_a_walk_starts_the_steering_waits_one_frame_then_an_agent_without_velocity_idles_the_player()
    {
        var (world, player) = Start();
        using var _ = world;
        player.IsZTTX = true;
        player.PlayerWalk();
        // Read after PlayerWalk, so that just the two steered frames are counted: the first sets
        // IsNextFPS and leaves the walk alone, the second finds no velocity and idles.
        var before = player.Idles;

        world.Host.Step();
        Assert.Equal((0, true), (player.Idles - before, player.IsNextFPS));
        world.Host.Step();
        Assert.Equal((1, PlayerStatusType.Idle), (player.Idles - before, player.PlayerStatus));
    }

    [Fact]
    public void The_collect_button_goes_for_a_dropped_item_before_a_nearer_point_and_the_contact_takes_it_into_the_backpack()
    {
        var (world, player) = Start();
        using var _ = world;
        AudioPlayManager.Init();
        TableOverride.Write("SoundTable", "ID\tName\tType\tSound\tLoop\tcd\tResource\tRemarks", "Sou20403\tpick\t0\t0\t0\t0\tsfx_pickup\t-");
        // Gives the player a trigger of its own, through which the contact with the item is
        // noticed.
        player.sceneObject.AddComponent<SphereCollider>().isTrigger = true;
        // The point is 1 unit away and the item 4, so picking by distance alone would choose the
        // point and fail the test.
        Thing("Collection", new Vector3(1, 0, 0)).AddComponent<CollectionItem>();
        var item = Thing("Item", new Vector3(4, 0, 0)).AddComponent<ItemInfo>();
        item.UUID = 42;
        item.ItemId = "Amg111003";

        player.PlayerCollect();
        Assert.Equal((PlayerStatusType.PinkUp, 42L, true), (player.PlayerStatus, player.ItemUUID, player.IsPickup));
        Assert.Same(item.sceneObject, player.Target);

        // Brings the item to the player instead of waiting for the walk; the frames after it let
        // the contact be reported and the item be taken.
        item.transform.position = player.transform.position;
        world.Host.Step(3);

        Assert.Equal(1, world.Manager.BackpackData.GetItem("Amg111003")!.goodsCount);
        // An engine object converts to false once destroyed, so this checks that the item has left
        // the scene.
        Assert.False(item);
    }

    [Fact]
    public void The_collect_button_with_nothing_in_reach_only_logs()
    {
        var (world, player) = Start();
        using var _ = world;
        // The log switch holds for the whole process and a release run turns it off, so it is set
        // before recording starts.
        Debug.Enabled = true;
        using var log = new Game.Tests.game.model.LogRecorder();

        player.PlayerCollect();

        Assert.Contains("没有物品", log.Lines);
        Assert.Equal(PlayerStatusType.Idle, player.PlayerStatus);
    }

    [Fact]
    public void Entering_an_oxygen_range_dismisses_both_followers_but_not_on_the_entry_the_save_was_made_in_and_leaves_the_camp_as_it_is()
    {
        var (world, player) = Start();
        using var _ = world;
        // Puts a buff into the sixth of seven zero columns. Replace changes nothing if the row has
        // no such run of zeros, so a changed row layout would silently leave the item without its
        // buff.
        TableOverride.Append("ItemTable", TableOverride.Item("Amg104001", 1).Replace("\t0\t0\t0\t0\t0\t0\t0", "\t0\t0\t0\t0\t0\tBuff00003\t0"));
        var data = world.Manager.PlayerData;
        (data.man1Key, data.man2Key, data.Population, data.ATK) = ("Amg104001", "Amg104001", 5, 20);
        // Marks the save as made inside a range, so the first entry below must keep both
        // followers.
        data.curInO2Range = 1;
        player.sceneObject.AddComponent<SphereCollider>().isTrigger = true;

        var range = Thing("O2range", Vector3.zero);
        world.Host.Step(2);
        Assert.Equal(("Amg104001", 5), (data.man1Key, data.Population));

        // Switching the range off counts as leaving and brings both counters to 0, which makes the
        // next entry an ordinary one.
        range.SetActive(false);
        world.Host.Step(2);
        Assert.Equal((0, 0), (data.InO2Range, data.curInO2Range));
        world.Manager.ManData.ManDic["Amg104001"] = 1;
        range.SetActive(true);
        world.Host.Step(2);
        // Both followers go and ATK falls from 20 to 10, yet Population stays 5 and the camp's
        // count stays 1.
        Assert.Equal(("", "", 5, 10), (data.man1Key, data.man2Key, data.Population, data.ATK));
        Assert.Equal(1, world.Manager.ManData.ManDic["Amg104001"]);
    }

    [Fact]
    public void The_lasting_trap_lengthens_its_buff_and_other_traps_cost_health()
    {
        var (world, player) = Start();
        using var _ = world;
        TableOverride.Append("BuffTable", TableOverride.Buff("Buff10012", true, 7, "15"));
        var data = world.Manager.PlayerData;
        var hp = data.HP;

        player.TrapBuffer("Buff10011");
        // Copied before the second call, because the same list entry is lengthened rather than a
        // second one added.
        var time = Assert.Single(player.buffList).buffTime;
        player.TrapBuffer("Buff10011");
        player.TrapBuffer("Buff10012");

        Assert.Equal(2 * time, Assert.Single(player.buffList).buffTime);
        // The three calls cost 18 health together, 15 of it being the amount in the Buff10012 row.
        Assert.Equal(hp - 3 - 15, data.HP);
    }

    [Fact]
    public void The_camera_volume_shows_lands_entering_and_hides_leaving_ones_but_never_the_home_land()
    {
        var (world, _) = Start();
        using var __ = world;
        MapManager.Init();
        MapManager.CreateLand(Vector3.zero, Vector2.zero, MapManager.Direction.Origin, -5);
        // One step in direction U with size (40, 30) puts the second land at z 30, where LandAt
        // looks for it.
        MapManager.CreateLand(Vector3.zero, new Vector2(40, 30), MapManager.Direction.U, -5);
        var home = WorldScene.LandAt(Vector3.zero);
        var north = WorldScene.LandAt(new Vector3(0, 0, 30));
        // Only a land of another map id than the home land's hides.
        north.PreLandID = "Land10001";
        var rig = new SceneObject("Rig");
        var camera = rig.AddComponent<CameraCtl>();
        rig.AddComponent<BoxCollider>().isTrigger = true;
        // A box 10 deep at z 30 spans 25 to 35 and touches the north land alone. Home starts
        // hidden because it has not been entered yet; once shown at z 0, it stays visible when the
        // box leaves for z 300.
        rig.GetComponent<BoxCollider>()!.size = new Vector3(10, 1, 10);
        rig.transform.position = new Vector3(0, 0, 30);

        world.Host.Step(2);
        Assert.Equal((false, true), (home.LandObj!.activeSelf, north.LandObj!.activeSelf));
        rig.transform.position = new Vector3(0, 0, 0);
        world.Host.Step(2);
        Assert.Equal((true, false), (home.LandObj!.activeSelf, north.LandObj!.activeSelf));
        rig.transform.position = new Vector3(0, 0, 300);
        world.Host.Step(2);
        Assert.True(home.LandObj!.activeSelf);
        Assert.False(camera.OpenCtrl);
    }

    [Fact]
    public void With_the_zoom_switch_off_two_fingers_never_move_the_camera_and_with_it_on_fingers_apart_move_it_forward()
    {
        var (world, _) = Start();
        using var __ = world;
        var cam = new SceneObject("Main Camera") { tag = "MainCamera" };
        cam.AddComponent<Camera>();
        var ctl = cam.AddComponent<CameraCtl>();
        world.Host.Step();

        // Fingers sit at 600 - apart / 4 and 700 + apart, so the gap is 100 + 1.25 * apart. From
        // 50 to 100 they move -12.5 and +50, a sum of 37.5 forward; from 100 to 20 they move +20
        // and -80, a sum of -60 back.
        void Pinch(float apart)
        {
            // The step follows the sum of both movements, so the second finger moves more.
            InputFeed.SetMousePosition(new Vector2(600 - apart / 4, 300));
            InputFeed.SetMouseButton(0, true);
            InputFeed.SetSecondTouch(true, new Vector2(700 + apart, 300));
            world.Host.Step();
        }

        Pinch(0);
        Pinch(50);
        Assert.Equal(Vector3.zero, cam.transform.position);

        ctl.OpenCtrl = true;
        Pinch(100);
        Assert.Equal(1, ctl.isforward);
        Assert.True(cam.transform.position.z > 0);
        var forward = cam.transform.position.z;
        Pinch(20);
        Assert.Equal(-1, ctl.isforward);
        Assert.True(cam.transform.position.z < forward);
        // The first two points are the old fingers and the last two the new ones: the gap grows
        // from 1 to 2.
        Assert.True(ctl.IsEnlarge(Vector2.zero, new Vector2(1, 0), Vector2.zero, new Vector2(2, 0)));
        InputFeed.SetSecondTouch(false, Vector2.zero);
        InputFeed.SetMouseButton(0, false);
    }
}
