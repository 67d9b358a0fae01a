/*
 * Pins down when the engine calls each life-cycle method, and in which order. Most tests put a
 * Recorder on an object, step the host and compare the shared log, using Take to read and empty it
 * between phases. FixedCounter and PhaseProbe cover what Recorder doesn't record: the fixed-step
 * rate, and the place of routines, rendering and GUI within a frame. The frame counts rest on the
 * host advancing 1/30 s per step.
 */
using System.Collections;

namespace Engine.Tests.core;

public class LifeCycleTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// The log is static and would otherwise still hold steps from an earlier test.
    /// </summary>
    public LifeCycleTests() => Recorder.Log.Clear();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Empties the log as it reads it, so each assertion sees just the steps since the previous
    /// call.
    /// </summary>
    private static string[] Take()
    {
        var steps = Recorder.Log.ToArray();
        Recorder.Log.Clear();
        return steps;
    }

    [Fact]
    public void StepsRunInOrderAndStartRunsOncePerLifetime()
    {
        var o = new SceneObject("pooled");
        o.AddComponent<Recorder>();
        // Both steps run inside AddComponent, before any frame; Start waits for the first one.
        Assert.Equal(new[] { "Awake", "OnEnable" }, Take());

        _host.Step();
        Assert.Equal(new[] { "Start", "Update", "LateUpdate" }, Take());

        o.SetActive(false);
        Assert.Equal(new[] { "OnDisable" }, Take());
        _host.Step();
        Assert.Empty(Take());

        o.SetActive(true);
        _host.Step();
        // Start is missing because it already ran before the object was deactivated.
        Assert.Equal(new[] { "OnEnable", "Update", "LateUpdate" }, Take());

        EngineObject.Destroy(o);
        // Destroy only marks the object. Its last two steps run during the next frame, in which it
        // gets no Update.
        Assert.Empty(Take());
        _host.Step();
        Assert.Equal(new[] { "OnDisable", "OnDestroy" }, Take());
    }

    [Fact]
    public void CreationRunsOnceOnAnInactiveObjectAndEnableWaitsForActivation()
    {
        var parent = new SceneObject("parent");
        parent.SetActive(false);
        var child = new SceneObject("child");
        child.transform.SetParent(parent.transform);
        child.AddComponent<Recorder>();
        _host.Step();
        // Awake doesn't wait for activation. The child is active itself, but its inactive parent
        // holds back OnEnable, Start and the updates.
        Assert.Equal(new[] { "Awake" }, Take());

        parent.SetActive(true);
        Assert.Equal(new[] { "OnEnable" }, Take());
        _host.Step();
        Assert.Equal(new[] { "Start", "Update", "LateUpdate" }, Take());
    }

    [Fact]
    public void DisablingTheComponentRunsDisableButKeepsStartDone()
    {
        var r = new SceneObject("o").AddComponent<Recorder>();
        _host.Step();
        // Drops the steps of creation and the first frame, leaving only the effect of the toggle.
        Take();
        r.enabled = false;
        _host.Step();
        r.enabled = true;
        _host.Step();
        Assert.Equal(new[] { "OnDisable", "OnEnable", "Update", "LateUpdate" }, Take());
    }

    [Fact]
    public void AnExceptionInOneUpdateIsLoggedAndTheOthersStillRun()
    {
        using var log = new LogCapture();
        // The label is set after AddComponent returns, so Awake and OnEnable are logged without
        // it.
        new SceneObject("a").AddComponent<Recorder>().Label = "a";
        var bad = new SceneObject("b").AddComponent<Recorder>();
        bad.Label = "b";
        bad.ThrowInUpdate = true;
        new SceneObject("c").AddComponent<Recorder>().Label = "c";
        _host.Step(2);
        var steps = Take();
        Assert.Equal(2, steps.Count(s => s == "a:Update"));
        Assert.Equal(2, steps.Count(s => s == "c:Update"));
        // The throwing component stays enabled: it still gets LateUpdate, and it throws again in
        // the second frame.
        Assert.Equal(2, steps.Count(s => s == "b:LateUpdate"));
        Assert.Equal(2, log.Of(LogType.Exception).Count(m => m.Contains("boom in b")));
    }

    private sealed class FixedCounter : Behaviour
    {
        public int Fixed;
        public float DeltaSeen;

        protected override void FixedUpdate()
        {
            Fixed++;
            // Inside a fixed step deltaTime must read as the fixed step length, not the frame's.
            DeltaSeen = Time.deltaTime;
        }
    }

    /// <summary>
    /// 30 frames at 1/30 s make one second, or 50 steps of 0.02 s. Three frames make 0.1 s and 5
    /// steps, so a frame may run more than one. Scale 2 doubles the count and scale 0 stops it.
    /// </summary>
    [Theory]
    [InlineData(1f, 30, 50)]
    [InlineData(1f, 3, 5)]
    [InlineData(2f, 30, 100)]
    [InlineData(0f, 30, 0)]
    public void FixedUpdatesRunAtFiftyHertzOfScaledTime(float scale, int frames, int expected)
    {
        var c = new SceneObject("f").AddComponent<FixedCounter>();
        Time.timeScale = scale;
        _host.Step(frames);
        Assert.Equal(expected, c.Fixed);
        if (expected > 0) Assert.Equal(Time.fixedDeltaTime, c.DeltaSeen);
    }

    private sealed class PhaseProbe : Behaviour
    {
        public readonly List<string> Seen = new();

        /// <summary>
        /// Both routines run to their first yield here, ahead of the first Update.
        /// </summary>
        protected override void Start()
        {
            StartRoutine(AfterUpdate());
            StartRoutine(AtEndOfFrame());
        }

        protected override void Update() => Seen.Add("update");
        protected override void LateUpdate() => Seen.Add("late");
        protected override void OnGUI() => Seen.Add("gui");

        /// <summary>
        /// Resumes after the next frame's Update and before its LateUpdate, so "task" appears in
        /// the second frame only.
        /// </summary>
        private IEnumerator AfterUpdate()
        {
            yield return null;
            Seen.Add("task");
        }

        /// <summary>
        /// Waits twice because each wait covers one frame; the entry then shows up in both frames,
        /// ahead of rendering.
        /// </summary>
        private IEnumerator AtEndOfFrame()
        {
            yield return WaitEndOfFrame.Instance;
            Seen.Add("end-of-frame");
            yield return WaitEndOfFrame.Instance;
            Seen.Add("end-of-frame");
        }
    }

    [Fact]
    public void AFrameRunsUpdateTasksLateEndOfFrameThenGui()
    {
        var p = new SceneObject("p").AddComponent<PhaseProbe>();
        _host.Loop.RenderStep += () => p.Seen.Add("render");
        _host.Step(2);
        Assert.Equal(
            new[] { "update", "late", "end-of-frame", "render", "gui", "update", "task", "late", "end-of-frame", "render", "gui" },
            p.Seen);
    }

    [Fact]
    public void QuitRunsOnceAndRaisesTheQuittingEvent()
    {
        var count = 0;
        Application.quitting += () => count++;
        _host.Loop.Quit();
        // The second call must not raise the event again.
        _host.Loop.Quit();
        Assert.Equal(1, count);
    }
}
