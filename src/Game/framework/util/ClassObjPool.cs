using Engine;

namespace Game;

/// <summary>
/// A first-in first-out pool of one class that numbers its hand-outs. Giving an object back twice is refused
/// (logged): otherwise it would later be handed to two users at once.
/// </summary>
public sealed class ClassObjPool<T> : ClassObjPoolBase where T : PooledClassObject, new()
{
    private static ClassObjPool<T>? instance;

    private readonly Queue<T> pool = new(32);
    private uint reqSeq;

    private static ClassObjPool<T> Instance
    {
        get
        {
            if (instance == null)
            {
                instance = new ClassObjPool<T>();
                instanceList.Add(instance);
            }
            return instance;
        }
    }

    public static T Get()
    {
        var self = Instance;
        var obj = self.pool.Count > 0 ? self.pool.Dequeue() : new T();
        self.reqSeq++;
        obj.usingSeq = self.reqSeq;
        obj.holder = self;
        obj.OnInit();
        return obj;
    }

    public override void Release(PooledClassObject obj)
    {
        if (obj.usingSeq == 0)
        {
            Debug.LogError("ClassObjPool<" + typeof(T).Name + "> refused an object given back twice");
            return;
        }
        obj.usingSeq = 0;
        pool.Enqueue((T)obj);
    }

    public override void OnDispose()
    {
        while (pool.Count > 0) pool.Dequeue().Dispose();
        if (instance == this) instance = null;
    }
}
