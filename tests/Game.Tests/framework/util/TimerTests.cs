/*
 * Exercises the static Timer list: delays, counted and endless intervals, scaled and unscaled
 * time, and changes made to the list from inside callbacks. Most tests drive Timer.UpdateTimers by
 * hand through Step, and one lets the engine's frames do it. Callbacks built by Record add their
 * name to m_fired, whose order is then compared. The list outlives a test, so it is emptied both
 * before and after each one.
 */
using Engine;

namespace Game.Tests.framework.util;

[Collection(SharedStateCollection.Name)]
public sealed class TimerTests : IDisposable
{
    private readonly List<string> m_fired = new();

    /// <summary>
    /// False drops the timers without calling their callbacks, so leftovers cannot write into a
    /// test's results.
    /// </summary>
    public TimerTests() => Timer.DestroyAllTimer(false);

    public void Dispose() => Timer.DestroyAllTimer(false);

    /// <summary>
    /// Passes the same delta as scaled and unscaled time. The default of 0.25 is exact in binary,
    /// so four steps sum to exactly 1.
    /// </summary>
    private static void Step(int frames, float delta = 0.25f)
    {
        for (var i = 0; i < frames; i++) Timer.UpdateTimers(delta, delta);
    }

    private TimerCallBack Record(string name) => _ => m_fired.Add(name);

    [Fact]
    public void A_delay_fires_once_on_the_first_step_that_reaches_it_and_is_then_gone()
    {
        // Three steps reach 0.75 s and stay silent; the fourth reaches 1 s and fires.
        Timer.AddTimer(1f, false, 0, "delay", Record("delay"));

        Step(3);
        Assert.Empty(m_fired);
        Step(1);
        Assert.Equal(new[] { "delay" }, m_fired);
        Assert.False(Timer.GetIsExistTimer("delay"));
        Step(4);
        Assert.Single(m_fired);
        var unnamed = Timer.DelayCallBack(1f, null);
        // A timer made without a name is given its hash code as one, so it can still be looked up
        // by name.
        Assert.Equal(unnamed.GetHashCode().ToString(System.Globalization.CultureInfo.InvariantCulture), unnamed.m_timerName);
        Assert.Same(unnamed, Timer.GetTimer(unnamed.m_timerName));
    }

    [Fact]
    public void A_counted_interval_fires_that_many_times_an_interval_apart_and_drops_the_overshoot()
    {
        var steps = new List<int>();
        var step = 0;
        Timer.CallBackOfIntervalTimer(0.6f, 3, _ => steps.Add(step));

        // The loop uses the variable the callback captured, so each firing records the step it
        // happened in.
        for (step = 1; step <= 12; step++) Timer.UpdateTimers(0.25f, 0.25f);

        // 0.75 s reaches 0.6; the 0.15 s over it is dropped, so each period takes three steps.
        Assert.Equal(new[] { 3, 6, 9 }, steps);
    }

    [Fact]
    public void A_timer_fires_at_most_once_per_step()
    {
        Timer.CallBackOfIntervalTimer(0.1f, Record("fast"));
        // Each step of 1 s spans ten intervals of 0.1 s, yet two steps give two firings and no
        // catching up.
        Step(2, 1f);
        Assert.Equal(2, m_fired.Count);
    }

    [Fact]
    public void Scaled_timers_wait_while_time_is_frozen_and_unscaled_ones_go_on()
    {
        Timer.DelayCallBack(0.5f, Record("scaled"));
        Timer.DelayCallBack(0.5f, true, Record("unscaled"));

        // The first argument is the scaled delta. At zero the scaled timer gathers nothing, while
        // the other reaches 0.5 s on the second step.
        for (var i = 0; i < 4; i++) Timer.UpdateTimers(0f, 0.25f);

        Assert.Equal(new[] { "unscaled" }, m_fired);
    }

    [Fact]
    public void On_the_engine_frame_time_a_frozen_game_holds_scaled_timers_only()
    {
        using var core = new AppCoreScope();
        core.Boot(AppMode.Release, nameof(ProbeTitleStatus));
        Time.timeScale = 0f;
        Timer.DelayCallBack(1f, Record("scaled"));
        Timer.DelayCallBack(1f, true, Record("unscaled"));

        // Stepping 1.1 s leaves a margin over the 1 s delay, so the result does not hang on how
        // frame times add up.
        core.Host.StepSeconds(1.1f);
        Assert.Equal(new[] { "unscaled" }, m_fired);

        Time.timeScale = 1f;
        core.Host.StepSeconds(1.1f);
        Assert.Equal(new[] { "unscaled", "scaled" }, m_fired);
    }

    [Fact]
    public void Timers_due_together_fire_in_creation_order_and_the_walk_skips_none_when_callbacks_change_the_list()
    {
        // Declared ahead because the first callback must refer to a timer that is created after
        // it.
        TimerEvent? second = null;
        Timer.DelayCallBack(0f, _ =>
        {
            m_fired.Add("first");
            // Removing the next timer in mid-walk shifts the list. The third must still fire, and
            // the timer added here fires within the same step.
            Timer.DestroyTimer(second!, false);
            Timer.DelayCallBack(0f, Record("added during the step"));
        });
        second = Timer.DelayCallBack(0f, Record("second"));
        Timer.DelayCallBack(0f, Record("third"));

        Step(1);

        Assert.Equal(new[] { "first", "third", "added during the step" }, m_fired);
    }

    [Fact]
    public void A_timer_destroyed_in_its_own_callback_does_not_fire_again()
    {
        TimerEvent? self = null;
        self = Timer.CallBackOfIntervalTimer(0.25f, _ =>
        {
            m_fired.Add("tick");
            Timer.DestroyTimer(self!);
        });

        // Four steps would give four ticks if the timer outlived its first callback.
        Step(4);

        Assert.Single(m_fired);
        Assert.False(Timer.GetIsExistTimer(self.m_timerName));
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_its_timer_keeps_its_schedule()
    {
        using var log = new ErrorLog();
        var ticks = 0;
        Timer.CallBackOfIntervalTimer(0.5f, false, "broken", _ =>
        {
            ticks++;
            throw new InvalidOperationException("tick broke");
        });
        var once = Timer.DelayCallBack(0.5f, _ => throw new InvalidOperationException("once broke"));

        // Four steps make 1 s, so the 0.5 s interval ticks twice despite throwing. The one-shot
        // timer is still removed after its callback throws.
        Step(4);

        Assert.Equal(2, ticks);
        Assert.True(Timer.GetIsExistTimer("broken"));
        Assert.False(Timer.GetIsExistTimer(once.m_timerName));
        Assert.Contains(log.Errors, e => e.Contains("tick broke"));
        Assert.Contains(log.Errors, e => e.Contains("once broke"));
    }

    [Fact]
    public void Destroying_with_callback_calls_it_once_now_and_stale_handles_are_reported()
    {
        using var log = new ErrorLog();
        var timer = Timer.CallBackOfIntervalTimer(5f, true, 2, "named", Record("named"), "arg");
        object[]? seen = null;
        // A second handler on the same timer captures the arguments, to show that the trailing
        // value given at creation reaches the callback.
        timer.m_callBack += args => seen = args;

        Timer.DestroyTimer(timer, true);
        // The handle is stale from here on: destroying or resetting it logs an error and neither
        // throws nor calls back again.
        Timer.DestroyTimer(timer, true);
        Timer.ResetTimer(timer);

        Assert.Equal(new[] { "named" }, m_fired);
        Assert.Equal(new object[] { "arg" }, seen);
        Assert.Contains("Timer DestroyTimer error: dont exist timer Game.TimerEvent", log.Errors);
        Assert.Contains("Timer ResetTimer error: dont exist timer Game.TimerEvent", log.Errors);
        // GetTimer throws for a missing name; GetIsExistTimer is the call that answers without an
        // exception.
        var missing = Assert.Throws<InvalidOperationException>(() => Timer.GetTimer("named"));
        Assert.Equal("Get Timer  Exception not find ->named<-", missing.Message);
    }

    [Fact]
    public void Timers_are_found_reset_and_destroyed_by_name_and_all_at_once()
    {
        Timer.CallBackOfIntervalTimer(1f, false, "pair", Record("a"));
        Timer.CallBackOfIntervalTimer(1f, false, "pair", Record("b"));
        Timer.CallBackOfIntervalTimer(1f, false, "other", Record("c"));

        Step(3);
        // All three stand at 0.75 s here. The reset returns both timers of that name to zero, so
        // the next step brings only the other one to 1 s.
        Timer.ResetTimer("pair");
        Step(1);
        Assert.Equal(new[] { "c" }, m_fired);

        // One name may cover several timers; all are destroyed, with their callbacks called in
        // creation order.
        Timer.DestroyTimer("pair", true);
        Assert.Equal(new[] { "c", "a", "b" }, m_fired);
        Timer.DestroyAllTimer(true);
        Assert.Equal(new[] { "c", "a", "b", "c" }, m_fired);
        Assert.False(Timer.GetIsExistTimer("other"));
    }
}
