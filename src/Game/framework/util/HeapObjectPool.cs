namespace Game;

/// <summary>
/// A last-in first-out stack of reusable objects of one class, so that often bound and unbound records
/// stop allocating once the pool is warm. Main thread only.
/// </summary>
public static class HeapObjectPool<T> where T : new()
{
    private static readonly Stack<T> s_pool = new();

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
        }
        (obj as IHeapObjectInterface)?.OnPop();
        return obj;
    }

    public static void PutObject(T obj)
    {
        (obj as IHeapObjectInterface)?.OnPush();
        s_pool.Push(obj);
    }
}
