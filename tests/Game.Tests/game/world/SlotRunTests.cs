using Engine;

namespace Game.Tests.game.world;

/// <summary>
/// Slot 1 entered through the title with the shipped tables, templates and art: the survivor by the airship, the
/// joystick screen, gathering by pressing a point, new lands at the home land's edge and the same map after a reload.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class SlotRunTests : IDisposable
{
    private readonly ShippedSlot m_slot = new();

    private HeadlessHost Host => m_slot.Host;

    public void Dispose() => m_slot.Dispose();

    private static GameManager Game => GameManager.Instance;

    private void EnterSlot1() => m_slot.EnterSlot1();

    [Fact]
    public void Pressing_a_point_walks_the_survivor_there_and_the_backpack_gains_its_yield_and_the_map_grows_and_comes_back()
    {
        EnterSlot1();
        var player = Game.player!;
        Assert.Equal("Body", Game.JoystickObj!.name);
        Assert.NotNull(Game.Joystick);
        Assert.Same(Camera.main, SceneObject.Find("CameraRig/Main Camera")!.GetComponent<Camera>());
        Assert.Equal(9, Game.MapData.LandDatas.Count);
        Assert.True(Vector3.Distance(player.transform.position, SceneObject.Find("BuildParent/FeiChuan")!.transform.position) < 5);

        var point = Game.collectionParent!.GetComponentsInChildren<CollectionItem>()
            .Where(p => p.table!.m_GetLimit is ["0"] && p.table.m_Type != 6 && p.CompareTag("Collection"))
            .OrderBy(p => p.transform.position.magnitude).First();
        var yield = point.table!.m_GetItem[0];
        var start = point.transform.position + new Vector3(0, 0, -3);
        player.GetComponent<NavAgent>()!.Warp(start);
        Host.Step(3);
        var screen = Camera.main!.WorldToScreenPoint(point.transform.position + new Vector3(0, 0.4f, 0));
        InputFeed.SetMousePosition(new Vector2(screen.x, screen.y));
        InputFeed.SetMouseButton(0, true);
        Host.Step();
        InputFeed.SetMouseButton(0, false);
        Assert.True(player.IsPickup);
        Host.StepSeconds(3);

        Assert.True(Vector3.Distance(player.transform.position, point.transform.position) < 1.5f);
        Assert.True(Game.BackpackData.GetItem(yield)!.goodsCount >= 1);
        Assert.Equal(point.table.m_GHP - 1, point.Info!.GHP);
        // Standing on it, each further press is one more stroke.
        for (var stroke = 2; stroke <= point.table.m_GHP; stroke++)
        {
            screen = Camera.main!.WorldToScreenPoint(point.transform.position + new Vector3(0, 0.4f, 0));
            InputFeed.SetMousePosition(new Vector2(screen.x, screen.y));
            InputFeed.SetMouseButton(0, true);
            Host.Step();
            InputFeed.SetMouseButton(0, false);
            Host.StepSeconds(1);
        }
        Assert.Equal(0, point.Info!.GHP);

        // Over the home land's north edge: its three missing neighbours are made a second later.
        player.GetComponent<NavAgent>()!.Warp(new Vector3(0, 0, 24));
        Host.StepSeconds(0.5f);
        Assert.Equal(9, Game.MapData.LandDatas.Count);
        Host.StepSeconds(1);
        Assert.Equal(12, Game.MapData.LandDatas.Count);
        var map = Game.MapData.LandDatas.Values.Select(l => (l.UUID, l.Pos, l.LandID)).OrderBy(l => l.UUID).ToList();

        Assert.True(Game.SaveData());
        ApplicationStatusManager.EnterStatus<LoginStatus>();
        Host.StepSeconds(1);
        Assert.Empty(Scene.FindObjectsOfType<Land>());
        ShippedSlot.OpenSlot1();
        Host.StepSeconds(3);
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
        Host.Step(2);
        Assert.True(arrow.activeSelf);
        Assert.Equal(0f, arrow.transform.localEulerAngles.z, 3);
        Host.StepSeconds(1);
        Assert.Equal(PlayerStatusType.Walk, player.PlayerStatus);
        Assert.True(player.transform.position.x > from.x + 2);
        InputFeed.SetKey(Key.D, false);
        Host.Step(2);
        Assert.Equal((PlayerStatusType.Idle, false), (player.PlayerStatus, arrow.activeSelf));
        // North of the camp the home arrow, drawn pointing right, turns to point down the screen.
        Assert.Equal(-90f, window.GetRotateAngle(new Vector3(0, 0, 5)), 3);
        Assert.Equal(0f, window.GetRotateAngle(Vector2.zero));
    }
}
