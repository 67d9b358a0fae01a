/*
 * Checks how tutorial steps are shown on the joystick and main windows and how bubbles, drags and
 * buttons carry them on. Row gives a step's table row, and Standing puts a task record at that
 * step in the game's guide data and returns it, so handlers that take no record still find it. A
 * test announces a step through GuideJoystick or GuideMainUi, acts through a handler or a fed key,
 * then reads the record, the clock flag Game.Begin, the markers and the main window's blocker.
 * These are shared between both windows, and that is why the joystick's steps are checked against
 * the main one.
 */
using Engine;
using static Game.Tests.game.screens.GuideRecords;

namespace Game.Tests.game.screens;

/// <summary>The joystick screen's tutorial steps and the buttons of both screens that complete steps, over slot 1.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class JoystickTutorialTests : IDisposable
{
    private readonly MainSlot m_slot = new();

    public void Dispose() => m_slot.Dispose();

    private static JoystickWindow Stick => (JoystickWindow)UIManager.GetUI(nameof(JoystickWindow))!;

    private MainUiWindow Main => m_slot.Main;

    private static GameManager Game => MainSlot.Game;

    private static InputUIOnClickEvent Click(string name) => new() { m_compName = name };

    /// <summary>
    /// The text's parent is the whole bubble, so its active state tells whether the bubble shows,
    /// whatever the text object itself says.
    /// </summary>
    private static SceneObject Bubble => Stick.PaoPaoText!.transform.parent!.sceneObject;

    private static SceneObject LeftPanel => Stick.LeftText!.transform.parent!.sceneObject;

    /// <summary>
    /// The steps show at most one of these three; the other two must be off.
    /// </summary>
    private static SceneObject?[] Markers => [Stick.MoveGuide, Stick.CollectGuide, Stick.AttackGuide];

    /// <summary>
    /// A count of 1 passes the row alone, and 3 passes row, record and one argument too many. The
    /// second call has the right number but a string in place of the record. All must leave clock,
    /// markers and blocker alone, although A00009 is a step that would otherwise stop the game.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void An_announcement_without_exactly_two_arguments_or_without_a_record_changes_nothing(int count)
    {
        object[] args = [Row("A00009"), Standing("A00009"), 1];
        Stick.GuideJoystick(args[..count]);
        Stick.GuideJoystick(Row("A00009"), "A00009");

        Assert.True(Game.Begin);
        Assert.All(Markers, m => Assert.False(m!.activeSelf));
        Assert.False(Main.UnClick!.activeSelf);
    }

    // Step key, kind (b bubble closing itself, s forced with a standing bubble, f forced, d delayed close, n none),
    // the marker shown under the widget brought to the front.
    public static TheoryData<string, char, string, string> Steps => new()
    {
        { "A00009", 'f', nameof(JoystickWindow.MoveGuide), nameof(JoystickWindow.JoystickObj) },
        { "A00010", 'b', "", "" },
        { "A00011", 'b', "", "" },
        { "B00001", 'b', "", "" },
        { "B00003", 'b', "", "" },
        { "Task00304", 's', nameof(JoystickWindow.CollectGuide), nameof(JoystickWindow.CollectObj) },
        { "Task00507", 'd', "", "" },
        { "Task00602", 'n', "", "" },
        { "Task00703", 's', nameof(JoystickWindow.AttackGuide), nameof(JoystickWindow.AttackObj) },
        { "Task00704", 's', nameof(JoystickWindow.CollectGuide), nameof(JoystickWindow.CollectObj) },
        { "Task00801", 'b', "", "" },
        { "Task00301", 'n', "", "" },
        { "A00008", 'n', "", "" },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void Each_step_shows_its_kind_and_brings_its_widget_over_its_marker_above_the_main_screens_blocker(
        string key, char kind, string marker, string target)
    {
        // Kinds f and s stop the clock and raise the blocker; b, d and n leave the game running.
        var forced = kind is 'f' or 's';
        var row = Row(key);
        var widgets = typeof(JoystickWindow);
        var stick = Stick;

        stick.GuideJoystick(row, Standing(key));

        Assert.Equal(!forced, Game.Begin);
        Assert.Equal(forced, Main.UnClick!.activeSelf);
        Assert.Equal(kind is 'b' or 's', Bubble.activeSelf);
        if (Bubble.activeSelf) Assert.Equal(GuideText.Tip(row), stick.PaoPaoText!.text);
        // Kinds b and d close by timer, so a pending ClosePaoPao is expected for them, with or
        // without a visible bubble. A forced step must have none, since it waits for the player.
        Assert.Equal(kind is 'b' or 'd', stick.IsInvoking(nameof(JoystickWindow.ClosePaoPao)));
        Assert.Equal(key == "A00009", LeftPanel.activeSelf);
        // Marker objects carry the same names as their fields, so one comparison covers all three.
        // The empty name in the data matches none and so demands that all are off.
        Assert.All(Markers, m => Assert.Equal(m!.name == marker, m.activeSelf));
        if (!forced) return;
        // The data gives field names, so the fields are read by reflection; marker and target must
        // stay public fields of the window for this to find them.
        var shown = (SceneObject)widgets.GetField(marker)!.GetValue(stick)!;
        var front = (SceneObject)widgets.GetField(target)!.GetValue(stick)!;
        // The last sibling is drawn on top. The target must be last and its marker directly before
        // it, which keeps the marker above all else in that parent without covering the widget.
        Assert.Equal(front.transform.parent!.childCount - 1, front.transform.GetSiblingIndex());
        Assert.Equal(front.transform.GetSiblingIndex() - 1, shown.transform.GetSiblingIndex());
        // The joystick screen draws over the main screen, so the blocker never covers the widget to use.
        var hits = new List<RaycastResult>();
        var centre = ((RectTransform)front.transform).worldRect.center;
        UIScene.Refresh();
        EventSystem.current!.RaycastAll(new PointerEventData { position = centre }, hits);
        // The first hit is what a tap would reach. It may be a picture inside the widget, so
        // belonging to the widget is enough.
        Assert.True(hits[0].sceneObject.transform.IsChildOf(front.transform), hits[0].sceneObject.name);
    }

    [Fact]
    public void A_joystick_screen_destroyed_with_its_scene_hears_no_more_steps()
    {
        var stick = Stick;
        // Destroys the object directly, without the manager's close, so the window must drop its
        // subscription on destruction itself. If it still listened, the announcement below would
        // stop the clock and raise the blocker.
        EngineObject.DestroyImmediate(stick.sceneObject);

        GlobalEvent.DispatchEvent(GuideWindowName.JoystickWindow, Row("A00009"), Standing("A00009"));

        Assert.True(Game.Begin);
        Assert.False(Main.UnClick!.activeSelf);
    }

    [Fact]
    public void The_second_walking_step_puts_the_movement_step_away_and_its_close_ends_it()
    {
        var story = Standing("A00009");
        Stick.GuideJoystick(Row("A00009"), story);
        // The record is moved on by hand because this test calls the announcement directly; record
        // and row must name the same step.
        story.CurGuideID = "A00010";
        story.NextGuideID = "A00011";

        Stick.GuideJoystick(Row("A00010"), story);

        Assert.False(Main.UnClick!.activeSelf || LeftPanel.activeSelf || Stick.MoveGuide!.activeSelf);
        Assert.True(Bubble.activeSelf);
        // The bubble must also be on the game's own list of open bubbles, not just visible.
        Assert.Contains(Bubble, Game.PlayerPaoPaos);
    }

    [Fact]
    public void One_close_advances_every_listed_task_at_its_listed_step_task_3_at_its_main_screen_step_too()
    {
        // Five tasks stand at once at steps that one close is meant to finish. Those with a
        // following step move to it (A00010 to A00011, Task00301 to Task00302, Task00801 to
        // Task00802), and B00003 and Task00507 are the last of theirs and end.
        var story = Standing("A00010");
        var ship = Standing("B00003");
        var hunger = Standing("Task00301");
        var camp = Standing("Task00507");
        var night = Standing("Task00801");
        // Stopped beforehand, so that a close that wrongly resumed the clock would be seen.
        Game.Begin = false;

        Stick.ClosePaoPao();

        Assert.Equal("A00011", story.CurGuideID);
        Assert.True(ship.IsOver);
        Assert.Equal("Task00302", hunger.CurGuideID);
        Assert.True(camp.IsOver);
        Assert.Equal("Task00802", night.CurGuideID);
        // Every step left was a hold key: the clock stays as it was, until the lamp step stops it anyway.
        Assert.False(Game.Begin);
        // The story's next bubble took the closed one's place.
        Assert.Equal(GuideText.Tip(Row("A00011")), Stick.PaoPaoText!.text);
    }

    [Fact]
    public void The_joystick_screen_advances_from_its_hold_keys_without_resuming_the_clock()
    {
        // Task00301 is a hold key: the step moves on but the clock stays stopped. Task00704 is
        // not, so the same call resumes the clock and, being the last step, ends its task.
        var hunger = Standing("Task00301");
        Game.Begin = false;
        Stick.NextGuide(hunger);
        Assert.False(Game.Begin);
        Assert.Equal("Task00302", hunger.CurGuideID);

        var fight = Standing("Task00704");
        Stick.NextGuide(fight);
        Assert.True(Game.Begin);
        Assert.True(fight.IsOver);
    }

    [Fact]
    public void The_first_stick_drag_at_the_movement_step_moves_the_story_on_with_the_clock_running_and_its_bubble()
    {
        var story = Standing("A00009");
        Stick.GuideJoystick(Row("A00009"), story);
        // Confirms that the step stopped the clock, so that the running clock after the drag is
        // the drag's doing.
        Assert.False(Game.Begin);

        InputFeed.SetKey(Key.D, true);
        // The drag comes through the key feed and needs frames to be noticed; the key is released
        // afterwards because the feed keeps its state.
        m_slot.Host.Step(2);
        InputFeed.SetKey(Key.D, false);

        Assert.Equal("A00010", story.CurGuideID);
        Assert.True(Game.Begin);
        Assert.True(Bubble.activeSelf);
        Assert.False(Main.UnClick!.activeSelf);
    }

    [Fact]
    public void One_collect_press_acts_on_tasks_3_6_and_7_in_turn()
    {
        // One press meets three tasks: Task00304 ends, Task00602 keeps its step, and Task00704
        // ends. The announcement of Task00704 stops the clock and shows marker, bubble and
        // blocker, which the press must all undo.
        var hunger = Standing("Task00304");
        var wreck = Standing("Task00602");
        var fight = Standing("Task00704");
        Stick.GuideJoystick(Row("Task00704"), fight);

        Stick.OnCollectClick(Click("CollectBtn"));

        Assert.True(hunger.IsOver);
        Assert.Equal("Task00602", wreck.CurGuideID);
        Assert.True(fight.IsOver);
        Assert.True(Game.Begin);
        Assert.False(Stick.CollectGuide!.activeSelf || Main.UnClick!.activeSelf || Bubble.activeSelf);
    }

    [Fact]
    public void The_attack_button_resumes_the_fighting_step_without_advancing_it()
    {
        // Unlike collecting, attacking leaves the step where it is: it clears marker and blocker
        // and lets the game run, and the record stays at Task00703.
        var fight = Standing("Task00703");
        Stick.GuideJoystick(Row("Task00703"), fight);

        Stick.OnAttackClick(Click("AttackBtn"));

        Assert.True(Game.Begin);
        Assert.Equal("Task00703", fight.CurGuideID);
        Assert.False(Stick.AttackGuide!.activeSelf || Main.UnClick!.activeSelf);
    }

    [Fact]
    public void The_lamp_backpack_warehouse_and_season_buttons_complete_their_steps()
    {
        // Four rounds of the same pattern: place the record, announce the step on the main window,
        // press the button it points to, then check that the task moved on and its marker is off.
        var night = Standing("Task00802");
        Main.GuideMainUi(Row("Task00802"), night);
        Main.OnLightClick(Click("LightBtn"));
        Assert.Equal("Task00803", night.CurGuideID);
        Assert.False(Main.LightGuide!.activeSelf);

        var eat = Standing("Task00401");
        Main.GuideMainUi(Row("Task00401"), eat);
        Main.OnBackpackClick(Click("BackpackBtn"));
        Assert.Equal("Task00402", eat.CurGuideID);
        Assert.False(Main.BackpackGuide!.activeSelf || Main.TipsText!.sceneObject.activeSelf);

        var battery = Standing("Task00905");
        Main.GuideMainUi(Row("Task00905"), battery);
        // Fixes where the player stands before the warehouse button is pressed, so the result does
        // not depend on the slot's starting place.
        Game.player!.transform.position = Vector3.zero;
        Main.OnWarehouseClick(Click("Warehouse"));
        Assert.Equal("Task00906", battery.CurGuideID);
        Assert.False(Main.TutorialWidget(MainUiWindow.WarehouseMarker)!.activeSelf);

        var season = Standing("Task02001");
        Main.GuideMainUi(Row("Task02001"), season);
        // This step stops the clock; the press must both end the task and start the clock again.
        Assert.False(Game.Begin);
        Main.OnTopClick(Click("Top"));
        Assert.True(season.IsOver);
        Assert.True(Game.Begin);
        Assert.False(Main.TutorialWidget(MainUiWindow.TopMarker)!.activeSelf);
    }

    [Theory]
    [InlineData("Task00803", "Task00804")]
    [InlineData("Task01501", "Task01502")]
    public void Dragging_the_highlighted_icon_out_ends_the_highlight_and_moves_its_task_on(string step, string next)
    {
        var task = Standing(step);
        // Sets up the state of a running highlight by hand: clock stopped, backdrop shown and the
        // bar's sideways scrolling locked. HideGuideBG must undo all three and move the task on,
        // or the player would be left with a bar that cannot scroll.
        Game.Begin = false;
        Main.BuildIconGuideBG!.SetActive(true);
        Main.GetScrollRect("ScrollView").horizontal = false;

        Main.HideGuideBG();

        Assert.Equal(next, task.CurGuideID);
        Assert.True(Game.Begin);
        Assert.False(Main.BuildIconGuideBG.activeSelf);
        Assert.True(Main.GetScrollRect("ScrollView").horizontal);
    }
}
