using System.Collections;
using Engine;

namespace Game;

/// <summary>
/// A dialog window that pops: in, it grows from nothing and its dimming shows once it is whole; out, the dimming
/// goes first and the window shrinks away.
/// </summary>
public abstract class PopWindow : UIWindowBase
{
    /// <summary>The time of the pop, each way.</summary>
    public float AnimTime = 0.25f;

    /// <summary>The close button: the close sound, then the window closes and is destroyed.</summary>
    public void OnCloseClick(InputUIOnClickEvent e)
    {
        GameManager.Instance.CloseWindowSFX();
        CloseAndDestroy();
    }

    public override IEnumerator EnterAnim(UIAnimCallBack l_animComplete, UICallBack? l_callBack, object[] objs)
    {
        transform.localScale = Vector3.zero;
        AnimSystem.Scale(sceneObject, Vector3.zero, Vector3.one, AnimTime, callBack: _ =>
        {
            if (m_bgMask) m_bgMask!.SetActive(true);
            l_animComplete(this, l_callBack, objs);
        });
        yield return WaitEndOfFrame.Instance;
    }

    public override IEnumerator ExitAnim(UIAnimCallBack l_animComplete, UICallBack? l_callBack, object[] objs)
    {
        if (m_bgMask) m_bgMask!.SetActive(false);
        AnimSystem.Scale(sceneObject, Vector3.one, Vector3.zero, AnimTime, callBack: _ => l_animComplete(this, l_callBack, objs));
        yield break;
    }
}
