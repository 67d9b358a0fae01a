using System.Diagnostics;
using System.Globalization;
using Engine;

// Headless frames of a crowd of world skeletons (the demo humanoid, front and back, walking, idling and
// attacking at different speeds): animation update, posing and the world draw list with sorting.
// Prints milliseconds per frame and bytes allocated per frame.
// Run: dotnet run -c Release --project bench/SkeletonBench -- [skeletons] [frames]
var count = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 100;
var frames = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 600;

using var host = new HeadlessHost(dataPath: Path.Combine(AppContext.BaseDirectory, "assets"));
using var renderer = new FrameRenderer(host.Loop);
var camera = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
camera.transform.position = new Vector3(0f, 12f, -12f);
camera.transform.eulerAngles = new Vector3(45f, 0f, 0f);
camera.AddComponent<Camera>();

string[] sides = ["DemoHumanoid", "DemoHumanoid_Back"];
string[] moves = ["_Walk", "_Idle", "_Attack"];
var views = new List<SkeletonView>();
for (var i = 0; i < count; i++)
{
    var side = sides[i % 2];
    var o = new SceneObject("Actor" + i.ToString(CultureInfo.InvariantCulture));
    o.transform.position = new Vector3(i % 10 - 5f, 0f, i / 10);
    o.transform.eulerAngles = new Vector3(45f, 0f, 0f);
    var view = o.AddComponent<SkeletonView>();
    view.skeletonData = Assets.Load<SkeletonData>("Skeletons/" + side);
    view.initialAnimation = side + moves[i % 3];
    view.timeScale = 0.8f + i % 5 * 0.1f;
    view.flipX = i % 4 == 0;
    views.Add(view);
}

void Frame(int f)
{
    // Now and then an actor starts an attack and queues its walk again, as fights do.
    var v = views[f % views.Count];
    var side = sides[f % views.Count % 2];
    if (f % 7 == 0)
    {
        v.state.SetAnimation(0, side + "_Attack", false);
        v.state.AddAnimation(0, side + "_Walk", true, 0f);
    }
    host.Step();
}

for (var f = 0; f < 60; f++) Frame(f);
var allocated = GC.GetAllocatedBytesForCurrentThread();
var clock = Stopwatch.StartNew();
for (var f = 0; f < frames; f++) Frame(f);
clock.Stop();
allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"{count} skeletons, {frames} frames: {clock.Elapsed.TotalMilliseconds / frames:F3} ms/frame, {allocated / frames / 1024.0:F1} KiB allocated/frame, {renderer.drawList.Count(DrawCommandKind.WorldQuads)} world quads, {renderer.drawList.textureSwitches} texture switches"));
