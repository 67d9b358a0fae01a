using System.Collections;
using Engine;

namespace Game;

/// <summary>
/// The autosave of a new day: the clock holds, the whole slot is written at once and a 2 s bar runs before the
/// clock goes on. A save that was not written says so when the bar ends, and the clock waits for its "Ok".
/// </summary>
public class SaveWindow : UIWindowBase
{
    public const float SaveTime = 2f;

    private bool m_saved;

    public override void OnOpen()
    {
        var game = GameManager.Instance;
        game.Begin = false;
        SetText("Percent", "正在保存...");
        GC.Collect();
        AnimSystem.CustomMethodToFloat(SetAmount, 0f, 1f, SaveTime, callBack: _ => Saved());
        m_saved = game.SaveData();
    }

    public void SetAmount(float value) => GetImage("ProgressBar").fillAmount = value;

    public override IEnumerator ExitAnim(UIAnimCallBack l_animComplete, UICallBack? l_callBack, object[] objs)
    {
        if (m_saved) GameManager.Instance.Begin = true;
        l_animComplete(this, l_callBack, objs);
        yield return WaitEndOfFrame.Instance;
    }

    private void Saved()
    {
        CloseAndDestroy();
        if (!m_saved) SaveFailureNotice.Show(() => GameManager.Instance.Begin = true);
    }
}
