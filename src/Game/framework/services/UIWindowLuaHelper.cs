/*
 * Overrides the window's life-cycle methods so that each passes the window itself to
 * UIEventCallBackHelper. The two animation overrides share one coroutine, which asks the script
 * for a length, waits that long and then reports completion.
 */
using System.Collections;
using Engine;

namespace Game;

/// <summary>A window whose whole life cycle is handled by the script table "LuaUIManager".</summary>
public class UIWindowLuaHelper : UIWindowBase
{
    public override void OnInit() => UIEventCallBackHelper.CallOnUIInit(this);
    public override void OnOpen() => UIEventCallBackHelper.CallOnUIOpen(this);
    public override void OnShow() => UIEventCallBackHelper.CallOnUIShow(this);
    public override void OnHide() => UIEventCallBackHelper.CallOnUIHide(this);
    public override void OnRefresh() => UIEventCallBackHelper.CallOnRefresh(this);
    public override void OnClose() => UIEventCallBackHelper.CallOnClose(this);
    public override void OnCompleteEnterAnim() => UIEventCallBackHelper.CallOnCompleteEnterAnim(this);
    public override void OnCompleteExitAnim() => UIEventCallBackHelper.CallOnCompleteExitAnim(this);
    public override void OnUIDestroy() => UIEventCallBackHelper.CallOnUIDestroy(this);

    public override IEnumerator EnterAnim(UIAnimCallBack l_animComplete, UICallBack? l_callBack, object[] objs)
        => Animate(UIEventCallBackHelper.CallOnEnterAnim, " EnterAnim Error ", l_animComplete, l_callBack, objs);

    public override IEnumerator ExitAnim(UIAnimCallBack l_animComplete, UICallBack? l_callBack, object[] objs)
        => Animate(UIEventCallBackHelper.CallOnExitAnim, "ExitAnim Error ", l_animComplete, l_callBack, objs);

    /// <summary>
    /// As an iterator it runs nothing until first advanced, so the script is called then and not
    /// when EnterAnim or ExitAnim returns.
    /// </summary>
    private IEnumerator Animate(Func<UIWindowBase, double> length, string errorText, UIAnimCallBack l_animComplete, UICallBack? l_callBack, object[] objs)
    {
        var seconds = 0.0;
        try
        {
            seconds = length(this);
        }
        catch (Exception e)
        {
            // A script failure is logged and leaves seconds at 0, so the completion callback below
            // still runs and the window is not left waiting. The wait stays outside the try
            // because C# forbids yield return in a try block that has a catch.
            Debug.LogError(name + errorText + e);
        }
        yield return new WaitSeconds((float)seconds);
        l_animComplete(this, l_callBack, objs);
    }
}
