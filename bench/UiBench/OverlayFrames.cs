using System.Globalization;
using Engine;
using Game;

/// <summary>
/// Headless frames of slot 1 at 1280x720 with the natives overlay keeping 50 native cards and 100 item labels over
/// their objects while the camera sways, so every element is placed anew each frame.
/// </summary>
internal static class OverlayFrames
{
    private const int Cards = 50;
    private const int Labels = 100;

    public static void Run(int frames)
    {
        var persistent = Path.Combine(Path.GetTempPath(), "strandfall-uibench-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var host = new HeadlessHost(persistent, Path.Combine(AppContext.BaseDirectory, "assets"), seed: 7);
            using var renderer = new FrameRenderer(host.Loop);
            Screen.SetSize(1280, 720);
            BootScene.Load(AppMode.Release);
            host.Step();
            var game = GameManager.Instance;
            game.OpenWindow<ArchiveWindow>("ArchiveWindow", slots => slots.EntryGameStatus(new InputUIOnClickEvent { m_compName = "Archive1" }));
            host.StepSeconds(5);
            var overlay = UIManager.GetUI(nameof(AboriginalNativesWindow)) as AboriginalNativesWindow
                ?? throw new InvalidOperationException("the natives overlay did not open");
            for (var i = 0; i < Cards; i++) AddNative(9000 + i, new Vector3(i % 10 - 5, 0, i / 10 - 3));
            for (var i = 0; i < Labels; i++) AddItem(8000 + i, new Vector3(i % 20 * 0.5f - 5, 0, i / 20 - 2));
            host.Step();
            var camera = Camera.main ?? throw new InvalidOperationException("no main camera");
            var home = camera.transform.position;

            var switches = 0;
            void Frame(int f)
            {
                camera.transform.position = home + new Vector3(MathF.Sin(f * 0.1f) * 2f, 0, 0);
                host.Step();
                switches = Math.Max(switches, renderer.drawList.textureSwitches);
            }

            var timing = FrameTiming.Measure(Frame, frames);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"slot 1 with the natives overlay at 1280x720, {overlay.ToggleDic.Count} cards and labels, {frames} frames: {timing}, {renderer.drawList.commands.Count} draw commands, at most {switches} texture switches a frame"));
        }
        finally
        {
            try
            {
                Directory.Delete(persistent, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    private static void AddNative(long id, Vector3 at)
    {
        var obj = new SceneObject(id.ToString(CultureInfo.InvariantCulture)) { tag = "Natives" };
        new SceneObject("toggle").transform.SetParent(obj.transform, false);
        obj.transform.position = at;
        obj.AddComponent<AboriginalNatives>();
        GlobalEvent.DispatchEvent(UIEventType.CreateNativeToggle, id, NPCType.Aboriginal);
    }

    private static void AddItem(long id, Vector3 at)
    {
        var obj = new SceneObject(id.ToString(CultureInfo.InvariantCulture)) { tag = "Item" };
        var info = obj.AddComponent<ItemInfo>();
        info.Toggle = new SceneObject("Toggle");
        info.Toggle.transform.SetParent(obj.transform, false);
        obj.transform.position = at;
        GlobalEvent.DispatchEvent(UIEventType.CreateItemName, id, "berry", at, DataGenerateManager<ItemTableGenerate>.GetData("Amg301004"));
    }
}
