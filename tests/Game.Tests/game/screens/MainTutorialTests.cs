/*
 * Follows a tutorial step through the main screen. GuideMainUi takes the step's table row and the
 * task's record and shows the widgets, CloseMainUIPaoPao puts a bubble or tip away after the row's
 * waiting time, and NextGuide moves the record to its next step. Game.Begin is the running clock,
 * which forced steps stop. Standing places a task's record in the guide store at a given step, so
 * a test can read the same record again after the screen has acted on it.
 */
using Engine;
using static Game.Tests.game.screens.GuideRecords;

namespace Game.Tests.game.screens;

/// <summary>The main screen's tutorial steps over slot 1: receiving, the step table, advancing, closing and the open-task list.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class MainTutorialTests : IDisposable
{
    /// <summary>
    /// The slot is entered with the story over, which lets the tests start from a running clock and
    /// no tutorial widget on screen.
    /// </summary>
    private readonly MainSlot m_slot = new();

    public void Dispose() => m_slot.Dispose();

    private MainUiWindow Main => m_slot.Main;

    private static GameManager Game => MainSlot.Game;

    /// <summary>
    /// The bubble is the parent of its text, and it is this parent that is switched on and off and
    /// kept in PlayerPaoPaos.
    /// </summary>
    private SceneObject Bubble => Main.PaoPaoText!.transform.parent!.sceneObject;

    /// <summary>
    /// Names that TutorialWidget resolves. The bubble is not among them and is checked separately;
    /// a tutorial widget missing here would go unnoticed by the checks that nothing is shown.
    /// </summary>
    private static readonly string[] s_widgets =
    [
        nameof(MainUiWindow.TipsText), nameof(MainUiWindow.BuildGuideBG), nameof(MainUiWindow.BuildGuide), nameof(MainUiWindow.LightGuide),
        nameof(MainUiWindow.BackpackGuide), MainUiWindow.WarehouseMarker, MainUiWindow.TopMarker, MainUiWindow.SatietyMarker,
    ];

    private string[] ShownWidgets() => s_widgets.Where(w => Main.TutorialWidget(w)!.activeSelf).ToArray();

    /// <summary>
    /// One argument is too few and three are too many. In the three-argument case the first two are
    /// valid, so only the count can be the reason for ignoring it.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void An_announcement_without_exactly_two_arguments_changes_nothing_not_even_the_blocker(int count)
    {
        // The blocker is switched on first, since otherwise an untouched blocker and a hidden one
        // would look the same.
        Main.UnClick!.SetActive(true);
        object[] args = [Row("Task00401"), Record("Task00401"), 1];
        Main.GuideMainUi(args[..count]);

        Assert.True(Main.UnClick.activeSelf);
        Assert.True(Game.Begin);
        Assert.Empty(ShownWidgets());
    }

    [Fact]
    public void An_announcement_whose_second_argument_is_no_task_record_hides_the_blocker_and_stops()
    {
        Main.UnClick!.SetActive(true);
        // The count is right but the second argument is a key instead of a record. The blocker
        // goes before that is noticed, while the clock, the widgets and fGuide stay as they were.
        Main.GuideMainUi(Row("Task00401"), "Task00401");

        Assert.False(Main.UnClick.activeSelf);
        Assert.Null(Main.fGuide);
        Assert.True(Game.Begin);
        Assert.Empty(ShownWidgets());
    }

    // Step key, kind (b bubble, t text, f forced, n none), widget in front of the overlay, widgets shown.
    public static TheoryData<string, char, string, string> Steps => new()
    {
        { "Task00301", 'b', "", MainUiWindow.SatietyMarker },
        { "Task00302", 't', "", "TipsText" },
        { "Task00303", 'b', "", "" },
        { "Task00401", 'f', "BackpackBtn", "TipsText BuildGuideBG BackpackGuide" },
        { "Task00603", 'f', "BackpackBtn", "TipsText BuildGuideBG BackpackGuide" },
        { "Task01902", 'f', "BackpackBtn", "BuildGuideBG BackpackGuide" },
        { "Task00503", 'f', "BuildBtn", "BuildGuideBG BuildGuide" },
        { "Task01102", 'f', "BuildBtn", "BuildGuideBG BuildGuide" },
        { "Task00803", 'f', "BuildBtn", "BuildGuideBG BuildGuide" },
        { "Task01501", 'f', "BuildBtn", "BuildGuideBG BuildGuide" },
        { "Task01203", 'f', "BuildBtn", "BuildGuideBG BuildGuide" },
        { "Task01701", 'f', "BuildBtn", "BuildGuideBG BuildGuide" },
        { "Task00802", 'f', "LightBtn", "TipsText BuildGuideBG LightGuide" },
        { "Task00905", 'f', "", "TipsText " + MainUiWindow.WarehouseMarker },
        { "Task01906", 'f', "", "TipsText " + MainUiWindow.WarehouseMarker },
        { "Task02001", 'f', "", MainUiWindow.TopMarker },
        { "Task01901", 'b', "", "" },
        { "Task00701", 'b', "", "" },
        { "Task00805", 'b', "", "" },
        { "Task01003", 'b', "", "" },
        { "Task01005", 'b', "", "" },
        { "Task01101", 'b', "", "" },
        { "Task01103", 'b', "", "" },
        { "Task01104", 'b', "", "" },
        { "Task01105", 'b', "", "" },
        { "Task01201", 'b', "", "" },
        { "Task01205", 'b', "", "" },
        { "Task01301", 'b', "", "" },
        { "Task01401", 'b', "", "" },
        { "Task01402", 'b', "", "" },
        { "Task02101", 'b', "", "" },
        { "Task00505", 'n', "", "" },
        // Steps of other screens and windows.
        { "A00009", 'n', "", "" },
        { "Task00304", 'n', "", "" },
        { "Task00402", 'n', "", "" },
        { "Task00001", 'n', "", "" },
    };

    /// <summary>
    /// A row reads like this: Task00401 is forced, so the clock stops, the tip, the overlay and the
    /// backpack marker appear, and BackpackBtn ends up above the overlay. A step of kind n shows
    /// nothing but still hides the blocker.
    /// </summary>
    [Theory]
    [MemberData(nameof(Steps))]
    public void Each_step_shows_its_kind_with_its_widgets_and_brings_its_button_over_the_overlay_where_it_stood(
        string key, char kind, string target, string shown)
    {
        var row = Row(key);
        var panel = Main.BuildGuideBG!.transform.parent!;
        // The button's rectangle is taken before the step runs, because bringing it over the
        // overlay must not move it on screen.
        var place = target == "" ? default : ((RectTransform)Main.GetGameObject(target).transform).worldRect;
        Main.UnClick!.SetActive(true);

        Main.GuideMainUi(row, Record(key));

        Assert.False(Main.UnClick.activeSelf);
        Assert.Equal(kind != 'f', Game.Begin);
        Assert.Equal(kind == 'b', Bubble.activeSelf);
        Assert.Equal(kind == 'b', Game.PlayerPaoPaos.Contains(Bubble));
        if (kind == 'b') Assert.Equal(GuideText.Tip(row), Main.PaoPaoText!.text);
        // Both sides are sorted, so the order in which a row names its widgets does not matter.
        Assert.Equal(shown.Split(' ', StringSplitOptions.RemoveEmptyEntries).Order(), ShownWidgets().Order());
        if (shown.Contains("TipsText")) Assert.Equal(GuideText.Tip(row), Main.TipsText!.text);
        // Only bubbles and plain tips schedule their own close; a forced step stays up until
        // something else ends it.
        Assert.Equal(kind is 'b' or 't', Main.IsInvoking(nameof(MainUiWindow.CloseMainUIPaoPao)));
        if (target == "") return;
        var button = Main.GetGameObject(target).transform;
        // A later sibling is drawn over an earlier one, so the button needs a higher index than
        // the overlay.
        Assert.True(Main.BuildGuideBG.transform.GetSiblingIndex() < button.GetSiblingIndex());
        // The button must also be above the panel's other children. The tip text is left out, as
        // it may lie higher still.
        Assert.All(panel.Cast<Transform>().Where(t => t != button && t != Main.TipsText!.transform),
            other => Assert.True(other.GetSiblingIndex() < button.GetSiblingIndex(), other.name));
        Assert.Equal(place, ((RectTransform)button).worldRect);
    }

    [Fact]
    public void Advancing_from_a_hold_key_keeps_a_stopped_clock_and_from_any_other_step_resumes_it()
    {
        // Task00303 is a hold key: advancing from it leaves the stopped clock stopped. The record
        // takes its step, its force flag and its next key from the row of Task00304, where a next
        // key of 0 means that nothing follows.
        var hunger = Standing("Task00303");
        Game.Begin = false;
        Main.NextGuide(hunger);
        Assert.False(Game.Begin);
        Assert.Equal(("Task00304", Row("Task00304").m_Coerce, "0"), (hunger.CurGuideID, hunger.IsCoerce, hunger.NextGuideID));
        Assert.Same(Row("Task00304"), Main.ListGuide);
        // The guide store performed the new step: the joystick screen singled out its collect button.
        var stick = (JoystickWindow)UIManager.GetUI(nameof(JoystickWindow))!;
        Assert.True(stick.CollectGuide!.activeSelf);

        // Task00301 is not a hold key, so the same advance sets the clock running again.
        hunger = Standing("Task00301");
        Game.Begin = false;
        Main.NextGuide(hunger);
        Assert.True(Game.Begin);
        Assert.Equal("Task00302", hunger.CurGuideID);

        // No step follows Task02001, so advancing marks the task over. A null record must be
        // accepted without an exception.
        var last = Standing("Task02001");
        Main.NextGuide(last);
        Assert.True(last.IsOver);
        Main.NextGuide(null);
    }

    [Fact]
    public void A_next_step_without_a_row_leaves_the_task_where_it_was_with_the_clock_running()
    {
        var hunger = Standing("Task00303");
        // No row has this key. The task neither moves nor ends, yet the clock runs again, although
        // Task00303 is a hold key from which a successful advance would have kept it stopped.
        hunger.NextGuideID = "Task00399";
        Game.Begin = false;

        Main.NextGuide(hunger);

        Assert.Equal("Task00303", hunger.CurGuideID);
        Assert.False(hunger.IsOver);
        Assert.True(Game.Begin);
    }

    [Fact]
    public void A_close_scheduled_at_the_plant_step_acts_on_the_step_task_3_stands_at_when_it_runs()
    {
        var hunger = Standing("Task00302");
        Main.GuideMainUi(Row("Task00302"), hunger);
        Assert.True(Main.TipsText!.sceneObject.activeSelf);
        // The extra 0.2 s carries the host past the scheduled close. At Task00302 the close only
        // hides the tip and does not advance the task.
        m_slot.Host.StepSeconds(Row("Task00302").m_WaitingTime + 0.2f);
        Assert.False(Main.TipsText.sceneObject.activeSelf);
        Assert.Equal("Task00302", hunger.CurGuideID);

        Main.GuideMainUi(Row("Task00302"), hunger);
        // The record is moved while the close is pending, and the close then advances from
        // Task00303 to Task00304, so it looks at the record when it runs and not when it was
        // scheduled. The next key is written too, because advancing follows the record's own
        // NextGuideID.
        hunger.CurGuideID = "Task00303";
        hunger.NextGuideID = "Task00304";
        m_slot.Host.StepSeconds(Row("Task00302").m_WaitingTime + 0.2f);
        Assert.False(Main.TipsText.sceneObject.activeSelf);
        Assert.Equal("Task00304", hunger.CurGuideID);
    }

    [Fact]
    public void The_bubble_step_closes_by_itself_leaving_the_list_and_advances_task_3()
    {
        var hunger = Standing("Task00301");
        Main.GuideMainUi(Row("Task00301"), hunger);
        // The two waits straddle the moment of closing: 0.2 s before it the task has not moved,
        // and 0.2 s after it the bubble is gone and the task has advanced.
        m_slot.Host.StepSeconds(Row("Task00301").m_WaitingTime - 0.2f);
        Assert.Equal("Task00301", hunger.CurGuideID);

        m_slot.Host.StepSeconds(0.4f);
        Assert.DoesNotContain(Bubble, Game.PlayerPaoPaos);
        Assert.Equal("Task00302", hunger.CurGuideID);
        // The satiety marker waits for the gauge.
        Assert.True(Main.TutorialWidget(MainUiWindow.SatietyMarker)!.activeSelf);
    }

    /// <summary>
    /// Distance is measured in a straight line and 10 itself is outside. At 7.08 on both axes
    /// neither coordinate reaches 10, but the distance is about 10.01, so the task stays. At 40 the
    /// oxygen range alone lets it advance.
    /// </summary>
    public static TheoryData<float, float, int, bool> NearCamp => new()
    {
        { 9.99f, 0, 0, true },
        { 10f, 0, 0, false },
        { 7.08f, 7.08f, 0, false },
        { 40f, 0, 1, true },
    };

    [Theory]
    [MemberData(nameof(NearCamp))]
    public void The_full_backpack_bubble_advances_task_19_only_near_the_camp_or_inside_an_oxygen_range(float x, float z, int inRange, bool advanced)
    {
        var full = Standing("Task01901");
        Game.player!.transform.position = new Vector3(x, 0, z);
        MainSlot.Data.InO2Range = inRange;

        // The close is called directly, with no step announced before it, so it has to find task
        // 19 by the record standing in the store.
        Main.CloseMainUIPaoPao();

        Assert.Equal(advanced ? "Task01902" : "Task01901", full.CurGuideID);
    }

    [Fact]
    public void The_open_task_list_holds_every_unfinished_task_and_task_1_only_at_steps_with_a_sketch()
    {
        var tasks = Game.GuideData.Tasks;
        // The slot starts with a record for task 1 already in the store, so the list is emptied to
        // begin from nothing.
        tasks.Clear();
        Main.RefreshGuideScrollView();
        Assert.Empty(Entries());

        // Task 1 at A00005 has no sketch and stays out of the list, and the finished task at
        // Task00503 is left out as well, so two of the four records remain.
        Standing("A00005");
        Standing("Task00302");
        Standing("Task00701");
        Standing("Task00503").IsOver = true;
        Main.RefreshGuideScrollView();
        Assert.Equal([Title("Task00302"), Title("Task00701")], Entries().Select(e => e.TitleText!.text));

        // A00009 has a sketch, so moving task 1 there brings it into the list, ahead of the
        // others.
        tasks["1"].CurGuideID = "A00009";
        Main.RefreshGuideScrollView();
        Assert.Equal([Title("A00009"), Title("Task00302"), Title("Task00701")], Entries().Select(e => e.TitleText!.text));
        Assert.All(Entries(), e => Assert.Equal(Vector3.one, e.transform.localScale));

        // Index 1 is Task00302, because task 1 now takes the first place. The tap must open the
        // sketch of that entry.
        Entries()[1].OnClick();
        var sketch = m_slot.Opener.Window<Guide1Window>();
        Assert.Equal(GuideText.Sketch(Row("Task00302")), sketch.SketchText!.text);
    }

    [Fact]
    public void The_sketch_popup_and_the_main_screens_tutorial_widgets_keep_on_screen_with_their_labels_in_their_boxes()
    {
        var sketch = (Guide1Window)UIManager.OpenUIWindow(nameof(Guide1Window));
        // The window is opened without a tapped entry, so its text is filled in by hand to give
        // the layout check something to measure.
        sketch.SketchText!.text = GuideText.Sketch(Row("Task00902"));
        WindowLayout.AssertEverywhere(m_slot.Host, sketch);
        // The callback puts up the overlay, the markers and the bubble, since without it the main
        // screen would be measured with its tutorial widgets hidden.
        WindowLayout.AssertEverywhere(m_slot.Host, Main, () =>
        {
            Main.GuideMainUi(Row("Task00401"), Standing("Task00401"));
            Main.GuideMainUi(Row("Task02001"), Standing("Task02001"));
            GuideScreens.ShowBubble(Main.PaoPaoText, Row("Task01301"));
        });
    }

    [Fact]
    public void An_entry_without_a_sketch_ignores_taps()
    {
        // The entry is created directly under the list's content, and Task00001 supplies a row
        // without a sketch; the tap must then request no sketch window.
        var entry = GameObjectManager.CreateGameObject("GuideInfo", Main.GuideContent!.transform).GetComponent<GuideInfo>()!;
        entry.InitIconInfo(Row("Task00001"));
        entry.OnClick();
        Assert.DoesNotContain(nameof(Guide1Window), m_slot.Opener.Names);
    }

    [Fact]
    public void Titles_and_tips_follow_the_language_and_fall_back_to_the_rows_own_text()
    {
        // The language is global state, so it is set back in the finally block even when an
        // assertion fails; otherwise later tests would read English texts.
        LanguageManager.SetLanguage(SystemLanguage.English);
        try
        {
            Assert.Equal("Hunger", GuideText.Title(Row("Task00301")));
            Assert.Equal("Walk to the berry bush.", GuideText.Tip(Row("Task00302")));
            // This key is made up and has no translation, so title, tip and sketch must each come
            // from the row itself.
            var unknown = new ListGuildGenerate { m_key = "Task09901", m_CompelGuideID = "99", m_Title = "T", m_TipContent = "tip", m_Sketch = "s" };
            Assert.Equal(("T", "tip", "s"), (GuideText.Title(unknown), GuideText.Tip(unknown), GuideText.Sketch(unknown)));
        }
        finally
        {
            LanguageManager.SetLanguage(SystemLanguage.ChineseSimplified);
        }
    }

    [Fact]
    public void Reopening_after_a_game_left_mid_step_puts_every_tutorial_widget_away_and_the_bar_on_its_resource_tab()
    {
        // Several steps are left open, and the blocker, the scrolling and the bar's tab are
        // changed too, so that each thing the restore has to reset starts out wrong.
        Main.GuideMainUi(Row("Task00401"), Standing("Task00401"));
        Main.GuideMainUi(Row("Task02001"), Standing("Task02001"));
        Main.GuideMainUi(Row("Task00301"), Standing("Task00301"));
        Main.BuildIconGuideBG!.SetActive(true);
        Main.UnClick!.SetActive(true);
        Main.GetScrollRect("ScrollView").horizontal = false;
        Main.BuildType = 2;

        // The restore is called directly, without closing and reopening the screen. It has to
        // bring BuildType back from 2 to 1 and the tab sprites with it.
        Main.RestoreGuideState();

        Assert.Empty(ShownWidgets());
        Assert.False(Bubble.activeSelf || Main.UnClick.activeSelf || Main.BuildIconGuideBG.activeSelf);
        Assert.True(Main.GetScrollRect("ScrollView").horizontal);
        Assert.Equal(1, Main.BuildType);
        Assert.Equal(("BQzy2", "BQan2"), (Main.GetImage("ZiYuan").sprite!.name, Main.GetImage("GongNeng").sprite!.name));
    }

    [Fact]
    public void A_close_still_pending_when_the_screen_goes_never_acts()
    {
        var hunger = Standing("Task00301");
        Main.GuideMainUi(Row("Task00301"), hunger);
        // Switching the screen off has to drop the pending close, and switching it on again must
        // not bring it back. Without that, the wait below would advance the task to Task00302, as
        // the bubble test shows.
        Main.sceneObject.SetActive(false);
        Main.sceneObject.SetActive(true);
        m_slot.Host.StepSeconds(Row("Task00301").m_WaitingTime + 1);
        Assert.Equal("Task00301", hunger.CurGuideID);
    }

    /// <summary>
    /// Inactive entries are included, so one left over from an earlier refresh is counted even when
    /// it is hidden.
    /// </summary>
    private GuideInfo[] Entries() => Main.GuideContent!.GetComponentsInChildren<GuideInfo>(true);

    private static string Title(string key) => GuideText.Title(Row(key));
}
