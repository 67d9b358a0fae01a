namespace Engine;

/// <summary>
/// A named pool of scene objects made from templates. <see cref="Spawn(string, Vector3?, Quaternion?)"/> hands out an
/// active instance, reusing one of the same template that was despawned, else making a new one under the pool's own
/// object; <see cref="Despawn"/> deactivates an instance and keeps it for reuse. Reused objects keep their component
/// state and do not start again (start runs once per lifetime), so once-per-object set-up stays in Start.
/// Instances destroyed meanwhile are dropped, never handed out.
/// </summary>
public sealed class SpawnPool : Behaviour
{
    /// <summary>The registry name; the object's name when left empty.</summary>
    public string poolName = "";

    private readonly Dictionary<object, Source> m_bySource = new();
    private readonly Dictionary<string, Source> m_byName = new(StringComparer.Ordinal);
    private readonly Dictionary<SceneObject, Source> m_owner = new();
    private readonly HashSet<SceneObject> m_spawned = new();
    private int m_spawnsSincePrune;

    private sealed class Source(string name, Func<Transform, Vector3?, Quaternion?, SceneObject> make, SceneObject? original = null)
    {
        public readonly string name = name;
        public readonly Func<Transform, Vector3?, Quaternion?, SceneObject> make = make;
        public readonly Queue<SceneObject> idle = new();

        /// <summary>Copied from a live object that is destroyed now, with no copy left to hand out again.</summary>
        public bool spent => original is not null && !EngineObject.Alive(original) && !idle.Any(EngineObject.Alive);
    }

    protected override void Awake()
    {
        if (string.IsNullOrEmpty(poolName)) poolName = name;
        SpawnPools.Register(this);
    }

    protected override void OnDestroy() => SpawnPools.Unregister(this);

    /// <summary>Makes a template known to this pool by its name, ahead of the shared loader.</summary>
    public void Add(Template template) => SourceOf(template);

    /// <summary>An instance of the template of that name (this pool's own first, then <see cref="SpawnPools.templateLoader"/>).
    /// Throws when no template has the name.</summary>
    public Transform Spawn(string templateName, Vector3? position = null, Quaternion? rotation = null)
    {
        if (!m_byName.TryGetValue(templateName, out var source) || source.spent)
        {
            var template = SpawnPools.templateLoader(templateName)
                ?? throw new KeyNotFoundException($"Spawn pool '{poolName}': no template named '{templateName}'");
            source = SourceOf(template);
        }
        return Spawn(source, position, rotation);
    }

    public Transform Spawn(Template template, Vector3? position = null, Quaternion? rotation = null)
        => Spawn(SourceOf(template ?? throw new ArgumentNullException(nameof(template))), position, rotation);

    /// <summary>An instance copied from a live object (copies of one original share their idle instances).</summary>
    public Transform Spawn(SceneObject original, Vector3? position = null, Quaternion? rotation = null)
    {
        if (!EngineObject.Alive(original)) throw new ArgumentNullException(nameof(original), "cannot spawn from a destroyed object");
        if (!m_bySource.TryGetValue(original, out var source))
        {
            source = new Source(original.name, (parent, p, r) => ObjectCloner.Clone(original, parent, false, p, r), original);
            m_bySource[original] = source;
            m_byName.TryAdd(original.name, source);
        }
        return Spawn(source, position, rotation);
    }

    /// <summary>Whether the object is out of this pool now (spawned by it and neither despawned nor destroyed).</summary>
    public bool IsSpawned(SceneObject? obj) => EngineObject.Alive(obj) && m_spawned.Contains(obj!);

    public bool IsSpawned(Transform? t) => EngineObject.Alive(t) && IsSpawned(t!.sceneObject);

    /// <summary>Deactivates the instance and puts it back under the pool for reuse. An object this pool does not
    /// have out is left alone, with a warning.</summary>
    public void Despawn(SceneObject? obj)
    {
        if (obj is null || !IsSpawned(obj))
        {
            Debug.LogWarning($"Spawn pool '{poolName}': '{obj?.name}' is not spawned from this pool; left as it is");
            return;
        }
        m_spawned.Remove(obj);
        obj.SetActive(false);
        obj.transform.SetParent(transform, true);
        m_owner[obj].idle.Enqueue(obj);
    }

    public void Despawn(Transform? t) => Despawn(t?.sceneObject);

    /// <summary>Despawns every instance that is out.</summary>
    public void DespawnAll()
    {
        foreach (var obj in m_spawned.ToArray())
        {
            if (EngineObject.Alive(obj)) Despawn(obj);
            else Forget(obj);
        }
    }

    /// <summary>The live instances out of this pool now.</summary>
    public IReadOnlyList<SceneObject> spawned => m_spawned.Where(EngineObject.Alive).ToArray();

    /// <summary>The despawned instances of that template waiting for reuse.</summary>
    public int IdleCount(string templateName)
        => m_byName.TryGetValue(templateName, out var s) ? s.idle.Count(EngineObject.Alive) : 0;

    private Source SourceOf(Template template)
    {
        if (m_bySource.TryGetValue(template, out var source)) return source;
        source = new Source(template.name, (parent, p, r) => template.Instantiate(parent, p, r));
        m_bySource[template] = source;
        m_byName[template.name] = source;
        return source;
    }

    private Transform Spawn(Source source, Vector3? position, Quaternion? rotation)
    {
        var obj = TakeIdle(source);
        if (obj is null)
        {
            // A new instance is placed as it is made, so its creation and enable steps see where it stands.
            obj = source.make(transform, position, rotation);
            obj.name = source.name;
            m_owner[obj] = source;
        }
        else
        {
            // So is a reused one, before it wakes.
            ObjectCloner.Place(obj, position, rotation);
        }
        obj.SetActive(true);
        m_spawned.Add(obj);
        // Instances destroyed while out would otherwise stay in the books for the whole game.
        if (++m_spawnsSincePrune >= 64) PruneDestroyed();
        return obj.transform;
    }

    private void PruneDestroyed()
    {
        m_spawnsSincePrune = 0;
        foreach (var obj in m_spawned.Where(o => !EngineObject.Alive(o)).ToArray()) Forget(obj);
    }

    private SceneObject? TakeIdle(Source source)
    {
        while (source.idle.TryDequeue(out var obj))
        {
            if (EngineObject.Alive(obj)) return obj;
            m_owner.Remove(obj);
        }
        return null;
    }

    private void Forget(SceneObject obj)
    {
        m_spawned.Remove(obj);
        m_owner.Remove(obj);
    }
}
