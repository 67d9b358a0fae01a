/*
 * Checks the joystick window that a started slot already has open: the angle of its stick, what
 * press, drag and release do, and how it opens and closes. The static Stick property asks the
 * window manager anew on each use, so it follows a window that was closed and reopened. Keys are
 * fed through InputFeed and take effect when the host steps, while button handlers are called
 * directly.
 */
using Engine;
using Game.Tests.game.model;

namespace Game.Tests.game.screens;

/// <summary>The joystick screen over slot 1: its arrows, its press and release, its tutorial hooks and the tap-to-move setting.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class JoystickScreenTests : IDisposable
{
    private readonly MainSlot m_slot = new();

    public void Dispose() => m_slot.Dispose();

    private static JoystickWindow Stick => (JoystickWindow)UIManager.GetUI(nameof(JoystickWindow))!;

    /// <summary>
    /// Straight left lies on the border of the range and must come out as 180, not -180.
    /// </summary>
    public static TheoryData<float, float, float> Angles => new()
    {
        { 1, 0, 0 },
        // From the thumb's direction to the right: a push up is -90, so the arrow, turned by its negation, points up.
        { 0, 1, -90 },
        { -1, 0, 180 },
        { 0, -1, 90 },
        { 1, 1, -45 },
    };

    [Theory]
    [MemberData(nameof(Angles))]
    public void The_stick_angle_is_signed_towards_the_right(float x, float y, float degrees)
        => Assert.Equal(degrees, Stick.GetRotateAngle(new Vector2(x, y)), 3);

    [Fact]
    public void Pressing_the_stick_slides_an_open_building_bar_away_and_only_then()
    {
        // Both presses are made, first with the bar closed and then with it open, so a count of
        // exactly one proves that the closed case sends nothing.
        m_slot.Main.IsBuildOpen = false;
        Stick.OnDown();
        m_slot.Main.IsBuildOpen = true;
        Stick.OnDown();

        Assert.Equal(1, m_slot.Events.Count(UIEventType.HideBuildScrollView));
        Assert.Equal(1f, Stick.joystickThumb!.color.a);
    }

    [Fact]
    public void The_first_drag_frame_shows_the_arrow_and_completes_the_movement_step_and_Q_lets_go()
    {
        var guide = MainSlot.Game.GuideData;
        // A next step of "0" means that nothing follows, so completing A00009 ends the task
        // instead of moving it on.
        guide.Tasks["1"] = new FGuideData { CurGuideID = "A00009", NextGuideID = "0" };
        InputFeed.SetKey(Key.D, true);
        m_slot.Host.Step(2);
        Assert.True(Stick.GetGameObject("DirImg").activeSelf);
        Assert.True(guide.Tasks["1"].IsOver);

        InputFeed.SetKey(Key.D, false);
        m_slot.Host.Step();
        // Set by hand because the drag made by D has ended; Q must clear the flag within one
        // frame.
        Stick.joystick!.isDragging = true;
        InputFeed.SetKey(Key.Q, true);
        m_slot.Host.Step();
        InputFeed.SetKey(Key.Q, false);
        Assert.False(Stick.joystick.isDragging);
    }

    [Fact]
    public void The_collect_button_resumes_the_clock_at_its_pick_up_step_and_ends_the_fighting_task_at_its_last()
    {
        var guide = MainSlot.Game.GuideData;
        // Two tasks stand at steps the collect button knows, with opposite results: task 6 keeps
        // its step and only lets the clock run, while task 7 ends although its record names a next
        // step. Begin is set to false first so that the resume can be seen.
        guide.Tasks["6"] = new FGuideData { CurGuideID = "Task00602", NextGuideID = "Task00603" };
        guide.Tasks["7"] = new FGuideData { CurGuideID = "Task00704", NextGuideID = "Task00705" };
        MainSlot.Game.Begin = false;

        Stick.OnCollectClick(new InputUIOnClickEvent { m_compName = "CollectBtn" });

        Assert.True(MainSlot.Game.Begin);
        Assert.Equal("Task00602", guide.Tasks["6"].CurGuideID);
        Assert.True(guide.Tasks["7"].IsOver);
    }

    [Fact]
    public void Tap_to_move_hides_only_the_sticks_ring()
    {
        Prefs.SetInt("Joystick", 0);
        // The slot opened its stick before the setting changed, so it is closed, given two frames
        // to go, and opened again to read the new value.
        UIManager.CloseUIWindow(Stick);
        m_slot.Host.Step(2);
        var stick = (JoystickWindow)UIManager.OpenUIWindow(nameof(JoystickWindow));

        Assert.False(stick.joystickBG!.sceneObject.activeSelf);
        Assert.True(stick.GetGameObject("Body").activeSelf);
        Assert.Same(stick.joystick, MainSlot.Game.Joystick);
        stick.OnUp();
        // Letting go fades the thumb to 0.2, against the full 1 of a press.
        Assert.Equal(0.2f, stick.joystickThumb!.color.a, 3);
    }

    [Fact]
    public void Closing_the_stick_destroys_it_and_still_reports_its_exit_and_close_without_an_error()
    {
        var heard = new List<UIEvent>();
        // Registered before the close and gathered in one list, so the comparison below checks the
        // order of the three events as well as their number.
        foreach (var step in new[] { UIEvent.OnStartExitAnim, UIEvent.OnCompleteExitAnim, UIEvent.OnClose })
            UISystemEvent.RegisterEvent(nameof(JoystickWindow), step, (_, _) => heard.Add(step));
        using var errors = new ErrorLog();
        var stick = Stick;

        // The local reference is kept because the property would find no window after this close.
        UIManager.CloseUIWindow(stick);
        m_slot.Host.Step(2);

        Assert.Equal(new[] { UIEvent.OnStartExitAnim, UIEvent.OnCompleteExitAnim, UIEvent.OnClose }, heard);
        Assert.Empty(errors.Errors);
        Assert.False(stick);
        Assert.Null(MainSlot.Game.Joystick);
        Assert.False(UIManager.GetIsExitsHide(stick));
    }
}
