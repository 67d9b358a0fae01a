using System.Collections;
using Engine;

namespace Game;

/// <summary>
/// The base of every window: its layer, camera key and status, and the life-cycle operations the window manager
/// calls in a fixed order. The base enter and exit animations end at once.
/// </summary>
public class UIWindowBase : UIBase
{
    public enum WindowStatus
    {
        Create = 0,
        Open = 1,
        Close = 2,
        OpenAnim = 3,
        CloseAnim = 4,
        Hide = 5,
    }

    /// <summary>The UI camera whose layers the window uses; empty is the first.</summary>
    public string cameraKey = "";
    public UIType m_UIType = UIType.Normal;
    public SceneObject? m_bgMask;
    public SceneObject? m_uiRoot;

    [NonSerialized] public WindowStatus windowStatus = WindowStatus.Create;

    private readonly List<Enum> m_EventNames = new();

    public virtual void OnOpen()
    {
    }

    public virtual void OnClose()
    {
    }

    public virtual void OnHide()
    {
    }

    public virtual void OnShow()
    {
    }

    public virtual void OnRefresh()
    {
    }

    /// <summary>Plays the enter animation; an override must call <paramref name="l_animComplete"/> with the same values when it ends.</summary>
    public virtual IEnumerator EnterAnim(UIAnimCallBack l_animComplete, UICallBack? l_callBack, object[] objs)
    {
        l_animComplete(this, l_callBack, objs);
        yield break;
    }

    public virtual void OnCompleteEnterAnim()
    {
    }

    /// <summary>Plays the exit animation; an override must call <paramref name="l_animComplete"/> with the same values when it ends.</summary>
    public virtual IEnumerator ExitAnim(UIAnimCallBack l_animComplete, UICallBack? l_callBack, object[] objs)
    {
        l_animComplete(this, l_callBack, objs);
        yield break;
    }

    public virtual void OnCompleteExitAnim()
    {
    }

    /// <summary>Closes the window with its exit animation and destroys it once closed, so its next opening starts from the template.</summary>
    public void CloseAndDestroy() => UIManager.CloseUIWindow(this, true, (closed, _) => UIManager.DestroyUI(closed));

    public virtual void Show() => sceneObject.SetActive(true);

    public virtual void Hide() => sceneObject.SetActive(false);

    public void Refresh(params object[] args)
    {
        UISystemEvent.Dispatch(this, UIEvent.OnRefresh);
        OnRefresh();
    }

    /// <summary>Refreshes the window at every announcement of <paramref name="l_Event"/> until it closes.</summary>
    public void AddEventListener(Enum l_Event)
    {
        if (m_EventNames.Contains(l_Event)) return;
        m_EventNames.Add(l_Event);
        GlobalEvent.AddEvent(l_Event, Refresh);
    }

    public override void RemoveAllListener()
    {
        base.RemoveAllListener();
        foreach (var key in m_EventNames) GlobalEvent.RemoveEvent(key, Refresh);
        m_EventNames.Clear();
    }
}
