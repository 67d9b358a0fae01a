namespace Engine;

/// <summary>
/// A component with an enabled flag and life-cycle steps. Creation runs once when the component is added
/// (even on an inactive object); enable/disable run on every change of "active and enabled"; start runs once
/// per lifetime before the first update; destroyed runs once at removal. Every step is guarded: an exception
/// is logged and the frame goes on.
/// </summary>
public abstract partial class Behaviour : Component
{
    private bool _enabled = true;
    private bool _created;
    private bool _started;
    private bool _destroyedRun;

    /// <summary>True between the enable step and the matching disable step.</summary>
    internal bool enabledState;

    internal bool startQueued;
    internal bool unregistered;

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (destroyRequested || !IsAttached) return;
            if (value && sceneObject.activeInHierarchy) RunEnable();
            else if (!value && enabledState) RunDisable();
        }
    }

    public bool isActiveAndEnabled => enabledState;

    /// <summary>Sets the flag before the creation step, without running enable or disable.</summary>
    internal void SetEnabledSilently(bool value) => _enabled = value;

    internal bool HasStarted => _started;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void FixedUpdate() { }
    protected virtual void OnGUI() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnApplicationQuit() { }
    protected virtual void OnApplicationPause(bool paused) { }
    protected virtual void OnApplicationFocus(bool focused) { }

    internal void RunCreated()
    {
        if (_created) return;
        _created = true;
        Guard.Run(Awake);
        if (!destroyRequested && _enabled && sceneObject.activeInHierarchy) RunEnable();
    }

    internal void RunEnable()
    {
        if (enabledState || !_created) return;
        enabledState = true;
        if (!_started && !startQueued)
        {
            startQueued = true;
            Scene.QueueStart(this);
        }
        Guard.Run(OnEnable);
    }

    internal void RunDisable()
    {
        if (!enabledState) return;
        enabledState = false;
        Guard.Run(OnDisable);
    }

    internal void RunStart()
    {
        startQueued = false;
        if (_started || !enabledState || destroyRequested) return;
        _started = true;
        Guard.Run(Start);
    }

    internal void RunDestroyed()
    {
        EndScheduledWork();
        if (_destroyedRun || !_created) return;
        _destroyedRun = true;
        Guard.Run(OnDestroy);
    }

    internal void RunUpdate() => Update();
    internal void RunLateUpdate() => LateUpdate();
    internal void RunFixedUpdate() => FixedUpdate();
    internal void RunGui() => OnGUI();
    internal void RunApplicationQuit() => OnApplicationQuit();
    internal void RunApplicationPause(bool paused) => OnApplicationPause(paused);
    internal void RunApplicationFocus(bool focused) => OnApplicationFocus(focused);

    /// <summary>Ends every task and delayed call of this component; its object was deactivated or destroyed.</summary>
    internal void EndScheduledWork()
    {
        StopAllRoutines();
        CancelInvoke();
    }
}
