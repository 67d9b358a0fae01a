using BenchmarkDotNet.Attributes;
using Engine;

namespace Game.Benchmarks;

/// <summary>
/// One fog computation at the default 512 x 512 grid with 2 blur passes and four revealers (time, and allocations
/// per computation, which should be none), and a main-thread frame with the fog running against the same frame
/// without it.
/// </summary>
[MemoryDiagnoser]
public class FogBenchmark
{
    private sealed class Eye(Vector3 position) : IFOWRevealer
    {
        public bool IsValid() => true;
        public Vector3 GetPosition() => position;
        public float GetRadius() => 10f;
        public void Update(int deltaMS) { }
        public void Release() { }
    }

    private HeadlessHost? m_host;
    private FrameRenderer? m_renderer;
    private FOWSystem? m_system;

    [Params(false, true)]
    public bool fogOn;

    [GlobalSetup]
    public void Setup()
    {
        m_host = new HeadlessHost();
        m_renderer = new FrameRenderer(m_host.Loop);
        var camera = new SceneObject("Camera") { tag = Camera.MainCameraTag };
        camera.transform.SetPositionAndRotation(new Vector3(0f, 36f, -32f), Quaternion.Euler(50f, 0f, 0f));
        camera.AddComponent<Camera>();
        if (!fogOn) return;
        m_system = FOWSystem.instance;
        foreach (var p in new[] { Vector3.zero, new Vector3(40f, 0f, 10f), new Vector3(-80f, 0f, 60f), new Vector3(200f, 0f, -200f) })
            FOWSystem.AddRevealer(new Eye(p));
        var fog = new SceneObject("Fog");
        var quad = fog.AddComponent<QuadRenderer>();
        quad.material = new Material(Material.FogOfWarShader);
        quad.size = new Vector2(512f, 512f);
        fog.AddComponent<FOWRender>();
        m_system.RenderImmediately();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        m_renderer?.Dispose();
        m_host?.Dispose();
    }

    /// <summary>The worker's whole computation, run here on the benchmark thread while the worker idles.</summary>
    [Benchmark]
    public void Computation()
    {
        if (m_system is null) return;
        m_system.UpdateBuffer();
    }

    /// <summary>One frame of the main thread: the fog's per-frame step, its upload when a result is due, the draw list.</summary>
    [Benchmark]
    public void Frame() => m_host!.Step();
}
