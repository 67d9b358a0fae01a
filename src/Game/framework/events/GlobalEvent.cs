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
    private static readonly Dictionary<Type, EventHandle?> mTypeEventDic = new();
    private static readonly Dictionary<Type, List<EventHandle>> mTypeUseOnceEventDic = new();

    public static void AddEvent(Enum type, EventHandle handle, bool isUseOnce = false)
        => Add(mEventDic, mUseOnceEventDic, type, handle, isUseOnce, type.ToString());

    public static void RemoveEvent(Enum type, EventHandle handle) => Remove(mEventDic, mUseOnceEventDic, type, handle);

    public static void RemoveEvent(Enum type)
    {
        mUseOnceEventDic.Remove(type);
        mEventDic.Remove(type);
    }

    /// <summary>
    /// Calls the permanent handlers of the key as one call, so the first one that throws ends the rest for this
    /// dispatch; then each once handler on its own, after which they are gone.
    /// </summary>
    public static void DispatchEvent(Enum type, params object[] args) => Dispatch(mEventDic, mUseOnceEventDic, type, args);

    /// <summary>Registers a handler for the event class <typeparamref name="T"/>; the rules are those of enumeration keys.</summary>
    public static void AddTypeEvent<T>(EventHandle handle, bool isUseOnce = false)
        => Add(mTypeEventDic, mTypeUseOnceEventDic, typeof(T), handle, isUseOnce, typeof(T).Name);

    public static void RemoveTypeEvent<T>(EventHandle handle) => Remove(mTypeEventDic, mTypeUseOnceEventDic, typeof(T), handle);

    public static void RemoveTypeEvent<T>()
    {
        mTypeUseOnceEventDic.Remove(typeof(T));
        mTypeEventDic.Remove(typeof(T));
    }

    public static void DispatchTypeEvent<T>(params object[] args) => Dispatch(mTypeEventDic, mTypeUseOnceEventDic, typeof(T), args);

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

    /// <summary>Drops the enumeration-keyed handlers and the permanent string-keyed ones; string-keyed once handlers stay until their next dispatch.</summary>
    public static void RemoveAllEvent()
    {
        mEventDic.Clear();
        mUseOnceEventDic.Clear();
        m_stringEventDic.Clear();
    }

    private static void Add<TKey>(Dictionary<TKey, EventHandle?> permanentTable, Dictionary<TKey, List<EventHandle>> onceTable, TKey key,
        EventHandle handle, bool isUseOnce, string keyText) where TKey : notnull
    {
        if (isUseOnce)
        {
            AddToList(onceTable, key, handle, keyText);
            return;
        }
        // Permanent handlers of these keys are not checked for duplicates: one added twice runs twice.
        permanentTable[key] = permanentTable.TryGetValue(key, out var existing) ? existing + handle : handle;
    }

    private static void Remove<TKey>(Dictionary<TKey, EventHandle?> permanentTable, Dictionary<TKey, List<EventHandle>> onceTable, TKey key,
        EventHandle handle) where TKey : notnull
    {
        if (onceTable.TryGetValue(key, out var once) && once.Remove(handle) && once.Count == 0)
            onceTable.Remove(key);
        // The key keeps its entry even when no handler is left.
        if (permanentTable.TryGetValue(key, out var permanent))
            permanentTable[key] = permanent - handle;
    }

    private static void Dispatch<TKey>(Dictionary<TKey, EventHandle?> permanentTable, Dictionary<TKey, List<EventHandle>> onceTable, TKey key,
        object[]? args) where TKey : notnull
    {
        args ??= Array.Empty<object>();
        if (permanentTable.TryGetValue(key, out var permanent) && permanent != null)
            Guarded(permanent, args);

        // Taken out before the walk, so a once handler that registers another for the same key keeps it for the next dispatch.
        if (onceTable.Remove(key, out var once))
            CallEach(once, args);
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
