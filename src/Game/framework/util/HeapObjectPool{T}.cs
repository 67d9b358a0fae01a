using Engine;

namespace Game;

/// <summary>
/// A last-in first-out stack of reusable objects of one class, so that often bound and unbound records
/// stop allocating once the pool is warm. An object given back while it is already in the pool is refused
/// (logged): otherwise it would later be handed to two users at once. Main thread only.
/// </summary>
public static class HeapObjectPool<T> where T : class, new()
{
    private static readonly Stack<T> s_pool = new();
    private static readonly HashSet<T> s_free = new(ReferenceEqualityComparer.Instance);

    public static T GetObject()
    {
        T obj;
        if (s_pool.Count == 0)
        {
            obj = new T();
            (obj as IHeapObjectInterface)?.OnInit();
        }
        else
        {
            obj = s_pool.Pop();
            s_free.Remove(obj);
        }
        (obj as IHeapObjectInterface)?.OnPop();
        return obj;
    }

    public static void PutObject(T obj)
    {
        if (!s_free.Add(obj))
        {
            Debug.LogError("HeapObjectPool<" + typeof(T).Name + "> refused an object given back twice");
            return;
        }
        (obj as IHeapObjectInterface)?.OnPush();
        s_pool.Push(obj);
    }
}

