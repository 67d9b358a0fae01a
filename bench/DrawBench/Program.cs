using System.Globalization;
using Desktop;
using Engine;
using Raylib_cs;

// Renders N standing sprites from one atlas for a number of frames two ways, in the same window and off-screen
// target: through the engine (sprite renderers -> sorted draw list -> replay) and with bare raylib calls over the
// same pre-sorted quads. Prints milliseconds per frame for each and their ratio.
// Run: xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/DrawBench -- [N] [frames]

var n = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 5000;
var frames = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 300;
if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
{
    Console.Error.WriteLine("DrawBench needs a display: run it under xvfb-run");
    return 2;
}

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(1280, 720, "DrawBench");
Raylib.SetTargetFPS(0);
Screen.SetSize(1280, 720);

var loop = new EngineLoop();
var frameRenderer = new FrameRenderer(loop);
var renderer = new DrawListRenderer();
var atlas = SpriteAtlas.Load("DemoAtlas");
string[] names = ["AlienTree", "Rock", "Tent", "Lamp"];
var cameraObject = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
cameraObject.transform.position = new Engine.Vector3(0f, 30f, -30f);
cameraObject.transform.eulerAngles = new Engine.Vector3(45f, 0f, 0f);
cameraObject.AddComponent<Camera>().fieldOfView = 40f;
RandomSource.Seed(7);
for (var i = 0; i < n; i++)
{
    var o = new SceneObject("Sprite" + i.ToString(CultureInfo.InvariantCulture));
    o.transform.position = new Engine.Vector3(RandomSource.Range(-30f, 30f), 0f, RandomSource.Range(-20f, 40f));
    o.transform.eulerAngles = new Engine.Vector3(45f, 0f, 0f);
    o.AddComponent<SpriteRenderer>().sprite = atlas.GetSprite(names[i % names.Length]);
}

// The same quads, sorted once, for the bare path.
loop.Frame(1f / 30f);
var quads = frameRenderer.drawList.quads.ToArray();
var camera = frameRenderer.drawList.worldCamera!;
var target = Raylib.LoadRenderTexture(1280, 720);

var (buildMs, engineMs) = BareRaylib.MeasureEngine(loop, frameRenderer, renderer, frames);
// Sampled as the engine samples it, so both paths ask the same of the GPU.
var atlasTexture = BareRaylib.Upload(atlas.texture);
var rayCamera = BareRaylib.CameraOf(camera);
var bareMs = BareRaylib.Measure(frames, () => BareRaylib.Frame(target, rayCamera, () =>
{
    Rlgl.SetTexture(atlasTexture.Id);
    foreach (var q in quads) BareRaylib.DrawQuad(q);
}));

Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"{n} sprites, {frames} frames: engine draw list {engineMs:F2} ms/frame (of which frame loop and list build {buildMs:F2}; {renderer.textureBinds} texture bind(s)), bare raylib {bareMs:F2} ms/frame, ratio {engineMs / bareMs:F2}"));
Raylib.UnloadTexture(atlasTexture);
Raylib.UnloadRenderTexture(target);
loop.Quit();
renderer.Dispose();
frameRenderer.Dispose();
Raylib.CloseWindow();
return 0;
