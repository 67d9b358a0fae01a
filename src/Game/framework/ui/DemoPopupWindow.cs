using System.Collections;
using Engine;

namespace Game;

/// <summary>A demo pop-up over a dimmed screen that pops its panel in and fades in, and out again on close.</summary>
public class DemoPopupWindow : UIWindowBase
{
    public const float AnimTime = 0.25f;

    public override void OnOpen() => AddOnClickListener("OkButton", OnOkButtonClick);

    public override IEnumerator EnterAnim(UIAnimCallBack l_animComplete, UICallBack? l_callBack, object[] objs)
    {
        Play(0f, 1f, new Vector3(0.6f, 0.6f, 1f), Vector3.one, () => l_animComplete(this, l_callBack, objs));
        yield break;
    }

    public override IEnumerator ExitAnim(UIAnimCallBack l_animComplete, UICallBack? l_callBack, object[] objs)
    {
        Play(1f, 0f, Vector3.one, new Vector3(0.6f, 0.6f, 1f), () => l_animComplete(this, l_callBack, objs));
        yield break;
    }

    private void Play(float fromAlpha, float toAlpha, Vector3 fromScale, Vector3 toScale, Action done)
    {
        AnimSystem.UguiAlpha(sceneObject, fromAlpha, toAlpha, AnimTime);
        AnimSystem.Scale(m_uiRoot!, fromScale, toScale, AnimTime, callBack: _ => done());
    }

    private void OnOkButtonClick(InputUIOnClickEvent e) => UIManager.CloseUIWindow(this);
}
