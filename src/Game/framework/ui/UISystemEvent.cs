using Engine;

namespace Game;

/// <summary>The bus of window life-cycle events: listeners for every window, and for the windows of one name.</summary>
public static class UISystemEvent
{
    private static readonly Dictionary<UIEvent, UICallBack?> s_allUIEvents = new();
    private static readonly Dictionary<string, Dictionary<UIEvent, UICallBack?>> s_singleUIEvents = new();

    public static void RegisterAllUIEvent(UIEvent UIEvent, UICallBack l_CallBack)
        => s_allUIEvents[UIEvent] = s_allUIEvents.TryGetValue(UIEvent, out var existing) ? existing + l_CallBack : l_CallBack;

    public static void RemoveAllUIEvent(UIEvent UIEvent, UICallBack l_CallBack)
    {
        if (!s_allUIEvents.TryGetValue(UIEvent, out var existing))
        {
            Debug.LogError("RemoveAllUIEvent don't exits: " + UIEvent);
            return;
        }
        s_allUIEvents[UIEvent] = existing - l_CallBack;
    }

    /// <summary>Listens to the event on every window named <paramref name="l_UIName"/>, for the rest of the run.</summary>
    public static void RegisterEvent(string l_UIName, UIEvent l_UIEvent, UICallBack l_CallBack)
    {
        if (!s_singleUIEvents.TryGetValue(l_UIName, out var events)) s_singleUIEvents[l_UIName] = events = new();
        events[l_UIEvent] = events.TryGetValue(l_UIEvent, out var existing) ? existing + l_CallBack : l_CallBack;
    }

    /// <summary>Calls the listeners of the event; a listener's exception is logged and the others still run.</summary>
    public static void Dispatch(UIWindowBase? l_UI, UIEvent l_UIEvent, params object[] l_objs)
    {
        if (!l_UI)
        {
            Debug.LogError("Dispatch l_UI is null!");
            return;
        }
        Notify(l_UI!, l_UIEvent, l_objs);
    }

    /// <summary>
    /// Tells the listeners of a closing step of a window destroyed on its way out (by its own exit animation or its close
    /// callback): the window is only removed at the end of the frame, so its closing still reaches them.
    /// </summary>
    internal static void DispatchDestroyed(UIWindowBase destroyed, UIEvent l_UIEvent) => Notify(destroyed, l_UIEvent, Array.Empty<object>());

    private static void Notify(UIWindowBase ui, UIEvent e, object[] objs)
    {
        if (s_allUIEvents.TryGetValue(e, out var all)) Call(all, ui, objs);
        if (s_singleUIEvents.TryGetValue(ui.name, out var events) && events.TryGetValue(e, out var single))
            Call(single, ui, objs);
    }

    /// <summary>Forgets every listener; for tests.</summary>
    internal static void Reset()
    {
        s_allUIEvents.Clear();
        s_singleUIEvents.Clear();
    }

    private static void Call(UICallBack? listeners, UIWindowBase ui, object[] objs)
    {
        if (listeners is null) return;
        foreach (var listener in listeners.GetInvocationList().Cast<UICallBack>())
        {
            try
            {
                listener(ui, objs);
            }
            catch (Exception e)
            {
                Debug.LogError("UISystemEvent Dispatch error:" + e);
            }
        }
    }
}
