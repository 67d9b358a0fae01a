namespace Game;

/// <summary>What a window's enter or exit animation calls when it ends, with the values it was started with.</summary>
public delegate void UIAnimCallBack(UIWindowBase UIbase, UICallBack? callBack, params object[] objs);
