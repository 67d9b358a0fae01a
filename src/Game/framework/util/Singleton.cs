namespace Game;

/// <summary>A plain-object singleton, made with its parameterless constructor on first use.</summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    protected static T? m_instance;

    public static T instance
    {
        get
        {
            if (m_instance == null)
            {
                m_instance = new T();
                m_instance.Init();
            }
            return m_instance;
        }
    }

    /// <summary>Forgets the instance; the object itself is not disposed.</summary>
    public static void Release() => m_instance = null;

    public static void Startup() { }

    public virtual void Init() { }

    public abstract void Dispose();
}
