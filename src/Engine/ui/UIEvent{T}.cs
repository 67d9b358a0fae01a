namespace Engine;

/// <summary>A widget event with a value (a toggle's state, a slider's value, a field's text); see <see cref="UIEvent"/>.
/// A binding to a method that takes the value's type gets the value; one with a constant argument gets that.</summary>
public class UIEvent<T>
{
    private readonly List<Action<T>> m_listeners = new();

    public List<EventBinding> bindings { get; } = new();

    public int listenerCount => m_listeners.Count;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        m_listeners.Add(listener);
    }

    public void RemoveListener(Action<T> listener)
    {
        var i = m_listeners.LastIndexOf(listener);
        if (i >= 0) m_listeners.RemoveAt(i);
    }

    public void RemoveAllListeners() => m_listeners.Clear();

    public void Invoke(T value)
    {
        foreach (var b in bindings.ToArray()) b.Invoke(typeof(T), value);
        foreach (var l in m_listeners.ToArray())
        {
            try
            {
                l(value);
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
    }
}
