/*
 * Runs GuideSystemBase over small GuideData tables and checks when a guide starts, which row it is
 * on, what it lets through and what it records. A test writes a table first, then Started creates
 * a TestGuide, initialises it and starts it at a key. From there the guide moves on through clicks
 * sent by Click, updates raised by Frame, or direct Next calls. Tables, windows and records are
 * shared state, so the constructor and Dispose reset the windows, and the ModelWorld is disposed
 * last.
 */
using Engine;
using Game.Tests.game.model;

namespace Game.Tests.framework.ui;

/// <summary>The framework guide system over fixture guide tables, with the demo windows as the windows it guides.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class GuideSystemTests : IDisposable
{
    /// <summary>
    /// Columns are separated by tabs, and each row string must follow this order. The types and
    /// defaults lines have to keep in step with it.
    /// </summary>
    private const string Header = "ID\tStartPoint\tEndPoint\tNextGuide\tCallToNext\tClickToNext\tGuideWindowName\tGuideObjectName\tGuideItemName\tTipContent\tTipContentPos\tMaskAlpha";
    private const string Types = "type\tString\tString\tString\tBool\tBool\tString\tStringArray\tStringArray\tString\tVector3\tFloat";
    private const string Defaults = "default\tFalse\tFalse\t0\tFalse\tFalse\t0\t0\t0\t0\t0,0,0\t0";

    private readonly ModelWorld m_world = new();

    public GuideSystemTests()
    {
        ComponentRegistry.RegisterAssembly(typeof(GuideSystemBase).Assembly);
        // A release start earlier in the run may have switched the log off; these cases read it.
        Debug.Enabled = true;
        ShippedWindows.ResetWindows();
        ShippedWindows.CopyIntoResources();
    }

    public void Dispose()
    {
        ShippedWindows.ResetWindows();
        m_world.Dispose();
    }

    /// <summary>The engine with its state in view and a condition the test sets.</summary>
    private sealed class TestGuide : GuideSystemBase
    {
        /// <summary>
        /// Stands in for the game's own rule for moving on; it matters only in rows whose
        /// ConditionToNextKey is true.
        /// </summary>
        public bool Condition;

        public string CurrentKey => m_currentGuideKey;

        public bool Operating => m_isOperationUI;

        public GuideWindowBase? Window => m_guideWindowBase;

        protected override bool GuideNextCondition() => Condition;

        /// <summary>
        /// Asks the inherited filter directly, so a key can be tested without dispatching a click
        /// that might advance the guide.
        /// </summary>
        public bool Passes(string eventKey) => GuideClickFilter(new InputUIOnClickEvent { EventKey = eventKey });
    }

    // Rows without the two optional columns: a run of a guided click, a call, and an end point that closes.
    private static void ShortTable(params string[] rows) => TableOverride.Write("GuideData", [Header, Types, Defaults, .. rows]);

    /// <summary>
    /// S1 moves on by a click, S2 by a Next call, and S3 is an end point whose NextGuide leads back
    /// to S1.
    /// </summary>
    private static readonly string[] s_run =
    [
        "S1\tTrue\tFalse\t0\tFalse\tTrue\tDemoWindow\tCloseButton\t0\tPress close\t0,-300,0\t0.6",
        "S2\tFalse\tFalse\t0\tTrue\tFalse\t0\t0\t0\t0\t0,0,0\t0",
        "S3\tFalse\tTrue\tS1\tFalse\tTrue\t0\t0\t0\t0\t0,0,0\t0",
    ];

    /// <summary>
    /// The table must be written before this is called. A null key lets the guide pick its row from
    /// the saved record.
    /// </summary>
    private static TestGuide Started(string? key = "S1")
    {
        var guide = new TestGuide();
        guide.Init();
        guide.Start(key);
        return guide;
    }

    /// <summary>
    /// Raises just the application update event, without stepping a host.
    /// </summary>
    private static void Frame() => ApplicationManager.s_OnApplicationUpdate?.Invoke();

    private static void Click(string eventKey) => InputManager.Dispatch(nameof(InputUIOnClickEvent), new InputUIOnClickEvent { EventKey = eventKey });

    [Fact]
    public void With_the_switch_off_or_at_a_row_that_is_no_start_point_nothing_starts()
    {
        ShortTable(s_run);
        // S2 exists but has StartPoint False, so it can't begin a run.
        Assert.False(Started("S2").IsStart);
        // With the switch saved as off, even the valid start point S1 is refused.
        RecordManager.SaveRecord(GuideSystemBase.GuideRecordName, GuideSystemBase.GuideSwitchKey, false);
        Assert.False(Started().IsStart);
        Assert.Null(UIManager.GetUI(GuideSystemBase.GuideWindowName));
    }

    [Fact]
    public void A_step_waits_for_its_window_and_guides_it_once_opened_and_optional_columns_a_table_lacks_read_as_false()
    {
        ShortTable(s_run);
        var guide = Started();
        Assert.True(guide.IsStart);
        // Started but idle: DemoWindow isn't open yet, so there is nothing to guide and the tip
        // stays hidden.
        Assert.False(guide.Operating);
        var window = Assert.IsAssignableFrom<GuideWindowBase>(UIManager.GetUI(GuideSystemBase.GuideWindowName));
        Assert.False(window.m_TipTransfrom!.sceneObject.activeSelf);

        var demo = UIManager.OpenUIWindow(nameof(DemoWindow));

        Assert.True(guide.Operating);
        Assert.Equal(("Press close", true, 0.6f), (window.m_TipText!.text, window.m_mask!.sceneObject.activeSelf, window.m_mask.color.a));
        // While a step guides a widget, the widget's Canvas sits on the guide sorting layer; once
        // the step is over it must have left it.
        Assert.Equal(UIBase.GuideSortingLayer, demo.GetGameObject("CloseButton").GetComponent<Canvas>()!.sortingLayerName);

        // The condition holds, but this table has no ConditionToNextKey column. It reads as false,
        // so the update leaves the guide on S1.
        guide.Condition = true;
        Frame();
        Assert.Equal("S1", guide.CurrentKey);
        Click("DemoWindow0CloseButton");
        Assert.Equal("S2", guide.CurrentKey);
        Assert.NotEqual(UIBase.GuideSortingLayer, demo.GetGameObject("CloseButton").GetComponent<Canvas>()?.sortingLayerName);

        // S2 has ClickToNext False, so the click that advanced S1 has no effect now, and
        // CallToNext lets Next do it.
        Click("DemoWindow0CloseButton");
        Assert.Equal("S2", guide.CurrentKey);
        guide.Next();
        Assert.Equal("S3", guide.CurrentKey);
        // S3 names no widget, so any event key passes its filter.
        Click("Anything");

        // S3 has no close point, so its end point records the run and the run goes on at its next step.
        Assert.True(guide.IsStart);
        Assert.Equal("S1", guide.CurrentKey);
        var record = RecordManager.GetData(GuideSystemBase.GuideRecordName);
        // Two entries are written: the run's start key S1 marked as done, and the end row S3 as
        // the current guide key.
        Assert.Equal((true, "S3"), (record.GetRecord("S1", false), record.GetRecord(GuideSystemBase.CurrentGuideKey, "")));
    }

    /// <summary>
    /// The short form drops the parent path and the index, so "Panel.CloseButton[0]" becomes
    /// "CloseButton", which must occur somewhere in the event key. A bar separates alternatives, of
    /// which one match is enough. Widgets and items both have to match: "Cell[3]" becomes "Cell",
    /// which the key lacks, so that click is refused. "0" in both columns sets no restriction.
    /// </summary>
    public static TheoryData<string, string, string, bool> Filters => new()
    {
        // widgets, list items, click event key, passes
        { "Panel.CloseButton[0]", "0", "DemoWindow0CloseButton", true },
        { "CloseButton[2]", "0", "DemoWindow0CloseButtonClick", true },
        { "Panel.Missing", "0", "DemoWindow0CloseButton", false },
        { "Missing|CloseButton", "0", "DemoWindow0CloseButton", true },
        { "CloseButton", "Cell[3]", "DemoWindow0CloseButton", false },
        { "CloseButton", "Close", "DemoWindow0CloseButton", true },
        { "0", "0", "AnyKey", true },
    };

    [Theory]
    [MemberData(nameof(Filters))]
    public void The_click_filter_matches_the_short_form_of_the_step_widgets_and_items_inside_the_event_key(string widgets, string items, string key, bool passes)
    {
        // Columns 8 and 9 take the widgets and items; the window name is "0", so the step isn't
        // tied to a window.
        ShortTable($"S1\tTrue\tFalse\t0\tFalse\tTrue\t0\t{widgets}\t{items}\t0\t0,0,0\t0");
        Assert.Equal(passes, Started().Passes(key));
    }

    [Fact]
    public void An_end_point_that_closes_records_the_run_and_ends_it_and_a_later_start_without_a_key_resumes_after_it()
    {
        TableOverride.Write("GuideData",
            "ID\tStartPoint\tEndPoint\tClosePoint\tConditionToNextKey\tNextGuide\tGuideWindowName",
            "type\tString\tString\tBool\tBool\tString\tString",
            "default\tFalse\tFalse\tFalse\tFalse\t0\t0",
            "A1\tTrue\tTrue\tTrue\tTrue\t0\t0",
            "A2\tTrue\tFalse\tFalse\tFalse\t0\t0");
        var guide = Started("A1");
        guide.Condition = true;

        // One update is enough: the condition is true and A1 is also a closing end point, so the
        // run is recorded and the guide window reference is gone.
        Frame();

        Assert.False(guide.IsStart);
        Assert.Null(guide.Window);
        var record = RecordManager.GetData(GuideSystemBase.GuideRecordName);
        Assert.Equal((true, "A1"), (record.GetRecord("A1", false), record.GetRecord(GuideSystemBase.CurrentGuideKey, "")));
        // A1 is the recorded key, so a start without a key takes the row after it, A2, although
        // A1's NextGuide is "0".
        var again = Started(null);
        Assert.Equal("A2", again.CurrentKey);
    }

    [Fact]
    public void A_missing_key_throws_with_its_name_and_an_empty_table_logs_and_disposes_the_engine()
    {
        ShortTable(s_run);
        var guide = new TestGuide();
        guide.Init();
        var e = Assert.Throws<KeyNotFoundException>(() => guide.Start("Nope"));
        Assert.Equal("GetGuideDataByName Exception: 没有找到 ->Nope<- 记录 ，请检查 GuideData !", e.Message);

        // Writes the header, types and defaults with no data rows, so there is no first guide to
        // load.
        ShortTable();
        // Opened before the start so that it hears the message logged during it.
        using var errors = new ErrorLog();
        var empty = Started(null);

        Assert.False(empty.IsStart);
        Assert.Contains("LoadFirstGuide :新手引导无记录！", errors.Errors);
    }
}
