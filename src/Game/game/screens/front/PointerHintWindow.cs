using System.Collections;
using Engine;

namespace Game;

/// <summary>
/// A pointer kept over an object of the world every frame, hidden until it has been placed once. Every close
/// destroys it, also a close by type that passes no callback.
/// </summary>
public abstract class PointerHintWindow : UIWindowBase
{
    /// <summary>The anchor in the world, set by the opener.</summary>
    public SceneObject? TipsObj;

    /// <summary>The pointer.</summary>
    public RectTransform? TipsRect;

    public override void OnOpen()
    {
        if (TipsObj) Place();
        GlobalEvent.RemoveEvent(UIEventType.CloseGameUI, CloseGameUI);
        GlobalEvent.AddEvent(UIEventType.CloseGameUI, CloseGameUI);
    }

    protected override void Update()
    {
        if (!TipsObj || !TipsRect) return;
        Place();
        TipsRect!.sceneObject.SetActive(true);
    }

    public void CloseGameUI(params object[] args)
    {
        if (UIManager.GetIsExits(this)) CloseAndDestroy();
    }

    public override IEnumerator ExitAnim(UIAnimCallBack l_animComplete, UICallBack? l_callBack, object[] objs)
    {
        GlobalEvent.RemoveEvent(UIEventType.CloseGameUI, CloseGameUI);
        UIManager.DestroyUI(this);
        return base.ExitAnim(l_animComplete, l_callBack, objs);
    }

    private void Place()
    {
        if (!TipsRect || TipsRect!.parent is not RectTransform parent || Camera.main is not { } camera) return;
        var screen = RectTransformUtility.WorldToScreenPoint(camera, TipsObj!.transform.position);
        RectTransformUtility.ScreenPointToLocalPointInRectangle(parent, screen, GameManager.Instance.UICamera, out var local);
        TipsRect.anchoredPosition = new Vector2(local.x, local.y);
    }
}
