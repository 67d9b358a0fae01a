namespace Engine;

/// <summary>
/// The registry of named spawn pools ("Monster", "Collection", ...). A pool is a <see cref="SpawnPool"/> component;
/// <see cref="Get"/> makes one on a new root object of that name the first time a name is asked for.
/// </summary>
public static class SpawnPools
{
    private static readonly Dictionary<string, SpawnPool> s_pools = new(StringComparer.Ordinal);

    /// <summary>Where a pool finds a template it was asked for by name and does not hold: "Prefabs/&lt;name&gt;" under
    /// the resources by default. The game may point it at its own resource lookup.</summary>
    public static Func<string, Template?> templateLoader { get; set; } = DefaultLoader;

    /// <summary>The live pool of that name, made when there is none.</summary>
    public static SpawnPool Get(string poolName)
    {
        if (TryGet(poolName, out var pool)) return pool;
        var holder = new SceneObject(poolName);
        pool = holder.AddComponent<SpawnPool>();
        return pool;
    }

    public static bool TryGet(string poolName, out SpawnPool pool)
    {
        if (string.IsNullOrEmpty(poolName)) throw new ArgumentException("a spawn pool needs a name", nameof(poolName));
        if (s_pools.TryGetValue(poolName, out var found) && EngineObject.Alive(found))
        {
            pool = found;
            return true;
        }
        s_pools.Remove(poolName);
        pool = null!;
        return false;
    }

    /// <summary>The pools alive now, by name.</summary>
    public static IReadOnlyCollection<string> names => s_pools.Where(p => EngineObject.Alive(p.Value)).Select(p => p.Key).ToArray();

    internal static void Register(SpawnPool pool)
    {
        if (TryGet(pool.poolName, out var existing) && existing != pool)
        {
            Debug.LogError($"A spawn pool named '{pool.poolName}' exists already; the one on '{pool.name}' is not registered");
            return;
        }
        s_pools[pool.poolName] = pool;
    }

    internal static void Unregister(SpawnPool pool)
    {
        if (s_pools.TryGetValue(pool.poolName, out var registered) && ReferenceEquals(registered, pool)) s_pools.Remove(pool.poolName);
    }

    internal static void Reset()
    {
        s_pools.Clear();
        templateLoader = DefaultLoader;
    }

    private static Template? DefaultLoader(string name) => Assets.Load<Template>("Prefabs/" + name);
}
