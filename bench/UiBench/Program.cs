using System.Globalization;
using Engine;

// Headless frames of the demo window at 1280x720 (layout, hit testing and drawing of every canvas, then the replay
// order a backend draws the list in), with the pointer moving over it and the list dragged, several copies at once.
// Prints wall and main-thread CPU milliseconds per frame, bytes allocated per frame and the texture switches of a
// replayed frame. The same windows drawn in a real window: DrawBench's "windows" scene.
// Run: dotnet run -c Release --project bench/UiBench -- [copies] [frames]
// With "hud" first, slot 1's main and joystick screens instead: dotnet run -c Release --project bench/UiBench -- hud [frames]
// With "bar" first, slot 1's building bar: rebuilds after bursts of backpack adds, then frames with the bar open and
// scrolling: dotnet run -c Release --project bench/UiBench -- bar [bursts] [frames]
// With "items" first, slot 1's warehouse rebuilding 300 cells and its backpack refreshing on pick-ups: ... -- items [frames]
// With "natives" first, slot 1's natives overlay with 50 cards and 100 item labels: ... -- natives [frames]
if (args is ["natives", ..])
{
    OverlayFrames.Run(args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 600);
    return;
}
if (args is ["hud", ..])
{
    HudFrames.Run(args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 600);
    return;
}
if (args is ["bar", ..])
{
    BuildBarFrames.Run(args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 20,
        args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 600);
    return;
}
if (args is ["items", ..])
{
    ItemFrames.Run(args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 300);
    return;
}

var copies = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 4;
var frames = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 600;

using var host = new HeadlessHost(dataPath: Path.Combine(AppContext.BaseDirectory, "assets"));
using var renderer = new FrameRenderer(host.Loop);
Screen.SetSize(1280, 720);
var template = Assets.Load<Template>("UI/UIDemo")!;
for (var i = 0; i < copies; i++) template.Instantiate();
host.Step(30);

var widgets = 0;
foreach (var root in Scene.GetRootObjects()) widgets += root.GetComponentsInChildren<Graphic>().Length;

var switches = 0;
void Frame(int f)
{
    // Sweep the pointer across the window and drag the list now and then.
    var x = 100f + f * 7 % 1080;
    var y = 150f + f * 3 % 420;
    InputFeed.SetMousePosition(new Vector2(x, y));
    InputFeed.SetMouseButton(0, f % 60 is > 10 and < 40);
    host.Step();
    switches = Math.Max(switches, renderer.drawList.textureSwitches);
}

var timing = FrameTiming.Measure(Frame, frames);
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"{copies} demo windows at 1280x720, {widgets} graphics, {frames} frames: {timing}, {renderer.drawList.commands.Count} draw commands, at most {switches} texture switches a frame"));
