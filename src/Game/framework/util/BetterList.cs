namespace Game;

/// <summary>
/// A growable array whose <see cref="buffer"/> and <see cref="size"/> are open to the owner, so hot loops walk it
/// without an enumerator. Removing an entry shifts the later ones down, keeping the order.
/// </summary>
public sealed class BetterList<T>
{
    public T[] buffer = Array.Empty<T>();
    public int size;

    public T this[int i]
    {
        get => buffer[i];
        set => buffer[i] = value;
    }

    public void Add(T item)
    {
        if (size == buffer.Length) Array.Resize(ref buffer, Math.Max(8, buffer.Length * 2));
        buffer[size++] = item;
    }

    /// <summary>Removes the first entry equal to <paramref name="item"/>; false when there is none.</summary>
    public bool Remove(T item)
    {
        var comparer = EqualityComparer<T>.Default;
        for (var i = 0; i < size; i++)
        {
            if (!comparer.Equals(buffer[i], item)) continue;
            RemoveAt(i);
            return true;
        }
        return false;
    }

    public void RemoveAt(int index)
    {
        if (index < 0 || index >= size) throw new ArgumentOutOfRangeException(nameof(index));
        size--;
        Array.Copy(buffer, index + 1, buffer, index, size - index);
        buffer[size] = default!;
    }

    public bool Contains(T item) => Array.IndexOf(buffer, item, 0, size) >= 0;

    public void Clear()
    {
        Array.Clear(buffer, 0, size);
        size = 0;
    }
}
