namespace Game;

/// <summary>Life-cycle hooks of objects kept in a <see cref="HeapObjectPool{T}"/>.</summary>
public interface IHeapObjectInterface
{
    /// <summary>Called once, when the pool creates the object.</summary>
    void OnInit();

    /// <summary>Called each time the object is handed out.</summary>
    void OnPop();

    /// <summary>Called each time the object is given back.</summary>
    void OnPush();
}
