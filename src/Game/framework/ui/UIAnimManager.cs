using Engine;

namespace Game;

/// <summary>
/// Runs windows' enter and exit animations as tasks of the manager's object (so destroying a window does not cut its
/// animation short) and completes them: events, the window's completion operation, its status, the caller's callback.
/// </summary>
public class UIAnimManager : Behaviour
{
    public void StartEnterAnim(UIWindowBase UIbase, UICallBack? callBack, object[] objs)
    {
        UISystemEvent.Dispatch(UIbase, UIEvent.OnStartEnterAnim);
        StartRoutine(UIbase.EnterAnim(EndEnterAnim, callBack, objs));
    }

    public void EndEnterAnim(UIWindowBase UIbase, UICallBack? callBack, object[] objs)
    {
        UISystemEvent.Dispatch(UIbase, UIEvent.OnCompleteEnterAnim);
        UIbase.OnCompleteEnterAnim();
        UIbase.windowStatus = UIWindowBase.WindowStatus.Open;
        callBack?.Invoke(UIbase, objs);
    }

    public void StartExitAnim(UIWindowBase UIbase, UICallBack? callBack, object[] objs)
    {
        UISystemEvent.Dispatch(UIbase, UIEvent.OnStartExitAnim);
        StartRoutine(UIbase.ExitAnim(EndExitAnim, callBack, objs));
    }

    /// <summary>A window that destroyed itself in its exit animation still completes it, as it has not been removed yet.</summary>
    public void EndExitAnim(UIWindowBase UIbase, UICallBack? callBack, object[] objs)
    {
        if (UIbase) UISystemEvent.Dispatch(UIbase, UIEvent.OnCompleteExitAnim);
        else UISystemEvent.DispatchDestroyed(UIbase, UIEvent.OnCompleteExitAnim);
        UIbase.OnCompleteExitAnim();
        UIbase.windowStatus = UIWindowBase.WindowStatus.Close;
        callBack?.Invoke(UIbase, objs);
    }
}
