namespace Game;

/// <summary>The result callback of opening and closing a window, and the listener of window life-cycle events.</summary>
public delegate void UICallBack(UIWindowBase UI, params object[] objs);
