using System.Collections;
using Engine;

namespace Game;

/// <summary>The map of the planet over the game; its close brings the map button back. Each opening makes a fresh one.</summary>
public class MinMapWindow : UIWindowBase
{
    public override void OnOpen() => InitEvent();

    public void InitEvent() => AddOnClickListener("Close", OnCloseClick);

    public void OnCloseClick(InputUIOnClickEvent e)
    {
        GameManager.Instance.CloseWindowSFX();
        GlobalEvent.DispatchEvent(UIEventType.CloseMapBtn);
        CloseAndDestroy();
    }

    public override IEnumerator EnterAnim(UIAnimCallBack l_animComplete, UICallBack? l_callBack, object[] objs)
    {
        StartRoutine(base.EnterAnim(l_animComplete, l_callBack, objs));
        yield return WaitEndOfFrame.Instance;
    }

    public override IEnumerator ExitAnim(UIAnimCallBack l_animComplete, UICallBack? l_callBack, object[] objs)
    {
        StartRoutine(base.ExitAnim(l_animComplete, l_callBack, objs));
        yield return WaitEndOfFrame.Instance;
    }
}
