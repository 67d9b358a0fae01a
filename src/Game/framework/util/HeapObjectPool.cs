namespace Game;

/// <summary>Pooled text-keyed dictionaries of objects, given back empty.</summary>
public static class HeapObjectPool
{
    public static Dictionary<string, object> GetSODict() => HeapObjectPool<Dictionary<string, object>>.GetObject();

    public static void PutSODict(Dictionary<string, object> dict)
    {
        dict.Clear();
        HeapObjectPool<Dictionary<string, object>>.PutObject(dict);
    }
}
