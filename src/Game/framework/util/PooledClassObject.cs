namespace Game;

/// <summary>An object handed out by a <see cref="ClassObjPool{T}"/>; <see cref="usingSeq"/> is its hand-out number while in use, 0 when returned.</summary>
public abstract class PooledClassObject
{
    public bool bChkReset = true;
    public ClassObjPoolBase? holder;
    public uint usingSeq;

    public abstract void OnRelease();

    public abstract void OnInit();

    public virtual void Dispose() { }

    public virtual void Release()
    {
        OnRelease();
        holder?.Release(this);
    }
}
