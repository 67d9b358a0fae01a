using Engine;

namespace Game;

/// <summary>The open and hidden lists of windows, window ids, and lookups by name and event key.</summary>
public partial class UIManager
{
    /// <summary>The last opened window of the name, or none.</summary>
    public static UIWindowBase? GetUI(string UIname)
        => s_UIs.TryGetValue(UIname, out var list) && list.Count > 0 ? list[^1] : null;

    /// <summary>The last hidden window of the name that still exists, or none.</summary>
    public static UIWindowBase? GetHideUI(string UIname)
    {
        if (!s_hideUIs.TryGetValue(UIname, out var list)) return null;
        list.RemoveAll(ui => !ui);
        return list.Count > 0 ? list[^1] : null;
    }

    public static bool GetIsExits(UIWindowBase UI) => s_UIs.TryGetValue(UI.name, out var list) && list.Contains(UI);

    public static bool GetIsExitsHide(UIWindowBase UI) => s_hideUIs.TryGetValue(UI.name, out var list) && list.Contains(UI);

    /// <summary>
    /// The id for a new window of the name: the number of open windows of the name, raised past every id a live
    /// window of the name holds (open, hidden or closing).
    /// </summary>
    public static int GetUIID(string UIname)
    {
        if (!s_UIs.TryGetValue(UIname, out var open) && !s_liveUIs.ContainsKey(UIname)) return 0;
        var live = LiveList(UIname);
        live.RemoveAll(ui => !ui);
        var id = open?.Count ?? 0;
        while (live.Any(ui => ui.UIID == id)) id++;
        return id;
    }

    public static int GetNormalUICount() => UIStackManager.m_normalStack.Count;

    public static UIWindowBase GetUIWindowByEventKey(string eventKey)
    {
        var match = uiKey.Match(eventKey);
        var name = match.Success ? match.Groups[1].Value : eventKey;
        // The key pattern loses the last digit of a name, so the window is found by its whole key.
        return OpenWindows().FirstOrDefault(ui => ui.UIEventKey == eventKey)
            ?? throw new KeyNotFoundException("UIManager: GetUIWindowByEventKey error dont find UI name: ->" + eventKey + "<-  " + name);
    }

    /// <summary>A window, or a list cell inside one, by its event key (window key, then "_"-joined cell parts, up to the first ".").</summary>
    public static UIBase GetUIBaseByEventKey(string eventKey)
    {
        var parts = eventKey.Split('.')[0].Split('_');
        var key = parts[0];
        UIBase result = GetUIWindowByEventKey(key);
        for (var i = 1; i < parts.Length; i++)
        {
            key += "_" + parts[i];
            result = result.GetItemByKey(key);
            Debug.Log("uiEventKey " + key);
        }
        return result;
    }

    public static void AddUI(UIWindowBase UI)
    {
        ListOf(s_UIs, UI.name).Add(UI);
        UI.Show();
    }

    public static void AddHideUI(UIWindowBase UI)
    {
        ListOf(s_hideUIs, UI.name).Add(UI);
        UI.Hide();
    }

    public static void RemoveUI(UIWindowBase? UI)
    {
        if (UI is null) throw new ArgumentNullException(nameof(UI), "UIManager: RemoveUI error l_UI is null: !");
        if (!s_UIs.TryGetValue(UI.name, out var list))
            throw new KeyNotFoundException("UIManager: RemoveUI error dont find UI name: ->" + UI.name + "<-  " + UI);
        if (!list.Remove(UI))
            throw new KeyNotFoundException("UIManager: RemoveUI error dont find UI: ->" + UI.name + "<-  " + UI);
    }

    public static void RemoveHideUI(UIWindowBase? UI)
    {
        if (UI is null) throw new ArgumentNullException(nameof(UI), "UIManager: RemoveUI error l_UI is null: !");
        if (!s_hideUIs.TryGetValue(UI.name, out var list) || !list.Remove(UI))
            throw new KeyNotFoundException("UIManager: RemoveUI error dont find: " + UI.name + "  " + UI);
    }

    private static List<UIWindowBase> LiveList(string UIname) => ListOf(s_liveUIs, UIname);

    private static void Forget(UIWindowBase UI)
    {
        if (s_liveUIs.TryGetValue(UI.name, out var live)) live.Remove(UI);
    }

    private static List<UIWindowBase> ListOf(Dictionary<string, List<UIWindowBase>> lists, string name)
    {
        if (!lists.TryGetValue(name, out var list)) lists[name] = list = new List<UIWindowBase>();
        return list;
    }
}
