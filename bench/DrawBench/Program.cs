using System.Diagnostics;
using System.Globalization;
using Bench;
using Desktop;
using DrawBench;
using Engine;
using Raylib_cs;

// Draws each scene two ways in one window, straight to the back buffer: through the engine (frame loop, draw list,
// replay) and with bare Raylib-cs calls over the same captured frame. Rounds alternate which goes first; each
// reports process CPU (every thread, the GL driver's included) and main-thread CPU per frame, as medians of rounds.
// Run: xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/DrawBench -- [scene|all] [rounds] [frames]
var sceneName = args.Length > 0 ? args[0] : "all";
var rounds = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 10;
var frames = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 60;
if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
{
    Console.Error.WriteLine("DrawBench needs a display: run it under xvfb-run");
    return 2;
}
if (sceneName == "all")
{
    // One process per scene: the engine's scene state is process-wide.
    foreach (var s in BenchScene.all)
    {
        using var child = Process.Start(Environment.ProcessPath!, [typeof(BenchScene).Assembly.Location, s.name, rounds.ToString(CultureInfo.InvariantCulture), frames.ToString(CultureInfo.InvariantCulture)])!;
        child.WaitForExit();
        if (child.ExitCode != 0) return child.ExitCode;
    }
    return 0;
}
var scene = BenchScene.all.FirstOrDefault(s => s.name == sceneName);
if (scene is null)
{
    Console.Error.WriteLine($"unknown scene '{sceneName}': {string.Join(", ", BenchScene.all.Select(s => s.name))} or all");
    return 64;
}

var dataDir = Directory.CreateTempSubdirectory("drawbench-");
Application.persistentDataPath = dataDir.FullName;
Engine.Debug.SetMainThread();
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(1280, 720, "DrawBench");
Raylib.SetTargetFPS(0);
Screen.SetSize(1280, 720);

var loop = new EngineLoop();
var frameRenderer = new FrameRenderer(loop);
var renderer = new DrawListRenderer();
const float Delta = 1f / 30f;
scene.Build();
// Past the title's fade-in and the windows' opening animations, so every frame draws the same.
for (var i = 0; i < 90; i++)
{
    loop.Frame(Delta);
    renderer.Render(frameRenderer.drawList);
}
var list = frameRenderer.drawList;
var bare = new BareReplay(list);
var commands = list.commands.Count;
var quads = list.quads.Length;
var switches = list.textureSwitches;

void EngineFrame()
{
    loop.Frame(Delta);
    renderer.Render(frameRenderer.drawList);
}

(double process, double main) Measure(Action frame)
{
    var p = CpuClock.processMs;
    var t = CpuClock.threadMs;
    for (var i = 0; i < frames; i++) frame();
    return ((CpuClock.processMs - p) / frames, (CpuClock.threadMs - t) / frames);
}

for (var i = 0; i < 30; i++)
{
    EngineFrame();
    bare.Frame();
}
var engine = new List<(double process, double main)>();
var raw = new List<(double process, double main)>();
var build = new List<(double process, double main)>();
var replay = new List<(double process, double main)>();
for (var r = 0; r < rounds; r++)
{
    if (r % 2 == 0)
    {
        engine.Add(Measure(EngineFrame));
        raw.Add(Measure(bare.Frame));
        build.Add(Measure(() => loop.Frame(Delta)));
        replay.Add(Measure(() => renderer.Render(frameRenderer.drawList)));
    }
    else
    {
        raw.Add(Measure(bare.Frame));
        engine.Add(Measure(EngineFrame));
    }
}

static double Median(IEnumerable<double> values)
{
    var sorted = values.Order().ToArray();
    return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
}

var ep = Median(engine.Select(e => e.process));
var em = Median(engine.Select(e => e.main));
var bp = Median(raw.Select(e => e.process));
var bm = Median(raw.Select(e => e.main));
var lm = Median(build.Select(e => e.main));
var rm = Median(replay.Select(e => e.main));
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"{scene.name}: {quads} quads, {commands} draw commands, {switches} texture switches, {rounds} x {frames} frames | engine {ep:F2} ms process, {em:F2} ms main thread (frame loop and list {lm:F2}, replay of one list {rm:F2}) | bare raylib {bp:F2} ms process, {bm:F2} ms main thread | ratio {ep / bp:F2} process, {em / bm:F2} main thread"));

bare.Dispose();
loop.Quit();
renderer.Dispose();
frameRenderer.Dispose();
Raylib.CloseWindow();
dataDir.Delete(recursive: true);
return 0;
