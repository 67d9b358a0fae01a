/*
 * Opening and closing both go through Play, which starts three tweens of equal length and lets the
 * scale tween's callback report completion; the button only asks UIManager to close the window.
 */
using System.Collections;
using Engine;

namespace Game;

/// <summary>A demo pop-up over a dimmed screen: its panel pops in and fades in while the dimming fades in, and back on close.</summary>
public class DemoPopupWindow : UIWindowBase
{
    public const float AnimTime = 0.25f;
    public const float MaskAlpha = 0.45f;

    public override void OnOpen() => AddOnClickListener("OkButton", OnOkButtonClick);

    public override IEnumerator EnterAnim(UIAnimCallBack l_animComplete, UICallBack? l_callBack, object[] objs)
    {
        Play(0f, 1f, 0.6f, 1f, () => l_animComplete(this, l_callBack, objs));
        // The routine ends without waiting for the tweens, so its end doesn't mean the window is
        // open; l_animComplete signals that.
        yield break;
    }

    public override IEnumerator ExitAnim(UIAnimCallBack l_animComplete, UICallBack? l_callBack, object[] objs)
    {
        Play(1f, 0f, 1f, 0.6f, () => l_animComplete(this, l_callBack, objs));
        yield break;
    }

    private void Play(float fromAlpha, float toAlpha, float fromScale, float toScale, Action done)
    {
        // The mask's alpha is scaled by MaskAlpha: on opening it runs 0 to 0.45 while the panel
        // runs 0 to 1.
        AnimSystem.UguiAlpha(m_bgMask!, fromAlpha * MaskAlpha, toAlpha * MaskAlpha, AnimTime, isChild: false);
        AnimSystem.UguiAlpha(m_uiRoot!, fromAlpha, toAlpha, AnimTime);
        AnimSystem.Scale(m_uiRoot!, new Vector3(fromScale, fromScale, 1f), new Vector3(toScale, toScale, 1f), AnimTime,
            callBack: _ => done());
    }

    private void OnOkButtonClick(InputUIOnClickEvent e) => UIManager.CloseUIWindow(this);
}
