using System.Collections;
using Engine;

namespace Game;

/// <summary>A one-shot hint line of a tutorial row, closed after the row's waiting time.</summary>
public class HintWindow : UIWindowBase
{
    private const string HintText = "HintText";

    /// <summary>Set by the opener once the row is in place.</summary>
    public bool IsOK;

    public ListGuildGenerate? ListGuide;

    public override void OnOpen()
    {
        StopAllRoutines();
        if (!IsOK || ListGuide is null) return;
        GetText(HintText).text = ListGuide.m_TipContent ?? "";
        StartRoutine(CloseLater(ListGuide.m_WaitingTime));
    }

    public override void OnClose()
    {
        IsOK = false;
        ListGuide = null;
    }

    private IEnumerator CloseLater(float seconds)
    {
        yield return new WaitSeconds(seconds);
        if (UIManager.GetIsExits(this)) UIManager.CloseUIWindow(this);
    }
}
