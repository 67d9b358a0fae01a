using System.Collections;
using Engine;

namespace Game;

/// <summary>The sketch of a tutorial task, opened from its entry in the main screen's task list; destroyed when it closes.</summary>
public class Guide1Window : UIWindowBase
{
    /// <summary>The sketch the opening entry writes.</summary>
    public Text? SketchText;

    public override void OnOpen()
    {
        AddOnClickListener("Close", OnCloseClick);
        GlobalEvent.RemoveEvent(UIEventType.CloseGameUI, CloseGameUI);
        GlobalEvent.AddEvent(UIEventType.CloseGameUI, CloseGameUI);
    }

    public void OnCloseClick(InputUIOnClickEvent e) => CloseWindow();

    public void CloseGameUI(params object[] args) => CloseWindow();

    private void CloseWindow()
    {
        if (UIManager.GetIsExits(this)) UIManager.CloseUIWindow(this, true, (window, _) => UIManager.DestroyUI(window));
    }

    public override IEnumerator EnterAnim(UIAnimCallBack l_animComplete, UICallBack? l_callBack, object[] objs)
    {
        StartRoutine(base.EnterAnim(l_animComplete, l_callBack, objs));
        yield return WaitEndOfFrame.Instance;
    }

    public override IEnumerator ExitAnim(UIAnimCallBack l_animComplete, UICallBack? l_callBack, object[] objs)
    {
        GlobalEvent.RemoveEvent(UIEventType.CloseGameUI, CloseGameUI);
        StartRoutine(base.ExitAnim(l_animComplete, l_callBack, objs));
        yield return WaitEndOfFrame.Instance;
    }
}
