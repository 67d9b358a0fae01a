namespace Engine;

/// <summary>
/// The frame loop, driven by the desktop executable and by <see cref="HeadlessHost"/>. One <see cref="Frame"/>:
/// input hook → asynchronous asset loads completing → scene messages → pending starts → fixed updates (50 Hz, with the physics hook after each) → updates → task and
/// delayed-call pass → late updates → end-of-frame tasks → render hook → immediate-mode GUI pass → removal of
/// destroyed objects → main-thread delivery of log messages from other threads.
/// Every hook and every component step is guarded: an exception is logged and the frame goes on.
/// </summary>
public sealed class EngineLoop
{
    private double _fixedAccumulator;
    private bool _quitDone;

    public EngineLoop()
    {
        Current = this;
        Debug.SetMainThread();
        PhysicsStep += Physics.Step;
        GuiPassBegin += Gui.BeginPass;
        GuiPassEnd += EndGuiPass;
    }

    /// <summary>The loop that is running; set when a loop is created.</summary>
    public static EngineLoop? Current { get; private set; }

    /// <summary>The backend writes device state to <see cref="InputFeed"/> here, first in the frame; then it is latched into <see cref="Input"/>.</summary>
    public event Action? InputStep;

    /// <summary>Physics and trigger work, after the fixed updates of each fixed step.</summary>
    public event Action? PhysicsStep;

    /// <summary>The backend builds or replays the frame's drawing here, after the end-of-frame tasks.</summary>
    public event Action? RenderStep;

    /// <summary>Opens the immediate-mode GUI pass, before the behaviours' OnGUI steps.</summary>
    public event Action? GuiPassBegin;

    /// <summary>Closes the immediate-mode GUI pass, after the behaviours' OnGUI steps.</summary>
    public event Action? GuiPassEnd;

    /// <summary>Runs one frame with this many unscaled seconds since the previous one.</summary>
    public void Frame(float unscaledDeltaSeconds)
    {
        Time.BeginFrame(unscaledDeltaSeconds);
        Hook(InputStep);
        Input.Latch();
        Assets.CompletePending();
        SceneMessages.DeliverPending();
        Scene.RunPendingStarts();
        FixedSteps();
        Scene.RunPendingStarts();
        ForEach(Scene.Updaters, s_update);
        RoutineScheduler.RunFramePass();
        DelayedCallScheduler.RunPass();
        ForEach(Scene.LateUpdaters, s_lateUpdate);
        RoutineScheduler.RunEndOfFramePass();
        Hook(RenderStep);
        Hook(GuiPassBegin);
        ForEach(Scene.GuiUsers, s_gui);
        Hook(GuiPassEnd);
        Scene.RunPendingDestroys();
        Debug.FlushPending();
    }

    private void FixedSteps()
    {
        _fixedAccumulator += Time.deltaTime;
        while (_fixedAccumulator + 1e-7 >= Time.fixedDeltaTime)
        {
            _fixedAccumulator -= Time.fixedDeltaTime;
            Time.BeginFixedStep();
            try
            {
                ForEach(Scene.FixedUpdaters, s_fixedUpdate);
                Hook(PhysicsStep);
            }
            finally
            {
                Time.EndFixedStep();
            }
        }
    }

    /// <summary>The GUI pass is the frame's last drawing: it goes over the canvases, then the frame's texts settle.</summary>
    private static void EndGuiPass()
    {
        var list = FrameRenderer.current?.drawList;
        Gui.EndPass(list);
        list?.SettleTextAtlases();
    }

    private static readonly List<Behaviour> s_pass = new();

    /// <summary>Runs one step on a snapshot of its behaviours; ones added meanwhile wait for the next frame.</summary>
    private static void ForEach(List<Behaviour> behaviours, Action<Behaviour> step)
    {
        s_pass.Clear();
        s_pass.AddRange(behaviours);
        foreach (var b in s_pass)
        {
            if (b.unregistered || !b.enabledState || !b.HasStarted || b.destroyRequested) continue;
            try
            {
                step(b);
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
        s_pass.Clear();
    }

    private static readonly Action<Behaviour> s_update = b => b.RunUpdate();
    private static readonly Action<Behaviour> s_lateUpdate = b => b.RunLateUpdate();
    private static readonly Action<Behaviour> s_fixedUpdate = b => b.RunFixedUpdate();
    private static readonly Action<Behaviour> s_gui = b =>
    {
        Gui.ResetState();
        b.RunGui();
    };

    private static void Hook(Action? hook)
    {
        if (hook is null) return;
        foreach (var d in Delegate.EnumerateInvocationList(hook)) Guard.Run(d);
    }

    /// <summary>Tells behaviours and listeners that the application lost or regained focus.</summary>
    public void SetFocus(bool focused)
    {
        Application.RaiseFocus(focused);
        foreach (var b in Scene.Behaviours.ToArray())
            if (!b.unregistered && b.enabledState) Guard.Run(b.RunApplicationFocus, focused);
    }

    /// <summary>Tells behaviours and listeners that the application was paused (minimised) or resumed.</summary>
    public void SetPaused(bool paused)
    {
        Application.RaisePause(paused);
        foreach (var b in Scene.Behaviours.ToArray())
            if (!b.unregistered && b.enabledState) Guard.Run(b.RunApplicationPause, paused);
    }

    /// <summary>Runs the quit steps once: behaviours' quit step, the quitting event, then the preference flush.</summary>
    public void Quit()
    {
        if (_quitDone) return;
        _quitDone = true;
        foreach (var b in Scene.Behaviours.ToArray())
            if (!b.unregistered && b.enabledState) Guard.Run(b.RunApplicationQuit);
        Application.RaiseQuitting();
        Guard.Run(Prefs.Save);
    }
}
