namespace Game;

/// <summary>Base of the counted pools; keeps every pool made so they can all be disposed together.</summary>
public abstract class ClassObjPoolBase
{
    protected static readonly List<ClassObjPoolBase> instanceList = new();

    public abstract void Release(PooledClassObject obj);

    public abstract void OnDispose();

    public static void Dispose()
    {
        foreach (var pool in instanceList) pool.OnDispose();
        instanceList.Clear();
    }
}
