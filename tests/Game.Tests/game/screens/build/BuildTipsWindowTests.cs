/*
 * Drives the popup over a building through the live GameManager. Each test places a building with
 * ConstructionSlot, then Tap opens the window on it; the test calls the click handlers directly
 * and reads back the building record, the player's idle count and the kind's working count.
 * GameManager is one shared instance, so the class sits in the shared-state collection and
 * disposes its slot after each test. Clicks on natives take effect at once, while opening and
 * closing windows is checked only after stepping frames.
 */
namespace Game.Tests.game.screens.build;

/// <summary>The popup over a tapped building: stationing and relieving a native, work, the upgrade step of task 21.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class BuildTipsWindowTests : IDisposable
{
    private const string Broadcast = "Arc100020";
    private const string Cooker = "Arc100031";
    private const string Generator = "Arc100001";

    private readonly ConstructionSlot m_slot = new();

    public void Dispose() => m_slot.Dispose();

    private static GameManager Game => ConstructionSlot.Game;

    private BuildTipsWindow Tap(BuildInfo info)
    {
        // OpenWindow gets only a name, so the tapped building must already be in Game.Buildinfo
        // when the window opens.
        Game.Buildinfo = info;
        Game.OpenWindow(nameof(BuildTipsWindow));
        m_slot.Host.Step(2);
        return ConstructionSlot.Window<BuildTipsWindow>()!;
    }

    [Fact]
    public void Stationing_and_relieving_move_one_native_and_the_working_count_and_leave_them_as_they_were()
    {
        var info = m_slot.Place(Broadcast);
        var player = Game.PlayerData;
        player.IdlerNumber = 2;
        var kind = Game.BuildListData.BuildList[Broadcast];
        var tips = Tap(info);
        Assert.False(tips.GetGameObject("Upgrade").activeSelf);

        // A second round catches anything the first stationing and relieving left behind.
        for (var round = 0; round < 2; round++)
        {
            tips.OnNativeClick();
            Assert.True(tips.GetGameObject("AddNative").activeSelf);
            tips.OnAddNativeClick();
            // The repeated click must do nothing: of 2 idle natives one is stationed and one stays
            // idle, hence (1, 1, 1).
            tips.OnAddNativeClick();
            Assert.Equal((1, 1, 1), (info.BuildData!.Station, player.IdlerNumber, kind.WorkNum));
            Assert.Same(tips.TuZhu, tips.NativeIcon!.sprite);

            tips.OnNativeClick();
            Assert.True(tips.GetGameObject("Relieve").activeSelf);
            tips.OnOkClick();
            Assert.Equal((0, 2, 0), (info.BuildData.Station, player.IdlerNumber, kind.WorkNum));
            Assert.Same(tips.JiaHao, tips.NativeIcon.sprite);
        }
    }

    [Fact]
    public void The_offer_of_a_native_is_asked_again_at_the_click_and_nobody_stationed_cannot_work()
    {
        var info = m_slot.Place(Broadcast);
        Game.PlayerData.IdlerNumber = 1;
        var tips = Tap(info);
        tips.OnNativeClick();
        // The offer was made while one native was idle, so the handler has to look at the count
        // again and not rely on the open panel.
        Game.PlayerData.IdlerNumber = 0;

        tips.OnAddNativeClick();

        Assert.True(tips.GetGameObject("LTips").activeSelf);
        Assert.Equal((0, 0), (info.BuildData!.Station, Game.PlayerData.IdlerNumber));
        tips.OnWorkClick();
        Assert.True(tips.GetGameObject("RTips").activeSelf);
        Assert.Same(tips, ConstructionSlot.Window<BuildTipsWindow>());
    }

    [Fact]
    public void A_station_at_its_step_moves_task_13_on()
    {
        var info = m_slot.Place(Broadcast);
        Game.PlayerData.IdlerNumber = 1;
        GuideTask.Start(Game.GuideData, "Task01301");
        var tips = Tap(info);

        tips.OnNativeClick();
        tips.OnAddNativeClick();

        Assert.NotEqual("Task01301", Game.GuideData.Tasks["13"].CurGuideID);
    }

    [Fact]
    public void Work_in_a_staffed_workshop_opens_its_production_and_the_popup_goes_once_however_it_closes()
    {
        var info = m_slot.Place(Cooker);
        // Staffed directly on the record, which leaves the idle and working counts alone.
        info.BuildData!.Station = 1;
        var tips = Tap(info);
        Assert.Same(tips.GetGameObject("TipsParent"), Game.BuildTipsParent);

        tips.OnWorkClick();
        m_slot.Host.Step(2);

        Assert.Equal((WindowType)13, Game.WindowType);
        Assert.NotNull(UIManager.GetUI(nameof(CookingWindow)));
        // The local still holds its reference, so only the engine type's own == can report the
        // window as destroyed; Assert.Null would not see it.
        Assert.True(tips == null);
        Assert.Null(Game.BuildTipsParent);

        tips = Tap(info);
        // Two closings arrive with no frame between them, and the popup has to survive being asked
        // twice.
        Game.CloseWindow(nameof(BuildTipsWindow));
        GlobalEvent.DispatchEvent(UIEventType.CloseGameUI);
        m_slot.Host.Step(2);
        Assert.True(tips == null);
        Assert.Null(Game.BuildTipsParent);
    }

    [Fact]
    public void Task_21_at_its_first_step_puts_the_pointer_away_and_shows_the_upgrade()
    {
        var generator = m_slot.Place(Generator);
        // The task starts before the tap, so the pointer window is up and opening the popup is
        // what removes it and moves the step to Task02102.
        GuideTask.Start(Game.GuideData, "Task02101");
        m_slot.Host.Step(2);
        Assert.NotNull(UIManager.GetUI(nameof(HintBuildWindow)));

        var tips = Tap(generator);
        m_slot.Host.Step(2);

        Assert.Null(UIManager.GetUI(nameof(HintBuildWindow)));
        Assert.True(tips.GetGameObject("Upgrade").transform.Find("Guide")!.sceneObject.activeSelf);
        Assert.Equal("Task02102", Game.GuideData.Tasks["21"].CurGuideID);
        Assert.False(tips.GetGameObject("Work").activeSelf);
    }
}
