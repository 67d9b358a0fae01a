using BenchmarkDotNet.Attributes;
using Engine;

namespace Game.Benchmarks;

/// <summary>An A* search corner to corner across a 100 x 100 cell matrix with walls that force detours.</summary>
[MemoryDiagnoser]
public class SearchPathBenchmark
{
    private HeadlessHost? m_host;
    private GameTerrain? m_terrain;
    private readonly SearchPath m_search = new();
    private Vector2 m_from;
    private Vector2 m_to;

    [GlobalSetup]
    public void Setup()
    {
        m_host = new HeadlessHost();
        m_terrain = new SceneObject("Terrain").AddComponent<GameTerrain>();
        m_terrain.InitBackGound(100, 100);
        // Walls every 10 columns, each with a gap at alternating ends.
        for (var x = 10; x < 100; x += 10)
        for (var y = 0; y < 100; y++)
        {
            var gap = (x / 10) % 2 == 0 ? y < 3 : y > 96;
            if (!gap) m_terrain.GroundMatrix[m_terrain.GetIndex(x, y)] = -1;
        }
        m_from = m_terrain.ConvertMatrixToPoint(0, 0);
        m_to = m_terrain.ConvertMatrixToPoint(99, 99);
    }

    [GlobalCleanup]
    public void Cleanup() => m_host?.Dispose();

    [Benchmark]
    public int Search() => m_search.AStarSearch(m_from, m_to, true, true).Count;
}
