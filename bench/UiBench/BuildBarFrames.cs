using System.Diagnostics;
using System.Globalization;
using Bench;
using Engine;
using Game;

/// <summary>
/// Slot 1's building bar at 1280x720: rebuilding it over the whole catalogue after a burst of 50 backpack adds (each
/// add rebuilds it too), then frames with the bar open while the pointer drags its icons to and fro.
/// </summary>
internal static class BuildBarFrames
{
    public static void Run(int rounds, int frames)
    {
        using var slot = new SlotOne();
        var host = slot.Host;
        var main = slot.Main;
        var game = GameManager.Instance;
        var catalogue = game.BuildListData.BuildList.Count;

        void Round()
        {
            for (var i = 0; i < 50; i++) game.BackpackData.AddItem(i % 2 == 0 ? "Amg100001" : "Amg100002", 1);
            main.InitBuildItem();
        }
        for (var i = 0; i < 5; i++) Round();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var cpu = CpuClock.threadMs;
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < rounds; i++) Round();
        clock.Stop();
        cpu = CpuClock.threadMs - cpu;
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        var rebuilds = rounds * 51.0;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"bar rebuilds over {catalogue} buildings, {rounds} bursts of 50 adds and a rebuild: {clock.Elapsed.TotalMilliseconds / rebuilds:F3} ms/rebuild, {cpu / rebuilds:F3} ms CPU/rebuild, {allocated / rebuilds / 1024.0:F1} KiB allocated/rebuild"));

        main.OnBuildClick(new InputUIOnClickEvent { m_compName = "BuildBtn" });
        host.StepSeconds(0.5f);
        var view = main.GetRectTransform("ScrollView");
        var centre = RectTransformUtility.WorldToScreenPoint(null, view.TransformPoint(Vector3.zero));
        void Frame(int f)
        {
            // Press on the strip, sweep left and right over a second, release, and let it settle.
            var t = f % 45;
            InputFeed.SetMouseButton(0, t < 30);
            InputFeed.SetMousePosition(new Vector2(centre.x + 200f * MathF.Sin(t / 30f * MathF.PI * 2f), centre.y));
            host.Step();
        }
        var timing = FrameTiming.Measure(Frame, frames);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"slot 1 with the bar open and scrolled at 1280x720, {frames} frames: {timing}, {slot.Renderer.drawList.commands.Count} draw commands"));
    }
}
