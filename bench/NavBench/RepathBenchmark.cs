using BenchmarkDotNet.Attributes;
using Engine;

namespace NavBench;

/// <summary>
/// 50 agents on a grown map of 6 × 6 lands (68 × 52 each, about 400 × 300 units) strewn with 300 buildings as
/// obstacles. <see cref="Repath"/> gives every agent a new far destination (most of them need a grid search);
/// <see cref="Frame"/> runs one engine frame with all of them walking, handing new destinations to those that arrived.
/// </summary>
[MemoryDiagnoser]
public class RepathBenchmark
{
    private const int Agents = 50;
    private const int Lands = 6;
    private const float LandX = 68f, LandZ = 52f;

    private HeadlessHost _host = null!;
    private readonly List<NavAgent> _agents = new();
    private readonly List<Vector3> _targets = new();
    private int _nextTarget;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(seed: 7);
        var (minX, minZ, maxX, maxZ) = BuildMap();
        for (var i = 0; i < 1000; i++)
            _targets.Add(new Vector3(RandomSource.Range(minX, maxX), 0f, RandomSource.Range(minZ, maxZ)));
        for (var i = 0; i < Agents; i++)
        {
            var actor = new SceneObject("Actor");
            var agent = actor.AddComponent<NavAgent>();
            agent.speed = 4f;
            agent.Warp(_targets[i]);
            _agents.Add(agent);
        }
        _host.Step();
    }

    /// <summary>The lands and their buildings; returns the map's bounds.</summary>
    internal static (float minX, float minZ, float maxX, float maxZ) BuildMap()
    {
        for (var i = 0; i < Lands; i++)
        for (var j = 0; j < Lands; j++)
        {
            var land = new SceneObject("Land");
            land.transform.position = new Vector3(i * LandX, 0f, j * LandZ);
            land.AddComponent<NavArea>().size = new Vector2(LandX, LandZ);
        }
        float minX = -LandX / 2f, minZ = -LandZ / 2f, maxX = minX + Lands * LandX, maxZ = minZ + Lands * LandZ;
        for (var i = 0; i < 300; i++)
        {
            var building = new SceneObject("Building");
            building.transform.position = new Vector3(RandomSource.Range(minX, maxX), 0f, RandomSource.Range(minZ, maxZ));
            var obstacle = building.AddComponent<NavObstacle>();
            obstacle.size = new Vector3(RandomSource.Range(2f, 8f), 1f, RandomSource.Range(2f, 8f));
        }
        return (minX, minZ, maxX, maxZ);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    private Vector3 NextTarget() => _targets[_nextTarget++ % _targets.Count];

    [Benchmark]
    public int Repath()
    {
        var planned = 0;
        foreach (var agent in _agents)
            if (agent.SetDestination(NextTarget())) planned++;
        return planned;
    }

    [Benchmark]
    public void Frame()
    {
        foreach (var agent in _agents)
            if (!agent.hasPath) agent.SetDestination(NextTarget());
        _host.Step();
    }
}
