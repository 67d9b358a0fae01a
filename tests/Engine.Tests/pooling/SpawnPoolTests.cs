/*
 * Checks that pools hand out despawned instances again, look templates up by name and cope with
 * objects that are foreign or destroyed. The instances carry a PooledCounter, whose counts show
 * which lifecycle methods ran and how often. The constructor registers that component and parses
 * the crate template after the host is up, and the tests then spawn, despawn and step.
 */
namespace Engine.Tests.pooling;

public class SpawnPoolTests : IDisposable
{
    /// <summary>
    /// The position (1, 0, 2) is what a spawn without a position uses, and hp 5 marks an instance
    /// as fresh from the template.
    /// </summary>
    private const string CrateJson = """
        {"template": {"name": "Crate", "position": {"x": 1, "y": 0, "z": 2},
          "components": [{"type": "PooledCounter", "fields": {"hp": 5}}]}}
        """;

    private readonly HeadlessHost _host = new();
    private readonly Template _crate;

    public SpawnPoolTests()
    {
        // The template names its component as text, so the type has to be registered under that
        // name.
        ComponentRegistry.Register<PooledCounter>();
        _crate = Template.Parse(CrateJson, "Crate");
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ADespawnedInstanceIsHandedOutAgainWithItsStateAndWithoutStartingAgain()
    {
        var pool = SpawnPools.Get("Monster");
        var first = pool.Spawn(_crate, new Vector3(4, 0, 4));
        Assert.Equal("Crate", first.name);
        Assert.Same(pool.transform, first.parent);
        Assert.Equal(new Vector3(4, 0, 4), first.position);
        Assert.True(first.sceneObject.activeSelf);
        Assert.True(pool.IsSpawned(first));
        // Start runs during a step, so without this one the count of starts below would prove
        // nothing.
        _host.Step();
        var counter = first.GetComponent<PooledCounter>()!;
        counter.hp = 2;

        pool.Despawn(first);
        Assert.False(first.sceneObject.activeSelf);
        Assert.False(pool.IsSpawned(first));
        Assert.Equal(1, pool.IdleCount("Crate"));

        var again = pool.Spawn(_crate, new Vector3(-3, 0, 7));
        _host.Step();
        Assert.Same(first, again);
        // The new position is set before the object is activated, so OnEnable already sees it.
        Assert.Equal(new Vector3(-3, 0, 7), counter.positionWhenEnabled);
        // Reuse keeps hp at 2 and runs neither Awake nor Start again; only OnEnable runs a second
        // time.
        Assert.Equal((2, 1, 1, 2), (counter.hp, counter.awakes, counter.starts, counter.enables));

        // The only instance is in use, so the pool builds a new one with the template's position
        // and hp.
        var second = pool.Spawn(_crate);
        Assert.NotSame(first, second);
        Assert.Equal(new Vector3(1, 0, 2), second.position);
        Assert.Equal(5, second.GetComponent<PooledCounter>()!.hp);
        Assert.Equal(2, pool.spawned.Count);
    }

    [Fact]
    public void PoolsAreNamedAndTemplatesAreFoundByName()
    {
        var monsters = SpawnPools.Get("Monster");
        Assert.Same(monsters, SpawnPools.Get("Monster"));
        Assert.NotSame(monsters, SpawnPools.Get("Collection"));
        Assert.Equal(["Collection", "Monster"], SpawnPools.names.Order());

        SpawnPools.templateLoader = name => name == "Crate" ? _crate : null;
        var crate = monsters.Spawn("Crate");
        monsters.Despawn(crate);
        Assert.Same(crate, monsters.Spawn("Crate"));
        var e = Assert.Throws<KeyNotFoundException>(() => monsters.Spawn("Ghost"));
        Assert.Contains("'Ghost'", e.Message);

        // Destroying a pool's object also drops its name, so the next Get builds a new pool.
        EngineObject.Destroy(monsters.sceneObject);
        Assert.False(SpawnPools.TryGet("Monster", out _));
        Assert.NotSame(monsters, SpawnPools.Get("Monster"));
    }

    [Fact]
    public void TheDefaultLoaderReadsTemplatesFromPrefabs()
    {
        // The fixture's host makes way for one with its own data path. The test class disposes it
        // again at the end, so HeadlessHost has to accept a second Dispose.
        _host.Dispose();
        var data = Path.Combine(Path.GetTempPath(), "pool-data-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(data, "Resources", "Prefabs"));
        File.WriteAllText(Path.Combine(data, "Resources", "Prefabs", "Crate.json"), CrateJson);
        try
        {
            using var host = new HeadlessHost(dataPath: data);
            var crate = SpawnPools.Get("Collection").Spawn("Crate");
            Assert.NotNull(crate.GetComponent<PooledCounter>());
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }

    [Fact]
    public void ForeignAndDestroyedObjectsAreNeverPooled()
    {
        var pool = SpawnPools.Get("Monster");
        var stranger = new SceneObject("Stranger");
        using (var log = new LogCapture())
        {
            pool.Despawn(stranger);
            // The cast picks the Transform overload, since a bare null would fit more than one.
            pool.Despawn((Transform?)null);
            Assert.Equal(2, log.Of(LogType.Warning).Count());
        }
        Assert.True(stranger.activeSelf);

        var a = pool.Spawn(_crate);
        var b = pool.Spawn(_crate);
        pool.Despawn(a);
        // The instance is destroyed while idle, so the next spawn has to pass over it and build
        // another.
        EngineObject.Destroy(a.sceneObject);
        var c = pool.Spawn(_crate);
        Assert.NotSame(a, c);
        Assert.False(pool.IsSpawned(a));

        pool.DespawnAll();
        Assert.Empty(pool.spawned);
        Assert.False(b.sceneObject.activeSelf || c.sceneObject.activeSelf);
        // Only b and c are waiting; the destroyed a is not counted.
        Assert.Equal(2, pool.IdleCount("Crate"));
    }

    [Fact]
    public void LiveObjectsServeAsTemplatesToo()
    {
        var pool = SpawnPools.Get("Fx");
        var original = new SceneObject("Spark");
        original.AddComponent<PooledCounter>().hp = 9;
        var copy = pool.Spawn(original, Vector3.one);
        Assert.Equal("Spark", copy.name);
        Assert.Equal(9, copy.GetComponent<PooledCounter>()!.hp);
        pool.Despawn(copy);
        Assert.Same(copy, pool.Spawn(original));

        // Once the original is gone and none of its copies waits, its name is a template's again.
        pool.Despawn(copy);
        EngineObject.Destroy(original);
        // The original is gone, but a waiting copy is still found under its name before any
        // template is loaded.
        Assert.Same(copy, pool.Spawn("Spark"));
        SpawnPools.templateLoader = name => name == "Spark" ? Template.Parse(CrateJson.Replace("Crate", "Spark"), "Spark") : null;
        var fromTemplate = pool.Spawn("Spark");
        Assert.NotSame(copy, fromTemplate);
        // No copy was left waiting, so the loader was asked: hp is the template's 5, not the
        // original's 9.
        Assert.Equal(5, fromTemplate.GetComponent<PooledCounter>()!.hp);
    }
}

/// <summary>
/// Counts its lifecycle calls and notes where it stood when last enabled, so a test can tell a
/// reused instance from a new one.
/// </summary>
public class PooledCounter : Behaviour
{
    public int hp;
    public int awakes;
    public int starts;
    public int enables;
    public Vector3 positionWhenEnabled;

    protected override void Awake() => awakes++;
    protected override void Start() => starts++;

    protected override void OnEnable()
    {
        enables++;
        positionWhenEnabled = transform.position;
    }
}
