using Engine;

namespace Game;

/// <summary>
/// A scene-component singleton: the stored instance, else one found in the scene, else a new object named after
/// the class (under "Boot" when that object exists). Every such component survives scene loads and gets Init.
/// </summary>
public abstract class MonoSingleton<T> : Behaviour where T : MonoSingleton<T>
{
    protected static T? m_instance;

    public static T instance
    {
        get
        {
            if (m_instance) return m_instance!;
            var found = Scene.FindObjectOfType<T>();
            if (found)
            {
                m_instance = found;
                return found!;
            }
            var go = new SceneObject(typeof(T).Name);
            var boot = SceneObject.Find("Boot");
            if (boot) go.transform.SetParent(boot!.transform);
            // Adding the component wakes it, which stores it as the instance.
            return go.AddComponent(typeof(T)) as T ?? throw new InvalidOperationException(typeof(T).Name + " could not be created");
        }
    }

    public static void Startup() { }

    protected override void Awake()
    {
        if (!m_instance) m_instance = (T)this;
        DontDestroyOnLoad(sceneObject);
        Init();
    }

    public virtual void Init() { }

    public virtual void Dispose() { }

    public void DestroySelf()
    {
        Dispose();
        m_instance = null;
        Destroy(sceneObject);
    }
}
