using System.Diagnostics;
using System.Globalization;
using Engine;

// Headless frames of the demo window (layout, hit testing and drawing of every canvas), with the pointer moving
// over it and the list dragged, several copies at once. Prints milliseconds per frame and bytes allocated per frame.
// Run: dotnet run -c Release --project bench/UiBench -- [copies] [frames]
var copies = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 4;
var frames = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 600;

using var host = new HeadlessHost(dataPath: Path.Combine(AppContext.BaseDirectory, "assets"));
using var renderer = new FrameRenderer(host.Loop);
Screen.SetSize(1920, 1080);
var template = Assets.Load<Template>("UI/UIDemo")!;
for (var i = 0; i < copies; i++) template.Instantiate();
host.Step(30);

var widgets = 0;
foreach (var root in Scene.GetRootObjects()) widgets += root.GetComponentsInChildren<Graphic>().Length;

void Frame(int f)
{
    // Sweep the pointer across the window and drag the list now and then.
    var x = 200f + f * 7 % 1500;
    var y = 300f + f * 3 % 500;
    InputFeed.SetMousePosition(new Vector2(x, y));
    InputFeed.SetMouseButton(0, f % 60 is > 10 and < 40);
    host.Step();
}

for (var f = 0; f < 60; f++) Frame(f);
var allocated = GC.GetAllocatedBytesForCurrentThread();
var clock = Stopwatch.StartNew();
for (var f = 0; f < frames; f++) Frame(f);
clock.Stop();
allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"{copies} demo windows, {widgets} graphics, {frames} frames: {clock.Elapsed.TotalMilliseconds / frames:F3} ms/frame, {allocated / frames / 1024.0:F1} KiB allocated/frame, {renderer.drawList.commands.Count} draw commands"));
