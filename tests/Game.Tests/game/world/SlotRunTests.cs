/*
 * Plays slot 1 on the shipped data from the slot list onwards: gathering, map growth, saving and
 * reloading, the joystick screen, a fight and the player's death. The constructor makes a host
 * with a fixed seed on its own directory and resets the static game state; tests then call
 * EnterSlot1 before touching the player or the managers' data. From there they set input or call
 * the player, let simulated time pass and read the results through GameManager.Instance. The waits
 * are part of the checks, as walking, strokes and land creation take time.
 */
using Engine;
using Game.Tests.data;
using Game.Tests.game.model;

namespace Game.Tests.game.world;

/// <summary>
/// Slot 1 entered through the title with the shipped tables, templates and art: the survivor by the airship, the
/// joystick screen, gathering by pressing a point, new lands at the home land's edge and the same map after a reload.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class SlotRunTests : IDisposable
{
    private readonly HeadlessHost m_host;
    private readonly string m_root = Path.Combine(Path.GetTempPath(), "strandfall-slot-" + Guid.NewGuid().ToString("N"));

    public SlotRunTests()
    {
        m_host = new HeadlessHost(m_root, ShippedData.AssetsRoot, seed: 7);
        Reset();
    }

    /// <summary>
    /// Statics are reset while the host still exists, then the host is disposed, and last its
    /// directory is deleted. A directory that is still in use is left behind without failing the
    /// test.
    /// </summary>
    public void Dispose()
    {
        Reset();
        m_host.Dispose();
        try
        {
            Directory.Delete(m_root, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private static void Reset() => ShippedWindows.ResetGame();

    private static GameManager Game => GameManager.Instance;

    private void EnterSlot1()
    {
        BootScene.Load(AppMode.Release);
        m_host.Step();
        // The global prefix is needed because the Game property of this class hides the namespace
        // of the same name. The call comes before the slot is opened, so the slot starts with this
        // already applied.
        global::Game.Tests.game.screens.MainSlot.StoryOver("Archive1");
        // The parents points and monsters are built under; the game status makes them in the game.
        Game.collectionParent ??= new SceneObject("CollectionParent");
        Game.mantisParent ??= new SceneObject("MantisParent");
        Game.OpenWindow<ArchiveWindow>("ArchiveWindow", slots => slots.EntryGameStatus(new InputUIOnClickEvent { m_compName = "Archive1" }));
        // Past the fade and the loading bar, whose screen catches every press until it hands over.
        m_host.StepSeconds(4.5f);
    }

    [Fact]
    public void Pressing_a_point_walks_the_survivor_there_and_the_backpack_gains_its_yield_and_the_map_grows_and_comes_back()
    {
        EnterSlot1();
        var player = Game.player!;
        Assert.Equal("Body", Game.JoystickObj!.name);
        Assert.NotNull(Game.Joystick);
        Assert.Same(Camera.main, SceneObject.Find("CameraRig/Main Camera")!.GetComponent<Camera>());
        // The home land and its eight neighbours.
        Assert.Equal(9, Game.MapData.LandDatas.Count);
        Assert.True(Vector3.Distance(player.transform.position, SceneObject.Find("BuildParent/FeiChuan")!.transform.position) < 5);

        // Takes the point nearest the world's origin among those whose limit list is exactly one
        // "0", leaving out type 6 and other tags. First throws if none fits, so a change to the
        // tables shows up here.
        var point = Game.collectionParent!.GetComponentsInChildren<CollectionItem>()
            .Where(p => p.table!.m_GetLimit is ["0"] && p.table.m_Type != 6 && p.CompareTag("Collection"))
            .OrderBy(p => p.transform.position.magnitude).First();
        var yield = point.table!.m_GetItem[0];
        // Starts 3 units south of the point, so the press has to cause a real walk.
        var start = point.transform.position + new Vector3(0, 0, -3);
        player.GetComponent<NavAgent>()!.Warp(start);
        m_host.Step(3);
        // Aims 0.4 above the point's foot, so that the press lands on its body rather than on the
        // ground.
        var screen = Camera.main!.WorldToScreenPoint(point.transform.position + new Vector3(0, 0.4f, 0));
        InputFeed.SetMousePosition(new Vector2(screen.x, screen.y));
        InputFeed.SetMouseButton(0, true);
        m_host.Step();
        InputFeed.SetMouseButton(0, false);
        Assert.True(player.IsPickup);
        m_host.StepSeconds(3);

        Assert.True(Vector3.Distance(player.transform.position, point.transform.position) < 1.5f);
        Assert.True(Game.BackpackData.GetItem(yield)!.goodsCount >= 1);
        // The walk ends with one stroke already made, which is why the loop below starts at 2. A
        // point with m_GHP 3 gets two more presses and ends at 0.
        Assert.Equal(point.table.m_GHP - 1, point.Info!.GHP);
        // Standing on it, each further press is one more stroke.
        for (var stroke = 2; stroke <= point.table.m_GHP; stroke++)
        {
            // Projected again for every stroke, as the camera may have moved since the last one.
            screen = Camera.main!.WorldToScreenPoint(point.transform.position + new Vector3(0, 0.4f, 0));
            InputFeed.SetMousePosition(new Vector2(screen.x, screen.y));
            InputFeed.SetMouseButton(0, true);
            m_host.Step();
            InputFeed.SetMouseButton(0, false);
            m_host.StepSeconds(1);
        }
        Assert.Equal(0, point.Info!.GHP);

        // Over the home land's north edge: its three missing neighbours are made a second later.
        player.GetComponent<NavAgent>()!.Warp(new Vector3(0, 0, 24));
        // Checked on both sides of the delay: after 0.5 seconds there are still 9 lands, after 1.5
        // there are 9 + 3 = 12.
        m_host.StepSeconds(0.5f);
        Assert.Equal(9, Game.MapData.LandDatas.Count);
        m_host.StepSeconds(1);
        Assert.Equal(12, Game.MapData.LandDatas.Count);
        // Sorted by UUID, so that both lists compare in the same order and map[0] is the land with
        // the lowest UUID.
        var map = Game.MapData.LandDatas.Values.Select(l => (l.UUID, l.Pos, l.LandID)).OrderBy(l => l.UUID).ToList();

        Assert.True(Game.SaveData());
        ApplicationStatusManager.EnterStatus<LoginStatus>();
        m_host.StepSeconds(1);
        // The old lands must be gone before the slot is entered again, or the last check could
        // find them instead of reloaded ones.
        Assert.Empty(Scene.FindObjectsOfType<Land>());
        Game.OpenWindow<ArchiveWindow>("ArchiveWindow", slots => slots.EntryGameStatus(new InputUIOnClickEvent { m_compName = "Archive1" }));
        m_host.StepSeconds(3);
        // For the land with the lowest UUID the id is given as "Land10000" instead of being read
        // from PreLandID. Its saved id must therefore be that one, while its UUID and position are
        // still compared with the live land.
        Assert.Equal(map, Scene.FindObjectsOfType<Land>().Select(l => (l.UUID, l.transform.position, l.UUID == map[0].UUID ? "Land10000" : l.PreLandID)).OrderBy(l => l.UUID));
    }

    [Fact]
    public void The_joystick_screen_drives_the_player_shows_its_arrow_while_dragged_and_a_release_idles_the_player()
    {
        EnterSlot1();
        var window = (JoystickWindow)UIManager.GetUI(nameof(JoystickWindow))!;
        var player = Game.player!;
        var arrow = window.GetGameObject("DirImg");

        window.OnUp();
        Assert.Equal((0.2f, false, PlayerStatusType.Idle), (window.joystickThumb!.color.a, arrow.activeSelf, player.PlayerStatus));

        var from = player.transform.position;
        InputFeed.SetKey(Key.D, true);
        m_host.Step(2);
        Assert.True(arrow.activeSelf);
        // The arrow is drawn pointing right, so steering right with D needs no turn.
        Assert.Equal(0f, arrow.transform.localEulerAngles.z, 3);
        m_host.StepSeconds(1);
        Assert.Equal(PlayerStatusType.Walk, player.PlayerStatus);
        Assert.True(player.transform.position.x > from.x + 2);
        InputFeed.SetKey(Key.D, false);
        m_host.Step(2);
        Assert.Equal((PlayerStatusType.Idle, false), (player.PlayerStatus, arrow.activeSelf));
        // North of the camp the home arrow, drawn pointing right, turns to point down the screen.
        Assert.Equal(-90f, window.GetRotateAngle(new Vector3(0, 0, 5)), 3);
        // A zero direction has no angle; it must give 0 rather than an invalid number.
        Assert.Equal(0f, window.GetRotateAngle(Vector2.zero));
    }

    [Fact]
    public void The_survivor_fights_the_tutorial_cub_which_drops_and_is_gone_and_the_collect_button_picks_up_the_drops()
    {
        Prefs.SetInt("Joystick", 1);
        EnterSlot1();
        var player = Game.player!;
        var monsters = new Dictionary<string, Monster>();
        Game.CreateMonster(Monster.TutorialKind, player.transform.position + new Vector3(1.2f, 0, 0.5f), "77", monsters, MonsterState.Patrol, "Land10000");
        var cub = monsters["77"];
        Assert.True(cub.transform.Find(Monster.TutorialKind)!.GetComponent<SkeletonView>()!.isValid);
        m_host.Step();
        // The backpack may hold none of this item yet, in which case GetItem gives null and the
        // count starts at 0.
        var before = Game.BackpackData.GetItem("Amg112002")?.goodsCount ?? 0;

        player.PlayerAttack();
        m_host.StepSeconds(4);

        Assert.False(cub);
        var drops = Game.itemParent!.GetComponentsInChildren<ItemInfo>();
        Assert.Equal(3, drops.Length);
        // One call may pick up more than one drop, so the loop ends early when none are left;
        // three tries are the upper limit.
        for (var i = 0; i < 3 && Game.itemParent.GetComponentsInChildren<ItemInfo>().Length > 0; i++)
        {
            player.PlayerCollect();
            m_host.StepSeconds(3);
        }
        Assert.Empty(Game.itemParent.GetComponentsInChildren<ItemInfo>());
        // Three drops lie on the ground, but this item's count grows by two.
        Assert.Equal(before + 2, Game.BackpackData.GetItem("Amg112002")!.goodsCount);
    }

    [Fact]
    public void A_monster_striking_the_survivor_to_zero_plays_its_death()
    {
        EnterSlot1();
        var player = Game.player!;
        var data = Game.PlayerData;
        // With 1 health left, a single strike is enough within the two seconds.
        data.HP = 1;
        var monsters = new Dictionary<string, Monster>();
        Game.CreateMonster("AMM100002", player.transform.position + new Vector3(1, 0, 0), "78", monsters, MonsterState.Attack, "Land10000");

        m_host.StepSeconds(2);

        Assert.False(data.IsAlive);
        Assert.Equal(PlayerStatusType.Die, player.PlayerStatus);
        Assert.Equal("PLAYER_Died1", player.transform.Find("Player")!.GetComponent<SkeletonView>()!.state.GetCurrent(0)!.animation.name);
    }
}
