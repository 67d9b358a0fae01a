namespace Game;

/// <summary>
/// The status machine: the application is in at most one status at a time. Statuses are created once by class
/// name and cached; a switch may run behind the camera fade, which switches at the moment the screen is dark.
/// Main thread only.
/// </summary>
public static class ApplicationStatusManager
{
    public static IApplicationStatus? s_currentAppStatus;
    public static string? s_currentAppStatusName;
    public static CallBack<IApplicationStatus>? OnStatusChangeCallBack;

    private static readonly Dictionary<string, IApplicationStatus> s_status = new();

    // Faded switches asked for while the fade is busy; they run in order once it is free, so none is lost and
    // pointer input is only switched off by a switch the fade has taken.
    private static readonly Queue<string> s_waitingFadedSwitches = new();
    private static CameraFade? s_switchFade;

    public static float s_fadeInTime = 0.5f;
    public static float s_afterInDelayTime = 0.1f;
    public static float s_fadeOutTime = 0.5f;

    /// <summary>Forgets every status and request, for a fresh start in the same process.</summary>
    internal static void Reset()
    {
        s_currentAppStatus = null;
        s_currentAppStatusName = null;
        OnStatusChangeCallBack = null;
        s_status.Clear();
        s_waitingFadedSwitches.Clear();
        s_switchFade = null;
        SetFadeTime(0.5f, 0.1f, 0.5f);
    }

    public static void Init()
    {
        ApplicationManager.s_OnApplicationUpdate += AppUpdate;
        ApplicationManager.s_OnApplicationOnGUI += AppOnGUI;
    }

    public static void AppUpdate()
    {
        StartWaitingFadedSwitch();
        s_currentAppStatus?.OnUpdate();
    }

    public static void AppOnGUI() => s_currentAppStatus?.OnGUI();

    public static IApplicationStatus GetStatus(string statusName)
        => s_status.TryGetValue(statusName, out var status) ? status : CreateStatus(statusName);

    public static IApplicationStatus CreateStatus(string statusName)
    {
        if (s_status.TryGetValue(statusName, out var cached)) return cached;
        var status = ProgramClasses.Create<IApplicationStatus>(statusName);
        status.OnCreate();
        s_status.Add(statusName, status);
        return status;
    }

    public static T GetStatus<T>() where T : IApplicationStatus => (T)GetStatus(typeof(T).Name);

    public static T CreateStatus<T>() where T : IApplicationStatus => (T)CreateStatus(typeof(T).Name);

    public static void EnterStatus<T>(bool isFade = true) where T : IApplicationStatus => EnterStatus(typeof(T).Name, isFade);

    /// <summary>
    /// Switches to the named status. With a fade and a current status the switch happens when the screen is dark;
    /// otherwise at once, within this call. A name that names no status class fails here, before anything changes.
    /// </summary>
    public static void EnterStatus(string statusName, bool isFade)
    {
        if (statusName == s_currentAppStatusName) return;
        RequireStatusClass(statusName);

        if (isFade && s_currentAppStatus != null)
        {
            if (IsFadeBusy() || s_waitingFadedSwitches.Count > 0)
            {
                s_waitingFadedSwitches.Enqueue(statusName);
                return;
            }
            StartFadedSwitch(statusName);
            return;
        }

        if (s_currentAppStatus != null) ExitCurrentStatus(true);
        SwitchTo(statusName);
    }

    public static void EnterTestModel<T>() where T : IApplicationStatus => EnterTestModel(typeof(T).Name);

    /// <summary>
    /// Enters the status in test mode: its test data, then its entry, from the status's own preparation task on the
    /// boot component. The name is not recorded, so a later normal entry of the same status runs in full.
    /// </summary>
    public static void EnterTestModel(string statusName)
    {
        RequireStatusClass(statusName);
        if (s_currentAppStatus != null) ExitCurrentStatus(true);
        // The entry calls this status even when the scene change takes frames and another status came meanwhile.
        var status = GetStatus(statusName);
        s_currentAppStatus = status;
        ApplicationManager.Instance.StartRoutine(status.InChangeScene(() =>
        {
            status.EnterStatusTestData();
            status.OnEnterStatus();
        }));
    }

    public static void SetFadeTime(float fadeInTime, float afterInDelayTime, float fadeOutTime)
    {
        s_fadeInTime = fadeInTime;
        s_afterInDelayTime = afterInDelayTime;
        s_fadeOutTime = fadeOutTime;
    }

    // The fade is free for a moment between its darkening and its hold, so a switch counts as busy until its
    // clearing ends (or its fade object is gone).
    private static bool IsFadeBusy() => s_switchFade || CameraFade.Instance.isFading;

    private static void StartFadedSwitch(string statusName)
    {
        var fade = CameraFade.Instance;
        s_switchFade = fade;
        UIManager.SetEventSystemEnable(false);
        fade.FadeInToOut(s_fadeInTime, s_afterInDelayTime, s_fadeOutTime, () =>
        {
            UIManager.SetEventSystemEnable(true);
            if (statusName == s_currentAppStatusName) return;
            ExitCurrentStatus(false);
            SwitchTo(statusName);
        }, () => s_switchFade = null);
    }

    private static void StartWaitingFadedSwitch()
    {
        while (s_waitingFadedSwitches.Count > 0 && !IsFadeBusy())
        {
            var statusName = s_waitingFadedSwitches.Dequeue();
            if (statusName != s_currentAppStatusName) StartFadedSwitch(statusName);
        }
    }

    // Behind a dark screen the windows close at once; a switch in plain view lets them play their exit animations.
    private static void ExitCurrentStatus(bool isPlayAnim)
    {
        if (s_currentAppStatus is null) return;
        s_currentAppStatus.CloseAllUI(isPlayAnim);
        s_currentAppStatus.OnExitStatus();
    }

    private static void SwitchTo(string statusName)
    {
        s_currentAppStatusName = statusName;
        ApplicationManager.Instance.currentStatus = statusName;
        s_currentAppStatus = GetStatus(statusName);
        s_currentAppStatus.OnEnterStatus();
        OnStatusChangeCallBack?.Invoke(s_currentAppStatus);
    }

    private static void RequireStatusClass(string statusName)
    {
        if (!s_status.ContainsKey(statusName)) ProgramClasses.Find<IApplicationStatus>(statusName);
    }
}
