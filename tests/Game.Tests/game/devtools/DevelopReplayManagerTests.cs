/*
 * Checks the launcher menu and the recording and replaying of input and random numbers. A launch
 * either shows the menu with time frozen or starts the game at once. From the menu,
 * ChoseReplayMode(false, null) starts a recorded run and ChoseReplayMode(true, name) replays a
 * stored one. A recording is a pair of files, one with an event per line and one with a number per
 * line. Most tests prepare files or records through the scope, boot, and then read the static
 * state.
 */
using Engine;

namespace Game.Tests.game.devtools;

[Collection(SharedStateCollection.Name)]
public sealed class DevelopReplayManagerTests : IDisposable
{
    /// <summary>
    /// The event is JSON text held as a string inside the outer object, hence the doubled escapes.
    /// A null m_pram is written as the bare word undefined, which strict JSON does not allow, so
    /// the reader must accept it too.
    /// </summary>
    private const string ExampleLine =
        "{\"e\":\"InputUIOnClickEvent\",\"s\":\"{\\\"m_name\\\":\\\"LoginWindow0\\\",\\\"m_compName\\\":\\\"Setting\\\",\\\"m_type\\\":\\\"Click\\\",\\\"m_pram\\\":undefined,\\\"m_t\\\":3.25}\"}";

    private readonly DevToolsScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    /// <summary>
    /// The menu counts as shown while its draw method is hooked to the GUI event. With no handlers
    /// at all the chain gives null, and the comparison turns that into false.
    /// </summary>
    private static bool MenuShown => ApplicationManager.s_OnApplicationOnGUI?.GetInvocationList()
        .Any(d => d.Method.Name == nameof(DevelopReplayManager.ReplayMenuGUI)) == true;

    private static InputUIOnClickEvent Click(float t)
        => new() { m_name = "LoginWindow0", m_compName = "Setting", m_pram = null, m_t = t };

    [Fact]
    public void The_event_line_matches_the_format_byte_for_byte_and_reads_back_to_an_equal_event()
    {
        Assert.Equal(ExampleLine, DevelopReplayManager.EventLine(Click(3.25f)));

        // The empty second entry stands for a blank line, which is skipped and adds no event.
        DevelopReplayManager.LoadEventStream([ExampleLine, ""]);

        var e = Assert.IsType<InputUIOnClickEvent>(Assert.Single(DevelopReplayManager.EventStream));
        Assert.Equal(("LoginWindow0", "Setting", InputUIEventType.Click, (string?)null, 3.25f), (e.m_name, e.m_compName, e.m_type, e.m_pram, e.m_t));
    }

    [Fact]
    public void A_recording_is_named_by_its_second_and_a_second_one_that_second_gets_a_suffix()
    {
        var moment = new DateTime(2024, 3, 5, 9, 7, 2);
        // Date and time parts are written without leading zeros: March is 3, not 03.
        Assert.Equal("Replay2024-3-5#9-7-2", DevelopReplayManager.GetLogFileName(moment));

        m_scope.WriteRecording("Replay2024-3-5#9-7-2", "first", "1\n");
        // The first name carries no number, so suffixes begin at 2.
        Assert.Equal("Replay2024-3-5#9-7-2_2", DevelopReplayManager.GetLogFileName(moment));
        // No random file is written here, so the event file alone is enough to take the name.
        m_scope.WriteRecording("Replay2024-3-5#9-7-2_2", "second", null);
        Assert.Equal("Replay2024-3-5#9-7-2_3", DevelopReplayManager.GetLogFileName(moment));
    }

    /// <summary>
    /// Without quick launch the menu shows whatever is stored. With it, only a stored false brings
    /// the menu back, and a missing record counts as true.
    /// </summary>
    [Theory]
    [InlineData(false, null, true)]
    [InlineData(false, true, true)]
    [InlineData(true, null, false)]
    [InlineData(true, true, false)]
    [InlineData(true, false, true)]
    public void The_menu_shows_unless_quick_launch_is_set_and_the_stored_flag_allows_it(bool quick, bool? stored, bool menu)
    {
        // Must be saved before Boot, because the launch decision is made while booting.
        if (stored is { } flag) RecordManager.SaveRecord(DevelopReplayManager.c_recordName, DevelopReplayManager.c_qucikLunchKey, flag);

        m_scope.Boot(quickLunch: quick);

        Assert.Equal(menu, MenuShown);
        Assert.Equal(menu ? 0f : 1f, Time.timeScale);
        Assert.Equal(!menu, DevToolsScope.Journal.Contains("ProbeTitleStatus.OnEnterStatus"));
        // Skipping the menu starts a recorded run, which creates the folder; while the menu waits,
        // nothing has been written.
        Assert.Equal(!menu, Directory.Exists(m_scope.ReplayDirectory));
    }

    [Fact]
    public void Starting_normally_from_the_menu_launches_once_and_records_clicks_and_draws()
    {
        m_scope.Boot(quickLunch: false);
        Assert.Empty(DevToolsScope.Journal);
        // Dispatchers take the observer when they are made: the game's are made after the mode is chosen.
        InputManager.RemoveDispatcher(nameof(InputUIOnClickEvent));

        DevelopReplayManager.ChoseReplayMode(false, null);
        Assert.False(MenuShown);
        // Counting the entries, not just looking for one, catches a launch that runs twice.
        Assert.Equal(1, DevToolsScope.Journal.Count(j => j == "ProbeTitleStatus.OnEnterStatus"));

        // Moves the clock off zero, so the time stamp compared below cannot match by accident.
        m_scope.Host.Step(3);
        var click = Click(0f);
        click.Reset();
        InputManager.Dispatch(nameof(InputUIOnClickEvent), click);
        var drawn = RandomService.Range(0, 1000);

        var name = Path.GetFileNameWithoutExtension(Directory.GetFiles(m_scope.ReplayDirectory, "*.inputEvent").Single());
        // Other events may be recorded as well, so only the click's line is picked out.
        var line = Assert.Single(File.ReadAllLines(DevelopReplayManager.GetReplayEventFilePath(name)), l => l.Contains(nameof(InputUIOnClickEvent)));
        Assert.True(DevelopReplayManager.CurrentTime > 0f);
        DevelopReplayManager.LoadEventStream([line]);
        // The click was made with time 0, yet the stored stamp equals the current replay time. No
        // frame runs in between, so the two match exactly.
        Assert.Equal(DevelopReplayManager.CurrentTime, Assert.Single(DevelopReplayManager.EventStream).m_t);
        Assert.Equal(drawn.ToString(System.Globalization.CultureInfo.InvariantCulture), File.ReadAllText(DevelopReplayManager.GetReplayRandomFilePath(name)).TrimEnd('\n'));
    }

    [Fact]
    public void Without_input_recording_record_mode_writes_no_files_and_hooks_nothing()
    {
        // The game still starts in the default developing mode; only the recording is off.
        m_scope.Boot(recordInput: false);

        Assert.False(Directory.Exists(m_scope.ReplayDirectory));
        Assert.Null(InputManager.OnEveryEventDispatch);
        Assert.Null(RandomService.OnRandomCreat);
        Assert.Contains("ProbeTitleStatus.OnEnterStatus", DevToolsScope.Journal);
    }

    /// <summary>
    /// Due means strictly earlier than now: a stamp of 3.3 at time 3.3 stays. In the first case the
    /// 9.0 ahead of it in the file does not hold back the 3.2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 9.0f, 3.2f }, 3.3f, new[] { 3.2f }, new[] { 9.0f })]
    [InlineData(new[] { 1.0f, 3.3f }, 3.3f, new[] { 1.0f }, new[] { 3.3f })]
    [InlineData(new[] { 1.0f, 2.0f }, 0.5f, new float[0], new[] { 1.0f, 2.0f })]
    public void Every_event_stamped_before_now_is_due_in_file_order(float[] stamps, float now, float[] due, float[] left)
    {
        DevelopReplayManager.LoadEventStream(stamps.Select(t => DevelopReplayManager.EventLine(Click(t))).ToArray());

        Assert.Equal(due, DevelopReplayManager.TakeDue(now).Select(e => e.m_t));
        // Events that were taken leave the stream, so a later call cannot dispatch them again; the
        // rest keep their order.
        Assert.Equal(left, DevelopReplayManager.EventStream.Select(e => e.m_t));
    }

    [Fact]
    public void A_replay_switches_live_input_off_dispatches_the_recorded_events_and_returns_the_recorded_numbers()
    {
        var clicked = new List<string>();
        m_scope.WriteRecording("R", DevelopReplayManager.EventLine(Click(0.1f)) + "\n", "42\n7\n");
        m_scope.Boot(quickLunch: false);
        // Listens at the receiving end, so the check covers the dispatch and not only the loading
        // of the event.
        InputManager.AddAllEventListener<InputUIOnClickEvent>(e => clicked.Add(e.m_compName));

        DevelopReplayManager.ChoseReplayMode(true, "R");

        Assert.True(DevelopReplayManager.IsReplay);
        Assert.False(IInputProxyBase.IsActive);
        Assert.Equal(1f, Time.timeScale);
        Assert.Contains("ProbeTitleStatus.OnEnterStatus", DevToolsScope.Journal);
        // The two recorded numbers come back in file order, whatever the live source would have
        // drawn.
        Assert.Equal(new[] { 42, 7 }, new[] { RandomService.Range(0, 100), RandomService.Range(0, 100) });
        // 0.3 s passes the stamp of 0.1, so the click is dispatched, and only once although
        // several frames run.
        m_scope.Host.StepSeconds(0.3f);
        Assert.Equal(new[] { "Setting" }, clicked);
        // A replay writes no log folder.
        Assert.False(Directory.Exists(Path.Combine(m_scope.Host.PersistentDataPath, "Log")));
    }

    /// <summary>
    /// The cases are broken JSON, a game class that is no input event, a name that is no event
    /// type, and a random number file whose second line is not a number.
    /// </summary>
    [Theory]
    [InlineData("{not json", "1\n")]
    [InlineData("{\"e\":\"ApplicationManager\",\"s\":\"{}\"}", "1\n")]
    [InlineData("{\"e\":\"Process\",\"s\":\"{}\"}", "1\n")]
    [InlineData("", "1\nfour\n")]
    public void A_bad_recording_keeps_the_menu_with_time_frozen_and_starts_no_mode(string events, string randoms)
    {
        m_scope.WriteRecording("Bad", events, randoms);
        m_scope.Boot(quickLunch: false);
        // Set up after Boot, so the errors it gathers come from choosing the recording.
        using var log = new ErrorLog();

        DevelopReplayManager.ChoseReplayMode(true, "Bad");

        Assert.Contains(log.Errors, e => e.Contains("Bad"));
        // A failed load must change nothing: the menu stays, time stays frozen, no status is
        // entered and live input remains on, so another choice can be made.
        Assert.True(MenuShown);
        Assert.Equal(0f, Time.timeScale);
        Assert.Empty(DevToolsScope.Journal);
        Assert.True(IInputProxyBase.IsActive);
    }

    /// <summary>
    /// F3 stops a running clock and sets a stopped one to 1, not to its earlier speed. From zero,
    /// F4 gives 2 and F5 gives 0.5, so both also end a pause.
    /// </summary>
    [Theory]
    [InlineData(Key.F3, 0f, 1f)]
    [InlineData(Key.F3, 2f, 0f)]
    [InlineData(Key.F4, 0f, 2f)]
    [InlineData(Key.F5, 0f, 0.5f)]
    [InlineData(Key.F4, 1f, 2f)]
    public void The_function_keys_pause_and_scale_the_game_clock(Key key, float before, float after)
    {
        m_scope.Boot();
        // Set after Boot, because launching sets the time scale itself.
        Time.timeScale = before;

        InputFeed.SetKey(key, true);
        m_scope.Host.Step();

        Assert.Equal(after, Time.timeScale);
    }

    [Fact]
    public void F2_switches_the_profile_display()
    {
        m_scope.Boot();
        InputFeed.SetKey(Key.F2, true);
        m_scope.Host.Step();
        // One press turns the display off, so it is on after a normal boot.
        Assert.False(DevelopReplayManager.IsProfile);
    }

    [Fact]
    public void The_replay_progress_line_pads_four_fields_to_twenty_characters()
    {
        // One event, three numbers and a speed of 2 give each field its own value, so swapped
        // fields would show.
        DevelopReplayManager.LoadEventStream([DevelopReplayManager.EventLine(Click(5f))]);
        RandomService.SetRandomList([1, 2, 3]);
        Time.timeScale = 2f;

        var text = DevelopReplayManager.ReplayProgressText();

        // Four fields of 20 characters make 80; the check below cuts at multiples of 20 and trims
        // the padding.
        Assert.Equal(80, text.Length);
        Assert.Equal(
            new[] { "当前时间：0.00", "剩余输入：1", "剩余随机数：3", "当前速度：X2" },
            Enumerable.Range(0, 4).Select(i => text.Substring(i * 20, 20).TrimEnd()));
    }
}
