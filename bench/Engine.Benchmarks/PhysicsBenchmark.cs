/*
 * Measures physics cost in a fixed, seeded world. Setup builds the colliders through Box and
 * Sphere and runs one frame, after which the benchmarks either step the host's loop or query the
 * static Physics class. All of them share that one world, and the step benchmark moves the
 * monsters in it by a small amount that reverses each time.
 */
using BenchmarkDotNet.Attributes;

namespace Engine.Benchmarks;

/// <summary>
/// A world of 500 colliders laid out like a play session: 9 lands, 300 placement-grid tiles, 100 walking
/// monsters, 60 resource-point traps, 30 building footprints and a player trigger. One fixed step (the frame
/// loop with exactly one contact pass, nothing else scheduled) while the monsters move, and the queries the
/// game makes on a press or a search.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmark
{
    private HeadlessHost? _host;
    private readonly List<Transform> _monsters = new();
    /// <summary>
    /// Only its parity matters: it picks the direction of the next monster move.
    /// </summary>
    private int _tick;

    /// <summary>
    /// Gives trigger contacts a handler to call, so the step includes the dispatch of enter, stay
    /// and exit.
    /// </summary>
    public sealed class Counter : Behaviour, ITriggerEnterHandler, ITriggerStayHandler, ITriggerExitHandler
    {
        public int count;
        public void OnTriggerEnter(Collider other) => count++;
        public void OnTriggerStay(Collider other) => count++;
        public void OnTriggerExit(Collider other) => count++;
    }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        RandomSource.Seed(11);
        // A 3 x 3 layout centred on the origin: i = 5 gives x = 68, z = 0. The centre at -0.25
        // with height 0.5 puts the top face at y = 0.
        for (var i = 0; i < 9; i++)
            Box("Land", new Vector3((i % 3 - 1) * 68f, -0.25f, (i / 3 - 1) * 52f), new Vector3(68f, 0.5f, 52f), false);
        // 20 columns by 15 rows, one unit apart: i = 45 gives x = -5, z = -5.
        for (var i = 0; i < 300; i++)
            Box("Grid", new Vector3(i % 20 - 10f, 0f, i / 20 - 7f), new Vector3(1f, 0.2f, 1f), false);
        for (var i = 0; i < 100; i++)
            _monsters.Add(Sphere("Enemy", RandomPoint(), 0.5f, false).transform);
        for (var i = 0; i < 60; i++) Sphere("Collection", RandomPoint(), 0.6f, true).sceneObject.AddComponent<Counter>();
        for (var i = 0; i < 30; i++) Box("Build", RandomPoint(), new Vector3(3f, 1f, 3f), true).sceneObject.AddComponent<Counter>();
        Sphere("Player", Vector3.zero, 0.5f, true).sceneObject.AddComponent<Counter>();
        // Steps once so that the first frame of the new world falls outside the measurements.
        _host.Loop.Frame(Time.fixedDeltaTime);
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    private static Vector3 RandomPoint() => new(RandomSource.Range(-90f, 90f), 0f, RandomSource.Range(-70f, 70f));

    private static BoxCollider Box(string tag, Vector3 at, Vector3 size, bool trigger)
    {
        var o = new SceneObject(tag) { tag = tag };
        o.transform.position = at;
        var c = o.AddComponent<BoxCollider>();
        c.size = size;
        c.isTrigger = trigger;
        return c;
    }

    private static SphereCollider Sphere(string tag, Vector3 at, float radius, bool trigger)
    {
        var o = new SceneObject(tag) { tag = tag };
        o.transform.position = at;
        var c = o.AddComponent<SphereCollider>();
        c.radius = radius;
        c.isTrigger = trigger;
        return c;
    }

    [Benchmark]
    public void FixedStepWith500Colliders()
    {
        _tick++;
        // Odd ticks move by -0.05 and even ticks by +0.05, so the monsters swing in place and the
        // layout does not drift over many iterations.
        var wobble = (_tick & 1) == 0 ? 0.05f : -0.05f;
        foreach (var m in _monsters) m.position += new Vector3(wobble, 0f, wobble);
        _host!.Loop.Frame(Time.fixedDeltaTime);
    }

    /// <summary>
    /// The ray slants down and forward, crossing y = 0 at (2, 0, 0), near the middle of the tiles.
    /// Returning the length keeps the result in use.
    /// </summary>
    [Benchmark]
    public int RaycastAllFromTheCamera()
        => Physics.RaycastAll(new Ray(new Vector3(0f, 20f, -20f), new Vector3(0.1f, -1f, 1f))).Length;

    [Benchmark]
    public int OverlapSphereAroundThePlayer() => Physics.OverlapSphere(Vector3.zero, 5f).Length;
}
