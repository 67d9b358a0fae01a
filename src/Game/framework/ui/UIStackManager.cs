using Engine;

namespace Game;

/// <summary>One stack of open windows per layer; <see cref="UIType.GameUI"/> windows are not stacked.</summary>
public class UIStackManager : Behaviour
{
    public List<UIWindowBase> m_normalStack = new();
    public List<UIWindowBase> m_fixedStack = new();
    public List<UIWindowBase> m_popupStack = new();
    public List<UIWindowBase> m_topBarStack = new();

    public void OnUIOpen(UIWindowBase ui) => StackOf(ui.m_UIType)?.Add(ui);

    public void OnUIClose(UIWindowBase ui) => StackOf(ui.m_UIType)?.Remove(ui);

    /// <summary>The topmost window of the layer; windows destroyed without being closed are dropped from the stack first.</summary>
    public UIWindowBase? GetLastUI(UIType uiType)
    {
        var stack = StackOf(uiType) ?? throw new InvalidOperationException("CloseLastUIWindow does not support GameUI");
        stack.RemoveAll(ui => !ui);
        return stack.Count > 0 ? stack[^1] : null;
    }

    public void CloseLastUIWindow(UIType uiType)
    {
        var last = GetLastUI(uiType);
        if (last) UIManager.CloseUIWindow(last!, true);
    }

    private List<UIWindowBase>? StackOf(UIType uiType) => uiType switch
    {
        UIType.Normal => m_normalStack,
        UIType.Fixed => m_fixedStack,
        UIType.PopUp => m_popupStack,
        UIType.TopBar => m_topBarStack,
        _ => null,
    };
}
