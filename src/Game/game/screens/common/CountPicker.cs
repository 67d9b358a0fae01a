using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// The count picker of the item screens: the count text "Num" and the buttons "Sub" and "Add" of a window, whose
/// sprites show whether a press can still change the count. A press at an end only clicks.
/// </summary>
public sealed class CountPicker
{
    private const float TweenTime = 0.25f;

    private readonly UIBase m_window;
    private readonly string m_panel;
    private readonly Func<SpriteAtlas?> m_atlas;

    public CountPicker(UIBase window, string panel, Func<SpriteAtlas?> atlas)
    {
        m_window = window;
        m_panel = panel;
        m_atlas = atlas;
    }

    /// <summary>The count chosen.</summary>
    public int CurrNum { get; private set; }

    /// <summary>The most the count may reach.</summary>
    public int NumMax { get; private set; }

    /// <summary>The count the picker shows, which is what a confirm acts on.</summary>
    public int Shown => int.TryParse(m_window.GetText("Num").text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;

    /// <summary>Starts again from 0 with the upper bound <paramref name="numMax"/> and pops the panel in.</summary>
    public void Open(int numMax)
    {
        CurrNum = 0;
        NumMax = numMax;
        ShowNum();
        SetSprite("Sub", "Sub_OFF");
        SetSprite("Add", "Add_ON");
        var panel = m_window.GetGameObject(m_panel);
        panel.SetActive(true);
        AnimSystem.Scale(panel, null, Vector3.one, TweenTime);
    }

    /// <summary>Shrinks the panel away and hides it at the end.</summary>
    public void Close()
    {
        var panel = m_window.GetGameObject(m_panel);
        if (!panel.activeSelf) return;
        AnimSystem.Scale(panel, null, Vector3.zero, TweenTime, callBack: _ => panel.SetActive(false));
    }

    /// <summary>Hides the panel at once, as a window that opens again starts.</summary>
    public void Reset()
    {
        CurrNum = 0;
        NumMax = 0;
        var panel = m_window.GetGameObject(m_panel);
        panel.transform.localScale = Vector3.zero;
        panel.SetActive(false);
    }

    public void Sub()
    {
        GameManager.Instance.ClickButtonSFX();
        if (CurrNum == 0) return;
        CurrNum--;
        ShowNum();
        if (CurrNum == 0) SetSprite("Sub", "Sub_OFF");
        if (NumMax == CurrNum + 1) SetSprite("Add", "Add_ON");
    }

    public void Add()
    {
        GameManager.Instance.ClickButtonSFX();
        if (CurrNum >= NumMax) return;
        CurrNum++;
        ShowNum();
        if (CurrNum == NumMax) SetSprite("Add", "Add_OFF");
        if (CurrNum == 1) SetSprite("Sub", "Sub_ON");
    }

    private void ShowNum() => m_window.SetText("Num", CurrNum.ToString(CultureInfo.InvariantCulture));

    private void SetSprite(string button, string sprite)
    {
        var atlas = m_atlas();
        if (atlas is not null) m_window.GetImage(button).sprite = atlas.GetSprite(sprite);
    }
}
