using Engine;

namespace Game;

/// <summary>The shared look of the developer windows, a text view for texts of any length, and stacked tip windows.</summary>
public static class GUIUtil
{
    public const int maxContent = 15000;
    public const int tipWindowStartID = 1000;

    private static bool s_isInit;
    private static int s_fontSize = 20;
    private static readonly List<string> tiplist = new();
    private static Vector2 TipsScrollPos;

    public static int FontSize
    {
        get => s_fontSize;
        set => s_fontSize = value;
    }

    private static float tipWidth => Screen.width / 2;
    private static float tipHeight => Screen.height / 2;

    internal static IReadOnlyList<string> Tips => tiplist;

    /// <summary>Back to the state before start-up, for a fresh start in the same process.</summary>
    internal static void Reset()
    {
        s_isInit = false;
        s_fontSize = 20;
        if (tiplist.Count > 0) ApplicationManager.s_OnApplicationOnGUI -= TipsGUI;
        tiplist.Clear();
        TipsScrollPos = Vector2.zero;
    }

    /// <summary>Applied once per run: sizes follow the screen density so the windows stay usable on dense screens.</summary>
    public static void SetGUIStyle()
    {
        if (s_isInit) return;
        s_isInit = true;
        s_fontSize = (int)(Screen.dpi * 0.13f);
        var skin = Gui.skin;
        skin.label.fontSize = s_fontSize;
        skin.button.fontSize = s_fontSize;
        skin.toggle.fontSize = s_fontSize;
        skin.textField.fontSize = s_fontSize;
        skin.textArea.fontSize = s_fontSize;
        skin.scrollbarWidth = s_fontSize;
        skin.textField.wordWrap = true;
    }

    /// <summary>A scroll view fills its window but leaves room for that many rows of buttons under it.</summary>
    public static GuiLayoutOption ListArea(int rowsBelow) => GuiLayout.SharedHeight(1, rowsBelow * (s_fontSize * 2f + 12f));

    /// <summary>The pieces a text area shows: a text area holds at most <see cref="maxContent"/> characters.</summary>
    internal static List<string> SplitContent(string content)
    {
        var parts = new List<string>();
        while (content.Length > maxContent)
        {
            parts.Add(content[..maxContent]);
            content = content[maxContent..];
        }
        parts.Add(content);
        return parts;
    }

    public static void SafeTextArea(string content)
    {
        foreach (var part in SplitContent(content)) GuiLayout.TextArea(part);
    }

    /// <summary>Called on the main thread.</summary>
    public static void ShowTips(string content)
    {
        if (tiplist.Count == 0) ApplicationManager.s_OnApplicationOnGUI += TipsGUI;
        tiplist.Add(content);
    }

    public static void TipsGUI()
    {
        for (var i = 0; i < tiplist.Count; i++)
        {
            var pos = GetTipPos(i);
            Gui.Window(tipWindowStartID + i, new Rect(pos.x, pos.y, tipWidth, tipHeight), TipsWindow, "TipsWindow");
        }
        if (tiplist.Count > 0) Gui.BringWindowToFront(tipWindowStartID + tiplist.Count - 1);
    }

    /// <summary>Each tip stands 50 pixels right of and below the one before; one that would leave the screen jumps back half a screen.</summary>
    public static Vector2 GetTipPos(int i)
    {
        var w = Screen.width;
        var h = Screen.height;
        var x = w / 2 - tipWidth / 2 + 50 * i;
        var y = h / 2 - tipHeight / 2 + 50 * i;
        while (x + tipWidth > w) x -= w / 2;
        while (y + tipHeight > h) y -= h / 2;
        return new Vector2(x, y);
    }

    public static void TipsWindow(int windowID)
    {
        var index = windowID - tipWindowStartID;
        if (index < 0 || index >= tiplist.Count) return;
        TipsScrollPos = GuiLayout.BeginScrollView(TipsScrollPos, ListArea(1));
        GuiLayout.Label(tiplist[index]);
        GuiLayout.EndScrollView();
        if (GuiLayout.Button("OK")) CloseTip(index);
    }

    internal static void CloseTip(int index)
    {
        tiplist.RemoveAt(index);
        if (tiplist.Count == 0) ApplicationManager.s_OnApplicationOnGUI -= TipsGUI;
    }
}
