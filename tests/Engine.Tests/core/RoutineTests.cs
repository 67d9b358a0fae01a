/*
 * Tests routines and delayed calls on a behaviour. Tasks supplies small enumerators that leave a
 * trace in Seen or Ticks; the tests start them by enumerator or by method name, step the host and
 * compare the traces. A routine runs to its first yield inside StartRoutine, so Tick counts one
 * more than the frames stepped. Time-based cases rest on frames of 1/30 s.
 */
using System.Collections;

namespace Engine.Tests.core;

public class RoutineTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private sealed class Tasks : Behaviour
    {
        public readonly List<string> Seen = new();
        public int Ticks;

        public IEnumerator Tick()
        {
            // Never ends by itself, so a count that stops rising shows that something else stopped
            // the routine.
            while (true)
            {
                Ticks++;
                yield return null;
            }
        }

        public IEnumerator Counted(string label)
        {
            Seen.Add(label + " first");
            yield return null;
            Seen.Add(label + " second");
        }

        public IEnumerator StopsItsOwnName()
        {
            Seen.Add("before");
            yield return null;
            // Stopping itself doesn't cut the current step short; the body runs on to the next
            // yield and is not resumed from there.
            StopRoutine("StopsItsOwnName");
            yield return null;
            Seen.Add("never");
        }

        /// <summary>
        /// Takes any object, so one method can test every kind of wait the scheduler accepts.
        /// </summary>
        public IEnumerator Waits(object wait, string label)
        {
            yield return wait;
            Seen.Add(label);
        }

        public IEnumerator Throws()
        {
            yield return null;
            throw new InvalidOperationException("task failed");
        }

        public void Ping() => Seen.Add("ping");
    }

    private static Tasks Make() => new SceneObject("host").AddComponent<Tasks>();

    [Fact]
    public void TheFirstStepRunsInsideTheStartCall()
    {
        var t = Make();
        var r = t.StartRoutine(t.Counted("a"));
        Assert.Equal(new[] { "a first" }, t.Seen);
        Assert.True(r.IsRunning);
        _host.Step();
        Assert.Equal(new[] { "a first", "a second" }, t.Seen);
        // The step that runs the body to its end also marks the routine done, with no extra frame.
        Assert.True(r.IsDone);
    }

    [Fact]
    public void StopByNameFromInsideStopsEveryTaskOfThatName()
    {
        var t = Make();
        t.StartRoutine("StopsItsOwnName");
        t.StartRoutine("StopsItsOwnName");
        t.StartRoutine("Tick");
        _host.Step(4);
        Assert.Equal(new[] { "before", "before" }, t.Seen);
        // One tick at the start plus four frames; stopping the other name leaves Tick running.
        Assert.Equal(5, t.Ticks);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TasksEndWhenTheObjectIsDeactivatedOrDestroyed(bool destroy)
    {
        var t = Make();
        t.StartRoutine("Tick");
        // Due after three frames, but the object goes away after one, so the call must be dropped.
        t.Invoke("Ping", 0.1f);
        _host.Step();
        if (destroy) EngineObject.Destroy(t.sceneObject);
        else t.sceneObject.SetActive(false);
        var ticks = t.Ticks;
        _host.Step(10);
        // Reactivating doesn't bring back routines or delayed calls.
        if (!destroy) t.sceneObject.SetActive(true);
        _host.Step(10);
        Assert.Equal(ticks, t.Ticks);
        Assert.Empty(t.Seen);
        Assert.False(t.IsInvoking());
    }

    [Fact]
    public void TimeScaleZeroFreezesScaledWaitsButNotUnscaledOnes()
    {
        var t = Make();
        t.StartRoutine(t.Waits(new WaitSeconds(0.5f), "scaled"));
        t.StartRoutine(t.Waits(new WaitRealSeconds(0.5f), "unscaled"));
        Time.timeScale = 0f;
        // Two real seconds pass while scaled time stays at zero, so only the unscaled wait can
        // end.
        _host.StepSeconds(2f);
        Assert.Equal(new[] { "unscaled" }, t.Seen);
        Assert.Equal(0f, Time.time);
        Time.timeScale = 1f;
        _host.StepSeconds(0.5f);
        Assert.Equal(new[] { "unscaled", "scaled" }, t.Seen);
    }

    /// <summary>
    /// 14 frames are 0.467 s, just short of 0.5; frame 15 reaches it. A late finish through
    /// rounding in the summed time would fail the 15 and 30 frame cases.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 14, false)]
    [InlineData(0.5f, 15, true)]
    [InlineData(1f, 30, true)]
    public void AScaledWaitEndsOnTheFirstFrameItsTimeIsReached(float seconds, int frames, bool done)
    {
        var t = Make();
        t.StartRoutine(t.Waits(new WaitSeconds(seconds), "done"));
        _host.Step(frames);
        Assert.Equal(done, t.Seen.Count == 1);
    }

    [Fact]
    public void ATaskCanWaitForAnotherAndForPredicates()
    {
        var t = Make();
        var flag = false;
        var inner = t.StartRoutine(t.Waits(new WaitSeconds(0.2f), "inner"));
        t.StartRoutine(t.Waits(inner, "outer"));
        t.StartRoutine(t.Waits(new WaitUntil(() => flag), "until"));
        t.StartRoutine(t.Waits(new WaitWhile(() => !flag), "while"));
        // Yielding a bare enumerator runs it as a nested routine and waits for its end.
        t.StartRoutine(t.Waits(t.Counted("nested"), "after nested"));
        // A request for a missing asset still completes, so waiting on it doesn't hang.
        t.StartRoutine(t.Waits(Assets.LoadAsync<TextAsset>("Missing"), "loaded"));
        _host.Step(10);
        // Ten frames are 0.33 s: enough for the 0.2 s wait and then the routine waiting on it,
        // while both predicates still block.
        Assert.Equal(new[] { "nested first", "nested second", "after nested", "loaded", "inner", "outer" }, t.Seen);
        flag = true;
        _host.Step();
        // Skips the six entries already checked above.
        Assert.Equal(new[] { "until", "while" }, t.Seen.Skip(6));
    }

    [Fact]
    public void AnExceptionInATaskIsLoggedAndEndsOnlyThatTask()
    {
        using var log = new LogCapture();
        var t = Make();
        var bad = t.StartRoutine("Throws");
        t.StartRoutine("Tick");
        _host.Step(3);
        Assert.True(bad.IsDone);
        // One tick at the start and three frames: the failure next to it costs Tick nothing.
        Assert.Equal(4, t.Ticks);
        Assert.Single(log.Of(LogType.Exception), m => m.Contains("task failed"));
    }

    [Fact]
    public void StopOneAndStopAll()
    {
        var t = Make();
        var a = t.StartRoutine(t.Tick());
        var body = t.Tick();
        t.StartRoutine(body);
        // A routine can be stopped through its returned handle or through the enumerator it was
        // started with.
        t.StopRoutine(a);
        t.StopRoutine(body);
        _host.Step();
        // One tick each from the two start calls, none from the frame. The later start adds the
        // third before StopAllRoutines.
        Assert.Equal(2, t.Ticks);
        t.StartRoutine("Tick");
        t.StopAllRoutines();
        _host.Step();
        Assert.Equal(3, t.Ticks);
    }

    [Fact]
    public void DelayedCallsFireByNameAndCanBeCancelled()
    {
        using var log = new LogCapture();
        var t = Make();
        t.Invoke("Ping", 0.25f);
        Assert.True(t.IsInvoking("Ping"));
        // 0.25 s is 7.5 frames, so the call is still pending after 7 and fires on the 8th.
        _host.Step(7);
        Assert.Empty(t.Seen);
        _host.Step(1);
        Assert.Equal(new[] { "ping" }, t.Seen);
        Assert.False(t.IsInvoking());

        t.InvokeRepeating("Ping", 0f, 0.1f);
        _host.Step(10);
        // Ten frames are 0.33 s, giving calls at 0, 0.1, 0.2 and 0.3 s on top of the earlier ping.
        Assert.Equal(1 + 4, t.Seen.Count);
        t.CancelInvoke("Ping");
        var count = t.Seen.Count;
        _host.Step(10);
        Assert.Equal(count, t.Seen.Count);

        // An unknown name is reported by the call itself, without waiting for a frame.
        t.Invoke("NoSuchMethod", 0f);
        Assert.Single(log.Of(LogType.Error), m => m.Contains("NoSuchMethod"));
    }
}
