namespace Game;

/// <summary>
/// A hand-off between one producer thread and one consumer: the producer pushes under the lock; the consumer swaps
/// the two sides under it and then reads its side alone, so the producer never waits for the consumer's work.
/// </summary>
public sealed class DoubleQueue<T>
{
    private readonly object m_lock = new();
    private Queue<T> m_produce;
    private Queue<T> m_consume;

    public DoubleQueue(int capacity)
    {
        m_produce = new Queue<T>(capacity);
        m_consume = new Queue<T>(capacity);
    }

    public void Push(T item)
    {
        lock (m_lock) m_produce.Enqueue(item);
    }

    /// <summary>Makes everything pushed so far the consumer's.</summary>
    public void Switch()
    {
        lock (m_lock) (m_produce, m_consume) = (m_consume, m_produce);
    }

    public bool Empty() => m_consume.Count == 0;

    public T Pop() => m_consume.Dequeue();

    public void Clear()
    {
        lock (m_lock)
        {
            m_produce.Clear();
            m_consume.Clear();
        }
    }
}
