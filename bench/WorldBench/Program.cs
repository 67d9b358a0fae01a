using System.Diagnostics;
using System.Globalization;
using Desktop;
using Engine;
using Game;
using Raylib_cs;

// The world on the ground, measured two ways:
// 1. headless: entering a new slot (600 pooled land objects, the home land) and a restored slot of 50 lands, median
//    milliseconds of several entries each;
// 2. in a window: the home land and its 8 neighbours in view with all their points and the survivor walking, one
//    frame through the engine (frame loop, draw list, replay) against the same draw list replayed by bare raylib.
// Run: xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/WorldBench -- [entries] [frames]

var entries = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 5;
var frames = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 300;
var data = Path.Combine(Path.GetTempPath(), "strandfall-worldbench-" + Guid.NewGuid().ToString("N"));
Application.dataPath = AppContext.BaseDirectory + "assets";
Application.persistentDataPath = data;
Directory.CreateDirectory(data);
ComponentRegistry.RegisterAssembly(typeof(GameManager).Assembly);
var loop = new EngineLoop();
ResourcesConfigManager.Initialize();

GameManager Enter(string slot)
{
    foreach (var root in Scene.GetRootObjects()) EngineObject.Destroy(root);
    loop.Frame(1f / 30f);
    var game = new SceneObject("GameManager").AddComponent<GameManager>();
    game.ArchiveName = slot;
    game.StartClear();
    game.StartGame();
    game.collectionParent = new SceneObject("CollectionParent");
    game.mantisParent = new SceneObject("MantisParent");
    MapManager.Init();
    game.LoadInitData();
    if (game.MapData.LandDatas.Count == 0) MapManager.CreateLand(Vector3.zero, Vector2.zero, MapManager.Direction.Origin, -5);
    return game;
}

double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);

var fresh = new List<double>();
for (var i = 0; i < entries; i++)
{
    RecordManager.CleanAllRecord();
    var sw = Stopwatch.StartNew();
    Enter("Archive1");
    fresh.Add(sw.Elapsed.TotalMilliseconds);
}
var restoring = Enter("Archive2");
for (var i = 1; i < 50; i++)
    restoring.MapData.UpDataValue(new FLandData { UUID = 1000 + i, LandID = "Land10001", Pos = new Vector3(60 * (i % 7), 0, 40 * (i / 7 + 1)), Order = -4 });
restoring.SaveData();
var restored = new List<double>();
for (var i = 0; i < entries; i++)
{
    RecordManager.CleanCache();
    var sw = Stopwatch.StartNew();
    Enter("Archive2");
    restored.Add(sw.Elapsed.TotalMilliseconds);
}
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"slot entry: new slot {Median(fresh):F1} ms, restored slot of 50 lands {Median(restored):F1} ms (median of {entries})"));

if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
{
    Console.Error.WriteLine("the drawing part needs a display: run it under xvfb-run");
    return 2;
}

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(1280, 720, "WorldBench");
Raylib.SetTargetFPS(0);
Screen.SetSize(1280, 720);
var frameRenderer = new FrameRenderer(loop);
var renderer = new DrawListRenderer();

RecordManager.CleanAllRecord();
var game = Enter("Archive3");
game.ResCollectionAtlas = SpriteAtlas.Load("ResCollectionAtlas");
game.CreatePlayer();
loop.Frame(1f / 30f);
var home = Scene.FindObjectsOfType<Land>().Single(l => l.transform.position == Vector3.zero);
home.IsCurrentArea = true;
home.CreateMap();
foreach (var land in Scene.FindObjectsOfType<Land>())
{
    land.LandObj!.SetActive(true);
    land.SetValue(true);
    land.CreateCollection();
}
// Every neighbour's points come in over a few tenth frames; a camera high enough sees all nine lands.
for (var i = 0; i < 60; i++) loop.Frame(1f / 30f);
var camera = Camera.main!;
camera.transform.localPosition = new Vector3(0, 70, -70);
InputFeed.SetKey(Key.D, true);
Prefs.SetInt("Joystick", 1);
var points = game.collectionParent!.GetComponentsInChildren<CollectionItem>().Length;

var (buildMs, engineMs) = BareRaylib.MeasureEngine(loop, frameRenderer, renderer, frames);

// The same frame's list, replayed with bare raylib calls: one texture per command, quads as they stand.
var list = frameRenderer.drawList;
var quads = list.quads.ToArray();
var commands = list.commands.Where(c => c.kind == DrawCommandKind.WorldQuads).ToArray();
var textures = new Dictionary<Engine.Texture, Texture2D>();
foreach (var c in commands)
    if (c.texture is { } t && !textures.ContainsKey(t)) textures[t] = BareRaylib.Upload(t);
var rayCamera = BareRaylib.CameraOf(list.worldCamera!);
var target = Raylib.LoadRenderTexture(1280, 720);
var bareMs = BareRaylib.Measure(frames, () => BareRaylib.Frame(target, rayCamera, () =>
{
    foreach (var c in commands)
    {
        Rlgl.SetTexture(c.texture is { } t ? textures[t].Id : Rlgl.GetTextureIdDefault());
        for (var i = c.firstQuad; i < c.firstQuad + c.quadCount; i++) BareRaylib.DrawQuad(quads[i]);
    }
}));

Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"9 lands, {points} points, survivor walking, {frames} frames: engine {engineMs:F2} ms/frame (of which frame loop and list build {buildMs:F2}; {quads.Length} world quads, {commands.Length} commands), bare raylib replay {bareMs:F2} ms/frame, ratio {engineMs / bareMs:F2}"));
foreach (var t in textures.Values) Raylib.UnloadTexture(t);
Raylib.UnloadRenderTexture(target);
loop.Quit();
renderer.Dispose();
frameRenderer.Dispose();
Raylib.CloseWindow();
Directory.Delete(data, recursive: true);
return 0;
