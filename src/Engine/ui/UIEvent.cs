namespace Engine;

/// <summary>
/// A widget event with no value (a button's click): the template's bindings run first, then the listeners added in
/// code, in the order they were added. A listener added twice runs twice and is removed one at a time.
/// </summary>
public class UIEvent
{
    private readonly List<Action> m_listeners = new();

    public List<EventBinding> bindings { get; } = new();

    public int listenerCount => m_listeners.Count;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        m_listeners.Add(listener);
    }

    /// <summary>Removes the most recent registration of exactly this listener; none is fine.</summary>
    public void RemoveListener(Action listener)
    {
        var i = m_listeners.LastIndexOf(listener);
        if (i >= 0) m_listeners.RemoveAt(i);
    }

    /// <summary>Removes the listeners added in code; template bindings stay.</summary>
    public void RemoveAllListeners() => m_listeners.Clear();

    public void Invoke()
    {
        foreach (var b in bindings.ToArray()) b.Invoke(null, null);
        foreach (var l in m_listeners.ToArray())
        {
            try
            {
                l();
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
    }
}
