using Engine;

namespace Game;

/// <summary>
/// Makes scene objects from templates and keeps two families of name-keyed pools of parked objects under the
/// scene object "ObjectPool": plain scene objects (the caller says whether they are deactivated when parked) and
/// <see cref="PoolObject"/> components (their own flag says so, and they are told of each step). Each pool is
/// first in, first out. Parked objects that were destroyed meanwhile are dropped, never handed out.
/// </summary>
public static class GameObjectManager
{
    private const string c_poolParentName = "ObjectPool";
    private const string c_cloneSuffix = "(Clone)";

    public static readonly Vector3 s_OutOfRange = new(9000f, 9000f, 9000f);

    public static readonly Dictionary<string, List<SceneObject>> s_objectPool = new(StringComparer.Ordinal);
    public static readonly Dictionary<string, List<PoolObject>> s_objectPool_new = new(StringComparer.Ordinal);

    private static Transform? s_poolParent;

    /// <summary>The parent of parked objects, made on first use and kept across scene changes.</summary>
    public static Transform PoolParent
    {
        get
        {
            if (EngineObject.Alive(s_poolParent)) return s_poolParent!;
            var holder = new SceneObject(c_poolParentName);
            EngineObject.DontDestroyOnLoad(holder);
            s_poolParent = holder.transform;
            return s_poolParent;
        }
    }

    public static SceneObject CreateGameObject(string gameObjectName, Transform? parent = null)
    {
        var template = ResourceManager.Load<Template>(gameObjectName)
            ?? throw new KeyNotFoundException("CreateGameObject error dont find :" + gameObjectName);
        return CreateGameObject(template, parent);
    }

    /// <summary>A copy named as the template; under <paramref name="parent"/> it keeps its world position.</summary>
    public static SceneObject CreateGameObject(Template? template, Transform? parent = null)
    {
        if (template is null) throw new ArgumentNullException(nameof(template), "CreateGameObject error : l_prefab  is null");
        return Placed(template.Instantiate(), template.name, parent);
    }

    /// <summary>A copy of a live object (a list cell kept inside a window), named as the original.</summary>
    public static SceneObject CreateGameObject(SceneObject? template, Transform? parent = null)
    {
        if (!EngineObject.Alive(template)) throw new ArgumentNullException(nameof(template), "CreateGameObject error : l_prefab  is null");
        return Placed(EngineObject.Instantiate(template!), template!.name, parent);
    }

    public static SceneObject CreateGameObjectByPool(string name, Transform? parent = null, bool isSetActive = true)
        => Reused(TakeParked(s_objectPool, name) ?? CreateGameObject(name, parent), parent, isSetActive);

    public static SceneObject CreateGameObjectByPool(Template template, Transform? parent = null, bool isSetActive = true)
        => Reused(TakeParked(s_objectPool, template.name) ?? CreateGameObject(template, parent), parent, isSetActive);

    public static SceneObject CreateGameObjectByPool(SceneObject template, Transform? parent = null, bool isSetActive = true)
        => Reused(TakeParked(s_objectPool, template.name) ?? CreateGameObject(template, parent), parent, isSetActive);

    /// <summary>Loads the template in a later frame, then hands the callback an object from the pool; failures go to the error log.</summary>
    public static void CreateGameObjectByPoolAsync(string name, CallBack<SceneObject> callback, Transform? parent = null, bool isSetActive = true)
        => ResourceManager.LoadAsync(name, (state, _) =>
        {
            if (!state.isDone) return;
            try
            {
                callback(CreateGameObjectByPool(name, parent, isSetActive));
            }
            catch (Exception e)
            {
                Debug.LogError("CreateGameObjectByPoolAsync Exception: " + e);
            }
        });

    /// <summary>Parks the object under its name without "(Clone)". Throws when it is parked already.</summary>
    public static void DestroyGameObjectByPool(SceneObject obj, bool isSetActive = true)
    {
        Park(s_objectPool, obj, obj, "DestroyGameObjectByPool:-> Repeat Destroy GameObject !");
        if (isSetActive) obj.SetActive(false);
        else obj.transform.position = s_OutOfRange;
        Rest(obj);
    }

    /// <summary>Parks the object after <paramref name="time"/> seconds of scaled time, unless it was destroyed meanwhile.</summary>
    public static void DestroyGameObjectByPool(SceneObject obj, float time)
        => Later(time, () =>
        {
            if (EngineObject.Alive(obj)) DestroyGameObjectByPool(obj, true);
        });

    public static bool IsExist(string? objectName)
    {
        if (objectName is null)
        {
            Debug.LogError("GameObjectManager objectName is null!");
            return false;
        }
        return s_objectPool.TryGetValue(objectName, out var list) && list.Any(EngineObject.Alive);
    }

    public static bool IsExist(SceneObject obj)
        => s_objectPool.TryGetValue(PoolKey(obj.name), out var list) && list.Contains(obj);

    public static void PutPoolGameOject(string name) => DestroyGameObjectByPool(CreateGameObjectByPool(name, null, true), true);

    public static void CleanPool()
    {
        foreach (var list in s_objectPool.Values)
            foreach (var obj in list) EngineObject.Destroy(obj);
        s_objectPool.Clear();
    }

    public static void CleanPoolByName(string name)
    {
        Debug.Log("CleanPool :" + name);
        if (!s_objectPool.Remove(name, out var list)) return;
        foreach (var obj in list) EngineObject.Destroy(obj);
    }

    /// <summary>A parked component of the name, reactivated when its flag says so, or a new one; told <see cref="PoolObject.OnFetch"/> either way.</summary>
    public static PoolObject GetPoolObject(string name, Transform? parent = null)
    {
        var pooled = TakeParked(s_objectPool_new, name);
        if (pooled is not null)
        {
            if (pooled.SetActive) pooled.sceneObject.SetActive(true);
            pooled.transform.SetParent(parent, true);
        }
        else pooled = CreatePoolObject(name, parent);
        pooled.OnFetch();
        return pooled;
    }

    public static PoolObject CreatePoolObject(string gameObjectName, Transform? parent = null)
    {
        var template = ResourceManager.Load<Template>(gameObjectName)
            ?? throw new KeyNotFoundException("CreatPoolObject error dont find : ->" + gameObjectName + "<-");
        var copy = template.Instantiate();
        copy.name = template.name;
        var pooled = copy.GetComponent<PoolObject>();
        if (pooled is null)
        {
            EngineObject.Destroy(copy);
            throw new InvalidCastException("CreatPoolObject error : ->" + gameObjectName + "<- not is PoolObject !");
        }
        pooled.OnCreate();
        if (parent is not null) copy.transform.SetParent(parent, true);
        copy.SetActive(true);
        return pooled;
    }

    public static void CreatePoolObjectAsync(string name, CallBack<PoolObject> callback, Transform? parent = null)
        => ResourceManager.LoadAsync(name, (state, _) =>
        {
            if (!state.isDone) return;
            try
            {
                callback(CreatePoolObject(name, parent));
            }
            catch (Exception e)
            {
                Debug.LogError("CreatePoolObjectAsync Exception: " + e);
            }
        });

    /// <summary>Parks the component under its object's name without "(Clone)"; told <see cref="PoolObject.OnRecycle"/>. Throws when it is parked already.</summary>
    public static void DestroyPoolObject(PoolObject obj)
    {
        Park(s_objectPool_new, obj, obj.sceneObject, "DestroyPoolObject:-> Repeat Destroy GameObject !");
        if (obj.SetActive) obj.sceneObject.SetActive(false);
        else obj.transform.position = s_OutOfRange;
        obj.OnRecycle();
        Rest(obj.sceneObject);
    }

    /// <summary>Parks the component after <paramref name="time"/> seconds of scaled time, unless it was destroyed meanwhile.</summary>
    public static void DestroyPoolObject(PoolObject go, float time)
        => Later(time, () =>
        {
            if (EngineObject.Alive(go)) DestroyPoolObject(go);
        });

    public static bool IsExist_New(string? objectName)
    {
        if (objectName is null)
        {
            Debug.LogError("IsExist_New error : objectName is null!");
            return false;
        }
        return s_objectPool_new.TryGetValue(objectName, out var list) && list.Any(EngineObject.Alive);
    }

    public static void PutPoolObject(string gameObjectName) => DestroyPoolObject(CreatePoolObject(gameObjectName, null));

    public static void CleanPool_New()
    {
        foreach (var list in s_objectPool_new.Values) DestroyAll(list);
        s_objectPool_new.Clear();
    }

    public static void CleanPoolByName_New(string name)
    {
        if (s_objectPool_new.Remove(name, out var list)) DestroyAll(list);
    }

    private static SceneObject Placed(SceneObject copy, string name, Transform? parent)
    {
        copy.name = name;
        if (parent is not null) copy.transform.SetParent(parent, true);
        return copy;
    }

    private static SceneObject Reused(SceneObject obj, Transform? parent, bool isSetActive)
    {
        if (isSetActive) obj.SetActive(true);
        obj.transform.SetParent(parent, true);
        return obj;
    }

    private static T? TakeParked<T>(Dictionary<string, List<T>> pools, string name) where T : EngineObject
    {
        if (!pools.TryGetValue(name, out var list)) return null;
        while (list.Count > 0)
        {
            var first = list[0];
            list.RemoveAt(0);
            if (EngineObject.Alive(first)) return first;
        }
        return null;
    }

    private static void Park<T>(Dictionary<string, List<T>> pools, T item, SceneObject obj, string repeatMessage) where T : EngineObject
    {
        var key = PoolKey(obj.name);
        if (!pools.TryGetValue(key, out var list)) pools[key] = list = new List<T>();
        if (list.Contains(item)) throw new InvalidOperationException(repeatMessage + obj);
        list.Add(item);
    }

    private static void Rest(SceneObject obj)
    {
        obj.name = PoolKey(obj.name);
        obj.transform.SetParent(PoolParent, true);
    }

    private static void DestroyAll(List<PoolObject> list)
    {
        foreach (var pooled in list)
        {
            if (!EngineObject.Alive(pooled)) continue;
            try
            {
                pooled.OnObjectDestroy();
            }
            catch (Exception e)
            {
                Debug.Log(e.ToString());
            }
            EngineObject.Destroy(pooled.sceneObject);
        }
    }

    private static void Later(float seconds, Action action) => Timer.DelayCallBack(seconds, _ => action());

    private static string PoolKey(string name) => name.Replace(c_cloneSuffix, "", StringComparison.Ordinal);
}
