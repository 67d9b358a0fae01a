/*
 * Boots the application in different modes with probe statuses and logics, then checks what was
 * started, in what order things run, and what an exception does to the rest. The probes write
 * their calls into the journal of AppCoreScope, which the tests compare as a list, so order counts
 * as much as content. Frames are advanced by hand through the host. Since the journal and the
 * managers are static, the class belongs to the shared-state collection, and each test gets its
 * own scope that is disposed after it.
 */
using Engine;

namespace Game.Tests.framework.app;

[Collection(SharedStateCollection.Name)]
public sealed class ApplicationManagerTests : IDisposable
{
    private readonly AppCoreScope m_core = new();

    public void Dispose() => m_core.Dispose();

    private static List<string> Journal => AppCoreScope.Journal;

    [Fact]
    public void A_release_start_enters_the_first_status_at_once_without_test_data_logs_or_developer_tools()
    {
        var boot = m_core.Boot(AppMode.Release, nameof(ProbeTitleStatus));

        // The whole journal is compared, so this also shows that no test-data call was made, and
        // that entering happened during Boot, before a frame was stepped.
        Assert.Equal(new[] { "ProbeTitleStatus.OnCreate", "ProbeTitleStatus.OnEnterStatus" }, Journal);
        Assert.Equal(nameof(ProbeTitleStatus), boot.currentStatus);
        Assert.Same(boot, ApplicationManager.Instance);
        Assert.Equal(30, Application.targetFrameRate);
        Assert.Equal(ResLoadLocation.Resource, ResourceManager.m_gameLoadType);
        Assert.False(Debug.Enabled);
        Assert.False(Directory.Exists(Path.Combine(m_core.Host.PersistentDataPath, "Log")));
        Assert.DoesNotContain(UpdateSubscribers(), s => s.StartsWith(nameof(DevelopReplayManager)));
    }

    [Theory]
    [InlineData(AppMode.Developing)]
    [InlineData(AppMode.QA)]
    public void A_developer_start_enters_the_first_status_in_test_mode_and_opens_the_log_file(AppMode mode)
    {
        var boot = m_core.Boot(mode, nameof(ProbeTitleStatus));

        Assert.Equal(new[]
        {
            "ProbeTitleStatus.OnCreate", "ProbeTitleStatus.EnterStatusTestData", "ProbeTitleStatus.OnEnterStatus",
        }, Journal);
        // A developer start enters through test mode, which leaves this name unset, unlike the
        // release start above.
        Assert.Null(boot.currentStatus);
        Assert.True(Debug.Enabled);
        Assert.Single(LogOutPutThread.GetLogFileNameList());
    }

    [Fact]
    public void A_failing_test_mode_entry_is_logged_and_the_run_goes_on()
    {
        // Must exist before Boot, because the failure is raised while booting.
        using var log = new ErrorLog();
        m_core.Boot(AppMode.Developing, nameof(ProbeBrokenTestDataStatus));
        m_core.Host.Step();

        Assert.Contains(log.Errors, e => e.Contains("test data broke"));
        // The exception cuts the entry short before OnEnterStatus, yet the status has already
        // become the current one and so receives the next frame's update.
        Assert.DoesNotContain("ProbeBrokenTestDataStatus.OnEnterStatus", Journal);
        Assert.Contains("ProbeBrokenTestDataStatus.OnUpdate", Journal);
    }

    [Fact]
    public void A_developer_run_writes_its_errors_framed_into_the_log_file()
    {
        m_core.Boot(AppMode.Developing, nameof(ProbeTitleStatus));
        Debug.LogWarning("low oxygen");
        Debug.LogError("boom");
        m_core.Host.Loop.Quit();

        var lines = File.ReadAllLines(LogOutPutThread.GetPath(LogOutPutThread.GetLogFileNameList().Single()));
        var dashes = new string('-', 117);
        // Matching the tab before the message finds the log line itself rather than another line
        // that merely contains the word.
        var warning = Array.FindIndex(lines, l => l.EndsWith("\tlow oxygen", StringComparison.Ordinal));
        var error = Array.FindIndex(lines, l => l.EndsWith("\tboom", StringComparison.Ordinal));
        Assert.True(warning >= 0 && error > warning);
        // An error is framed by a dashed line directly above it, an empty line below, and a
        // closing dashed line somewhere after that. The last check skips to error + 2 so that the
        // opening line cannot be counted as the closing one.
        Assert.Equal(dashes, lines[error - 1]);
        Assert.Equal("", lines[error + 1]);
        Assert.Contains(lines.Skip(error + 2), l => l == dashes);
    }

    [Fact]
    public void Each_frame_runs_the_timers_then_input_operations_then_the_status_then_the_logics_then_the_developer_tools()
    {
        m_core.Boot(AppMode.Developing, nameof(ProbeTitleStatus), nameof(ProbeLogic));

        // A multicast delegate calls its handlers in the order they were added, so this list is
        // the order of work within a frame.
        Assert.Equal(new[]
        {
            "MemoryManager.Update", "Timer.TimerUpdate", "InputOperationEventProxy.OnUpdate", "MainThreadQueue.Drain",
            "ApplicationStatusManager.AppUpdate",
            "GlobalLogicManager.OnUpdate", "FPSCounter.Update", "GUIConsole.Update", "DevelopReplayManager.OnRecordUpdate",
        }, UpdateSubscribers());

        ApplicationManager.s_OnApplicationUpdate += () => Journal.Add("later subscriber");
        // A delay of zero comes due in the next step, which makes the timer's place in the frame
        // visible ahead of the status update.
        Timer.DelayCallBack(0f, _ => Journal.Add("timer"));
        // Drops the entries written while booting, so that the comparison covers exactly one
        // frame.
        Journal.Clear();
        m_core.Host.Step();

        Assert.Equal(new[] { "timer", "ProbeTitleStatus.OnUpdate", "ProbeLogic.Update", "later subscriber" }, Journal);
    }

    [Fact]
    public void A_throwing_update_subscriber_ends_that_frame_for_the_later_ones_and_the_next_frame_starts_again()
    {
        m_core.Boot(AppMode.Release, nameof(ProbeTitleStatus));
        var calls = 0;
        // Plain assignment replaces the manager's own subscribers, which leaves just this handler
        // and the one added next.
        ApplicationManager.s_OnApplicationUpdate = () => { calls++; throw new InvalidOperationException("first broke"); };
        ApplicationManager.s_OnApplicationUpdate += () => Journal.Add("second");

        // A release start turns logging off, so it is switched on again for the error to be
        // captured.
        Debug.Enabled = true;
        using var log = new ErrorLog();
        m_core.Host.Step(2);

        // Two frames give two calls: the first exception ended its frame but did not remove the
        // handler. The second handler is not reached, because a multicast delegate stops at the
        // first one that throws.
        Assert.Equal(2, calls);
        Assert.DoesNotContain("second", Journal);
        Assert.Contains(log.Errors, e => e.Contains("first broke"));
    }

    [Fact]
    public void A_throwing_quit_subscriber_is_logged_and_skips_the_later_ones()
    {
        m_core.Boot(AppMode.Release, nameof(ProbeTitleStatus));
        ApplicationManager.s_OnApplicationQuit = () => throw new InvalidOperationException("quit broke");
        ApplicationManager.s_OnApplicationQuit += () => Journal.Add("second quit");
        ApplicationManager.s_OnApplicationFocus = focused => Journal.Add("focus " + focused);

        Debug.Enabled = true;
        using var log = new ErrorLog();
        m_core.Host.Loop.SetFocus(false);
        // Disposing the host raises the quit event, so it has to happen inside the test, while the
        // error log is still listening.
        m_core.Host.Dispose();

        Assert.Contains("focus False", Journal);
        Assert.DoesNotContain("second quit", Journal);
        Assert.Contains(log.Errors, e => e.Contains("quit broke"));
    }

    [Theory]
    [InlineData(AppMode.Release)]
    [InlineData(AppMode.Developing)]
    public void An_unknown_first_status_fails_the_start_and_a_developer_start_logs_it(AppMode mode)
    {
        using var log = new ErrorLog();
        m_core.Boot(mode, "NoSuchStatus");

        Assert.Null(ApplicationStatusManager.s_currentAppStatus);
        // A release start has logging off, so only the developer start can be expected to leave a
        // message. In both modes Boot itself returns without throwing.
        if (mode != AppMode.Release) Assert.Contains(log.Errors, e => e.Contains("->NoSuchStatus<-"));
    }

    /// <summary>
    /// Lists the handlers as "Type.Method" in calling order. It needs at least one subscriber,
    /// since an empty delegate is null.
    /// </summary>
    private static string[] UpdateSubscribers()
        => ApplicationManager.s_OnApplicationUpdate!.GetInvocationList()
            .Select(d => d.Method.DeclaringType!.Name + "." + d.Method.Name).ToArray();
}
