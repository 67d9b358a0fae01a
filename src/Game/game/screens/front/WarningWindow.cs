using System.Collections;
using Engine;

namespace Game;

/// <summary>
/// The shared one-line notice. It stays until "Ok" or until the game's windows are all closed; every opening makes a
/// new one, so several may stand at once.
/// </summary>
public class WarningWindow : UIWindowBase
{
    /// <summary>The line the opener writes.</summary>
    public Text? Content;

    public override void OnOpen()
    {
        AddOnClickListener("Ok", OnOkClick);
        // The opener's callback may open it a second time; the notice still closes once.
        GlobalEvent.RemoveEvent(UIEventType.CloseGameUI, CloseGameUI);
        GlobalEvent.AddEvent(UIEventType.CloseGameUI, CloseGameUI);
    }

    public void OnOkClick(InputUIOnClickEvent e)
        => UIManager.CloseUIWindow(this, true, (closed, _) =>
        {
            UIManager.DestroyUI(closed);
            GameManager.Instance.CloseWindowSFX();
        });

    /// <summary>The game is leaving for the title: the notice goes quietly.</summary>
    public void CloseGameUI(params object[] args)
    {
        if (UIManager.GetIsExits(this)) CloseAndDestroy();
    }

    public override IEnumerator ExitAnim(UIAnimCallBack l_animComplete, UICallBack? l_callBack, object[] objs)
    {
        GlobalEvent.RemoveEvent(UIEventType.CloseGameUI, CloseGameUI);
        return base.ExitAnim(l_animComplete, l_callBack, objs);
    }
}
