using Engine;

namespace Game;

/// <summary>
/// The process-wide event bus. Keys are enumeration values (the value together with its type, so equal numbers of
/// two enumerations never meet) or strings. Handlers are permanent or called on the next dispatch only.
/// Main thread only; dispatch is synchronous and never lets a handler's exception reach the caller.
/// </summary>
public static class GlobalEvent
{
    private static readonly Dictionary<Enum, EventHandle?> mEventDic = new();
    private static readonly Dictionary<Enum, List<EventHandle>> mUseOnceEventDic = new();
    private static readonly Dictionary<string, List<EventHandle>> m_stringEventDic = new();
    private static readonly Dictionary<string, List<EventHandle>> m_stringOnceEventDic = new();

    public static void AddEvent(Enum type, EventHandle handle, bool isUseOnce = false)
    {
        if (isUseOnce)
        {
            AddToList(mUseOnceEventDic, type, handle, type.ToString());
            return;
        }
        // Permanent enumeration handlers are not checked for duplicates: one added twice runs twice.
        mEventDic[type] = mEventDic.TryGetValue(type, out var existing) ? existing + handle : handle;
    }

    public static void RemoveEvent(Enum type, EventHandle handle)
    {
        if (mUseOnceEventDic.TryGetValue(type, out var once) && once.Remove(handle) && once.Count == 0)
            mUseOnceEventDic.Remove(type);
        // The key keeps its entry even when no handler is left.
        if (mEventDic.TryGetValue(type, out var permanent))
            mEventDic[type] = permanent - handle;
    }

    public static void RemoveEvent(Enum type)
    {
        mUseOnceEventDic.Remove(type);
        mEventDic.Remove(type);
    }

    /// <summary>
    /// Calls the permanent handlers of the key as one call, so the first one that throws ends the rest for this
    /// dispatch; then each once handler on its own, after which they are gone.
    /// </summary>
    public static void DispatchEvent(Enum type, params object[] args)
    {
        args ??= Array.Empty<object>();
        if (mEventDic.TryGetValue(type, out var permanent) && permanent != null)
            Guarded(permanent, args);

        // Taken out before the walk, so a once handler that registers another for the same key keeps it for the next dispatch.
        if (mUseOnceEventDic.Remove(type, out var once))
            CallEach(once, args);
    }

    public static void AddEvent(string eventKey, EventHandle handle, bool isUseOnce = false)
        => AddToList(isUseOnce ? m_stringOnceEventDic : m_stringEventDic, eventKey, handle, eventKey);

    public static void RemoveEvent(string eventKey, EventHandle handle)
    {
        // Emptied lists stay in their tables.
        if (m_stringEventDic.TryGetValue(eventKey, out var permanent)) permanent.Remove(handle);
        if (m_stringOnceEventDic.TryGetValue(eventKey, out var once)) once.Remove(handle);
    }

    public static void RemoveEvent(string eventKey)
    {
        m_stringEventDic.Remove(eventKey);
        m_stringOnceEventDic.Remove(eventKey);
    }

    /// <summary>Calls every handler of the key on its own; the handlers registered when the dispatch began are the ones called.</summary>
    public static void DispatchEvent(string eventKey, params object[] args)
    {
        args ??= Array.Empty<object>();
        if (m_stringEventDic.TryGetValue(eventKey, out var permanent) && permanent.Count > 0)
            CallEach(permanent.ToArray(), args);
        if (m_stringOnceEventDic.Remove(eventKey, out var once))
            CallEach(once, args);
    }

    public static void RemoveAllEvent()
    {
        mEventDic.Clear();
        mUseOnceEventDic.Clear();
        m_stringEventDic.Clear();
        m_stringOnceEventDic.Clear();
    }

    private static void AddToList<TKey>(Dictionary<TKey, List<EventHandle>> table, TKey key, EventHandle handle, string keyText)
        where TKey : notnull
    {
        if (!table.TryGetValue(key, out var list))
        {
            table.Add(key, new List<EventHandle> { handle });
            return;
        }
        if (list.Contains(handle))
        {
            Debug.LogWarning("already existing EventType: " + keyText + " handle: " + handle);
            return;
        }
        list.Add(handle);
    }

    private static void CallEach(IReadOnlyList<EventHandle> handles, object[] args)
    {
        for (var i = 0; i < handles.Count; i++)
        {
            foreach (var callback in handles[i].GetInvocationList())
                Guarded((EventHandle)callback, args);
        }
    }

    private static void Guarded(EventHandle handle, object[] args)
    {
        try
        {
            handle(args);
        }
        catch (Exception e)
        {
            Debug.LogError(e.ToString());
        }
    }
}
