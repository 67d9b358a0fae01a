using BenchmarkDotNet.Attributes;
using Engine;

namespace NavBench;

/// <summary>
/// 50 agents walking far across the map of <see cref="RepathBenchmark"/> when a building is placed among them: every
/// path goes stale at once. <see cref="FirstFrame"/> is the frame right after the building appears;
/// <see cref="UntilReplanned"/> the frames it takes until every agent has its new path. With the default budget the
/// searches spread over several frames; a budget of 50 re-plans everyone in the first frame, as before the budget.
/// </summary>
[MemoryDiagnoser]
public class BuildingPlacedBenchmark
{
    private const int Agents = 50;

    private HeadlessHost _host = null!;
    private SceneObject _building = null!;
    private readonly List<NavAgent> _agents = new();
    private readonly List<(Vector3 from, Vector3 to)> _trips = new();

    [Params(NavSurface.DefaultSearchBudget, Agents)]
    public int budget;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(seed: 11);
        var (minX, minZ, maxX, maxZ) = RepathBenchmark.BuildMap();
        for (var i = 0; i < Agents; i++)
        {
            _trips.Add((new Vector3(RandomSource.Range(minX, maxX), 0f, RandomSource.Range(minZ, maxZ)),
                new Vector3(RandomSource.Range(minX, maxX), 0f, RandomSource.Range(minZ, maxZ))));
            var agent = new SceneObject("Actor").AddComponent<NavAgent>();
            agent.speed = 4f;
            _agents.Add(agent);
        }
        _building = new SceneObject("Workshop");
        _building.transform.position = new Vector3((minX + maxX) / 2f, 0f, (minZ + maxZ) / 2f);
        _building.AddComponent<NavObstacle>().size = new Vector3(6f, 1f, 6f);
        NavSurface.searchBudget = budget;
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [IterationSetup]
    public void WalkingAgents()
    {
        _building.SetActive(false);
        for (var i = 0; i < Agents; i++)
        {
            _agents[i].Warp(_trips[i].from);
            _agents[i].SetDestination(_trips[i].to);
        }
        _host.Step();
        _building.SetActive(true);
    }

    [Benchmark]
    public void FirstFrame() => _host.Step();

    [Benchmark]
    public void UntilReplanned()
    {
        for (var i = 0; i < (Agents + budget - 1) / budget; i++) _host.Step();
    }
}
