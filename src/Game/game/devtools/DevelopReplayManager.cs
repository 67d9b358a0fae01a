using Engine;

namespace Game;

/// <summary>
/// The developer input recorder. It starts in record mode at once: the log file of the run opens, its clock starts
/// and the launch callback runs. Its clock stamps every input event so that a replay fires it at the same moment.
/// </summary>
public static class DevelopReplayManager
{
    /// <summary>Seconds of scaled time since recording began; stays 0 unless a recording runs.</summary>
    public static float CurrentTime { get; private set; }

    /// <summary>True once the developer has chosen to replay a recording.</summary>
    public static bool IsReplay { get; private set; }

    /// <summary>Called once when the run may begin.</summary>
    public static CallBack? OnLunchCallBack { get; set; }

    /// <summary>Drawn inside the developer tools' immediate-mode GUI while their profile view is on (the memory labels).</summary>
    public static CallBack? s_ProfileGUICallBack;

    /// <summary>Back to the state before start-up, for a fresh start in the same process.</summary>
    internal static void Reset()
    {
        CurrentTime = 0f;
        IsReplay = false;
        OnLunchCallBack = null;
        s_ProfileGUICallBack = null;
    }

    /// <param name="isQuickLunch">Whether the mode menu may be skipped; there is no menu yet, so record mode always starts at once.</param>
    public static void Init(bool isQuickLunch)
    {
        CurrentTime = 0f;
        IsReplay = false;
        Log.Init(true);
        ApplicationManager.s_OnApplicationUpdate += OnRecordUpdate;
        try
        {
            OnLunchCallBack?.Invoke();
        }
        catch (Exception e)
        {
            Debug.LogError(e.ToString());
        }
    }

    private static void OnRecordUpdate() => CurrentTime += Time.deltaTime;
}
