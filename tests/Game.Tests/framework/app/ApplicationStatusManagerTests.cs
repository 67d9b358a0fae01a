/*
 * Checks how the status manager moves from one status to another: at once, behind a screen fade,
 * or through test mode. The constructor boots into ProbeTitleStatus and empties the journal, so
 * each test begins with that status current and sees only its own calls. Immediate switches are
 * complete when the call returns, while faded ones need frames, which the tests step by hand or
 * through StepUntil. LifeCycle is the journal without the per-frame updates, for tests in which
 * frames pass.
 */
using Engine;

namespace Game.Tests.framework.app;

[Collection(SharedStateCollection.Name)]
public sealed class ApplicationStatusManagerTests : IDisposable
{
    private readonly AppCoreScope m_core = new();

    public ApplicationStatusManagerTests()
    {
        m_core.Boot(AppMode.Release, nameof(ProbeTitleStatus));
        // Set after Boot, so the first status is not announced; the journal is then cleared so
        // that its creation and entry do not show up either.
        ApplicationStatusManager.OnStatusChangeCallBack = status => Journal.Add("changed to " + status.GetType().Name);
        Journal.Clear();
    }

    public void Dispose() => m_core.Dispose();

    private static List<string> Journal => AppCoreScope.Journal;

    private static List<string> LifeCycle => Journal.Where(e => !e.EndsWith(".OnUpdate", StringComparison.Ordinal)).ToList();

    private void StepUntil(Func<bool> condition, int maxFrames = 200)
    {
        // The condition is tested before each step, so nothing is stepped if it already holds, and
        // stepping stops on the first frame that meets it. The frame limit turns a switch that
        // does not come into a failed assertion.
        for (var i = 0; i < maxFrames && !condition(); i++) m_core.Host.Step();
        Assert.True(condition());
    }

    [Fact]
    public void An_immediate_switch_exits_the_old_status_then_creates_and_enters_the_new_one()
    {
        ApplicationStatusManager.EnterStatus(nameof(ProbePlayStatus), false);

        Assert.Equal(new[]
        {
            "ProbeTitleStatus.OnExitStatus", "ProbePlayStatus.OnCreate", "ProbePlayStatus.OnEnterStatus",
            "changed to ProbePlayStatus",
        }, Journal);
        Assert.Equal(nameof(ProbePlayStatus), ApplicationManager.Instance.currentStatus);
        Assert.IsType<ProbePlayStatus>(ApplicationStatusManager.s_currentAppStatus);

        // The second half goes back to a status that was created during boot, so no OnCreate
        // appears this time.
        Journal.Clear();
        ApplicationStatusManager.EnterStatus<ProbeTitleStatus>(false);
        Assert.Equal(new[] { "ProbePlayStatus.OnExitStatus", "ProbeTitleStatus.OnEnterStatus", "changed to ProbeTitleStatus" }, Journal);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Entering_the_current_status_again_does_nothing(bool isFade)
    {
        ApplicationStatusManager.EnterStatus(nameof(ProbeTitleStatus), isFade);
        // Forty frames leave room for a fade to show itself, had one been started by mistake.
        m_core.Host.Step(40);

        Assert.Empty(LifeCycle);
        Assert.True(UIManager.EventSystem!.enabled);
    }

    [Fact]
    public void A_faded_switch_keeps_the_old_status_until_the_screen_is_dark_with_input_off_meanwhile()
    {
        ApplicationStatusManager.EnterStatus(nameof(ProbePlayStatus), true);

        // Input goes off within the call itself, before a frame has passed, while the old status
        // stays current and keeps being updated.
        Assert.False(UIManager.EventSystem!.enabled);
        Assert.Empty(LifeCycle);
        m_core.Host.Step();
        Assert.Contains("ProbeTitleStatus.OnUpdate", Journal);

        // Stops on the very frame of the switch, which is what allows the exact check that the
        // screen is fully dark. Input is already back on at this point, before the screen has
        // cleared.
        StepUntil(() => LifeCycle.Count > 0);
        Assert.Equal(1f, CameraFade.Instance.alpha);
        Assert.True(UIManager.EventSystem!.enabled);
        Assert.Equal(new[]
        {
            "ProbeTitleStatus.OnExitStatus", "ProbePlayStatus.OnCreate", "ProbePlayStatus.OnEnterStatus",
            "changed to ProbePlayStatus",
        }, LifeCycle);

        StepUntil(() => !CameraFade.Instance.isFading);
        Assert.Equal(0f, CameraFade.Instance.alpha);
    }

    [Theory]
    [InlineData(3)]   // while darkening
    [InlineData(18)]  // while the screen is held dark
    [InlineData(25)]  // while clearing
    public void A_faded_switch_asked_for_during_a_running_fade_waits_and_then_runs(int framesIntoFirstSwitch)
    {
        ApplicationStatusManager.EnterStatus(nameof(ProbePlayStatus), true);
        m_core.Host.Step(framesIntoFirstSwitch);
        ApplicationStatusManager.EnterStatus(nameof(ProbeShopStatus), true);

        StepUntil(() => ApplicationStatusManager.s_currentAppStatus is ProbeShopStatus && !CameraFade.Instance.isFading);
        m_core.Host.Step();

        // The second request neither replaces nor interrupts the first: both switches run in full,
        // one after the other, at whichever stage of the fade the second one arrived.
        Assert.Equal(new[]
        {
            "ProbeTitleStatus.OnExitStatus", "ProbePlayStatus.OnCreate", "ProbePlayStatus.OnEnterStatus",
            "changed to ProbePlayStatus",
            "ProbePlayStatus.OnExitStatus", "ProbeShopStatus.OnCreate", "ProbeShopStatus.OnEnterStatus",
            "changed to ProbeShopStatus",
        }, LifeCycle);
        Assert.True(UIManager.EventSystem!.enabled);
        Assert.Equal(0f, CameraFade.Instance.alpha);
    }

    [Fact]
    public void A_faded_switch_clears_the_screen_while_the_game_is_paused()
    {
        ApplicationStatusManager.EnterStatus(nameof(ProbePlayStatus), true);
        // With the time scale at zero, scaled time stands still, so the fade can finish only if it
        // advances independently of it.
        Time.timeScale = 0f;

        StepUntil(() => ApplicationStatusManager.s_currentAppStatus is ProbePlayStatus && !CameraFade.Instance.isFading, 60);

        Assert.Equal(0f, CameraFade.Instance.alpha);
        Assert.True(UIManager.EventSystem!.enabled);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_unknown_status_name_fails_before_the_current_status_is_left(bool isFade)
    {
        // The name is checked inside the call even for a faded switch, so the caller gets the
        // exception at once. The frames stepped afterwards show that no fade or delayed switch was
        // left behind.
        var error = Assert.Throws<ArgumentException>(() => ApplicationStatusManager.EnterStatus("NoSuchStatus", isFade));
        m_core.Host.Step(40);

        Assert.Contains("->NoSuchStatus<-", error.Message);
        Assert.Empty(LifeCycle);
        Assert.IsType<ProbeTitleStatus>(ApplicationStatusManager.s_currentAppStatus);
        Assert.Equal(nameof(ProbeTitleStatus), ApplicationStatusManager.s_currentAppStatusName);
        Assert.True(UIManager.EventSystem!.enabled);
    }

    [Fact]
    public void A_class_that_is_not_a_status_is_refused_and_nothing_is_cached()
    {
        Assert.Throws<InvalidCastException>(() => ApplicationStatusManager.EnterStatus(nameof(ProbeNotAStatus), false));
        // Asks again for the class just refused: had the first attempt cached it, this call could
        // have returned it instead of throwing.
        Assert.Throws<InvalidCastException>(() => ApplicationStatusManager.GetStatus(nameof(ProbeNotAStatus)));
        Assert.Empty(LifeCycle);
    }

    [Fact]
    public void A_status_is_created_once_and_reused_on_later_visits()
    {
        ApplicationStatusManager.EnterStatus(nameof(ProbePlayStatus), false);
        var first = ApplicationStatusManager.s_currentAppStatus;
        ApplicationStatusManager.EnterStatus(nameof(ProbeTitleStatus), false);
        ApplicationStatusManager.EnterStatus(nameof(ProbePlayStatus), false);

        Assert.Same(first, ApplicationStatusManager.s_currentAppStatus);
        // Covers two visits to the status, so a second creation would make this fail.
        Assert.Single(Journal, "ProbePlayStatus.OnCreate");
        Assert.Same(first, ApplicationStatusManager.GetStatus<ProbePlayStatus>());
    }

    [Fact]
    public void A_test_mode_entry_records_no_name_so_a_normal_entry_of_that_status_runs_in_full()
    {
        ApplicationStatusManager.EnterTestModel<ProbePlayStatus>();
        Assert.Equal(new[]
        {
            "ProbeTitleStatus.OnExitStatus", "ProbePlayStatus.OnCreate", "ProbePlayStatus.EnterStatusTestData",
            "ProbePlayStatus.OnEnterStatus",
        }, Journal);
        // After a test-mode entry the current status object is the new one, while the recorded
        // name is still the old one. The change callback was not called either, as the journal
        // above shows.
        Assert.Equal(nameof(ProbeTitleStatus), ApplicationStatusManager.s_currentAppStatusName);

        Journal.Clear();
        // Entering a status whose name is already recorded does nothing, but here the recorded
        // name differs, so the switch runs and the same status is exited and entered again. It is
        // not created a second time.
        ApplicationStatusManager.EnterStatus(nameof(ProbePlayStatus), false);
        Assert.Equal(new[] { "ProbePlayStatus.OnExitStatus", "ProbePlayStatus.OnEnterStatus", "changed to ProbePlayStatus" }, Journal);
    }

    [Fact]
    public void A_test_mode_entry_whose_scene_change_takes_frames_enters_that_status_even_if_another_came_meanwhile()
    {
        ApplicationStatusManager.EnterTestModel<ProbeSlowSceneStatus>();
        // Switches to another status while the slow scene change is still pending. Clearing the
        // journal then leaves only what the pending entry does once its scene is ready.
        ApplicationStatusManager.EnterStatus(nameof(ProbePlayStatus), false);
        Journal.Clear();

        m_core.Host.Step(2);

        Assert.Equal(new[] { "ProbeSlowSceneStatus.EnterStatusTestData", "ProbeSlowSceneStatus.OnEnterStatus" }, LifeCycle);
    }

    [Fact]
    public void Fade_times_are_read_when_the_switch_is_asked_for()
    {
        ApplicationStatusManager.SetFadeTime(1f, 0.1f, 0.5f);
        ApplicationStatusManager.EnterStatus(nameof(ProbePlayStatus), true);
        // Changes the times after the request. If the running fade picked them up, it would darken
        // ten times faster and the switch would fall within the 20 frames stepped next.
        ApplicationStatusManager.SetFadeTime(0.1f, 0.1f, 0.1f);

        m_core.Host.Step(20);
        Assert.Empty(LifeCycle);
        StepUntil(() => LifeCycle.Count > 0);
        Assert.Equal(1f, CameraFade.Instance.fadeTime);
    }

    [Fact]
    public void Without_an_event_system_a_faded_switch_still_runs_and_says_what_is_missing()
    {
        // Removes the object that a faded switch turns off and on, so the switch has to manage
        // without it. Logging is enabled next because the constructor boots in release mode.
        EngineObject.DestroyImmediate(UIManager.EventSystem!);
        Debug.Enabled = true;
        using var log = new ErrorLog();

        ApplicationStatusManager.EnterStatus(nameof(ProbePlayStatus), true);
        StepUntil(() => ApplicationStatusManager.s_currentAppStatus is ProbePlayStatus);

        // Looks for an entry equal to this text, not merely containing it, so rewording the
        // message breaks the test.
        Assert.Contains("EventSystem.current is null !", log.Errors);
    }
}
