using System.Collections;

namespace Game;

/// <summary>
/// A one-shot hint line of a tutorial row: it fades in, shows the row's tip for the row's waiting time and fades out.
/// </summary>
public class HintWindow : UIWindowBase
{
    private const string HintText = "HintText";
    private const float FadeTime = 0.5f;

    public ListGuildGenerate? ListGuide;

    /// <summary>Set by the opener once the row is in place.</summary>
    public bool IsOK;

    public override void OnOpen()
    {
        if (IsOK && ListGuide is not null)
        {
            GetText(HintText).text = GuideText.Tip(ListGuide);
            Invoke(nameof(CloseHint), ListGuide.m_WaitingTime);
        }
        // The opener's callback opens it a second time; the hint still closes once.
        GlobalEvent.RemoveEvent(UIEventType.CloseGameUI, CloseGameUI);
        GlobalEvent.AddEvent(UIEventType.CloseGameUI, CloseGameUI);
    }

    public void CloseGameUI(params object[] args) => CloseHint();

    public void CloseHint()
    {
        if (UIManager.GetIsExits(this)) CloseAndDestroy();
    }

    public override IEnumerator EnterAnim(UIAnimCallBack l_animComplete, UICallBack? l_callBack, object[] objs)
    {
        AnimSystem.UguiAlpha(sceneObject, 0f, 1f, FadeTime, callBack: _ => l_animComplete(this, l_callBack, objs));
        yield break;
    }

    public override IEnumerator ExitAnim(UIAnimCallBack l_animComplete, UICallBack? l_callBack, object[] objs)
    {
        GlobalEvent.RemoveEvent(UIEventType.CloseGameUI, CloseGameUI);
        AnimSystem.UguiAlpha(sceneObject, null, 0f, FadeTime, callBack: _ => l_animComplete(this, l_callBack, objs));
        yield break;
    }
}
